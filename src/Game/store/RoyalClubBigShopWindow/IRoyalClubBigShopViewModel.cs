/*
 * RoyalClubBigShopTemplate fills these controls while it builds the window, and the mediator then
 * writes texts, toggles objects and locks the close button through them. They are nullable, so a
 * reader must allow for a missing control.
 */
namespace Lanternmoor.Game;

/// <summary>The royal club big shop's controls as its mediator reads them.</summary>
public interface IRoyalClubBigShopViewModel : IViewModel
{
    Button? CoreLoopButton { get; }

    Button? CloseButton { get; }

    /// <summary>
    /// Shares its place with The3OfferObject: the mediator shows this one until the free offer is
    /// taken, then the other, so the two are switched together.
    /// </summary>
    GameObject? FreeOfferObject { get; }

    Label? FreeOfferCrownsText { get; }

    Button? FreeOfferButton { get; }

    GameObject? The3OfferObject { get; }

    Button? The3CrownsOfferButton { get; }

    Label? The3OfferCrownsText { get; }

    Label? The3CrownsPriceText { get; }

    Label? The3CrownsCurrencyText { get; }

    GameObject? The3OfferNoAdsBadge { get; }

    Button? The15CrownsOfferButton { get; }

    Label? The15OfferCrownsText { get; }

    Label? The15CrownsPriceText { get; }

    Label? The15CrownsCurrencyText { get; }

    GameObject? The15OfferNoAdsBadge { get; }

    Button? The30CrownsOfferButton { get; }

    Label? The30OfferCrownsText { get; }

    Label? The30CrownsPriceText { get; }

    Label? The30CrownsCurrencyText { get; }

    GameObject? The30OfferNoAdsBadge { get; }

    Button? The50CrownsOfferButton { get; }

    Label? The50OfferCrownsText { get; }

    Label? The50CrownsPriceText { get; }

    Label? The50CrownsCurrencyText { get; }

    GameObject? The50OfferNoAdsBadge { get; }

    Button? The100CrownsOfferButton { get; }

    Label? The100OfferCrownsText { get; }

    Label? The100CrownsPriceText { get; }

    Label? The100CrownsCurrencyText { get; }

    GameObject? The100OfferNoAdsBadge { get; }

    Button? SubscriptionOfferButton { get; }

    Label? SubscriptionPriceText { get; }

    Label? SubscriptionCurrencyText { get; }

    GameObject? SubscriptionOfferNoAdsBadge { get; }

    /// <summary>
    /// Hides the inherited member of the same name. The mediator checks that this window is alive
    /// and active before it redraws the offers after a purchase.
    /// </summary>
    new BaseWindow ThisWindow { get; set; }
}
