namespace Lanternmoor.Game;

/// <summary>
/// References to the royal club big shop's controls, set by its template: the core-loop and close buttons, the free
/// offer, the five crown packs (the 3-crown pack in the free offer's place) and the subscription, each paid offer
/// with its price, currency and no-ads badge.
/// </summary>
public class RoyalClubBigShopViewModel : IRoyalClubBigShopViewModel
{
    public Button? CoreLoopButton { get; set; }

    public Button? CloseButton { get; set; }

    public GameObject? FreeOfferObject { get; set; }

    public Label? FreeOfferCrownsText { get; set; }

    public Button? FreeOfferButton { get; set; }

    public GameObject? The3OfferObject { get; set; }

    public Button? The3CrownsOfferButton { get; set; }

    public Label? The3OfferCrownsText { get; set; }

    public Label? The3CrownsPriceText { get; set; }

    public Label? The3CrownsCurrencyText { get; set; }

    public GameObject? The3OfferNoAdsBadge { get; set; }

    public Button? The15CrownsOfferButton { get; set; }

    public Label? The15OfferCrownsText { get; set; }

    public Label? The15CrownsPriceText { get; set; }

    public Label? The15CrownsCurrencyText { get; set; }

    public GameObject? The15OfferNoAdsBadge { get; set; }

    public Button? The30CrownsOfferButton { get; set; }

    public Label? The30OfferCrownsText { get; set; }

    public Label? The30CrownsPriceText { get; set; }

    public Label? The30CrownsCurrencyText { get; set; }

    public GameObject? The30OfferNoAdsBadge { get; set; }

    public Button? The50CrownsOfferButton { get; set; }

    public Label? The50OfferCrownsText { get; set; }

    public Label? The50CrownsPriceText { get; set; }

    public Label? The50CrownsCurrencyText { get; set; }

    public GameObject? The50OfferNoAdsBadge { get; set; }

    public Button? The100CrownsOfferButton { get; set; }

    public Label? The100OfferCrownsText { get; set; }

    public Label? The100CrownsPriceText { get; set; }

    public Label? The100CrownsCurrencyText { get; set; }

    public GameObject? The100OfferNoAdsBadge { get; set; }

    public Button? SubscriptionOfferButton { get; set; }

    public Label? SubscriptionPriceText { get; set; }

    public Label? SubscriptionCurrencyText { get; set; }

    public GameObject? SubscriptionOfferNoAdsBadge { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
