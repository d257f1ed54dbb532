namespace Lanternmoor.Game;

/// <summary>
/// The first-purchase offer: for a while after the player has completed enough levels, crystal packs and crystal
/// bundles bought for money give a multiple of their crystals, until the player buys once. It runs for the
/// minutes of "FPOOfferTimes" at its start count (the last entry repeating), ends when its time is up or a
/// crystal purchase is made, and comes back after "FPOCooldownTime" minutes as long as nothing was bought.
/// Only the crystals offer is ever started; the boosters offer stays idle.
/// <para>
/// Its state is in the game state ("first_purchase_offer_..." keys) and, for whether each offer runs in this
/// run, in memory: after a restart nothing runs until <see cref="PrepareOffers"/> starts it again. The time it
/// has run is accumulated by the application's time capture under "first_purchase_offer_sum_action_time_"; the
/// countdown itself runs in the application timers holder, whose ticks end the offer here. Main thread only.
/// </para>
/// </summary>
public class FirstPurchaseOfferController
{
    private readonly Func<IGameState> m_gameState;
    private readonly Func<FeatureConfigModel> m_config;
    private readonly EventHolder m_eventHolder;
    private readonly Dictionary<FirstPurchaseOfferType, bool> m_isOfferStarted = new()
    {
        { FirstPurchaseOfferType.Boosters, false },
        { FirstPurchaseOfferType.Crystals, false },
    };

    private Subscription? m_tickSubscription;

    public bool m_isOfferEnabled;

    /// <summary>The multiplier of the boosters offer.</summary>
    public int m_crystalMultiplier = 1;

    /// <summary>The multiplier of the crystals offer.</summary>
    public int m_moneyMultiplier = 1;

    /// <summary>Minutes the offer runs at each start count.</summary>
    public List<int> m_offerTimers = new();

    public int m_cooldownTime;

    [Inject]
    public FirstPurchaseOfferController(IGameState gameState, FeatureConfigManager featureConfigManager, EventHolder eventHolder)
        : this(() => gameState, () => featureConfigManager.Config, eventHolder)
    {
    }

    internal FirstPurchaseOfferController(Func<IGameState> gameState, Func<FeatureConfigModel> config, EventHolder eventHolder)
    {
        m_gameState = gameState;
        m_config = config;
        m_eventHolder = eventHolder;
    }

    /// <summary>Minutes before an offer that ran out unbought may come back.</summary>
    public int CooldownTime => m_cooldownTime;

    private IGameState State => m_gameState();

    private string SumTimeKey => GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY;

    /// <summary>Takes the switches of the current feature configuration; runs after every read of it.</summary>
    public void Initialize()
    {
        var config = m_config();
        m_isOfferEnabled = config.FPOIsOfferEnabled;
        m_crystalMultiplier = config.FPOBoostersMultiplier;
        m_moneyMultiplier = config.FPOCrystalsMultiplier;
        m_offerTimers = config.FPOOfferTimes?.ToList() ?? new List<int>();
        m_cooldownTime = config.FPOCooldownTime;
        m_tickSubscription?.Dispose();
        m_tickSubscription = m_eventHolder.SubscribeOnFirstMultiplierTimerTickEvent(OnOfferTimerTick);
    }

    /// <summary>Starts the crystals offer when it may run, once the player has completed enough levels (the popup item asks).</summary>
    public void PrepareOffers()
    {
        State.SetState(GlobalConst.FIRST_PURCHASE_OFFER_GENERATED, 1);
        if (!State.HasKey(SumTimeKey))
        {
            ResetOfferTimers();
        }

        if (IsOfferTimeOver())
        {
            SetOfferOver(FirstPurchaseOfferType.Boosters);
            SetOfferOver(FirstPurchaseOfferType.Crystals);
        }

        StartOfferIfNeeded(FirstPurchaseOfferType.Crystals);
        m_eventHolder.OnResetFirstMultiplierTimer();
    }

    public void StartOfferIfNeeded(FirstPurchaseOfferType type)
    {
        if (!m_isOfferEnabled)
        {
            return;
        }

        if (IsOfferPurchased(type) || IsOfferOver(type))
        {
            if (!IsOfferAvailableForRespawn(type))
            {
                return;
            }

            m_isOfferStarted[type] = true;
            SetOfferStartCount(type, GetOfferStartCount(type) + 1);
            ResetOfferOver(type);
            ResetOfferTimers();
        }
        else
        {
            m_isOfferStarted[type] = true;
        }

        m_eventHolder.OnStartFirstMultiplierTimer();
    }

