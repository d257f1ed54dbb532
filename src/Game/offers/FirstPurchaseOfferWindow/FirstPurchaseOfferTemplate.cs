namespace Lanternmoor.Game;

/// <summary>
/// The first-purchase window's template: the framed panel with its title and close button, and two tickets (the
/// boosters' and the crystals'), each a drawn ticket with the multiplier in its window, the reward text, the shop
/// button and two footers, the countdown of a window opened from the map or from the shop.
/// </summary>
public static class FirstPurchaseOfferTemplate
{
    public const string TitleTerm = "common/first_purchase_offer_header";
    public const string ButtonTerm = "common/first_purchase_offer_button";
    public const string EndsTerm = "common/first_purchase_offer_ends";
    public static readonly Vector2 PanelSize = new(1300, 900);
    public static readonly Vector2 TicketSize = new(420, 560);

    public static GameObject Build()
    {
        var view = new FirstPurchaseOfferWindow();
        var vm = view.m_viewModel;
        vm.m_singleElementPosition = new Vector2(0, -40);
        vm.m_doubleElementLeftPosition = new Vector2(-250, -40);
        vm.m_doubleElementRightPosition = new Vector2(250, -40);
        var root = WindowChrome.Root(nameof(FirstPurchaseOfferWindow)).Add(view);
        var panel = root.ClosablePanel(root.Term(TitleTerm), PanelSize, out vm.m_closeButton);
        panel.Child("BoostersTicket", t => vm.m_boostersOffer = Ticket(t, Color.FromHex("#8C67D1")));
        panel.Child("CrystalsTicket", t => vm.m_crystalsOffer = Ticket(t, Color.FromHex("#38A3D8")));
        return root;
    }

    private static FirstPurchaseOfferElement Ticket(UIBuilder t, Color tint)
    {
        var e = new FirstPurchaseOfferElement();
        t.Anchor(AnchorPreset.Center).Size(TicketSize.X, TicketSize.Y).Add(e).Do(x => e.m_elementRect = x.Rect)
            .Image(ShopPictures.Get(ShopPictures.Ticket), Color.White, raycastTarget: false).Active(false)
            // Top to bottom, none over another: on the ticket's orange band above its tear line (see ShopPictures.TicketBand)
            // the pill with the multiplier and the reward's words, below the line the button and the time left.
            .Child("Band", b => b.Anchor(AnchorPreset.Top).Size(320, 100).Position(0, -52).Image(UIKit.Pill, tint, ImageType.Sliced, raycastTarget: false)
                .Child("Multiplier", m => m.Stretch(10, 10, 10, 10).Text("x3", 110, UISkin.TitleText, bold: true).AutoSize(40, 110).With<Label>(l => l.FontMaterial = UISkin.TitleMaterial)
                    .Hold<Label>(l => e.m_multiplierText = l)))
            .Child("Reward", r => r.Anchor(AnchorPreset.Top).Size(320, 84).Position(0, -156).Text(string.Empty, 32, UISkin.DarkText, bold: true).AutoSize(18, 32)
                .With<Label>(l => l.Wrap = true).Hold<Label>(l => e.m_rewardText = l))
            .Child("Use", b => b.Anchor(AnchorPreset.Bottom).Size(320, 100).Position(0, 124).CandyButton("btn_green").Hold<Button>(x => e.m_btnUse = x)
                .Child("Label", l => l.Stretch(16, 16, 16, 20).Text(l.Term(ButtonTerm), 40, UISkin.ButtonText, bold: true).AutoSize(20, 40)))
            .Child("RegularFooter", f => Footer(f, l => e.m_timerText = l).Do(x => e.m_regularFooterHolder = x.GameObject))
            .Child("ShopFooter", f => Footer(f, l => e.m_timerTextFromShop = l).Do(x => e.m_fromShopFooterHolder = x.GameObject).Active(false));
        return e;
    }

    private static UIBuilder Footer(UIBuilder f, Action<Label> keep) =>
        f.Anchor(AnchorPreset.Bottom).Size(380, 60).Position(0, 44).Image(UIKit.Pill, Color.FromHex("#3B1F4E"), ImageType.Sliced, raycastTarget: false)
            .Child("Ends", t => t.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(150, 50).Position(16, 0).Text(t.Term(EndsTerm), 28, Color.White, TextAnchor.MiddleLeft).AutoSize(14, 28))
            .Child("Time", t => t.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(176, 50).Position(-16, 0).Text("--:--", 32, Color.White, TextAnchor.MiddleRight, bold: true).AutoSize(16, 32)
                .With<Label>(l => l.Wrap = false).Hold(keep));
}
