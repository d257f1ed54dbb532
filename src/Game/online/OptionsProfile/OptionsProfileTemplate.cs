namespace Lanternmoor.Game;

/// <summary>
/// The profile settings window's template: the panel with its close button, the player's name on a plate that is
/// a button (with the hint beneath), the grid of faces and the confirm button.
/// </summary>
public static class OptionsProfileTemplate
{
    public const string TitleTerm = "Options/profile_title";
    public const string RenameTerm = "Options/profile_rename";

    public static GameObject Build()
    {
        var view = new OptionsProfile();
        var vm = new OptionsProfileViewModel();
        var root = WindowChrome.Root(nameof(OptionsProfile)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1400, 1000), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_closeButton);
        content.Child("NameButton", n => n.Anchor(AnchorPreset.Top).Size(640, 96).Position(0, 0)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button().Hold<Button>(v => vm.m_inputtext = v)
            .Child("Name", l => l.Stretch(20, 6, 20, 6).Text(string.Empty, 48, UISkin.TitleText, bold: true).AutoSize(24, 48).Hold<Label>(v => vm.m_inputField = v)));
        content.Child("Hint", h => h.Anchor(AnchorPreset.Top).Size(900, 44).Position(0, -104).Text(h.Term(RenameTerm), 30f, UISkin.Text));
        content.Child("Avatars", a => a.Anchor(AnchorPreset.Bottom).Size(1200, 500).Position(0, 0)
            .Area("Grid", new Vector2(1200, 500), ChooseAvatarWindowTemplate.Columns, out var container).Do(_ => vm.m_avatarsContainer = container));
        buttons.SkinButton("ConfirmButton", buttons.Term(ConfirmMessageWideWindowTemplate.ConfirmTerm), "green", out vm.m_confirmButton, out _, 420f);
        view.m_viewModel = vm;
        return root;
    }
}
