namespace Lanternmoor.Game;

/// <summary>
/// The language window's template: the panel, nine language buttons in three rows (each language in its own words,
/// with a tick on its corner), and apply and cancel; the back key cancels.
/// </summary>
public static class OptionsLanguageTemplate
{
    public const string TitleTerm = "Options/language_title";
    public const string ApplyTerm = "Options/btn_apply";

    /// <summary>Each language as its speakers write it, by the index of the window's list.</summary>
    public static readonly string[] OwnNames =
        ["Deutsch", "Italiano", "Français", "Español", "English", "Русский", "Português", "Nederlands", "Українська"];

    public static GameObject Build()
    {
        var view = new OptionsLanguage();
        var vm = new OptionsLangueViewModel();
        var root = WindowChrome.Root(nameof(OptionsLanguage)).Add(view);
        root.Panel(root.Term(TitleTerm), new Vector2(1400, 900), out var content, out var buttons, out _);
        content.Child("Languages", g => g.Stretch().Grid(new Vector2(380, 120), new Vector2(36, 36), 3, TextAnchor.MiddleCenter)
            .Do(grid =>
            {
                for (var i = 0; i < OwnNames.Length; i++)
                {
                    grid.SkinButton("Language" + i, OwnNames[i], "blue", out var button, out _, 380f);
                    var tick = UIBuilder.Element("Tick", button.GameObject.Transform).Anchor(AnchorPreset.TopRight).Size(64, 64).Position(26, 26)
                        .Image(UISkin.Picture("checkmark"), Color.White, raycastTarget: false).Active(false);
                    vm.m_buttonsLangue.Add(button);
                    vm.m_ticksList.Add(tick.GameObject);
                }
            }));
        buttons.SkinButton("ApplyButton", buttons.Term(ApplyTerm), "green", out var apply, out _)
            .SkinButton("CancelButton", buttons.Term(ConfirmMessageWideWindowTemplate.CancelTerm), "orange", out var cancel, out _);
        cancel.GameObject.AddComponent(new BackKeyButton());
        vm.m_confirmButton = apply;
        vm.m_cancleButton = cancel;
        view.m_viewModel = vm;
        return root;
    }
}
