namespace Lanternmoor.Game;

/// <summary>What the personal and beginner offer windows use: prices, the buy button's road, the reward window, the no-ads badges, the reward icons and the click sound.</summary>
public sealed class OfferWindowServices
{
    [Inject]
    public OfferWindowServices(
        EventHolder bus,
        IGameState gameState,
        PurchaseController purchases,
        PurchaseButtonRoad purchaseRoad,
        RewardClaimHandler rewards,
        RewardGrants grants,
        INoAdsService noAds,
        EventOfferSpriteGetter sprites,
        AudioController audio,
        FeatureConfigManager featureConfig,
        UIController ui,
        PersonalOfferController personalOffers,
        Lazy<AnaliticsEventHolder> analytics)
    {
        PersonalOffers = personalOffers;
        m_analytics = analytics;
        Bus = bus;
        GameState = gameState;
        Purchases = purchases;
        PurchaseRoad = purchaseRoad;
        Rewards = rewards;
        Grants = grants;
        NoAds = noAds;
        Sprites = sprites;
        Audio = audio;
        FeatureConfig = featureConfig;
        UI = ui;
    }

    private readonly Lazy<AnaliticsEventHolder> m_analytics;

    public EventHolder Bus { get; }

    public PersonalOfferController PersonalOffers { get; }

    public AnaliticsEventHolder Analytics => m_analytics.Value;


    public PurchaseController Purchases { get; }

    public PurchaseButtonRoad PurchaseRoad { get; }

    public RewardClaimHandler Rewards { get; }

    public RewardGrants Grants { get; }

    public INoAdsService NoAds { get; }

    public EventOfferSpriteGetter Sprites { get; }

    public AudioController Audio { get; }

    public FeatureConfigManager FeatureConfig { get; }

    public UIController UI { get; }

    public IGameState GameState { get; }

    /// <summary>A debug run: the beginner offer and its minimum play time are short.</summary>
    public bool IsDebugMode => PersonalOffers.IsDebugMode;

    /// <summary>The price a buy button shows: the store's, a decimal comma written as a point.</summary>

    public PurchaseItemsHandler NewPurchaseItems() => new(Grants, Bus);
}
