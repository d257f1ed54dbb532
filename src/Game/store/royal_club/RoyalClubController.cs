namespace Lanternmoor.Game;

/// <summary>
/// The royal club's membership. A player is a member after buying the one-time <see cref="ProductID.RoyalClub"/>
/// (kept as "royal_club_purchased"; outside instant purchases it counts only while the store holds a valid
/// receipt of it) or while the royal subscription runs (<see cref="ProductID.RoyalSubscription2"/> when the
/// remote configuration asks for the expensive one). Members skip rewarded advertisements; others spend a crown
/// each. Initialised once, after the first read of the feature configuration; the subscription is read again
/// when the store has started, on every content-scene load and after a subscription purchase.
/// </summary>
public class RoyalClubController : IRoyalClubController, IDisposable
{
    private readonly Lazy<IGameState> m_gameState;
    private readonly Lazy<LevelDataController> m_levels;
    private readonly Func<FeatureConfigModel> m_config;
    private readonly EventHolder m_eventHolder;
    private readonly IRoyalCrownsController m_crowns;
    private readonly PurchaseController m_purchaseController;
    private readonly Lazy<EnergyController> m_energyController;
    private readonly CrystalAdCooldownChange m_changeCrystalAdCooldown;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isOfferPurchased;
    private bool m_isOfferSubscribed;
    private ProductID m_subscriptionProduct = ProductID.RoyalSubscription1;
    private int m_offerDuration;
    private bool m_isDebugSubscriptionPurchased;

    public RoyalClubController(Lazy<IGameState> gameState, Lazy<LevelDataController> levels, Func<FeatureConfigModel> config, EventHolder eventHolder, IRoyalCrownsController crowns, PurchaseController purchaseController, Lazy<EnergyController> energyController,
        CrystalAdCooldownChange changeCrystalAdCooldown)
    {
        m_gameState = gameState;
        m_levels = levels;
        m_config = config;
        m_eventHolder = eventHolder;
        m_crowns = crowns;
        m_purchaseController = purchaseController;
        m_energyController = energyController;
        m_changeCrystalAdCooldown = changeCrystalAdCooldown;
    }

    public IRoyalCrownsController RoyalCrownsController => m_crowns;

    IRoyalCrownsController? IRoyalClubController.RoyalCrownsController => m_crowns;

    public ProductID SubscriptionProduct => m_subscriptionProduct;

    public bool IsInitialized { get; private set; }

    private IGameState State => m_gameState.Value;

    private bool IsInstantPurchases => m_purchaseController.IsDebugMode;

    public void Initialize()
    {
        var config = m_config();
        m_isOfferPurchased = State.GetStateIntValue(GlobalConst.ROYAL_CLUB_PURCHASED_KEY, 0) == 1;
        m_subscriptionProduct = config.RoyalClubExpensiveSubscription ? ProductID.RoyalSubscription2 : ProductID.RoyalSubscription1;
        UpdateSubscriptionStatus();
        if (config.RoyalClubOfferAvailable && !m_isOfferPurchased && !m_isOfferSubscribed)
        {
            m_offerDuration = config.RoyalClubOfferDurationMins;
            m_subscriptions.Dispose();
            m_subscriptions.Add(
                m_eventHolder.SubscribeOnPurchaseControllerInitializedEvent(UpdateSubscriptionStatus),
                m_eventHolder.SubscribeOnDebugSubscriptionPurchasedEvent(OnDebugSubscriptionPurchased));
            m_crowns.Initialize();
        }

        IsInitialized = true;
    }

    public int GetDuration() => m_offerDuration;

    public bool IsOfferAvailable() =>
        m_config().RoyalClubOfferAvailable
        && m_levels.Value.GetLevelCountComplete() >= GlobalConst.ROYAL_CLUB_START_LEVEL
        && !IsOfferPurchased() && !m_isOfferSubscribed;

    /// <summary>The one-time offer: outside instant purchases the stored flag counts only with the store's valid receipt.</summary>
    public bool IsOfferPurchased() => m_isOfferPurchased && (IsInstantPurchases || m_purchaseController.HasValidReceipt(ProductID.RoyalClub));

    public bool IsOfferSubscribed() => m_isOfferSubscribed;

    public bool IsOfferPurchasedOrSubscribed() => IsOfferPurchased() || m_isOfferSubscribed;

    public bool IsOfferPurchasedOrSubscribedOrHasCrowns() => IsOfferPurchasedOrSubscribed() || m_crowns.HaveCrowns();

    public bool IsOfferSubscribedOrHasCrowns() => m_isOfferSubscribed || m_crowns.HaveCrowns();

    public void SetOfferPurchased()
    {
        m_isOfferPurchased = true;
        State.SetState(GlobalConst.ROYAL_CLUB_PURCHASED_KEY, 1);
        ChangePlacementSettings();
    }

    public void UpdateSubscriptionStatus()
    {
        m_isOfferSubscribed = IsInstantPurchases
            ? m_isDebugSubscriptionPurchased
            : m_purchaseController.IsSubscribedTo(m_subscriptionProduct);
        if (m_isOfferSubscribed)
        {
            ChangePlacementSettings();
        }
    }

    public void OnSubscribed()
    {
        m_energyController.Value.PurchaseEnergy(GlobalConst.ROYAL_CLUB_BONUS_ENERGY_COUNT);
    }

    public void DebitCrownsIfNeeded()
    {
        if (!IsOfferPurchasedOrSubscribed())
        {
            m_crowns.DebitCrown();
        }
    }

    public void OnDebugSubscriptionPurchased(ProductID productID)
    {
        if (productID == m_subscriptionProduct)
        {
            m_isDebugSubscriptionPurchased = true;
        }
    }

    public void Dispose() => m_subscriptions.Dispose();

    private void ChangePlacementSettings() => m_changeCrystalAdCooldown(m_config().CrystalPopupCooldownRoyalClub);
}
