namespace Lanternmoor.Game;

/// <summary>
/// The game's only contact with the advertisement mediation service. It initialises the service, keeps one
/// interstitial and one rewarded advertisement loaded (reloading after a failed load with a back-off of
/// 2^min(6, failures) s of unscaled time), decides after a level whether an interstitial may show, shows rewarded
/// advertisements for <see cref="MotivationADSHolder"/> (through the ad-charges check), mutes the game's sound
/// around every advertisement, counts the rewards granted and reports advertisement revenue.
/// The service's notices only set flags (from any thread); every reaction runs in <see cref="Tick"/>, on the main
/// thread, in a fixed order. Bound once in the application container and ticked every frame.
/// </summary>
public partial class ADSController : ITickable
{
    public const string AdPlatform = "Lanternmoor Local Mediation";

    private readonly IAdMediationService? m_mediation;
    private readonly EventHolder? m_eventHolder;
    private readonly IGameState? m_gameState;
    private readonly LevelDataController? m_levelDataController;
    private readonly SessionDataContainer? m_sessionData;
    private readonly FeatureConfigManager? m_featureConfigManager;
    private readonly AudioController? m_audioController;
    private readonly GameTaskManager? m_gameTaskManager;
    private readonly AnalyticsServices? m_analytics;
    private readonly PurchaseController? m_purchaseController;
    private readonly StoredTimeLimit m_interstitialShownLimit = new("[AdsController][Interstitial]", "last showing");
    private readonly AdsSettings m_settings;

    private bool m_debugMode;
    private CoroutineRunner? m_coroutineRunner;
    private Action? m_onGetRewardFromAd;
    private Action? m_onStartAd;
    private Action? m_onCloseRewardAds;
    private Action? m_onCloseInterstitialAds;
    private Action? m_onFail;

    // Set by the service's notices on any thread; read and cleared once a frame by Tick.
    private volatile bool m_isInterstitialVideoClosed;
    private volatile bool m_isInterstitialShowFailed;
    private volatile bool m_isInterstitialLoadFailed;
    private volatile bool m_isRewardGranted;
    private volatile bool m_isRewardVideoClosed;
    private volatile bool m_isRewardVideoFailed;
    private volatile bool m_isRewardAdClicked;
    private volatile bool m_isRewardLoadFailed;
    private volatile AdInfo? m_rewardAdInfo;
    private volatile AdInfo? m_interstitialdAdInfo;
    private volatile bool m_isInterstitialAdClicked;
    private int m_retryAttempt;
    private int m_retryAttemptInter;
    private int m_totalRewardsEarned;
    private AdPlacementType m_placementType;
    private volatile AdInfo? m_onRevenuePaid;
    private bool m_isInterstitialEnabled;
    private IAdsChargesCheckService? m_chargesCheck;

    /// <summary>A controller with no mediation service: nothing ever loads (fakes of tests derive from it).</summary>
    public ADSController()
        : this(null, null, null, null, null, null, null, null, null, null, null, null)
    {
    }

    [Inject]
    public ADSController(
        IAdMediationService? mediation,
        CoroutineRunner? coroutineRunner,
        EventHolder? eventHolder,
        IGameState? gameState,
        LevelDataController? levelDataController,
        SessionDataContainer? sessionData,
        FeatureConfigManager? featureConfigManager,
        AudioController? audioController,
        GameTaskManager? gameTaskManager,
        AnalyticsServices? analytics,
        PurchaseController? purchaseController,
        AdsSettings? settings)
    {
        m_totalRewardsEarned = -1;
        m_isInterstitialEnabled = true;
        m_coroutineRunner = coroutineRunner;
        m_mediation = mediation;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
        m_featureConfigManager = featureConfigManager;
        m_audioController = audioController;
        m_gameTaskManager = gameTaskManager;
        m_analytics = analytics;
        m_purchaseController = purchaseController;
        m_settings = settings ?? new AdsSettings();
        Initialize(m_settings.IsDebug);
    }

    /// <summary>The device's local now (the interstitial cooldown and its time stamp); tests set it.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>The completed-level count the interstitial rule reads (the level data's, unless a test sets it).</summary>
    public Func<int>? LevelCountComplete { get; set; }

