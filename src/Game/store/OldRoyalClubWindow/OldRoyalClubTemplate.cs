/*
 * Builds the window's object tree and stores its live controls in the view model of the view it
 * attaches to the root. Both layouts share one build method, where a flag picks sizes, positions
 * and column count. No click handler is attached here: the view's Initialize wires the stored
 * buttons, and the mediator then fills in avatar, bonus and price, so both depend on the
 * references stored here. The benefit list, tip buttons and tips come from
 * RoyalClubWindowTemplate.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The old royal club window, a pad and a phone layout: the panel with the club's emblem and the player's avatar,
/// the eleven benefits each with its tip button, the safe bonus, and the buy button with the price and currency.
/// A tap anywhere else hides the tips.
/// </summary>
public static class OldRoyalClubTemplate
{
    public static GameObject BuildPhone() => Build(pad: false);

    public static GameObject BuildPad() => Build(pad: true);

    private static GameObject Build(bool pad)
    {
        var view = new OldRoyalClubWindow();
        var vm = view.m_viewModel;
        var size = pad ? new Vector2(1300, 1160) : new Vector2(1760, 960);
        var root = WindowChrome.Root(nameof(OldRoyalClubWindow)).Add(view);
        var panel = root.ClosablePanel(root.Term(TimedOfferTerms.OldRoyalTitle), size, out vm.m_closeButton);
        // An invisible image over the whole panel gives this button its tap area; the decorative
        // images below switch raycasts off so they do not take its taps.
        panel.Child("CloseTipButton", c => c.Stretch().Image(UIKit.White, Color.Clear).Button().Hold<Button>(b => vm.m_closeTipButton = b));

        var emblemAt = pad ? new Vector2(-380, 360) : new Vector2(-640, 150);
        panel.Child("Emblem", e => e.Size(300, 260).Position(emblemAt.X, emblemAt.Y).Image(TimedOfferPictures.Piece(TimedOfferPictures.RoyalEmblem), Color.White, raycastTarget: false));
        // Offsets here and for the two bonus labels are measured from the emblem, so moving
        // emblemAt moves the whole group.
        panel.Child("Avatar", a => a.Size(170, 170).Position(emblemAt.X, emblemAt.Y - 220)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Face", f => f.Stretch(14, 14, 14, 14).Image(UIKit.Circle, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true).Hold<Image>(i => vm.m_avatarImage = i)));
        // The text is only a placeholder: InitializeWindowContent overwrites it from
        // ROYAL_CLUB_STRONGBOX_RATE_PERCENT.
        panel.Child("BonusPercent", p => p.Size(260, 70).Position(emblemAt.X, emblemAt.Y - 350).Text("+50%", 52, UISkin.TitleText, bold: true)
            .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => vm.m_bonusPercentText = l));
        panel.Child("BonusText", t => t.Size(300, 50).Position(emblemAt.X, emblemAt.Y - 410).Text(t.Term(TimedOfferTerms.OldRoyalBonus), 30, UISkin.Text).AutoSize(16, 30));

        panel.Child("Tips", out var tips);
        tips.Stretch();
        var columns = pad ? 2 : 3;
        var cell = pad ? new Vector2(520, 84) : new Vector2(400, 90);
        var origin = pad ? new Vector2(-270 + 260, 150) : new Vector2(-260 + 130, 300);
        // Filtering before the index is used keeps the grid free of a gap where the dropped
        // benefit would be.
        var benefits = RoyalClubWindowTemplate.Benefits.Where(b => b.Tip != RoyalClubTipType.EnergyPoolTip).ToList();
        var places = new List<(RoyalClubTipType Type, Vector2 At)>();
        for (var i = 0; i < benefits.Count; i++)
        {
            var (tip, name, icon) = benefits[i];
            // Fills row by row, centring the columns on origin.X, plus 200 on the phone. For
            // example, phone i = 4 is column 1, row 1: x = -130 + 412 - 412 + 200 = 70, y = 300 -
            // 102 = 198.
            var at = origin + new Vector2((i % columns * (cell.X + 12)) - ((columns - 1) * (cell.X + 12) / 2f) + (pad ? 0 : 200), -(i / columns) * (cell.Y + 12));
            panel.Child(name, c => c.Size(cell.X, cell.Y).Position(at.X, at.Y).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", x => x.Anchor(AnchorPreset.Left).Size(70, 70).Position(12, 0).Image(icon() ?? UIKit.Circle, Color.White, raycastTarget: false).With<Image>(v => v.PreserveAspect = true))
                .Child("Label", l => l.Stretch(94, 6, 80, 6).Text(l.Term(RoyalClubWindowTemplate.BenefitTermPrefix + name), 26, UISkin.Text, TextAnchor.MiddleLeft).AutoSize(16, 26)
                    .With<Label>(x => x.Wrap = true)));
            // Keyed by tip type, which the click handler passes on to choose the tip; a repeated
            // type would replace the earlier button.
            vm.m_tipButtons[tip] = RoyalClubWindowTemplate.TipButton(panel, name + "TipButton", at + new Vector2((cell.X / 2) - 40, 0));
            places.Add((tip, at + new Vector2((cell.X / 2) - 40, 0)));
        }

        var half = panel.Rect.Size / 2f;
        // Each tip gets the same point as its question button, so the two offsets in the loop
        // above must stay equal.
        foreach (var (type, question) in places)
        {
            vm.m_tips.Add(RoyalClubWindowTemplate.Tip(tips, type, question, half));
        }

        var buyAt = pad ? new Vector2(0, -470) : new Vector2(200, -360);
        // Price and currency start empty until the mediator fills them; the label's right inset of
        // 250 leaves them room.
        panel.Child("Buy", b => b.Size(520, WindowChrome.ButtonHeight).Position(buyAt.X, buyAt.Y)
            .CandyButton("btn_green").Hold<Button>(v => vm.m_buyButton = v)
            .Child("Label", l => l.Stretch(24, 14, 250, 20).Text(l.Term(TimedOfferTerms.OldRoyalBuy), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(20, WindowChrome.TextSize)
                .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")))
            .Child("Price", p => p.Anchor(AnchorPreset.Right).Size(150, 80).Position(-150, 2).Text(string.Empty, 40, UISkin.ButtonText, bold: true).AutoSize(18, 40)
                .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(v => vm.m_priceText = v))
            .Child("Currency", p => p.Anchor(AnchorPreset.Right).Size(100, 80).Position(-50, 2).Text(string.Empty, 32, UISkin.ButtonText, bold: true).AutoSize(16, 32)
                .With<Label>(x => x.FontMaterial = UISkin.ButtonMaterial("green")).Hold<Label>(v => vm.m_priceCurrencyText = v)));
        return root.GameObject;
    }
}
