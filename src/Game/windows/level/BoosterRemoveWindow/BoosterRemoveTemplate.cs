/*
 * Builds the control tree of the booster-removed window and stores each control that changes or is
 * clicked in the view model the view already holds. The view's Initialize then binds the two
 * buttons and has the mediator write the header, body, counts and picture. The empty strings and
 * zeros set here only hold the place until that happens.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The booster-removed window's template: the framed panel with the header on its ribbon and the close button,
/// the retired booster's picture with its count beside the crystals it became, the explanation, and the OK button.
/// </summary>
public static class BoosterRemoveTemplate
{
    public const string Confirm = "common/btn_ok";

    public static GameObject Build()
    {
        var view = new BoosterRemoveWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(BoosterRemoveWindow)).Add(view);
        // The title starts empty because the mediator writes the translated header, with the
        // booster's name in it, through the label kept as HeaderText.
        var panel = root.Panel(string.Empty, new Vector2(1120, 860), out var content, out var buttons, out var title);
        vm.HeaderText = title;
        panel.CloseButton(out var close);
        vm.CloseWindowButton = close;
        content.Child("Exchange", e =>
        {
            e.Anchor(AnchorPreset.Top).Size(760, 240).Position(0, -10).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false);
            // Starts without a sprite; the mediator looks it up by the booster's image name and
            // leaves it null when that name is empty.
            e.Child("Booster", b => b.Anchor(AnchorPreset.Center).Size(180, 180).Position(-220, 10)
                .Image(null, Color.White, raycastTarget: false).With<Image>(i => i.Material = Material.Greyscale).Hold<Image>(i => vm.RemovedBoosterImage = i));
            // Placed to overlap the lower right corner of the 180-unit booster picture.
            e.Child("BoosterCount", t => t.Anchor(AnchorPreset.Center).Size(140, 70).Position(-160, -70).Text("0", 52, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.RemovedBoosterCountText = l));
            e.Child("Arrow", a => a.Anchor(AnchorPreset.Center).Size(120, 90).Position(0, 10).Text("=", 90, UISkin.TitleText, bold: true));
            // Falls back to the plain skin picture when the atlas yields no crystal icon.
            e.Child("Crystal", c => c.Anchor(AnchorPreset.Center).Size(150, 150).Position(220, 20)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UISkin.Picture(UISkin.CrystalIcon), Color.White, raycastTarget: false));
            // Shows the removed count times the crystals per booster, so 3 boosters at 20 give 60.
            e.Child("CrystalCount", t => t.Anchor(AnchorPreset.Center).Size(240, 70).Position(220, -70).Text("0", 52, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.CrystalCountText = l));
        });
        content.Child("Body", out var body);
        // The 270 inset clears the exchange strip, which ends 250 below the top (10 offset plus
        // 240 height), leaving a gap of 20.
        body.Stretch(0, 0, 0, 270).Message("BodyText", string.Empty, out var text);
        vm.BodyText = text;
        buttons.SkinButton("ConfirmButton", buttons.Term(Confirm), "green", out var confirm, out _, 380f);
        vm.ConfirmButton = confirm;
        return root.GameObject;
    }
}
