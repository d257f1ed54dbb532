/*
 * Keeps the container's state and exposes it to the rest of the game through read-only properties
 * over public fields. The fields fill in stages: the constructor's defaults, the scene builder's
 * references, the body of Construct, the steps it queues, and the steps of Start. Fields marked
 * null! are declared non-null but hold null until their stage has run, so code that runs early
 * must respect that order. The properties return the current field value and create nothing.
 * TimeScale is the exception that also acts, by pushing its value into the engine's clock.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The application's service locator and start-up driver, a component of scene "main", registered as
/// <c>Singleton&lt;ApplicationContainer&gt;.Instance</c> when it starts. Its life, all on the main thread:
/// <list type="number">
/// <item>The scene builder sets the editor references and flags.</item>
/// <item>The scene's container runs the root installer, then injects the scene: <see cref="Construct"/> keeps
/// the services and initialises them in a fixed order; <see cref="InitAfterConfigLoaded"/> runs inside it,
/// once, when the feature configuration reports it has loaded.</item>
/// <item>The engine starts the component: it registers itself as the singleton's instance, then the engine-start
/// steps and <see cref="InitializeObjects"/>.</item>
/// <item>At quit the event hub and the data holder are disposed; the container's own dispose and
/// late-dispose lists run afterwards, when the scene goes, and with it the singleton's instance.</item>
/// </list>
/// </summary>
public sealed partial class ApplicationContainer : Singleton<ApplicationContainer>, IPlayingArea, IContentScenes
{
    // Placed on the component by the scene builder.
    public NTPDate? m_ntpData;
    /// <summary>
    /// When this is null or empty the achievements step logs a warning and leaves the achievements
    /// manager null.
    /// </summary>
    public string? m_achievementsManagerPrefab;
    public PartTimeEventController? m_partTimeEventController;
    /// <summary>
    /// Without this picture SetDefaultCursor falls back to the system cursor.
    /// </summary>
    public Texture? m_cursoreTexture;
    /// <summary>
    /// Without this picture SetHammerCursor leaves the current cursor as it is.
    /// </summary>
    public Texture? m_hammerCursorTexture;
    /// <summary>
    /// When present, Construct points its music and sound volumes at the current profile, so a
    /// switch of profile is followed.
    /// </summary>
    public AudioController? m_audioController;
    public string? m_tutorialControllerObj;
    /// <summary>
    /// If the scene builder leaves this null, the "purchase controller" step looks for the
    /// component on this object. It may still be null afterwards, so readers must check it.
    /// </summary>
    public PurchaseController? m_purchaseController;
    public GameTimeManager? m_gameTimeManager;
    public SpecialEventsHolder? m_specialEventsHolder;
    /// <summary>
    /// The timers read this flag through a delegate and see later changes, but the event holder and
    /// the events hub take its value once in Construct. It must therefore be set before injection.
    /// </summary>
    public bool m_isDebugMode;
    /// <summary>
    /// Copied to the tutorial controller just before that is initialised; a later change here does
    /// not reach it.
    /// </summary>
    public bool m_isTutorialEnabled;
    public bool m_isUseLocalScenario;
    public bool m_isUseLocalDifficultySettings;
    public Vector2 m_hotSpotTextureCursor;

    // Made by the container itself.
    public readonly UtilityContainer m_utilityContainer;

    // Received in Construct.
    public EventHolder m_eventHolder = null!;
    /// <summary>
    /// Disposed at quit after the events hub, and both are skipped if Construct never filled them.
    /// </summary>
    public DataBaseHolder m_dataBaseHolder = null!;
    public ApplicationController.ApplicationControllerFactory m_applicationControllerFactory = null!;
    public HistoryProgress m_historyProgress = null!;
    public UIController m_uiController = null!;
    public FileManager m_fileManager = null!;
    /// <summary>
    /// Loading any content scene first asks this manager to fetch its data if needed, so scenes
    /// cannot be loaded before Construct.
    /// </summary>
    public FeatureConfigManager m_featureConfigManager = null!;
    public PopupQueueController m_popupQueueController = null!;
    public IPopupShowController m_popupShowController = null!;
    public GameEventsHub m_gameEventsHub = null!;
    public GameTaskManager m_gameTaskManager = null!;
    public InGameSequenceHub m_inGameSequenceHub = null!;
    public EnergyUpdateCountHandler m_energyUpdateCountHandler = null!;
    public CoroutineRunner m_coroutineRunner = null!;
    public RunTimeDataHub m_runTimeDataHub = null!;
    public ADSController m_ADSController = null!;
    public AdsBurstService m_adsBurstService = null!;
    public UnlimBoostHub m_unlimBoosterHub = null!;
    /// <summary>
    /// FinishCupsRound is attached before the timers' Initialize, but the offer callbacks, such as
    /// WaterfallTimeLeft and SnakeTimeLeft, only after it. Initialize must not count on those.
    /// </summary>
    public ApplicationTimersHolder m_timersHolder = null!;
    public LoosePriorityHub m_loosePriorityHub = null!;
    public INoAdsService m_noAdsService = null!;
    public CampaignConfigManager m_campaignConfigManager = null!;
    /// <summary>
    /// From here to the ads charges check, the fields are set by the queued "offer services" step
    /// and not in the body of Construct. They stay null until that step runs, so a step that uses
    /// them must be added after it.
    /// </summary>
    public MotivationADSHolder m_motivationADSHolder = null!;
    public IPurchaseBundleHandler m_purchaseBundleHandler = null!;
    public UrlService m_urlService = null!;
    public IResourceService m_resourceService = null!;
    public AutoUpdatesVersion m_autoUpdaterVersion = null!;
    /// <summary>
    /// Its subscription status is refreshed before each content scene loads, so a scene load also
    /// needs the "offer services" step to have run.
    /// </summary>
    public IRoyalClubController m_royalClubController = null!;
    public FirstPurchaseOfferController m_FirstPurchaseOfferController = null!;
    public MysteryBalloonHandler m_mysteryBalloonHandler = null!;
    public IWaterfallController m_waterfallController = null!;
    public IDailyRewardOfferController m_dailyRewardOfferController = null!;
    public ICloudOfferService m_cloudOfferService = null!;
    public IContentOperationsService m_contentOperationsService = null!;
    public IMapsEventPriorityService m_mapPanelPriorityService = null!;
    public IStarterPackOfferService m_starterPackOfferService = null!;
    public IDoubleSbRewardRequestService m_doubleSbRewardRequestService = null!;
    public ISnakeOfferService m_snakeOfferService = null!;
    public ISnakeOfferDebugService m_snakeDebugOfferService = null!;
    public LoadingTipsService m_loadingTipsService = null!;
    public IAdsChargesCheckService m_adChargesCheckService = null!;
    public EnergyController m_energyController = null!;
    public EnergyService m_energyService = null!;

    // Made during start.
    public PermissionController? m_permissionController;
    public AnaliticsEventHolder? m_analiticsEventHolder;
    /// <summary>
    /// Created and initialised only while null, so a second InitializeObjects keeps the same
    /// controller.
    /// </summary>
    public ApplicationController? m_applicationController;
    public FBLoginManager? m_fbManager;
    public AppleLoginManager? m_appleManager;
    public PersonalOfferController? m_personalOfferController;
    /// <summary>
    /// Received in Construct, not made here. The achievements' reward display reads it at each call
    /// and does nothing when it is null.
    /// </summary>
    public RewardClaimHandler? m_rewardClaimHandler;
    public AchievementsManager? m_achievementsManager;
    public TutorialController? m_tutorialController;

    // State.
    public ILoginManager? m_currentLoginManager;
    /// <summary>
    /// Lower left corner of the playing field, set by SetWorldBounds. At a ratio of 1.5 the half
    /// width is 6.4 * 1.5 - 1.8 = 7.8, giving corners (-7.8, -4) and (7.8, 3), width 15.6 and
    /// height 7.
    /// </summary>
    public Vector2 m_minPoint;
    public Vector2 m_maxPoint;
    public float m_width;
    public float m_height;
    public float m_aspectRatio;
    /// <summary>
    /// Backs TimeScale. Writing this field directly would leave the engine's clock and physics step
    /// unchanged.
    /// </summary>
    public float m_timeScale;
    public bool m_isMobile;

    /// <summary>
    /// Makes a repeated Construct return at once; otherwise the start-up steps would be added and
    /// the cursor event subscribed a second time.
    /// </summary>
    private bool m_isConstructed;
    /// <summary>
    /// The immediate start keeps StartUp non-null until Construct swaps in the injected one, which
    /// the feature configuration manager then shares.
    /// </summary>
    private StagedStart m_start = StagedStart.Immediate();
    /// <summary>
    /// Held so that OnDestroy can end the subscription; it is null if Construct never ran.
    /// </summary>
    private Subscription? m_cursorSetting;
    /// <summary>
    /// Pairs the hook with its removal: Start adds the log handler only while this is false, and
    /// OnDestroy removes it only when true, whatever the debug flag says by then.
    /// </summary>
    private bool m_isLogHooked;

    /// <summary>
    /// These are defaults that hold until the scene builder or a start-up step overwrites them. The
    /// ratio starts at 1.5 while the corner points are zero, so the bounds are not usable before
    /// SetWorldBounds.
    /// </summary>
    public ApplicationContainer()
    {
        m_utilityContainer = new UtilityContainer();
        m_isTutorialEnabled = true;
        m_isMobile = true;
        m_aspectRatio = 1.5f;
        m_minPoint = Vector2.Zero;
        m_maxPoint = Vector2.Zero;
        m_hotSpotTextureCursor = Vector2.Zero;
        m_timeScale = 1f;
    }

    public GameEventsHub GameEventsHub => m_gameEventsHub;

    public GameTaskManager GameTaskManager => m_gameTaskManager;

    public EnergyUpdateCountHandler EnergyUpdateCountHandler => m_energyUpdateCountHandler;

    public FileManager FileManager => m_fileManager;

    public FeatureConfigManager FeatureConfigManager => m_featureConfigManager;

    public PopupQueueController PopupQueueController => m_popupQueueController;

    public PersonalOfferController? PersonalOfferController => m_personalOfferController;

    public SpecialEventsHolder? SpecialEventsHolder => m_specialEventsHolder;

    public PartTimeEventController? PartTimeEventController => m_partTimeEventController;

    public EventHolder EventHolder => m_eventHolder;

    public ApplicationTimersHolder TimersHolder => m_timersHolder;

    public UtilityContainer Utility => m_utilityContainer;

    public EnergyController EnergyController => m_energyController;

    public EnergyService EnergyService => m_energyService;

    public PurchaseController? PurchaseController => m_purchaseController;

    public ADSController ADSController => m_ADSController;

    public MotivationADSHolder MotivationADSHolder => m_motivationADSHolder;

    public UIController UIController => m_uiController;

    public DataBaseHolder DataBaseHolder => m_dataBaseHolder;


    public ApplicationController? ApplicationController => m_applicationController;

    public AudioController? AudioController => m_audioController;

    public HistoryProgress HistoryProgress => m_historyProgress;

    public AchievementsManager? AchievementsManager => m_achievementsManager;

    public TutorialController? TutorialController => m_tutorialController;

    public AnaliticsEventHolder? AnaliticsEventHolder => m_analiticsEventHolder;

    public NTPDate? NTPDate => m_ntpData;

    public FBLoginManager? FbManager => m_fbManager;

    public AppleLoginManager? AppleManager => m_appleManager;

    public RewardClaimHandler? RewardClaimHandler => m_rewardClaimHandler;

    public InGameSequenceHub InGameSequenceHub => m_inGameSequenceHub;

    public CoroutineRunner CoroutineRunner => m_coroutineRunner;

    public RunTimeDataHub RunTimeDataHub => m_runTimeDataHub;

    public AutoUpdatesVersion AutoUpdatesVersion => m_autoUpdaterVersion;

    public IPurchaseBundleHandler PurchaseBundleHandler => m_purchaseBundleHandler;

    public AdsBurstService AdsBurstService => m_adsBurstService;

    public UnlimBoostHub UnlimBoostHub => m_unlimBoosterHub;

    public LoosePriorityHub LoosePriorityHub => m_loosePriorityHub;

    public UrlService UrlService => m_urlService;

    public IResourceService ResourceService => m_resourceService;

    public IRoyalClubController RoyalClubController => m_royalClubController;

    public FirstPurchaseOfferController FirstPurchaseOfferController => m_FirstPurchaseOfferController;

    public GameTimeManager? GameTimeManager => m_gameTimeManager;

    public IWaterfallController WaterfallController => m_waterfallController;

    public IDailyRewardOfferController DailyRewardOfferController => m_dailyRewardOfferController;

    public ICloudOfferService CloundOfferService => m_cloudOfferService;

    public IContentOperationsService ContentOperationsService => m_contentOperationsService;

    public IMapsEventPriorityService MapsEventPriorityService => m_mapPanelPriorityService;

    public IPopupShowController PopupShowController => m_popupShowController;

    public IStarterPackOfferService StarterPackOfferService => m_starterPackOfferService;

    public IDoubleSbRewardRequestService DoubleSbRewardRequestService => m_doubleSbRewardRequestService;

    public ISnakeOfferService SnakeOfferService => m_snakeOfferService;

    public ISnakeOfferDebugService SnakeDebutOfferService => m_snakeDebugOfferService;

    public LoadingTipsService LoadingTipsService => m_loadingTipsService;

    public IAdsChargesCheckService AdsChargesCheckService => m_adChargesCheckService;

    public INoAdsService NoAdsService => m_noAdsService;

    public CampaignConfigManager CampaignConfigManager => m_campaignConfigManager;

    public bool IsDebugMode => m_isDebugMode;

    public bool IsTutorialEnabled => m_isTutorialEnabled;

    public bool IsLocalScenario => m_isUseLocalScenario;

    public bool IsLocalDifficultySettings => m_isUseLocalDifficultySettings;

    public bool IsMobile => m_isMobile;

    public float AspectRatio => m_aspectRatio;

    /// <summary>
    /// Judged from the screen's shape alone, not from the device: a ratio equal to or below the
    /// constant counts. Before SetWorldBounds it is judged on the default ratio of 1.5.
    /// </summary>
    public bool IsIpad => AspectRatio <= GlobalConst.IpadAspectRatio;

    public Vector2 ScrenMinPoint => m_minPoint;

    public Vector2 ScrenMaxPoint => m_maxPoint;

    public float Width => m_width;

    public float Height => m_height;

    public Texture? CursorTexture => m_cursoreTexture;

    public Texture? HammerCursorTexture => m_hammerCursorTexture;

    /// <summary>
    /// A successful Apple sign-in sets the underlying field to the Apple manager; until some
    /// manager is set this is null.
    /// </summary>
    public ILoginManager? CurrentLoginManager
    {
        get => m_currentLoginManager;
        set => m_currentLoginManager = value;
    }

    /// <summary>The game's time scale; the physics step follows it.</summary>
    public float TimeScale
    {
        // Returns the last value set through this container, which is not read back from the
        // engine's clock.
        get => m_timeScale;
        set
        {
            m_timeScale = value;
            Time.TimeScale = value;
            // Keeps step and scale in a fixed proportion: a scale of 1 gives 0.02, 0.5 gives 0.01,
            // and 0 gives a step of zero.
            Time.FixedDeltaTime = 0.02f * value;
        }
    }

    /// <summary>True for the whole run until the application quits.</summary>
    public static bool InGame() => Instance is not null;
}
