using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The application's service locator and start-up driver, a component of scene "main" reached from anywhere
/// as <c>Singleton&lt;ApplicationContainer&gt;.Instance</c>. Its life, all on the main thread:
/// <list type="number">
/// <item>The scene builder sets the editor references and flags.</item>
/// <item>The scene's container runs the root installer, then injects the scene: <see cref="Construct"/> keeps
/// the services and initialises them in a fixed order; <see cref="InitAfterConfigLoaded"/> runs inside it,
/// once, when the feature configuration reports it has loaded.</item>
/// <item>The engine starts the component: the engine-start steps and <see cref="InitializeObjects"/>.</item>
/// <item>At quit the event hub and the data holder are disposed; the container's own dispose and
/// late-dispose lists run afterwards, when the scene goes.</item>
/// </list>
/// </summary>
public sealed class ApplicationContainer : Singleton<ApplicationContainer>
{
    // Placed on the component by the scene builder.
    public NTPDate? m_ntpData;
    public string? m_achievementsManagerPrefab;
    public PartTimeEventController? m_partTimeEventController;
    public Texture? m_cursoreTexture;
    public Texture? m_hammerCursorTexture;
    public AudioController? m_audioController;
    public string? m_tutorialControllerObj;
    public PurchaseController? m_purchaseController;
    public GameTimeManager? m_gameTimeManager;
    public SpecialEventsHolder? m_specialEventsHolder;
    public bool m_isDebugMode;
    public bool m_isTutorialEnabled;
    public bool m_isUseLocalScenario;
    public bool m_isUseLocalDifficultySettings;
    public Vector2 m_hotSpotTextureCursor;

    // Made by the container itself; the injected services get the dependency-injection container's own GlobalConst.
    public readonly GlobalConst m_globalConst;
    public readonly UtilityContainer m_utilityContainer;

    // Received in Construct.
    public EventHolder m_eventHolder = null!;
    public DataBaseHolder m_dataBaseHolder = null!;
    public ApplicationController.ApplicationControllerFactory m_applicationControllerFactory = null!;
    public HistoryProgress m_historyProgress = null!;
    public UIController m_uiController = null!;
    public FileManager m_fileManager = null!;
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
    public ApplicationTimersHolder m_timersHolder = null!;
    public LoosePriorityHub m_loosePriorityHub = null!;
    public INoAdsService m_noAdsService = null!;
    public CampaignConfigManager m_campaignConfigManager = null!;
    public MotivationADSHolder m_motivationADSHolder = null!;
    public IPurchaseBundleHandler m_purchaseBundleHandler = null!;
    public UrlService m_urlService = null!;
    public IResourceService m_resourceService = null!;
    public AutoUpdatesVersion m_autoUpdaterVersion = null!;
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

    // Made during start.
    public PermissionController? m_permissionController;
    public AnaliticsEventHolder? m_analiticsEventHolder;
    public ApplicationController? m_applicationController;
    public FBLoginManager? m_fbManager;
    public AppleLoginManager? m_appleManager;
    public PersonalOfferController? m_personalOfferController;
    public EnergyController? m_energyController;
    public EnergyService? m_energyService;
    public RewardClaimHandler? m_rewardClaimHandler;
    public AchievementsManager? m_achievementsManager;
    public TutorialController? m_tutorialController;

    // State.
    public ILoginManager? m_currentLoginManager;
    public Vector2 m_minPoint;
    public Vector2 m_maxPoint;
    public float m_width;
    public float m_height;
    public float m_aspectRatio;
    public float m_timeScale;
    public bool m_isMobile;

    private bool m_isConstructed;
    private bool m_isLogHooked;

