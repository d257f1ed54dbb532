/*
 * Builds the window's object tree in code and, while building, stores references to its controls
 * in the view models the controllers work with. Build makes the frame once and leaves the row
 * column empty; BuildRow is handed over as the RowTemplate delegate and makes a separate row, with
 * its own component and view model, on each call. Private helpers keep a row's two crystal buttons
 * alike and assemble the watch button. Offers, prices and help texts are filled in later by the
 * controllers, so the references have to be in place before those run.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The booster purchase window's template: the framed panel with its title, the close button on the corner, the
/// crystal purse with its shop button under the title, the booster's help text, and the column the three pack
/// rows go in. A row is the inner plate with the booster's picture and pack size, its name, and on the right the
/// crystal buy button, or, for a pack that may be watched for, the advertisement view: the crystal buy button
/// beside the watch button (advertisement mark, royal crown, charges) and the recharge label with its countdown.
/// </summary>
public static class PurchaseBoostTemplate
{
    public const string TitleTerm = "common/boost_purchase_header";
    public static readonly Vector2 PanelSize = new(1200, 1010);
    /// <summary>
    /// Shared by the row, its advertisement view and the height of the row column in Build, so a
    /// change here moves all three; the 130 high buttons and the 150 high picture do not follow.
    /// </summary>
    public static readonly Vector2 RowSize = new(1040, 178);

    public static GameObject Build()
    {
        var view = new PurchaseBoostWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(PurchaseBoostWindow)).Add(view);
        var panel = root.ClosablePanel(root.Term(TitleTerm), PanelSize, out var close);
        vm.CloseButton = close;
        // The count label's side insets of 96 and 100 keep it clear of the 80 wide crystal and the
        // 84 wide shop button. With wrapping off, a long count shrinks from 44 towards 22 instead
        // of breaking into a second line.
        panel.Child("Purse", p => p.Anchor(AnchorPreset.Top).Size(420, 96).Position(0, -150)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(80, 80).Position(12, 0).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(96, 8, 100, 8).Text("0", 44, UISkin.Text, bold: true).AutoSize(22, 44).With<Label>(l => l.Wrap = false).Hold<Label>(l => vm.CrystalCountText = l))
            .Child("CrystalShopButton", b => b.Anchor(AnchorPreset.Right).Size(84, 84).Position(-8, 0)
                .CandyButton("btn_green")
                .Hold<Button>(x => vm.CrystalShopButton = x)
                .Child("Plus", t => t.Stretch(0, 6, 0, 10).Text("+", 60, UISkin.ButtonText, bold: true))));
        panel.Child("Help", h => h.Anchor(AnchorPreset.Top).Size(1040, 100).Position(0, -255)
            .Text(string.Empty, 36, UISkin.Text).AutoSize(24, 36).With<Label>(l => l.Wrap = true).Hold<Label>(l => vm.BoosterHelpText = l));
        // Three rows of 178 and two gaps of 12 make 3 * 178 + 24 = 558. The 24 is written out, so
        // it must change along with the Column spacing or the number of packs.
        panel.Child("Rows", r => r.Anchor(AnchorPreset.Top).Size(RowSize.X, RowSize.Y * 3 + 24).Position(0, -365).Column(12f)
            .Do(x => vm.RowContainer = x.GameObject.Transform));
        // The method itself is passed, not a finished row, so each call yields a fresh object and
        // no two offers share a view model.
        vm.RowTemplate = BuildRow;
        return root;
    }

    /// <summary>One pack row, constructed by the window with its offer.</summary>
    public static GameObject BuildRow()
    {
        // The row carries no offer yet: a controller calls Construct on this element afterwards,
        // which passes the same view model on to the row's own controller.
        var element = new BoosterLandingElement();
        var vm = element.m_viewModel;
        vm.m_bwMaterial = Material.Greyscale;
        var row = UIBuilder.Element("BoosterLandingElement").Size(RowSize.X, RowSize.Y).LayoutSize(RowSize.X, RowSize.Y).Add(element)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false);
        vm.m_specialEventDecorHandler = ShopSeasonDecorations.Attach(row);
        row.Child("Booster", b => b.Anchor(AnchorPreset.Left).Size(150, 150).Position(40, 0).Image(null, Color.White, raycastTarget: false)
            .With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => vm.m_boosterImage = i)
            .Child("Count", c => c.Anchor(AnchorPreset.BottomRight).Size(120, 60).Position(-10, 14).Text("x1", 44, UISkin.TitleText, bold: true)
                .With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_boosterCountText = l)));
        row.Child("Name", n => n.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(300, 120).Position(210, 0)
            .Text(string.Empty, 40, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(24, 40).Hold<Label>(l => vm.m_boosterHeaderText = l));
        // This button and the advertisement view below both sit on the right and are both left
        // active here, so the choice between them falls to the row's logic. Each has its own buy
        // button and price label.
        row.Child("PurchaseButton", b => PriceButton(b, "btn_green", 300).Anchor(AnchorPreset.Right).Position(-180, 0)
            .Hold<Button>(x => vm.m_puchaseButton = x).Do(x => PriceLabel(x, l => vm.m_puchaseButtonText = l)));
        row.Child("AdView", a => a.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(560, RowSize.Y).Position(-20, 0).Do(x => vm.m_adViewContainer = x.GameObject)
            .Child("AdPurchaseButton", b => PriceButton(b, "btn_green", 260).Anchor(AnchorPreset.Left).Position(20, 0)
                .Hold<Button>(x => vm.m_adPurchaseButton = x).Do(x => PriceLabel(x, l => vm.m_adPuchaseButtonText = l)))
            .Child("WatchAdButton", w => WatchButton(w, vm)));
        return row;
    }

    /// <summary>
    /// Returns the button's own builder, not the crystal's, so callers can go on to anchor, place
    /// and hold the button. Without a crystal icon the picture falls back to a plain circle.
    /// </summary>
    private static UIBuilder PriceButton(UIBuilder b, string picture, float width) =>
        b.Size(width, 130).CandyButton(picture)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(64, 64).Position(50, 4)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false));

    /// <summary>
    /// The caller's keep action decides which view model field receives the label. The text
    /// material is fixed to green, which fits the btn_green picture both callers pass to
    /// PriceButton; another picture would need its material changed here too.
    /// </summary>
    private static void PriceLabel(UIBuilder button, Action<Label> keep) =>
        button.Child("Label", l => l.Stretch(86, 18, 22, 24).Text("0", 42, UISkin.ButtonText, bold: true).AutoSize(22, 42)
            .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")).Hold(keep));

    /// <summary>The blue watch button: the advertisement mark, the crown a royal member spends, the charges left and, over it, the recharge label.</summary>
    private static void WatchButton(UIBuilder w, BoosterLandingElementViewModel vm)
    {
        w.Anchor(AnchorPreset.Right).Size(240, 130).Position(0, 0)
            .CandyButton("btn_blue")
            .Hold<Button>(x => vm.m_watchAdButton = x)
            .Child("AdIcon", a => a.Anchor(AnchorPreset.Center).Size(90, 90).Position(0, 4).Image(RoyalClubPictures.VideoMark, Color.White, raycastTarget: false)
                .Do(x => vm.m_adIcon = x.GameObject))
            .Child("Counter", c => c.Anchor(AnchorPreset.BottomLeft).Size(56, 56).Position(24, 20).Image(UIKit.Circle, new Color(0.85f, 0.2f, 0.25f, 1f), raycastTarget: false)
                .Do(x => vm.m_adCounterObject = x.GameObject)
                .Child("Text", t => t.Stretch().Text("1", 32, Color.White, bold: true).Hold<Label>(l => vm.m_adCountText = l)))
            .Child("Crown", c =>
            {
                // The crown is a component with its own object and charges label, and the row's
                // view model keeps it as a whole. Like the recharge label below, it starts
                // inactive and has to be switched on.
                var crown = new AnimatedRoyalElement();
                c.Anchor(AnchorPreset.TopRight).Size(64, 64).Position(-6, 14).Add(crown).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false)
                    .Do(x => crown.m_crownObject = x.GameObject).Active(false)
                    .Child("Charges", t => t.Anchor(AnchorPreset.Bottom).Size(64, 30).Position(0, -12).Text("2", 26, Color.White, bold: true).Hold<Label>(l => crown.m_chargesText = l));
                vm.m_animatedRoyalElement = crown;
            })
            .Child("AdLabel", l => l.Anchor(AnchorPreset.Top).Size(230, 56).Position(0, 22)
                .Image(UISkin.Picture(UISkin.TooltipPanel), Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(i => vm.m_adLabelImage = i)
                .Do(x => vm.m_adLabelObject = x.GameObject).Active(false)
                .Child("Timer", t => t.Stretch(10, 4, 10, 6).Text("00:00:00", 30, UISkin.DarkText, bold: true).Hold<Label>(x => vm.m_adTimerText = x)));
    }
}
