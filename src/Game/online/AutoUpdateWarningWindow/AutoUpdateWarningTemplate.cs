namespace Lanternmoor.Game;

/// <summary>The update warning's template: the ribbon, the news of a new version and the green install button; no close button.</summary>
public static class AutoUpdateWarningTemplate
{
    public const string HeaderTerm = "common/auto_update_warning_header";
    public const string TextTerm = "common/auto_update_warning_text";
    public const string InstallTerm = "common/btn_install";

    public static GameObject Build()
    {
        var view = new AutoUpdateWarningWindow();
        var vm = new AutoUpdateWarningViewModel { m_soundPatterns = new SoundPatterns() };
        var root = WindowChrome.Root(nameof(AutoUpdateWarningWindow)).Add(view).Add(vm.m_soundPatterns);
        root.Panel(root.Term(HeaderTerm), new Vector2(1000, 640), out var content, out var buttons, out _);
        content.Message("Text", content.Term(TextTerm), out _);
        buttons.SkinButton("InstallButton", buttons.Term(InstallTerm), "green", out var install, out _, 420f);
        // The warning cannot be closed; the back key, like the button, leads to the store page.
        install.GameObject.AddComponent(new BackKeyButton());
        vm.m_installButton = install;
        view.m_viewModel = vm;
        return root;
    }
}
