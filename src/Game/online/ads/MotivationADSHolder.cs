namespace Lanternmoor.Game;

/// <summary>
/// The single entry point through which every feature asks for a rewarded advertisement. It keeps the charges of
/// the eleven charged placements (each slot recharges a fixed number of minutes after it was spent), serves a
/// royal-club member at once without an advertisement, and otherwise tests the connection and asks the
/// advertisement controller (through the ad-charges check). The requester hears start (the charge is spent
/// there), reward, close, or failure alone. An advertisement that fails to display gives its charge back.
/// One request is kept at a time; a new one replaces the callbacks of the last.
/// </summary>
public class MotivationADSHolder
{
    private readonly Dictionary<MotivationTriggerType, IMotivationTrigger> m_motivationTriggers = new();
    private readonly ADSController? m_adsController;
    private readonly IRoyalClubController? m_royalClubController;
    private readonly EventHolder? m_eventHolder;
    private readonly FeatureConfigManager? m_featureConfigManager;
    private readonly IGameState? m_gameState;
    private readonly LevelDataController? m_levelDataController;
    private readonly PurchaseController? m_purchaseController;
    private readonly IAdsNetworkTest? m_networkTest;
    private readonly AnalyticsServices? m_analytics;
    private Action? m_onReward;
    private Action? m_onClose;
    private Action? m_onStart;
    private Action? m_onFail;
    private MotivationTriggerType m_triggerToInvoke;
    private bool m_isInitializeble;
    private AdPlacementType m_placementType;
    private string m_bulbNumber = string.Empty;

    /// <summary>A holder with no controller: before <see cref="Initialize"/> nothing is charged and every request fails (fakes of tests derive from it).</summary>
    public MotivationADSHolder()
        : this(null, null, null, null, null, null, null, null, null)
    {
    }

    [Inject]
    public MotivationADSHolder(
        ADSController? adsController,
        IRoyalClubController? royalClubController,
        EventHolder? eventHolder,
        FeatureConfigManager? featureConfigManager,
        IGameState? gameState,
        LevelDataController? levelDataController,
        PurchaseController? purchaseController,
        IAdsNetworkTest? networkTest,
        AnalyticsServices? analytics)
    {
        m_adsController = adsController;
        m_royalClubController = royalClubController;
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_purchaseController = purchaseController;
        m_networkTest = networkTest;
        m_analytics = analytics;
    }

    public bool IsInitialized => m_isInitializeble;

    /// <summary>The UTC now the charges are counted against; tests set it.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    public MotivationTriggerType TriggerToInvoke => m_triggerToInvoke;

    public IReadOnlyDictionary<MotivationTriggerType, IMotivationTrigger> Triggers => m_motivationTriggers;

    private FeatureConfigModel Config => m_featureConfigManager?.m_configData ?? new FeatureConfigModel();

    /// <summary>Registers the eleven triggers, their slots and durations decided now. Runs once; without a game state nothing is registered.</summary>
    public void Initialize()
    {
        if (m_isInitializeble)
        {
            return;
        }

        if (m_gameState is not { } gameState)
        {
            m_isInitializeble = true;
            return;
        }

        var config = Config;
        var paying = m_purchaseController?.m_isPayingUserOnSessionStart ?? false;
        var preLevel = RegisterPreLevelBoosterCoolDown(config);
        var level = RegisterLevelBoosterCoolDown(config);
        var crystals = RegisterCrystalPopupCooldown(config);
        var timeSlots = m_purchaseController?.IsPayingUser == true ? 1 : config.AdTimeCharges;
        (MotivationTriggerType Type, int Slots, float Minutes)[] table =
        [
            (MotivationTriggerType.LevelStartDoubleScore, GlobalConst.REWARD_DOUBLE_SCORE_CLIP_SIZE, preLevel),
            (MotivationTriggerType.LevelStartAddTime, GlobalConst.REWARD_ADDTIME_CLIP_SIZE, preLevel),
            (MotivationTriggerType.LevelStartWildcart, GlobalConst.REWARD_WILDCARD_CLIP_SIZE, preLevel),
            (MotivationTriggerType.LevelStartMagnete, GlobalConst.REWARD_MAGNETE_CLIP_SIZE, preLevel),
            (MotivationTriggerType.RewardEnergy, config.EnergyAdCharges, 0f),
            (MotivationTriggerType.RewardHint, GlobalConst.REWARD_HINT_CLIP_SIZE, 1440f),
            (MotivationTriggerType.RewardFreeze, GlobalConst.REWARD_TIME_FREEZE_CLIP_SIZE, 1440f),
            (MotivationTriggerType.RevardLinehint, GlobalConst.REWARD_LINE_HINT_CLIP_SIZE, level),
            (MotivationTriggerType.RewardTime, timeSlots, 0f),
            (MotivationTriggerType.WOFSpin, GlobalConst.WOF_CLIP_SIZE, GlobalConst.WOF_RECHARGE_DURATION),
            (MotivationTriggerType.RewardCrystals, GlobalConst.REWARD_CRYSTALS_CLIP_SIZE, crystals),
        ];
        foreach (var (type, slots, minutes) in table)
        {
            m_motivationTriggers[type] = new ShellMotivationTrigger(type, Math.Max(0, slots), minutes, gameState, paying, () => UtcNow());
        }

        m_isInitializeble = true;
    }

    /// <summary>Whether the trigger has a charge left (false before <see cref="Initialize"/>).</summary>
    public virtual bool MotivationTriggerAvailable(MotivationTriggerType type) => m_isInitializeble && MotivationTriggerCharges(type) > 0;