    /// <summary>The back-off waits; the game waits in unscaled time, tests may record them.</summary>
    public Func<float, Task> WaitRealtime { get; set; } = static seconds => MainLoop.Delay(seconds, realtime: true);

    public int RetryAttempt => m_retryAttempt;

    public int RetryAttemptInter => m_retryAttemptInter;

    public int TotalRewardsEarned => m_totalRewardsEarned;

    public bool IsInterstitialEnabled => m_isInterstitialEnabled;

    public AdPlacementType PlacementType => m_placementType;

    public bool IsDebugMode => m_debugMode;

    /// <summary>
    /// A full-screen advertisement is on screen: from the request to show it until the service says it closed or
    /// could not be shown. Whoever waits on the player meanwhile (a popup series, say) is waiting on the advertisement.
    /// </summary>
    public bool IsShowingAd { get; private set; }

    public IAdMediationService? Mediation => m_mediation;

    private IGameState? GameState => m_gameState;

    private FeatureConfigModel Config => m_featureConfigManager?.m_configData ?? new FeatureConfigModel();

    /// <summary>Gives the controller the ad-charges check it asks before every rewarded advertisement (the composition root does, once both exist).</summary>
    public void AttachChargesCheck(IAdsChargesCheckService chargesCheck) => m_chargesCheck = chargesCheck;

    public void Initialize(bool isDebugMod)
    {
        m_debugMode = isDebugMod;
        if (m_mediation is null)
        {
            return;
        }

        m_mediation.SdkInitialized += () =>
        {
            LoadRewardedAd();
            LoadInterstitial();
        };
        m_mediation.SetSdkKey(m_settings.SdkKey);
        m_mediation.SetHasUserConsent(m_settings.HasUserConsent);
        m_mediation.InitializeSdk();
        InitEvents();
    }

    public void InitEvents()
    {
        if (m_mediation is null)
        {
            return;
        }

        m_mediation.AdLoaded += ByKind<AdInfo>(OnRewardedAdLoadedEvent, OnInterstitialAdReady);
        m_mediation.AdLoadFailed += ByKind<string>(_ => m_isRewardLoadFailed = true, _ => m_isInterstitialLoadFailed = true);
        m_mediation.AdHidden += ByKind<AdInfo>(_ => m_isRewardVideoClosed = true, _ => m_isInterstitialVideoClosed = true);
        m_mediation.AdDisplayFailed += ByKind<AdInfo>(_ => m_isRewardVideoFailed = true, _ => m_isInterstitialShowFailed = true);
        m_mediation.RewardReceived += _ => m_isRewardGranted = true;
        m_mediation.RevenuePaid += (_, info) => OnRevenuePaidEvent(info);
        m_mediation.AdClicked += ByKind<AdInfo>(_ => m_isRewardAdClicked = true, _ => m_isInterstitialAdClicked = true);
    }

    /// <summary>Whether a rewarded advertisement is loaded and ready.</summary>
    public virtual bool IsAdAvailable() => m_mediation?.IsReady(AdUnitKind.Rewarded, m_settings.RewardedAdUnit) ?? false;

    public virtual bool IsInterstitialAdAvailable() => m_mediation?.IsReady(AdUnitKind.Interstitial, m_settings.InterstitialAdUnit) ?? false;

    public virtual void LoadRewardedAd() => m_mediation?.Load(AdUnitKind.Rewarded, m_settings.RewardedAdUnit);

    public virtual void LoadInterstitial() => m_mediation?.Load(AdUnitKind.Interstitial, m_settings.InterstitialAdUnit);

    public void SwitchInterstitial(bool isEnabled) => m_isInterstitialEnabled = isEnabled;

    /// <summary>What the console's "adtest" shows: each ad unit's state, the retry counters and the switches.</summary>
    public string Describe() =>
        (m_mediation?.Describe() ?? "No advertisement service") + string.Create(
            CultureInfo.InvariantCulture,
            $"\nRewarded ready: {IsAdAvailable()}, failed loads {m_retryAttempt}; interstitial ready: {IsInterstitialAdAvailable()}, failed loads {m_retryAttemptInter}; interstitials {(m_isInterstitialEnabled ? "on" : "off")}; rewards granted {Math.Max(0, m_totalRewardsEarned)}");

