namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's template: the panel, the player's name on a plate, the grid of faces and the OK button.</summary>
public static class ChooseAvatarWindowTemplate
{
    public const string TitleTerm = "Options/choose_avatar_title";
    public const int Columns = 5;

    public static GameObject Build()
    {
        var view = new ChooseAvatarWindow();
        var vm = new ChooseAvatarWindowViewModel();
        var root = WindowChrome.Root(nameof(ChooseAvatarWindow)).Add(view);
        root.Panel(root.Term(TitleTerm), new Vector2(1400, 960), out var content, out var buttons, out _);
        content.Child("NamePlate", n => n.Anchor(AnchorPreset.Top).Size(640, 96).Position(0, 0)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Name", l => l.Stretch(20, 6, 20, 6).Text(string.Empty, 48, UISkin.TitleText, bold: true).AutoSize(24, 48).Hold<Label>(v => vm.m_inputField = v)));
        content.Child("Avatars", a => a.Anchor(AnchorPreset.Bottom).Size(1200, 520).Position(0, 0)
            .Area("Grid", new Vector2(1200, 520), Columns, out var container).Do(_ => vm.m_avatarsContainer = container));
        buttons.SkinButton("OkButton", buttons.Term(CreateProfileTemplate.OkTerm), "green", out var ok, out _, 420f);
        // The tutorial waits for this window's OK, so the back key presses OK (once an avatar is chosen).
        ok.GameObject.AddComponent(new BackKeyButton());
        vm.m_okButton = ok;
        view.m_viewModel = vm;
        return root;
    }
}
