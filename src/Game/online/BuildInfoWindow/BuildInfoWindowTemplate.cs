namespace Lanternmoor.Game;

/// <summary>The build information window's template: a tall panel with its close button and one scrolling text of the build's facts.</summary>
public static class BuildInfoWindowTemplate
{
    public const string TitleTerm = "Options/build_info_title";

    public static GameObject Build()
    {
        var view = new BuildInfoWindow();
        var vm = new BuildInfoWindowViewModel { m_sounds = new SoundPatterns() };
        var root = WindowChrome.Root(nameof(BuildInfoWindow)).Add(view).Add(vm.m_sounds);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1300, 1020), out var content, out _, out _);
        panel.CloseButton(out vm.m_closeButton);
        content.Stretch(70, 60, 70, 190).ScrollList("Facts", new Vector2(1160, 770), vertical: true, 0f, out var facts);
        facts.Child("Text", t => t.Size(1100, 1500).LayoutSize(1100, 1500).Text(string.Empty, 28f, UISkin.Text, TextAnchor.UpperLeft).With<Label>(l => l.Wrap = true).Hold<Label>(l => vm.m_text = l));
        view.m_viewModel = vm;
        return root;
    }
}