    /// <summary>
    /// The rewarded entry point of <see cref="MotivationADSHolder"/>: the ad-charges check lets the request through
    /// when an advertisement is loaded (show it), repeats itself on the popup's refresh and reports the popup's
    /// close as a failure.
    /// </summary>
    public virtual void CheckAndShowRewardedAd(AdPlacementType placement, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
    {
        if (m_chargesCheck is not { } check)
        {
            if (IsAdAvailable())
            {
                ShowRewardedAd(placement, onReward, onClose, onStart, onFail, bulbNumber);
            }
            else
            {
                LoadRewardedAd();
                onFail?.Invoke();
            }

            return;
        }

        check.SubscribeOnValidRequest(() => ShowRewardedAd(placement, onReward, onClose, onStart, onFail, bulbNumber));
        check.SubscribeOnCloseRequest(() => onFail?.Invoke());
        check.SubscribeOnRefreshRequest(check.HandleAdsChargesRequest);
        check.HandleAdsChargesRequest();
    }

    public void ShowRewardedAd(AdPlacementType placement, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
    {
        Log.Info("[AdsController] ShowRewardedAd");
        m_onFail = onFail;
        m_placementType = placement;
        if (IsAdAvailable())
        {
            VideoAdEvent("video_ads_available", placement, "success", "1");
            VideoAdEvent("video_ads_started", placement, "success", "1");
        }
        else
        {
            VideoAdEvent("video_ads_available", placement, "not_available", "1");
        }

        m_onGetRewardFromAd = onReward;
        m_onCloseRewardAds = onClose + StampLastShow;
        m_onStartAd = onStart;
        m_audioController?.Mute();
        m_onStartAd?.Invoke();
        IsShowingAd = m_mediation is not null;
        m_mediation?.Show(AdUnitKind.Rewarded, m_settings.RewardedAdUnit);
    }

    public void InitRewardsCount()
    {
        if (GameState is not { } state)
        {
            m_totalRewardsEarned = Math.Max(0, m_totalRewardsEarned);
            return;
        }

        if (state.HasKey(GlobalConst.TOTAL_REWARDS_COUNT_KEY))
        {
            m_totalRewardsEarned = state.GetStateIntValue(GlobalConst.TOTAL_REWARDS_COUNT_KEY, 0);
        }
        else
        {
            m_totalRewardsEarned = 0;
            state.SetState(GlobalConst.TOTAL_REWARDS_COUNT_KEY, 0);
        }
    }

    public void UpdateRewardsCount()
    {
        if (m_totalRewardsEarned == -1)
        {
            InitRewardsCount();
        }

        m_totalRewardsEarned++;
        GameState?.SetState(GlobalConst.TOTAL_REWARDS_COUNT_KEY, m_totalRewardsEarned);
    }

    public void OnAdsNotLoaded(bool isCloseInvock)
    {
        Log.Info("[AdsController] OnAdsNotLoaded. ");
        m_eventHolder?.ShowADSUnavailableWindow(m_onFail!);
    }

    private void OnRewardedAdLoadedEvent(AdInfo info)
    {
        m_rewardAdInfo = info;
        Interlocked.Exchange(ref m_retryAttempt, 0);
    }

    private void OnInterstitialAdReady(AdInfo info)
    {
        m_interstitialdAdInfo = info;
        Log.Info("[AdsController][Interstitial] Interstitial ad ready");
        Interlocked.Exchange(ref m_retryAttemptInter, 0);
    }

    private void OnRevenuePaidEvent(AdInfo info) => m_onRevenuePaid = info;

    /// <summary>A notice's handler that hands it on to the rewarded or the interstitial reaction by the ad unit it is about.</summary>
    private static Action<AdUnitKind, T> ByKind<T>(Action<T> rewarded, Action<T> interstitial) =>
        (kind, notice) => (kind == AdUnitKind.Rewarded ? rewarded : interstitial)(notice);

    private void StampLastShow() =>
        GameState?.SetState(GlobalConst.ADS_LAST_SHOW_DATETIME, LocalNow().ToString(CultureInfo.InvariantCulture));

    private void VideoAdEvent(string name, AdPlacementType placement, string result, string connection) =>
        VideoAdEvents.Send(m_analytics, name, placement, result, connection);
}
