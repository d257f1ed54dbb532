namespace Lanternmoor.Game;

/// <summary>
/// The application's services the shop's exclusive cards work with: the profile, the constants, the window manager
/// (icons, dialogs), the bus, the reward window, energy bottles, the purchase road, prices and bundles, the no-ads
/// badges, the first-purchase offer, the New Year season and its discounts, and analytics. Made by the container for each card.
/// </summary>
public sealed record ShopCardServices(
    IGameState GameState,
    ProfilesContainer Profiles,
    UIController UI,
    EventHolder Bus,
    RewardClaimHandler Rewards,
    EnergyService Energy,
    PurchaseButtonRoad PurchaseRoad,
    PurchaseController Purchases,
    IPurchaseBundleStorage Bundles,
    INoAdsService NoAds,
    FirstPurchaseOfferController FirstPurchase,
    IsNewYearSeason IsNewYearSeason,
    SeasonDiscount SeasonDiscount,
    AnaliticsEventHolder Analytics)
{
    /// <summary>Whether the first running seasonal event is the New Year's (tests set their own).</summary>
    public IsNewYearSeason IsNewYearSeason { get; set; } = IsNewYearSeason;

    /// <summary>The first running seasonal event's discount on a card (tests set their own).</summary>
    public SeasonDiscount SeasonDiscount { get; set; } = SeasonDiscount;
}