    public bool IsOfferActive(FirstPurchaseOfferType type) =>
        m_isOfferEnabled && m_isOfferStarted.TryGetValue(type, out var started) && started && !IsOfferOver(type) && !IsOfferPurchased(type);

    /// <summary>A crystal purchase while the offer runs ends it for good.</summary>
    public void SetOfferPurchased(FirstPurchaseOfferType type)
    {
        if (!IsOfferActive(type))
        {
            return;
        }

        State.SetState(GlobalConst.FIRST_PURCHASE_OFFER_PURCHASED_KEY + type, 1);
        m_eventHolder.OnUpdateCurrentActiveCouponRibbons();
    }

    public void SetOfferOver(FirstPurchaseOfferType type)
    {
        m_isOfferStarted[type] = false;
        State.SetState(GlobalConst.FIRST_PURCHASE_OFFER_OVER_KEY + type, 1);
        m_eventHolder.OnUpdateCurrentActiveCouponRibbons();
    }

    /// <summary>The offer comes back: it is no longer over and its popup counts as not shown.</summary>
    public void ResetOfferOver(FirstPurchaseOfferType type)
    {
        State.RemoveState(GlobalConst.FIRST_PURCHASE_OFFER_OVER_KEY + type);
        State.RemoveState(GlobalConst.FIRST_PURCHASE_OFFER_SHOWN);
        m_eventHolder.OnUpdateCurrentActiveCouponRibbons();
    }

    public bool IsOfferOver(FirstPurchaseOfferType type) => State.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_OVER_KEY + type);

    public bool IsOfferPurchased(FirstPurchaseOfferType type) => State.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_PURCHASED_KEY + type);

    public int GetOfferStartCount(FirstPurchaseOfferType type) => State.GetStateIntValue(GlobalConst.FIRST_PURCHASE_OFFER_START_COUNT_KEY + type, 0);

    public void SetOfferStartCount(FirstPurchaseOfferType type, int count) => State.SetState(GlobalConst.FIRST_PURCHASE_OFFER_START_COUNT_KEY + type, count);

    public void ResetOfferTimers() => State.SetState(SumTimeKey, 0f);

    /// <summary>Whether the crystals offer's time has run, on the time accumulated since its last start.</summary>
    public bool IsOfferTimeOver() => State.GetStateFloatValue(SumTimeKey, 0f) >= GetOfferTime(FirstPurchaseOfferType.Crystals) * 60f;

    public bool IsCooldownTimeOver() => State.GetStateFloatValue(GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY, 0f) >= m_cooldownTime * 60f;

    public bool IsOfferAvailableForRespawn(FirstPurchaseOfferType type) =>
        type == FirstPurchaseOfferType.Crystals && IsOfferOver(type) && IsCooldownTimeOver() && !IsOfferPurchased(type);

    /// <summary>Minutes the offer runs at its start count; the last entry once the count passes the list, 0 with none.</summary>
    public int GetOfferTime(FirstPurchaseOfferType type)
    {
        if (m_offerTimers.Count == 0)
        {
            return 0;
        }

        var index = Math.Max(GetOfferStartCount(type), 0);
        return m_offerTimers[Math.Min(index, m_offerTimers.Count - 1)];
    }

    public int GetMultiplyCoefficient(FirstPurchaseOfferType type)
    {
        if (!IsOfferActive(type))
        {
            return 1;
        }

        return type switch
        {
            FirstPurchaseOfferType.Crystals => m_moneyMultiplier,
            FirstPurchaseOfferType.Boosters => m_crystalMultiplier,
            _ => 1,
        };
    }

    public int MultiplyCountIfNeeded(int count, FirstPurchaseOfferType type) => IsOfferActive(type) ? count * GetMultiplyCoefficient(type) : count;

    /// <summary>Under a second left ends both offers.</summary>
    public void OnOfferTimerTick(TimeSpan remaining)
    {
        if (remaining.TotalSeconds >= 1d)
        {
            return;
        }

        SetOfferOver(FirstPurchaseOfferType.Boosters);
        SetOfferOver(FirstPurchaseOfferType.Crystals);
        m_eventHolder.OnUpdateMapOfferView();
    }
}