    public ApplicationContainer()
    {
        m_globalConst = new GlobalConst();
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

    public EnergyController? EnergyController => m_energyController;

    public EnergyService? EnergyService => m_energyService;

    public PurchaseController? PurchaseController => m_purchaseController;

    public ADSController ADSController => m_ADSController;

    public MotivationADSHolder MotivationADSHolder => m_motivationADSHolder;

    public UIController UIController => m_uiController;

    public DataBaseHolder DataBaseHolder => m_dataBaseHolder;

    public GlobalConst GlobalConst => m_globalConst;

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

    public bool IsIpad => AspectRatio <= m_globalConst.IPAD_ASPECT_RATIO;

    public Vector2 ScrenMinPoint => m_minPoint;

    public Vector2 ScrenMaxPoint => m_maxPoint;

    public float Width => m_width;

    public float Height => m_height;

    public Texture? CursorTexture => m_cursoreTexture;

    public Texture? HammerCursorTexture => m_hammerCursorTexture;

    public ILoginManager? CurrentLoginManager
    {
        get => m_currentLoginManager;
        set => m_currentLoginManager = value;
    }

    /// <summary>The game's time scale; the physics step follows it.</summary>
    public float TimeScale
    {
        get => m_timeScale;
        set
        {
            m_timeScale = value;
            Time.TimeScale = value;
            Time.FixedDeltaTime = 0.02f * value;
        }
    }

    /// <summary>True for the whole run until the application quits.</summary>
    public static bool InGame() => Instance is not null;

    [Inject]
    public void Construct(
        EventHolder eventHolder,
        DataBaseHolder dataBaseHolder,
        ApplicationController.ApplicationControllerFactory applicationControllerFactory,
        HistoryProgress historyProgress,
        UIController uiController,
        FileManager fileManager,
        FeatureConfigManager featureConfigManager,
        PopupQueueController popupQueueController,
        GameEventsHub gameEventsHub,
        GameTaskManager gameTaskManager,
        InGameSequenceHub inGameSequenceHub,
        EnergyUpdateCountHandler energyUpdateCountHandler,
        CoroutineRunner coroutineRunner,
        RunTimeDataHub runTimeDataHub,
        AdsBurstService adsBurstService,
        UnlimBoostHub unlimBoostHub,
        LoosePriorityHub loosePriorityHub,
        ApplicationTimersHolder timersHolder,
        MotivationADSHolder motivationADSHolder,
        PurchaseBundleHandler purchaseBundleHandler,
        UrlService urlService,
        IResourceService resourceService,
        AutoUpdatesVersion autoUpdatesVersion,
        ADSController adsController,
        IRoyalClubController royalClubController,
        FirstPurchaseOfferController firstPurchaseOfferController,
        MysteryBalloonHandler mysteryBalloonHandler,
        IWaterfallController waterfallController,
        IDailyRewardOfferController dailyRewardOfferController,
        ICloudOfferService cloudOfferService,
        IContentOperationsService contentOperationsService,
        IMapsEventPriorityService mapsEventPriorityService,
        IPopupShowController popupShowController,
        IStarterPackOfferService starterPackOfferService,
        IDoubleSbRewardRequestService doubleSbRewardRequestService,
        ISnakeOfferService snakeOfferService,
        LoadingTipsService loadingTipsService,
        IAdsChargesCheckService adsChargesCheckService,
        ISnakeOfferDebugService snakeOfferDebugService,
        IINoAdsBootstrap noAdsBootstrap,
        INoAdsService noAdsService,
        IContentOperationsBootstrap contentOperationsBootstrap,
        CampaignConfigManager campaignConfigManager,
        TutorialController tutorialController)
    {
        if (m_isConstructed)
        {
            return;
        }

        m_isConstructed = true;
        Log.Info("Constarct ApplicationContainer");

        m_eventHolder = eventHolder;
        m_eventHolder.ReportsUnansweredQueries = m_isDebugMode;
        m_dataBaseHolder = dataBaseHolder;
        m_applicationControllerFactory = applicationControllerFactory;
        m_historyProgress = historyProgress;
        m_uiController = uiController;
        m_fileManager = fileManager;
        m_featureConfigManager = featureConfigManager;
        m_popupQueueController = popupQueueController;
        m_popupShowController = popupShowController;
        m_gameEventsHub = gameEventsHub;
        m_gameTaskManager = gameTaskManager;
        m_inGameSequenceHub = inGameSequenceHub;
        m_energyUpdateCountHandler = energyUpdateCountHandler;
        m_coroutineRunner = coroutineRunner;
        m_runTimeDataHub = runTimeDataHub;
        m_ADSController = adsController;
        m_adsBurstService = adsBurstService;
        m_unlimBoosterHub = unlimBoostHub;
        m_timersHolder = timersHolder;
        m_loosePriorityHub = loosePriorityHub;
        m_noAdsService = noAdsService;
        m_campaignConfigManager = campaignConfigManager;
        m_tutorialController = tutorialController;

        Step("game events hub", m_gameEventsHub.Initialize);
        Step("no-ads bootstrap", noAdsBootstrap.Initialize);
        Step("application timers", m_timersHolder.Initialize);

        m_motivationADSHolder = motivationADSHolder;
        m_purchaseBundleHandler = purchaseBundleHandler;
        m_urlService = urlService;
        m_resourceService = resourceService;
        m_autoUpdaterVersion = autoUpdatesVersion;
        m_royalClubController = royalClubController;
        m_FirstPurchaseOfferController = firstPurchaseOfferController;
        m_mysteryBalloonHandler = mysteryBalloonHandler;
        m_waterfallController = waterfallController;
        m_dailyRewardOfferController = dailyRewardOfferController;
        m_cloudOfferService = cloudOfferService;
        m_contentOperationsService = contentOperationsService;
        m_mapPanelPriorityService = mapsEventPriorityService;
        m_starterPackOfferService = starterPackOfferService;
        m_doubleSbRewardRequestService = doubleSbRewardRequestService;
        m_snakeOfferService = snakeOfferService;
        m_loadingTipsService = loadingTipsService;
        m_adChargesCheckService = adsChargesCheckService;
        m_snakeDebugOfferService = snakeOfferDebugService;

        Step("purchase controller", InitializePurchaseController);
        Step("session data", CopySessionData);
        Step("level progress", m_dataBaseHolder.InitializeLevelProgres);
        Step("avatars", m_dataBaseHolder.InitializeAvatarsContainer);
        Step("bots", m_dataBaseHolder.InitializeBotManager);
        Step("local leaderboard", m_dataBaseHolder.InitializeLocalLeaderboardContainer);
        Step("loading tips", m_loadingTipsService.Initialize);
        Step("content operations", contentOperationsBootstrap.Initialize);

        // The manager reads the configuration inside Initialize and reports it at once, so InitAfterConfigLoaded
        // runs here, before the popup queue and before the engine starts this component.
        m_featureConfigManager.m_onConfigLoaded += InitAfterConfigLoaded;
        Step("feature configuration", m_featureConfigManager.Initialize);
        Step("popup queue", m_popupQueueController.Initialize);
        Step("resource service", m_resourceService.Initialize);
        Step("tutorial controller", InitializeTutorialController);
    }

    /// <summary>Runs once, when the feature configuration has first loaded; later reloads do not run it again.</summary>
    public void InitAfterConfigLoaded()
    {
        Log.Info("[ApplicationContainer] Feature configuration loaded: starting the offers");
        m_royalClubController.Initialize();
        m_motivationADSHolder.Initialize();
        m_popupShowController.Initialize();
        m_mysteryBalloonHandler.Initialize();
        m_waterfallController.Initialize();
        m_snakeOfferService.Initialize();
        m_dailyRewardOfferController.Initialize();
        m_cloudOfferService.Initialize();
        m_starterPackOfferService.Initialize();
        m_loadingTipsService.UpdateListAccordingToConfig();
        m_featureConfigManager.m_onConfigLoaded -= InitAfterConfigLoaded;
    }

    /// <summary>
    /// World bounds of the playing field from the screen's aspect ratio, then the objects the container makes
    /// itself: the application controller, special events, sign-in managers, offers, energy, rewards,
    /// achievements and the sequence hub.
    /// </summary>
    public void InitializeObjects()
    {
        SetWorldBounds(World.Current.Screen.Width, World.Current.Screen.Height);

        if (m_applicationController is null)
        {
            m_applicationController = m_applicationControllerFactory.Create();
            m_applicationController.Initialize();
        }

        if (m_specialEventsHolder is null)
        {
            m_specialEventsHolder = GetComponent<SpecialEventsHolder>();
            m_specialEventsHolder?.Initialize();
        }

        m_partTimeEventController ??= GetComponent<PartTimeEventController>();

        if (m_fbManager is null)
        {
            m_fbManager = new GameObject("FBManager").AddComponent<FBLoginManager>();
            m_fbManager.Initialize();
        }

        if (m_appleManager is null)
        {
            m_appleManager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
            m_appleManager.Initialize();
        }

        m_personalOfferController = new PersonalOfferController();
        m_energyController = new EnergyController();
        m_energyService = new EnergyService();
        m_rewardClaimHandler = new RewardClaimHandler();

        if (m_achievementsManager is null)
        {
            m_achievementsManager = CreateFromTemplate<AchievementsManager>(m_achievementsManagerPrefab);
            m_achievementsManager?.Initialize();
        }

        m_inGameSequenceHub.Initialize();
        Console.LOG("[Current Region]" + CurrentRegion());
    }

    /// <summary>
    /// The rectangle, in world units, in which the levels, the map and the puzzles place things: 7 high,
    /// and as wide as the screen's aspect ratio allows at 6.4 units per unit of ratio, less a 1.8 margin a side.
    /// </summary>
    public void SetWorldBounds(int screenWidth, int screenHeight)
    {
        var a = (float)screenWidth / screenHeight;
        m_aspectRatio = a;
        m_minPoint = new Vector2(1.8f - (6.4f * a), -4f);
        m_maxPoint = new Vector2((6.4f * a) - 1.8f, 3f);
        m_width = MathF.Abs(1.8f - (6.4f * a)) + MathF.Abs((6.4f * a) - 1.8f);
        m_height = 7f;
    }

    /// <summary>Loads the level scene beside scene "main", after the remote configuration and the club status are refreshed.</summary>
    public void LoadGame() => LoadContentScene(ApplicationControllerScenes.CoreGame);

    public void LoadMap() => LoadContentScene(ApplicationControllerScenes.Map);

    public void LoadPazzle() => LoadContentScene(ApplicationControllerScenes.Pazzles);

    public void LoadStarBuilding() => LoadContentScene(ApplicationControllerScenes.StarBuilding);

    /// <summary>Unloads the level scene, then, once it is gone, releases the assets nothing uses any more.</summary>
    public void UnlodGame()
    {
        var scenes = World.Current.Scenes;
        scenes.UnloadScene(ApplicationControllerScenes.CoreGame, UnloadSceneOptions.None).Completed += _ => scenes.ReleaseUnusedAssets();
    }

    public void UnlodMap() => World.Current.Scenes.UnloadScene(ApplicationControllerScenes.Map, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    public void UnloadPazzles() => World.Current.Scenes.UnloadScene(ApplicationControllerScenes.Pazzles, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    public void UnloadStarBuilding() => World.Current.Scenes.UnloadScene(ApplicationControllerScenes.StarBuilding, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    /// <summary>The system cursor when there is no data holder or the profile asks for it, else the game's cursor picture.</summary>
    public void SetDefaultCursor()
    {
        var cursor = CursorState.For(World.Current);
        var profile = m_dataBaseHolder?.m_profilesContainer.m_currentProfile;
        var texture = m_cursoreTexture;
        if (m_dataBaseHolder is null || profile is null || profile.IsSystemCursor || texture is null)
        {
            cursor.SetSystem();
            return;
        }

        cursor.SetTexture(texture, m_hotSpotTextureCursor);
    }

    public void SetCursorTexture(Texture texture, Vector2 hotSpot) => CursorState.For(World.Current).SetTexture(texture, hotSpot);

    public void SetHammerCursor()
    {
        if (m_hammerCursorTexture is not null)
        {
            SetCursorTexture(m_hammerCursorTexture, m_globalConst.MATCHTHREE_HAMMER_CURSOR_HOT_SPOT);
        }
    }

    /// <summary>In debug builds errors, assertions and exceptions open the debug console with their text and trace.</summary>
    public void DoLogError(string condition, string trace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception))
        {
            return;
        }

        Console.Show();
        Console.LOG(condition + "\n" + trace);
    }

    protected override void Start()
    {
        Log.Info("Start ApplicagtionContainer");
        m_permissionController = new PermissionController();
        m_permissionController.RequestIdfaPermission();
        if (m_isDebugMode && !m_isLogHooked)
        {
            Log.MessageReceived += DoLogError;
            m_isLogHooked = true;
        }

        m_analiticsEventHolder = new GameObject("AnaliticsEventHolder").AddComponent<AnaliticsEventHolder>();
        InitializeObjects();
        World.Current.Screen.SleepTimeout = ScreenInfo.NeverSleep;
        Time.TargetFrameRate = 30;
    }

    protected override void OnApplicationQuit()
    {
        if (m_gameEventsHub is not null)
        {
            m_gameEventsHub.Dispose();
        }

        if (m_dataBaseHolder is not null)
        {
            m_dataBaseHolder.Dispose();
        }
    }

    protected override void OnDestroy()
    {
        // The log hook is process-wide; a destroyed container must not keep answering it.
        if (m_isLogHooked)
        {
            Log.MessageReceived -= DoLogError;
            m_isLogHooked = false;
        }

        base.OnDestroy();
    }

    private void LoadContentScene(string name)
    {
        m_featureConfigManager.FetchDataIfNeeded();
        m_royalClubController.UpdateSubscriptionStatus();
        World.Current.Scenes.LoadScene(name, LoadSceneMode.Additive);
    }

    private static string CurrentRegion()
    {
        try
        {
            return RegionInfo.CurrentRegion.Name;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }

    private static void Step(string name, Action step)
    {
        step();
        Log.Info($"[ApplicationContainer] Initialised: {name}");
    }

    private void InitializePurchaseController()
    {
        m_purchaseController ??= GetComponent<PurchaseController>();
        if (m_purchaseController is null)
        {
            Log.Warning("[ApplicationContainer] The scene has no purchase controller.");
            return;
        }

        m_purchaseController.Initialize();
    }

    private void CopySessionData()
    {
        m_dataBaseHolder.m_sessionData.ScenarioVersion = m_fileManager.m_version;
        if (m_purchaseController is not null)
        {
            m_dataBaseHolder.m_sessionData.IsAutorisateInGoogle = m_purchaseController.IsAutorisateInGoogle;
        }
    }

    private void InitializeTutorialController()
    {
        if (m_tutorialController is null)
        {
            Log.Warning("[ApplicationContainer] No tutorial controller is bound; tutorials are off.");
            return;
        }

        m_tutorialController.IsTutorialEnabled = m_isTutorialEnabled;
        m_tutorialController.Initialize();
    }

    /// <summary>An object from an editor template (not injected: these objects reach their services through the container).</summary>
    private T? CreateFromTemplate<T>(string? path)
        where T : Component
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning($"[ApplicationContainer] No template is set for the {typeof(T).Name}.");
            return null;
        }

        var go = World.Current.Templates.Instantiate(path);
        var component = go?.GetComponentInChildren<T>(includeInactive: true);
        if (go is not null && component is null)
        {
            Log.Warning($"[ApplicationContainer] The template '{path}' carries no {typeof(T).Name}.");
        }

        return component;
    }
}
