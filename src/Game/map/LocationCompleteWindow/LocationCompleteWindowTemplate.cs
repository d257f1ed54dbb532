/*
 * Builds the window's object tree and stores each control in the view model as it is made. The
 * window later wires the close button from there, and the mediator writes the picture, message and
 * star count when the window shows.
 */
namespace Lanternmoor.Game;

/// <summary>The location-complete window's template: a framed panel with the location's picture, the message under it, the star balance and the OK button.</summary>
public static class LocationCompleteWindowTemplate
{
    public const string TitleTerm = "common/location_complete_title";
    public const string OkTerm = "common/confirm_button";

    public static GameObject Build()
    {
        var view = new LocationCompleteWindow();
        var vm = view.m_viewModel;
        // Has to be set before the picture below is built, which reads entry 0 and would throw on
        // an empty list.
        vm.m_sprites = StarBuildingPictures.CompletePictures();

        var root = WindowChrome.Root(nameof(LocationCompleteWindow)).Add(view);
        root.Panel(root.Term(TitleTerm), new Vector2(1100, 960), out var content, out var buttons, out _);
        // Starts with the picture of case 0. For a case outside the list the mediator only logs an
        // error, so this picture then stays.
        content.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(800, 450).Position(0, -10)
            .Image(vm.m_sprites[0], Color.White, raycastTarget: false).Hold<Image>(v => vm.m_image = v));
        // Left empty because the mediator picks the text by whether the case is odd or even.
        content.Child("Message", m => m.Anchor(AnchorPreset.Top).Size(860, 80).Position(0, -490)
            .Text(string.Empty, 46, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => vm.m_windowMessageText = v));
        content.Child("Stars", s => s.Anchor(AnchorPreset.Top).Size(300, 90).Position(0, -580)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(50, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false))
            .Child("Count", c => c.Stretch(100, 0, 20, 0).Text("0", 48, UISkin.Text, bold: true).Hold<Label>(v => vm.m_starCountText = v)));
        buttons.SkinButton("OkButton", buttons.Term(OkTerm), "green", out var ok, out _);
        vm.m_closeWindowButton = ok;
        ok.GameObject.AddComponent<BackKeyButton>();
        return root;
    }
}
