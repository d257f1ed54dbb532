namespace Lanternmoor.Game;

/// <summary>The container's start-up: the injected services in their fixed order, the objects it makes itself, and its end.</summary>
public sealed partial class ApplicationContainer
{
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
        PersonalOfferController personalOfferController,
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
        TutorialController tutorialController,
        EnergyController energyController,
        EnergyService energyService,
        RewardClaimHandler rewardClaimHandler,
        StagedStart start)
    {
        if (m_isConstructed)
        {
            return;
        }

        m_isConstructed = true;
        m_start = start;
        Log.Info("Constarct ApplicationContainer");

        m_eventHolder = eventHolder;
        m_rewardClaimHandler = rewardClaimHandler;
        m_eventHolder.ReportsUnansweredQueries = m_isDebugMode;
        timersHolder.IsDebugMode = () => m_isDebugMode;

        // The profiles keep the cursor setting (they subscribed first); the container shows it.
        m_cursorSetting = m_eventHolder.SubscribeOnSetSystemCursorEvent(_ => SetDefaultCursor());
        m_dataBaseHolder = dataBaseHolder;
        if (m_audioController is { } audio)
        {
            // The music and the sounds play at the current profile's volumes from now on.
            var profiles = dataBaseHolder.m_profilesContainer;
            audio.MusicVolumeSource = () => profiles.CurrentProfile.MusicVolume;
            audio.SoundVolumeSource = () => profiles.CurrentProfile.SoundVolume;
        }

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
        m_energyController = energyController;
        m_energyService = energyService;

        m_gameEventsHub.NetworkTime = m_ntpData;

        // The console's "allowevents on" holds across runs of a debug build, so an event it let start is not shut down
        // at the next start before the console is back; a release run never reads it.
        m_gameEventsHub.AllowsTimedEventsForDebug = m_isDebugMode && dataBaseHolder.m_gameState.HasKey(GameEventsHub.DEBUG_ALLOW_TIMED_EVENTS_KEY);
        // After each login the hub asks the backend for the current cup.
        var cloud = dataBaseHolder.m_playFabService;
        m_gameEventsHub.CupInfoRequest = done => cloud.Cup_GetCupInfo(done);

        m_timersHolder.FinishCupsRound = m_gameEventsHub.FinishCupsRound;
        Step("game events hub", m_gameEventsHub.Initialize);
        Step("no-ads bootstrap", noAdsBootstrap.Initialize);
        Step("application timers", m_timersHolder.Initialize);
        // The offer services are kept after the timers have started, as they always were.
        Step("offer services", () =>
        {
            m_motivationADSHolder = motivationADSHolder;
            m_purchaseBundleHandler = purchaseBundleHandler;
            m_urlService = urlService;
            m_resourceService = resourceService;
            m_autoUpdaterVersion = autoUpdatesVersion;
            m_royalClubController = royalClubController;
            m_FirstPurchaseOfferController = firstPurchaseOfferController;
            m_personalOfferController = personalOfferController;
            m_timersHolder.InitPreCooldown = personalOfferController.InitPreCooldown;
            m_timersHolder.FirstPurchaseOfferMinutes = () => firstPurchaseOfferController.GetOfferTime(FirstPurchaseOfferType.Crystals);
            m_timersHolder.FirstPurchaseCooldownMinutes = () => firstPurchaseOfferController.CooldownTime;
            m_mysteryBalloonHandler = mysteryBalloonHandler;
            m_waterfallController = waterfallController;
            m_timersHolder.WaterfallTimeLeft = waterfallController.CalculateTimeLeftForRespawn;
            m_dailyRewardOfferController = dailyRewardOfferController;
            m_cloudOfferService = cloudOfferService;
            m_contentOperationsService = contentOperationsService;
            m_mapPanelPriorityService = mapsEventPriorityService;
            m_timersHolder.CloseFinishedMapElement = kind => mapsEventPriorityService.CloseFinishedElement((MapEventType)kind);
            m_starterPackOfferService = starterPackOfferService;
            m_doubleSbRewardRequestService = doubleSbRewardRequestService;
            m_snakeOfferService = snakeOfferService;
            m_timersHolder.SnakeTimeLeft = snakeOfferService.CalculateTimeLeftForRespawn;
            m_loadingTipsService = loadingTipsService;
            m_adChargesCheckService = adsChargesCheckService;
            m_ADSController.AttachChargesCheck(adsChargesCheckService);
            m_snakeDebugOfferService = snakeOfferDebugService;
        });
        Step("purchase controller", InitializePurchaseController);
        Step("session data", CopySessionData);
        Step("level progress", m_dataBaseHolder.InitializeLevelProgres);
        Step("avatars", m_dataBaseHolder.InitializeAvatarsContainer);
        Step("bots", m_dataBaseHolder.InitializeBotManager);
        Step("local leaderboard", m_dataBaseHolder.InitializeLocalLeaderboardContainer);
        Step("loading tips", () => m_loadingTipsService.Initialize());
        Step("content operations", contentOperationsBootstrap.Initialize);

        // The manager reads the configuration inside Initialize and reports it at once, so InitAfterConfigLoaded
        // runs here, before the popup queue and before the engine starts this component.
        Step("feature configuration", () =>
        {
            m_featureConfigManager.m_onConfigLoaded += InitAfterConfigLoaded;
            m_featureConfigManager.ReinitializeGroupDependants = ReinitializeGroupDependants;
            m_featureConfigManager.Start = m_start;
            m_featureConfigManager.Initialize();
        });
        Step("popup queue", m_popupQueueController.Initialize);
        Step("resource service", () => m_resourceService.Initialize());
        Step("tutorial controller", InitializeTutorialController);
    }

    /// <summary>After a change of experiment group, the services whose files depend on the group read them again, in the order they depend on each other.</summary>
    private void ReinitializeGroupDependants()
    {
        Soon("campaign configuration", () => m_campaignConfigManager?.Initialize());
        Soon("first purchase offer", () => m_FirstPurchaseOfferController?.Initialize());
        Soon("waterfall offer", () => m_waterfallController?.Initialize());
        Soon("cloud offer", () => m_cloudOfferService?.Initialize());
        Soon("starter pack offer", () => m_starterPackOfferService?.Initialize());
        Soon("snake offer", () => m_snakeOfferService?.Initialize());
    }

    /// <summary>Runs once, when the feature configuration has first loaded; later reloads do not run it again.</summary>
    public void InitAfterConfigLoaded()
    {
        Log.Info("[ApplicationContainer] Feature configuration loaded: starting the offers");
        Soon("royal club", m_royalClubController.Initialize);
        Soon("motivation ads", m_motivationADSHolder.Initialize);
        Soon("popup show controller", m_popupShowController.Initialize);
        Soon("mystery balloon", m_mysteryBalloonHandler.Initialize);
        Soon("waterfall", m_waterfallController.Initialize);
        Soon("snake", m_snakeOfferService.Initialize);
        Soon("daily reward offer", m_dailyRewardOfferController.Initialize);
        Soon("cloud", m_cloudOfferService.Initialize);
        Soon("starter pack", m_starterPackOfferService.Initialize);
        Soon("loading tips by configuration", m_loadingTipsService.UpdateListAccordingToConfig);
        m_featureConfigManager.m_onConfigLoaded -= InitAfterConfigLoaded;
    }

    /// <summary>
    /// World bounds of the playing field from the screen's aspect ratio, then the objects the container makes
    /// itself: the application controller, special events, sign-in managers, offers, rewards,
    /// achievements and the sequence hub.
    /// </summary>
    public void InitializeObjects()
    {
        Then("application controller", () =>
        {
            SetWorldBounds(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
            if (m_applicationController is null)
            {
                m_applicationController = m_applicationControllerFactory.Create();
                m_applicationController.Initialize();
            }
        });

        Then("special events", () =>
        {
            if (m_specialEventsHolder is null)
            {
                m_specialEventsHolder = GetComponent<SpecialEventsHolder>();
                m_specialEventsHolder?.Initialize();
            }

            m_partTimeEventController ??= GetComponent<PartTimeEventController>();
        });

        Then("sign-in", () =>
        {
            m_fbManager ??= new GameObject("FBManager").AddComponent<FBLoginManager>();
            m_fbManager.Initialize();
            if (m_appleManager is null)
            {
                m_appleManager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
            }

            var apple = m_appleManager;
            apple.OnLoginSuccessEvent += () => m_currentLoginManager = apple;
            apple.Initialize();
        });

        Then("personal offers and updates", () =>
        {
            m_personalOfferController?.Initialize();
            m_autoUpdaterVersion?.Initialize(m_energyController, GameObject.World.App.OpenUrl, static () => null);
        });

        Then("achievements", () =>
        {
            if (m_achievementsManager is null)
            {
                m_achievementsManager = CreateFromTemplate<AchievementsManager>(m_achievementsManagerPrefab);
                m_achievementsManager?.Initialize(ApplicationAchievementsContext.From(this), AchievementsCatalogue.Load(m_dataBaseHolder.m_fileManager));
            }
        });

        Then("in-game sequences", () =>
        {
            m_inGameSequenceHub.Initialize();
            ConsoleLog.Of(GameObject.World).LOG("[Current Region]" + DeviceRegion.Current());
        });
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

    /// <summary>The start-up's steps: run as they come, or spread over frames where the host spreads the start.</summary>
    public StagedStart StartUp => m_start;

    protected override void Start()
    {
        Register();
        Log.Info("Start ApplicagtionContainer");
        Then("permissions", () =>
        {
            m_permissionController = new PermissionController();
            m_permissionController.RequestIdfaPermission();
            if (m_isDebugMode && !m_isLogHooked)
            {
                Log.MessageReceived += DoLogError;
                m_isLogHooked = true;
            }
        });

        Then("analytics", () => m_analiticsEventHolder = StartAnalytics());
        InitializeObjects();
        Then("screen", () =>
        {
            GameObject.World.Screen.SleepTimeout = ScreenInfo.NeverSleep;
            Time.TargetFrameRate = 30;
        });
        m_start.Finish();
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
        m_cursorSetting?.Dispose();

        // The log hook is process-wide; a destroyed container must not keep answering it.
        if (m_isLogHooked)
        {
            Log.MessageReceived -= DoLogError;
            m_isLogHooked = false;
        }

        base.OnDestroy();
    }

    // A service's initialisation, logged once done.
    private void Step(string name, Action step) => m_start.Add(name, () =>
    {
        step();
        Log.Info($"[ApplicationContainer] Initialised: {name}");
    });

    private void Then(string name, Action step) => m_start.Add(name, step);

    // A step of its own while the start runs (right after the one running, as a plain call would be); at once after it.
    private void Soon(string name, Action step) => m_start.AddOrRun(name, step);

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

        var go = GameObject.World.Templates.Instantiate(path);
        var component = go?.GetComponentInChildren<T>(includeInactive: true);
        if (go is not null && component is null)
        {
            Log.Warning($"[ApplicationContainer] The template '{path}' carries no {typeof(T).Name}.");
        }

        return component;
    }
}