    public virtual int MotivationTriggerCharges(MotivationTriggerType type) => Find(type)?.GetCharges() ?? 0;

    /// <summary>Time until the trigger's next charge; zero when none is recharging or before <see cref="Initialize"/>.</summary>
    public virtual TimeSpan MotivationTriggerTimeToRecharge(MotivationTriggerType type) => Find(type)?.TimeToRecharge() ?? TimeSpan.Zero;

    public void MotivationTriggerRestoreCharges(MotivationTriggerType type) => Find(type)?.RestoreCharges();

    public void MotivationTriggerAddTestingCharge(MotivationTriggerType type) => Find(type)?.AddTestingCharge();

    public void MotivationTriggerRemoveTestingCharge(MotivationTriggerType type) => Find(type)?.RemoveTestingCharge();

    public void ChangeDuration(MotivationTriggerType type, float minutes) => Find(type)?.ChangeDuration(minutes);

    public bool DebitMotivationTriggerCharge(MotivationTriggerType type) => Find(type)?.DebitCharge() ?? false;

    /// <summary>
    /// The charged request: the charge is spent when the advertisement starts (or the royal path grants the
    /// reward); a trigger without charges hears <paramref name="onFail"/> at once. A display failure after the
    /// start gives the charge back.
    /// </summary>
    public virtual void ShowRewardedAD(MotivationTriggerType type, AdPlacementType placementType, Action? onComplete, Action? onClose, Action? onStart, Action? onFail)
    {
        m_triggerToInvoke = type;
        m_placementType = placementType;
        m_onReward = onComplete;
        m_onClose = onClose;
        var spent = false;
        m_onStart = () =>
        {
            spent = DebitMotivationTriggerCharge(type);
            onStart?.Invoke();
        };
        m_onFail = () =>
        {
            if (spent)
            {
                spent = false;
                Find(type)?.RefundCharge();
                Log.Info($"[AdsController] MotivationADSHolder. The advertisement of {type} failed: its charge is given back");
            }

            onFail?.Invoke();
        };
        m_bulbNumber = string.Empty;
        if (MotivationTriggerAvailable(type))
        {
            TryToInvoke();
        }
        else
        {
            onFail?.Invoke();
        }
    }

    /// <summary>
    /// Shows a rewarded advertisement without a charge. Exactly one of two outcomes reaches the caller: start, then
    /// reward (when earned) and close; or failure alone, with nothing granted.
    /// </summary>
    public virtual void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
    {
        m_placementType = placementType;
        m_onReward = onReward;
        m_onClose = onClose;
        m_onStart = onStart;
        m_onFail = onFail;
        m_bulbNumber = bulbNumber ?? string.Empty;
        TryToInvoke();
    }

    /// <summary>Serves the kept request: the royal path, or the connection test and then the advertisement (or the no-connection window). Also the no-connection window's retry.</summary>
    public void TryToInvoke()
    {
        if (m_royalClubController?.IsOfferPurchasedOrSubscribedOrHasCrowns() == true)
        {
            m_royalClubController.DebitCrownsIfNeeded();
            m_onStart?.Invoke();
            m_onReward?.Invoke();
            m_onClose?.Invoke();
            return;
        }

        if (m_adsController is null)
        {
            Log.Info($"[MotivationADSHolder] No advertisement service for {m_placementType} {m_bulbNumber}".TrimEnd());
            OnFail();
            return;
        }

        Log.Info("[AdsController] MotivationADSHolder. TryToInvoke. show pending window");
        m_eventHolder?.ShowPendingWindow();
        void OnTested(bool online)
        {
            Log.Info("[AdsController] MotivationADSHolder. TryToInvoke. Close pending window");
            m_eventHolder?.ClosePendingWindow();
            if (online)
            {
                InvokeAD();
                return;
            }

            Log.Info("[AdsController] MotivationADSHolder. TryToInvoke. Show no connection window");
            VideoAdEvents.Send(m_analytics, "video_ads_available", m_placementType, m_adsController.IsAdAvailable() ? "success" : "not_available", "0");
            m_eventHolder?.ShowNoConnectionWindow(TryToInvoke, OnFail);
        }

        if (m_networkTest is null)
        {
            OnTested(true);
        }
        else
        {
            m_networkTest.TestNetwork(OnTested);
        }
    }

    public void InvokeAD()
    {
        Log.Info("[AdsController] MotivationADSHolder. InvokeAD");
        m_adsController?.CheckAndShowRewardedAd(m_placementType, m_onReward, m_onClose, m_onStart, m_onFail, m_bulbNumber);
    }

    public void OnFail() => m_onFail?.Invoke();

    private IMotivationTrigger? Find(MotivationTriggerType type) => m_motivationTriggers.GetValueOrDefault(type);

    private float RegisterPreLevelBoosterCoolDown(FeatureConfigModel config) =>
        config.IsPreLevelBoosterAdsMonetizationActive && LevelsCompleted() >= config.StartLevelIndexForPreLevelBoosterAd ? config.PreLevelBoosterAdCooldown : 0f;

    private float RegisterLevelBoosterCoolDown(FeatureConfigModel config) =>
        !config.IsLevelBoosterAdsMonetizationActive ? 0f : LevelsCompleted() >= config.StartLevelIndexForLevelBoosterAd ? config.LevelAdClipRechargeDuration : 0f;

    private float RegisterCrystalPopupCooldown(FeatureConfigModel config) =>
        m_royalClubController?.IsOfferPurchasedOrSubscribed() == true ? config.CrystalPopupCooldownRoyalClub : config.CrystalPopupCooldown;

    private int LevelsCompleted() => m_levelDataController?.GetLevelCountComplete() ?? 0;
}
