namespace Lanternmoor.Game;

/// <summary>
/// What every buyer of one generation is given: the buyer data it writes its step into, the settings, the previous
/// generation's first offer, the highest price paid since that offer was issued, the price points, whether an
/// offer window was ever shown (until then every base offer carries the settings' first discount) and the random
/// source of the repeat damping.
/// </summary>
public sealed record BuyerContext(
    BuyerData BuyerData,
    OfferSettingsModel Settings,
    OfferData? LastOffer,
    float MaxPurchase,
    PersonalOfferPricePoints Prices,
    bool IsFirstOfferShown,
    RandomSource Random);
