using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The application's services the shop's exclusive cards work with: the profile, the constants, the window manager
/// (icons, dialogs), the bus, the reward window, energy bottles, the purchase road, prices and bundles, the no-ads
/// badges, the first-purchase offer, the New Year season and its discounts, and analytics. Made by the container for each card.
/// </summary>
public sealed class ShopCardServices
{
    [Inject]
    public ShopCardServices(
        DataBaseHolder dataBaseHolder,
        GlobalConst globalConst,
        UIController ui,
        EventHolder bus,
        RewardClaimHandler rewards,
        EnergyService energy,
        PurchaseButtonRoad purchaseRoad,
        PurchaseController purchases,
        IPurchaseBundleStorage bundles,
        INoAdsService noAds,
        FirstPurchaseOfferController firstPurchase,
        IsNewYearSeason isNewYearSeason,
        SeasonDiscount seasonDiscount,
        AnaliticsEventHolder analytics)
    {
        DataBaseHolder = dataBaseHolder;
        GlobalConst = globalConst;
        UI = ui;
        Bus = bus;
        Rewards = rewards;
        Energy = energy;
        PurchaseRoad = purchaseRoad;
        Purchases = purchases;
        Bundles = bundles;
        NoAds = noAds;
        FirstPurchase = firstPurchase;
        Analytics = analytics;
        IsNewYearSeason = isNewYearSeason;
        SeasonDiscount = seasonDiscount;
    }

    public DataBaseHolder DataBaseHolder { get; }

    public GlobalConst GlobalConst { get; }

    public UIController UI { get; }

    public EventHolder Bus { get; }

    public RewardClaimHandler Rewards { get; }

    public EnergyService Energy { get; }

    public PurchaseButtonRoad PurchaseRoad { get; }

    public PurchaseController Purchases { get; }

    public IPurchaseBundleStorage Bundles { get; }

    public INoAdsService NoAds { get; }

    public FirstPurchaseOfferController FirstPurchase { get; }

    public AnaliticsEventHolder Analytics { get; }

    public ProfilesContainer Profiles => DataBaseHolder.m_profilesContainer;

    /// <summary>Whether the first running seasonal event is the New Year's (tests set their own).</summary>
    public IsNewYearSeason IsNewYearSeason { get; set; }

    /// <summary>The first running seasonal event's discount on a card (tests set their own).</summary>
    public SeasonDiscount SeasonDiscount { get; set; }
}
