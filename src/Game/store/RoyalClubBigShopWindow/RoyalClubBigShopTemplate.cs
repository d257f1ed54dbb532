/*
 * Build creates the whole window in code and stores each control in the window's view model as it
 * is made. Pack assembles a paid crown offer from Card, Crowns, BuyButton and NoAdsBadge, while
 * the free offer and the subscription combine the same pieces by hand because their contents
 * differ. No click is handled here and no price is looked up: the mediator overwrites the initial
 * numbers and currency codes.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The royal club big shop's template: the framed panel with its title, the close button, the core-loop button
/// (what the club is), a row of three offers (the free 2 crowns, or the 3-crown pack in its place; 15; 30), a row of
/// two (50; 100) and the subscription beside them, each paid offer with its price and currency on its buy button
/// and its no-ads badge.
/// </summary>
public static class RoyalClubBigShopTemplate
{
    public const string TitleTerm = "common/royal_shop_header";
    public const string FreeTerm = "common/free_label_text";
    public const string CoreLoopTerm = "common/royal_what_is_club";
    public static readonly Vector2 PanelSize = new(1600, 940);
    /// <summary>
    /// The cards sit 440 apart across and 370 apart down (175 to -195), so this size leaves a gap
    /// of 40 both ways; a larger card needs new positions in Build.
    /// </summary>
    private static readonly Vector2 s_card = new(400, 330);

    public static GameObject Build()
    {
        var view = new RoyalClubBigShopWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(RoyalClubBigShopWindow)).Add(view);
        var panel = root.ClosablePanel(root.Term(TitleTerm), PanelSize, out var close);
        vm.CloseButton = close;
        panel.Child("CoreLoopButton", b => b.Anchor(AnchorPreset.TopLeft).Size(290, 84).Position(60, -24)
            .CandyButton("btn_purple").Hold<Button>(x => vm.CoreLoopButton = x)
            .Child("Label", l => l.Stretch(20, 14, 20, 18).Text(l.Term(CoreLoopTerm), 30, UISkin.ButtonText, bold: true).AutoSize(18, 30)));

        // The free offer and the 3-crown pack share the first place.
        panel.Child("FreeOffer", f => Card(f, -440, 175, RoyalClubPictures.CrownPack(0))
            .Do(x => vm.FreeOfferObject = x.GameObject)
            .Child("Crowns", c => Crowns(c, l => vm.FreeOfferCrownsText = l))
            .Child("FreeButton", b => BuyButton(b, "btn_orange", out var button, out _, out _, b.Term(FreeTerm)).Do(_ => vm.FreeOfferButton = button)));
        // Only this pack stores its own object, because it is the only one that gets switched on
        // and off; the others discard it.
        Pack(panel, "Offer3", -440, 175, 0, vm, (o, b, n, p, c, badge) => (vm.The3OfferObject, vm.The3CrownsOfferButton, vm.The3OfferCrownsText, vm.The3CrownsPriceText, vm.The3CrownsCurrencyText, vm.The3OfferNoAdsBadge) = (o, b, n, p, c, badge));
        // Starts hidden so that two cards never show in one place; the mediator's
        // SetFirstOfferOption then decides from the saved state which of them stays.
        vm.The3OfferObject?.SetActive(false);
        // The number after the position picks the crown picture, rising from 0 to 4 with the pack;
        // the free offer uses picture 0 as well.
        Pack(panel, "Offer15", 0, 175, 1, vm, (_, b, n, p, c, badge) => (vm.The15CrownsOfferButton, vm.The15OfferCrownsText, vm.The15CrownsPriceText, vm.The15CrownsCurrencyText, vm.The15OfferNoAdsBadge) = (b, n, p, c, badge));
        Pack(panel, "Offer30", 440, 175, 2, vm, (_, b, n, p, c, badge) => (vm.The30CrownsOfferButton, vm.The30OfferCrownsText, vm.The30CrownsPriceText, vm.The30CrownsCurrencyText, vm.The30OfferNoAdsBadge) = (b, n, p, c, badge));
        Pack(panel, "Offer50", -440, -195, 3, vm, (_, b, n, p, c, badge) => (vm.The50CrownsOfferButton, vm.The50OfferCrownsText, vm.The50CrownsPriceText, vm.The50CrownsCurrencyText, vm.The50OfferNoAdsBadge) = (b, n, p, c, badge));
        Pack(panel, "Offer100", 0, -195, 4, vm, (_, b, n, p, c, badge) => (vm.The100CrownsOfferButton, vm.The100OfferCrownsText, vm.The100CrownsPriceText, vm.The100CrownsCurrencyText, vm.The100OfferNoAdsBadge) = (b, n, p, c, badge));
        // Built without Pack because it shows a wrapped label where a pack shows its crown count.
        panel.Child("Subscription", s => Card(s, 440, -195, RoyalClubPictures.Unlimited)
            .Child("Label", c => c.Anchor(AnchorPreset.Top).Size(190, 110).Position(95, -50).Text(c.Term(RoyalClubWindowTemplate.SubscriptionTerm), 34, UISkin.TitleText, bold: true)
                .AutoSize(18, 34).With<Label>(l => l.Wrap = true))
            .Child("BuyButton", b => BuyButton(b, "btn_green", out var button, out var price, out var currency, null)
                .Do(_ => (vm.SubscriptionOfferButton, vm.SubscriptionPriceText, vm.SubscriptionCurrencyText) = (button, price, currency)))
            .Child("NoAds", n => NoAdsBadge(n, g => vm.SubscriptionOfferNoAdsBadge = g)));
        return root;
    }

    /// <summary>
    /// Gathers the pack's controls in locals and hands them over in one call, so each caller can
    /// assign them to its own view model properties.
    /// </summary>
    private static void Pack(UIBuilder panel, string name, float x, float y, int size, RoyalClubBigShopViewModel vm,
        Action<GameObject, Button, Label, Label, Label, GameObject> keep)
    {
        GameObject? self = null;
        Label? crowns = null;
        GameObject? badge = null;
        Button? button = null;
        Label? price = null;
        Label? currency = null;
        panel.Child(name, p => Card(p, x, y, RoyalClubPictures.CrownPack(size)).Do(g => self = g.GameObject)
            .Child("Crowns", c => Crowns(c, l => crowns = l))
            .Child("BuyButton", b => BuyButton(b, "btn_green", out button, out price, out currency, null))
            .Child("NoAds", n => NoAdsBadge(n, g => badge = g)));
        // Must come after the Child calls, whose callbacks fill the locals. The null-forgiving
        // marks rely on those callbacks having run by now.
        keep(self!, button!, crowns!, price!, currency!, badge!);
    }

    /// <summary>
    /// The background and the picture ignore raycasts, so they take no presses meant for the
    /// buttons. The picture is moved 80 to the left to leave the right side for the crown count or
    /// the label.
    /// </summary>
    private static UIBuilder Card(UIBuilder c, float x, float y, Sprite picture) =>
        c.Size(s_card.X, s_card.Y).Position(x, y).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(170, 170).Position(-80, -20).Image(picture, Color.White, raycastTarget: false).With<Image>(i => i.PreserveAspect = true));

    /// <summary>
    /// The left margin of 64 keeps the number clear of the 60 wide crown. The text is "0" until the
    /// mediator writes the pack's count.
    /// </summary>
    private static void Crowns(UIBuilder c, Action<Label> keep) =>
        c.Anchor(AnchorPreset.Top).Size(170, 100).Position(100, -60)
            .Child("Crown", i => i.Anchor(AnchorPreset.Left).Size(60, 60).Position(30, 0).Image(UISkin.Picture("crown"), Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(64, 0, 0, 0).Text("0", 48, UISkin.TitleText, bold: true).AutoSize(24, 48).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial).Hold(keep));

    /// <summary>A buy button with the price and the currency code, or one word (the free offer's).</summary>
    private static UIBuilder BuyButton(UIBuilder b, string picture, out Button button, out Label price, out Label currency, string? word)
    {
        // Lambdas cannot capture out parameters, so the callbacks write to these locals, which are
        // copied to the parameters at the end.
        Button? made = null;
        Label? p = null;
        Label? c = null;
        b.Anchor(AnchorPreset.Bottom).Size(340, 104).Position(0, 66)
            .CandyButton(picture).Hold<Button>(v => made = v);
        if (word is not null)
        {
            b.Child("Label", l => l.Stretch(20, 16, 20, 20).Text(word, 40, UISkin.ButtonText, bold: true).AutoSize(20, 40).Hold<Label>(v => p = v));
            // One label serves as both price and currency, so neither out value is null for a
            // worded button.
            c = p;
        }
        else
        {
            // On the 340 wide button the price spans 20 to 210 and the currency 216 to 320. Right
            // and left alignment make them meet at the gap of 6, so they read as one text whatever
            // the length of the price.
            b.Child("Price", l => l.Stretch(20, 16, 130, 20).Text("0", 38, UISkin.ButtonText, TextAnchor.MiddleRight, bold: true).AutoSize(20, 38).Hold<Label>(v => p = v))
                .Child("Currency", l => l.Stretch(216, 16, 20, 20).Text("USD", 30, UISkin.ButtonText, TextAnchor.MiddleLeft, bold: true).AutoSize(18, 30).Hold<Label>(v => c = v));
        }

        button = made!;
        price = p!;
        currency = c!;
        return b;
    }

    /// <summary>The no-ads badge on a paid offer's corner.</summary>
    private static void NoAdsBadge(UIBuilder n, Action<GameObject> keep) =>
        ShopBadges.NoAds(n.Anchor(AnchorPreset.TopRight).Position(24, 24), 80).Do(x => keep(x.GameObject));
}
