using Lanternmoor.Engine.Content;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// The root installer of scene "main": every application-wide service, the runtime data and mediator of every
/// window (from <see cref="WindowTable"/>), the factory of the application controller, the sequences, the popup items and the feature packages,
/// in this order. Lifetimes: AsSingle is one instance per container, made on first request; AsTransient is new per
/// request. "With interfaces" bindings (BindInterfacesAndSelfTo, BindInterfacesTo) get the container's tick,
/// initialise, dispose and late-dispose steps; plain ones get none. A mediator bound WhenInjectedInto a view is
/// seen only while that view is injected, so every opened window gets a fresh one.
/// </summary>
public sealed class ApplicationContainerInstaller : Installer
{
    public const string CoroutineRunnerPath = "Prefabs/Application/CoroutineRunner";
    public const string UIControllerPath = "Prefabs/UI/UIController";
    public const string AvatarContainerPath = "Prefabs/Application/AvatarContainer";

    private readonly ApplicationContainer m_application;
    private readonly ShippedDataPaths m_shippedData;
    private readonly MadeAhead<WindowTable> m_windowTable;

    /// <summary>The installer of scene "main", which also binds what the scene builder put on the application container's object.</summary>
    /// <param name="shippedData">The shipped configuration copies under the world's data folder.</param>
    /// <param name="windowTable">The window table, perhaps being made on a side thread already; made here when not given.</param>
    public ApplicationContainerInstaller(ApplicationContainer application, ShippedDataPaths shippedData, MadeAhead<WindowTable>? windowTable = null)
    {
        m_application = application ?? throw new ArgumentNullException(nameof(application));
        m_shippedData = shippedData ?? throw new ArgumentNullException(nameof(shippedData));
        m_windowTable = windowTable ?? new MadeAhead<WindowTable>("window table", () => new WindowTable());
    }

    public override void InstallBindings()
    {
        foreach (var (_, install) in InstallSteps())
        {
            install();
        }
    }

    /// <summary>The bindings in their groups, in order: a start spread over frames installs one group a step.</summary>
    public override IEnumerable<(string Name, Action Install)> InstallSteps() =>
    [
        ("scene objects", () =>
        {
            // At quit the services go in the order they are bound here, not in the order they happened to be made.
            Container.DisposesInBindingOrder = true;
            Container.Bind<CoroutineRunner>().FromTemplate(CoroutineRunnerPath).AsSingle();
            BindSceneObjects();
        }),
        ("core services", BindCoreServices),
        // The table's rows are many: made in a step of their own (or taken from the side thread that made them), bound in the next.
        ("window table", () => Container.Bind<WindowTable>().FromInstance(m_windowTable.Take())),
        ("windows", BindWindows),
        ("application controller factory", BindFactory),
        ("offers and services", BindOffersAndServices),
        ("bundle purchase", BindBundlePurchase),
        ("assets", BindAssets),
        ("window manager", BindUIController),
        ("window manager made", () => Container.Resolve<UIController>()),
        ("window manager's windows", () => Container.Resolve<UIController>().Initialize(Container, Container.Resolve<StagedStart>())),
        ("models", BindModels),
        ("handlers", BindHandlers),
        ("services", BindServices),
        ("game sequences", BindGameSequences),
        ("loose priority", BindLoosePriorityService),
        ("mystery balloon", BindMysteryBalloonOffer),
        ("cloud offer", BindCloudInteractiveOffer),
        ("popup items", BindPopupItems),
        ("feature installers", () =>
        {
            Container.Bind<AvatarContainer>().FromTemplate(AvatarContainerPath).AsSingle();
            Container.Install(new ContentOperationsServiceInstaller());
            Container.Install(new MapEventsPriorityInstaller());
            Container.Install(new StarterPackFeatureInstaller());
            Container.Install(new DoubleSbRewardInstaller());
            Container.Install(new SnakeOfferFeatureInstaller());
            Container.Install(new LoadingTipsServiceInstaller());
            Container.Install(new AdsChargesCheckServiceInstaller());
            Container.Install(new NoAdsServiceInstaller());

            // The play-time counter of the application scene reads and writes two global preferences.
            Container.Bind<IGlobalPreferences>().FromMethod(_ => new GlobalPreferences(PlayerPrefs.Store)).AsSingle();

            // The level windows' decorations by kind of level, read from their resource at start; no window asks yet.
            Container.BindInterfacesAndSelfTo<LevelDifficultyDecorService>().AsSingle();
        }),
        ("splash", ShowSplashWhileBuilding),
    ];

    // A start spread over frames shows the splash as soon as the window manager can, so it plays while the rest is
    // built; built at once, the application controller shows it when it starts, as ever.
    private void ShowSplashWhileBuilding()
    {
        if (Container.Resolve<StagedStart>() is { IsImmediate: false } start)
        {
            // What the splash is injected with, the saves above all, is made first, a service a step (in the order
            // its injection would make them).
            Container.AddMakeAheadSteps(typeof(DataBaseHolder), start);
            Container.AddMakeAheadSteps(typeof(SplashScreen), start);
            // The splash's first frame draws its big pictures for the first time: nothing else is built in it.
            start.Add("a frame for the splash", start.EndFrame);
            start.Add("show the splash", () =>
            {
                Container.Resolve<UIController>().ShowSplashScreen();
                // The splash's first drawing (its big pictures' first use) is the frame's work: the build goes on next frame.
                start.EndFrame();
            });
        }
    }

    /// <summary>
    /// The components of scene "main" that services use (audio, network clock, special events), and the objects
    /// the application container makes when it starts: the application controller, the analytics holder and the
    /// achievements, which only windows and services made after the start ask for (or ask for as <c>Lazy</c>).
    /// </summary>
    private void BindSceneObjects()
    {
        var app = m_application;
        Container.Bind<AudioController>().FromInstance(app.m_audioController ?? throw Missing(nameof(AudioController)));
        Container.Bind<NTPDate>().FromInstance(app.m_ntpData ?? throw Missing(nameof(NTPDate)));
        Container.Bind<SpecialEventsHolder>().FromInstance(app.GetComponent<SpecialEventsHolder>() ?? throw Missing(nameof(SpecialEventsHolder)));
        Container.Bind<PurchaseController>().FromInstance(app.m_purchaseController ?? throw Missing(nameof(PurchaseController)));
        Container.Bind<PartTimeEventController>().FromInstance(app.GetComponent<PartTimeEventController>() ?? throw Missing(nameof(PartTimeEventController)));
        Container.Bind<ApplicationController>().FromMethod(_ => app.ApplicationController ?? throw NotStarted(nameof(ApplicationController))).AsSingle();
        Container.Bind<IApplicationState>().FromMethod(c => c.Resolve<ApplicationController>()).AsSingle();
        Container.Bind<AnaliticsEventHolder>().FromMethod(_ => app.AnaliticsEventHolder ?? throw NotStarted(nameof(AnaliticsEventHolder))).AsSingle();
        Container.Bind<AchievementsManager>().FromMethod(_ => app.AchievementsManager ?? throw NotStarted(nameof(AchievementsManager))).AsSingle();
        Container.Bind<ApplicationContainer>().FromInstance(app);
        Container.Bind<IPlayingArea>().FromInstance(app);
        Container.Bind<IContentScenes>().FromInstance(app);
        Container.Bind<Legacy.ILevelCursor>().FromInstance(app);
        Container.Bind<HudContext>().FromMethod(_ => ApplicationHudContext.From(app)).AsSingle();

        static InvalidOperationException Missing(string name) => new($"[ApplicationContainerInstaller] Scene \"main\" has no {name} on the application container's object.");

        static InvalidOperationException NotStarted(string name) => new($"[ApplicationContainerInstaller] The {name} is asked for before the application container has started.");
    }

    private void BindCoreServices()
    {
        Container.Bind<EventHolder>().AsSingle();
        // The lists of code compiled ahead this game has run: the splash's and each level family's.
        Container.Bind<CompileAhead>().AsSingle();
        // The profiles, the inventory and its storage keep their keys in this world's storage.
        var world = m_application.GameObject.World;
        BindWorldParts(world);
        // One game state over that storage for the whole application: its data states come from the storage's own factory.
        Container.Bind<GameState>().FromMethod(c => new GameState(c.Resolve<ProfileStorage>())).AsSingle();
        Container.Bind<IGameState>().FromMethod(c => c.Resolve<GameState>()).AsSingle();
        // The configuration facts of this run: the world's folders, the application container's flags.
        var app = m_application;
        Container.Bind<IConfigSession>().FromMethod(_ => new ApplicationConfigSession(
            world, () => app.m_purchaseController?.m_isPayingUserOnSessionStart ?? false, () => app.m_isUseLocalScenario, () => app.m_isDebugMode,
            () => LaunchSettings.Given<ConfigServerSettings>(world)?.ServerUrl)).AsSingle();
        Container.Bind<NetworkFTP>().FromMethod(c =>
        {
            var web = c.Resolve<WebService>();
            return new NetworkFTP(c.Resolve<IConfigSession>(), () => web);
        }).AsSingle();
        Container.Bind<DataBaseHolder>().AsSingle();
        BindHolderMade(Container);
        BindCloudBackend();
        Container.Bind<HistoryProgress>().AsSingle();
        Container.Bind<ProfilesContainer>().AsSingle();
        Container.Bind<LevelDataController>().AsSingle();
        Container.Bind<FileManager>().AsSingle();
        Container.Bind<FeatureConfigManager>().AsSingle();
        Container.Bind<IFeatureConfig>().FromMethod(c => c.Resolve<FeatureConfigManager>()).AsSingle();
        Container.BindInterfacesAndSelfTo<PopupQueueController>().FromMethod(c => new PopupQueueController(
            c.Resolve<EventHolder>(), c.Resolve<FeatureConfigManager>(), () => c.Resolve<IPopupShowController>(), () => c.Resolve<IGameState>(), () => c.Resolve<LevelDataController>(), IsPayingUser)).AsSingle();
        Container.Bind<ShippedDataPaths>().FromInstance(m_shippedData);
        Container.Bind<SpriteAtlasLoaderService>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameTaskManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<Inventory>().AsSingle();
        Container.BindInterfacesAndSelfTo<InventoryStorage>().AsSingle();
        Container.BindInterfacesAndSelfTo<ProfilInventory>().AsSingle();
        Container.Bind<EnergyController>().FromMethod(NewEnergyController).AsSingle();
        Container.Bind<IAdEnergy>().FromMethod(c => c.Resolve<EnergyController>()).AsSingle();
        Container.Bind<IEnergyStart>().FromMethod(c => c.Resolve<EnergyController>()).AsSingle();
        Container.Bind<RewardClaimHandler>().FromMethod(c => new RewardClaimHandler(
            c.Resolve<EventHolder>(),
            count => c.Resolve<FirstPurchaseOfferController>().MultiplyCountIfNeeded(count, FirstPurchaseOfferType.Crystals),
            () => c.Resolve<FeatureConfigManager>().Config.IsBeginnerOfferAlternativeEnabled,
            () => c.Resolve<EnergyController>().LevelPrice,
            c.Resolve<LocalizationService>())).AsSingle();
        Container.Bind<RewardPopupServices>().FromMethod(NewRewardPopupServices).AsSingle();
        Container.Bind<TutorialStepAdvance>().FromMethod(c => name => c.Resolve<EventHolder>().TutorialTriggered(TutorialTriggerType.NextStep, name, 0)).AsSingle();
        Container.Bind<RewardGrants>().FromMethod(c => new RewardGrants(c.Resolve<DataBaseHolder>().m_profilesContainer, c.Resolve<EnergyService>(), c.Resolve<EnergyController>())).AsSingle();
        Container.Bind<EnergyService>().FromMethod(c => new EnergyService(c.Resolve<DataBaseHolder>().m_profilesContainer, c.Resolve<EnergyController>())).AsSingle();
        Container.Bind<EnergyUpdateCountHandler>().FromMethod(c => new EnergyUpdateCountHandler(c.Resolve<CoroutineRunner>(), Func(c.Resolve<EnergyController>()), NetworkNow(c))).AsSingle();
        BindAdvertisements();
        Container.BindInterfacesAndSelfTo<ADSController>().AsSingle();
        Container.Bind<CampaignConfigManager>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameEventsHub>().AsSingle();
        Container.BindInterfacesAndSelfTo<ApplicationTimersHolder>().AsSingle();
        Container.Bind<StoryBackgroundHolder>().AsSingle();
        Container.Bind<AutoUpdatesVersion>().AsSingle();
        Container.Bind<TutorialController>().FromTemplate(ApplicationScenes.TutorialControllerPath).AsSingle();
        Container.Bind<ITutorialState>().FromMethod(c => c.Resolve<TutorialController>()).AsSingle();
        // The level reads the window afresh for each level through this one provider; its layouts follow the application's ratio.
        Container.Bind<LevelScreenProvider>().FromMethod(_ =>
        {
            var world = m_application.GameObject.World;
            return new LevelScreenProvider(world.Screen, () => Camera.MainOf(world), () => m_application.AspectRatio);
        }).AsSingle();
        Container.Bind<BuildInfoData>().FromMethod(c => new BuildInfoData(new ApplicationBuildInfoSources(c), m_application.GameObject.World.App)).AsSingle();
        Container.Bind<CupsProfileUpdate>().FromMethod(c => name =>
        {
            if (c.Resolve<GameEventsHub>().FindAvailablePermanentEvent(GameEventType.Cups) is { } cups && cups.IsActive())
            {
                c.Resolve<PlayFabService>().Cup_UpdateProfile(name, DeviceRegion.Current(), null);
            }
        }).AsSingle();
    }

    /// <summary>
    /// What the persistence holder makes, for the services that use it: the session record (the level resources read
    /// the season from it), and the bots and the local leaderboard, which exist only once the start-up's steps made
    /// them (whoever may ask before takes them as a function, which answers none until then). The holder's other
    /// services are bound where they are made, and the holder is given the same instances.
    /// </summary>
    public static void BindHolderMade(DiContainer container)
    {
        container.Bind<SessionDataContainer>().FromMethod(c => c.Resolve<DataBaseHolder>().m_sessionData).AsSingle();
        container.Bind<Func<BotManager?>>().FromMethod(c =>
        {
            var holder = c.Resolve<DataBaseHolder>();
            return () => holder.m_botManager;
        }).AsSingle();
        container.Bind<Func<LocalLeaderboardContainer?>>().FromMethod(c =>
        {
            var holder = c.Resolve<DataBaseHolder>();
            return () => holder.m_localLeaderboardContainer;
        }).AsSingle();
        container.Bind<BotManager>().FromMethod(c => c.Resolve<DataBaseHolder>().m_botManager
            ?? throw new InvalidOperationException("[ApplicationContainerInstaller] The bots are asked for before the start-up made them.")).AsSingle();
        container.Bind<LocalLeaderboardContainer>().FromMethod(c => c.Resolve<DataBaseHolder>().m_localLeaderboardContainer
            ?? throw new InvalidOperationException("[ApplicationContainerInstaller] The local leaderboard is asked for before the start-up made it.")).AsSingle();
    }

    /// <summary>
    /// Binds the holder and each of its services from <paramref name="holder"/>, for a container given a holder made
    /// outside the application (tests, tools); the constants are the container's own. <paramref name="levels"/> stands
    /// in for the holder's level list and progress where the caller reads levels of its own.
    /// </summary>
    public static void BindPersistenceOf(DiContainer container, DataBaseHolder holder, LevelDataController? levels = null)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(holder);
        container.Bind<DataBaseHolder>().FromInstance(holder);
        container.Bind<IGameState>().FromInstance(holder.m_gameState);
        container.Bind<ProfilesContainer>().FromInstance(holder.m_profilesContainer);
        container.Bind<LevelDataController>().FromInstance(levels ?? holder.m_levelDataController);
        container.Bind<NetworkFTP>().FromInstance(holder.m_networkFTP);
        container.Bind<AvatarContainer>().FromInstance(holder.m_avatarsContainer);
        container.Bind<InventoryStorage>().FromInstance(holder.m_inventoryStorage);
        container.Bind<ProfilInventory>().FromInstance(holder.m_profilInventory);
        container.Bind<FileManager>().FromInstance(holder.m_fileManager);
        container.Bind<PlayFabService>().FromInstance(holder.m_playFabService);
        BindHolderMade(container);
    }

    /// <summary>
    /// The parts of the world the services use, which the engine makes on first use: the texts of its language (for
    /// the services and mediators that show them), its storage, its log and debug console state, its web access and
    /// its content sets.
    /// </summary>
    private void BindWorldParts(World world)
    {
        Part(LocalizationService.For);
        Part(ConsoleLog.Of);
        Part(WebService.For);
        Part(ContentService.For);
        Part(ProfileStorage.For);
        // The store is the host's, which may reopen it: whoever keeps it asks for it afresh.
        Part<Func<Preferences>>(w => () => PlayerPrefs.Of(w));

        void Part<T>(Func<World, T> of)
            where T : class => Container.Bind<T>().FromMethod(_ => of(world)).AsSingle();
    }

    /// <summary>The debug sign-in provider's private key from the shipped data; null, logged, when it is missing or broken.</summary>
    private byte[]? ReadSignInKey()
    {
        var key = TestSignInToken.ReadKey(m_shippedData.DataFolder, TestSignInToken.PrivateKeyName, out var problem);
        if (problem is not null)
        {
            Log.Error($"[ApplicationContainerInstaller] The debug sign-in key: {problem}; the debug sign-in fails.");
        }

        return key;
    }

    /// <summary>
    /// The cloud backend service on its own object of scene "main": the client over the endpoint the launcher put on
    /// the world (offline without one), the global preferences, the protected store and the device file of the data
    /// folder, the platform's reachability as the network test, the bulk upload's display, and the purchase
    /// controller's grant of a replayed validation.
    /// </summary>
    private void BindCloudBackend()
    {
        var world = m_application.GameObject.World;
        var parent = m_application.GameObject.Transform;
        var isDebug = m_application.m_isDebugMode;
        // One protected store for the data folder: the cached validations and the sign-in credentials share its file.
        Container.Bind<ProtectedStore>().FromMethod(_ => ProtectedStore.InFolder(world.App.PersistentDataPath)).AsSingle();
        if (isDebug)
        {
            // Debug runs sign in a test user where the platform has no Apple sign-in.
            Container.Bind<IAppleSignInService>().FromMethod(_ => new FakeAppleSignIn(ReadSignInKey())).AsSingle();
        }

        Container.Bind<AppleLoginManager>().FromMethod(_ => m_application.m_appleManager ?? throw new InvalidOperationException("[ApplicationContainerInstaller] The Apple sign-in is asked for before scene \"main\" has it.")).AsSingle();
        Container.Bind<Func<AppleLoginManager?>>().FromMethod(_ => () => m_application.m_appleManager).AsSingle();
        Container.Bind<FBLoginManager>().FromMethod(_ => m_application.m_fbManager ?? throw new InvalidOperationException("[ApplicationContainerInstaller] The Facebook sign-in is asked for before scene \"main\" has it.")).AsSingle();
        Container.Bind<PlayFabService>().FromMethod(c =>
        {
            var data = world.App.PersistentDataPath;
            string? deviceId = null;
            var setup = new PlayFabServiceSetup
            {
                Client = new HttpBackendClient(c.Resolve<WebService>(), LaunchSettings.Given<BackendEndpoint>(world)),
                Preferences = c.Resolve<Func<Preferences>>(),
                GameState = c.Resolve<GameState>(),
                Storage = c.Resolve<ProfileStorage>(),
                Secrets = c.Resolve<ProtectedStore>(),
                DeviceId = () => deviceId ??= BackendDeviceId.Get(data),
                SignIn = () => m_application.m_appleManager?.SignedInAccount,
                IsDebugMode = isDebug,
                // Our backend answers on this machine (or the one --backend names), so a send asks the platform's
                // reachability on the next frame rather than pinging a public host.
                TestNetwork = done => LocalStore.NextFrameOn(world)(() => done(world.App.Reachability != Lanternmoor.Engine.InternetReachability.NotReachable)),
                UtcNow = () => world.WallClock.UtcNow,
                ProfileName = () => c.Resolve<ProfilesContainer>().CurrentProfileName,
                UploadProgress = new CloudUploadProgress(() => c.Resolve<UIController>(), c.Resolve<EventHolder>(), c.Resolve<LocalizationService>()),
                GrantReplayedPurchase = (storeId, transaction) => c.Resolve<PurchaseController>().GrantReplayedValidation(storeId, transaction),
            };
            return PlayFabService.Create(setup, parent);
        }).AsSingle();
    }

    private static EnergyController NewEnergyController(DiContainer c)
    {
        var data = c.Resolve<DataBaseHolder>();
        return new EnergyController(data.m_gameState, NetworkNow(c), c.Resolve<EventHolder>(), c.Resolve<IRoyalClubController>(), data.m_profilesContainer);
    }

    /// <summary>
    /// Network time for the economy, which may not know the network clock's class: the steady game clock, so a
    /// refill or unlimited time stamped before network time arrived is read back on the same clock after it.
    /// </summary>
    private static Func<DateTime> NetworkNow(DiContainer c)
    {
        var ntp = c.Resolve<NTPDate>();
        return () => ntp.SteadyDate;
    }

    private static Func<T> Func<T>(T value) => () => value;

    /// <summary>
    /// The advertisement and analytics services: the settings the launcher put on the world, the local
    /// advertisement service (its notices on the fake clock in a headless run, on a worker thread in the window;
    /// its cards under the coroutine runner of scene "main"), its connection test, and the analytics services
    /// writing to the JSON-lines file under the data folder (mirrored in debug runs when asked).
    /// </summary>
    private void BindAdvertisements()
    {
        var world = m_application.GameObject.World;
        var settings = LaunchSettings.Given<AdsSettings>(world) ?? new AdsSettings();
        Container.Bind<AdsSettings>().FromInstance(new AdsSettings
        {
            Mode = settings.Mode,
            HasUserConsent = settings.HasUserConsent,
            IsDebug = m_application.m_isDebugMode,
        });
        Container.Bind<IAdMediationService>().FromMethod(c =>
        {
            var runner = c.Resolve<CoroutineRunner>();
            IAdNoticeClock clock = world.App.IsHeadless ? new ScriptedAdNoticeClock() : new WorkerAdNoticeClock();
            return new LocalAdMediation(clock, new AdCardLayer(() => runner.Transform, static show => show()), settings.Mode);
        }).AsSingle();
        Container.Bind<IAdsNetworkTest>().FromMethod(_ => new LocalAdsNetworkTest(() => world.App.ReachabilityOverride is not InternetReachability.NotReachable)).AsSingle();
        var mirror = m_application.m_isDebugMode ? LaunchSettings.Given<AnalyticsMirrorSettings>(world) : null;
        Container.BindInterfacesAndSelfTo<AnalyticsServices>().FromMethod(_ => new AnalyticsServices(
            new JsonLinesAnalyticsSink(world.App.PersistentDataPath),
            mirror is null ? null : new AnalyticsMirror(mirror.Url, Environment.MachineName))).AsSingle();
    }

    /// <summary>
    /// The windows' runtime data (one each), mediators (new for each view made) and the hub of the runtime data,
    /// all from the window table; then the models the options and the level advertisements share.
    /// </summary>
    private void BindWindows()
    {
        Container.Resolve<WindowTable>().Bind(Container);
        Container.BindInterfacesAndSelfTo<OptionsDataModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelAdsMediator>().AsTransient();
        Container.Bind<LevelPreviewServices>().AsTransient();
        Container.Bind<PurchaseBoostServices>().AsTransient();
        Container.Bind<ShopCardServices>().AsTransient();
        Container.Bind<OfferWindowServices>().AsTransient();
        Container.Bind<EventOfferSpriteGetter>().AsSingle();
        Container.Bind<ShopElementServices>().AsTransient();
        Container.Bind<ShopServices>().AsTransient();
        Container.Bind<WheelOfFortuneWindowServices>().AsTransient();
        Container.Bind<CurrentShopSeason>().FromMethod(c => () => c.Resolve<SpecialEventsHolder>().GetCurrentEventsList().FirstOrDefault()?.eventType switch
        {
            SpecialEventType.Halloween => ShopSeason.Halloween,
            SpecialEventType.NewYear => ShopSeason.NewYear,
            _ => ShopSeason.None,
        }).AsSingle();
        Container.Bind<IsMapScene>().FromMethod(_ => scene => scene.Name == ApplicationControllerScenes.Map).AsSingle();
        Container.Bind<IsNewYearSeason>().FromMethod(c => () => c.Resolve<SpecialEventsHolder>().GetCurrentEventsList().FirstOrDefault()?.eventType == SpecialEventType.NewYear).AsSingle();
        Container.Bind<SeasonDiscount>().FromMethod(c => type =>
            c.Resolve<SpecialEventsHolder>().GetCurrentEventsList().FirstOrDefault()?.GetDictionary().GetValueOrDefault(type) ?? 0).AsSingle();
    }

    private void BindFactory() =>
        Container.BindFactory<ApplicationController, ApplicationController.ApplicationControllerFactory>()
            .WithGameObjectName(ApplicationController.ObjectName)
            .AsSingle();

    private void BindOffersAndServices()
    {
        Container.Bind<MotivationADSHolder>().AsSingle();
        Container.BindInterfacesAndSelfTo<PopupShowController>().AsSingle();
        Container.Bind<FirstPurchaseOfferController>().AsSingle();
        Container.Bind<PersonalOfferController>().FromMethod(c => new PersonalOfferController(c.Resolve<EventHolder>(), c.Resolve<IGameState>(), c.Resolve<LevelDataController>(), c.Resolve<FileManager>(),
            c.Resolve<FeatureConfigManager>(), c.Resolve<PurchaseController>(), c.Resolve<IPopupShowController>(), () => m_application.m_isDebugMode)).AsSingle();
        Container.Bind<WheelOfFortuneServices>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaterfallController>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyRewardOfferController>().AsSingle();
        Container.BindInterfacesAndSelfTo<CalendarRewardController>().AsSingle();
        Container.BindInterfacesAndSelfTo<TarotProgressController>().AsSingle();
        Container.BindInterfacesAndSelfTo<TarotDeckController>().AsSingle();
        Container.Bind<DailyRewardGrants>().AsSingle();
        Container.Bind<DailyOfferClock>().FromMethod(c => DailyOfferClock.Of(c.Resolve<NTPDate>(), m_application.m_gameTimeManager)).AsSingle();
        Container.Bind<OfferClock>().FromMethod(c => OfferClock.Of(c.Resolve<NTPDate>(), m_application.m_gameTimeManager, () => m_application.m_applicationController)).AsSingle();
        Container.Bind<UrlService>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubController>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalCrownsController>().AsSingle();
    }

    private void BindBundlePurchase()
    {
        Container.Bind<PurchaseBundleStaticData>().AsSingle();
        Container.BindInterfacesAndSelfTo<PurchaseBundleStorage>().AsSingle();
        Container.BindInterfacesAndSelfTo<PurchaseBundleHandler>().AsSingle();
        BindStore();
    }

    /// <summary>
    /// The store and what the purchase controller and the buy buttons need: the local store with its own file in
    /// the data folder and its purchase sheets under the coroutine runner of scene "main" (Decline in debug runs),
    /// the ledger in the game's preferences, the analytics, the network test (the platform's reachability), the
    /// cloud login test (yes until the cloud backend answers it) and the road every buy button takes.
    /// </summary>
    private void BindStore()
    {
        var world = m_application.GameObject.World;
        var isDebug = m_application.m_isDebugMode;
        Container.Bind<Func<FeatureConfigModel>>().FromMethod(c =>
        {
            var features = c.Resolve<FeatureConfigManager>();
            return (Func<FeatureConfigModel>)(() => features.Config);
        }).AsSingle();
        // A store the world was given (tests script their own) stands in for the one made here. Where the start is
        // spread over frames, the catalogue is read and the store's file opened (its database and signing key) on a
        // worker from now on, touching no scene, and the step that makes the store takes what the worker made.
        var given = LaunchSettings.Given<LocalStore>(world);
        CoroutineRunner? runner = null;
        LocalStore Make() => new(Path.Combine(world.App.PersistentDataPath, LocalStore.FileName), StoreCatalogue.Load(world.App.DataPath).Listings, LocalStore.NextFrameOn(world),
            new StoreSheetLayer(() => runner!.Transform), offersDecline: isDebug);
        var ahead = given is null && Container.Resolve<StagedStart>() is { IsImmediate: false } ? Task.Run(Make) : null;
        Container.BindInterfacesAndSelfTo<LocalStore>().FromMethod(c =>
        {
            if (given is not null)
            {
                return given;
            }

            runner = c.Resolve<CoroutineRunner>();
            return ahead?.GetAwaiter().GetResult() ?? Make();
        }).AsSingle();
        Container.Bind<PurchaseLedger>().FromMethod(c => new PurchaseLedger(c.Resolve<Func<Preferences>>())).AsSingle();
        Container.Bind<IPurchaseAnalytics>().FromMethod(c => c.Resolve<AnaliticsEventHolder>()).AsSingle();
        // The local store lives on the device, so the road asks the platform's reachability (no ping of a public host).
        Container.Bind<IPurchaseNetworkTest>().FromMethod(_ => new PurchaseNetworkTest(done =>
            LocalStore.NextFrameOn(world)(() => done(world.App.Reachability != Lanternmoor.Engine.InternetReachability.NotReachable)))).AsSingle();
        Container.Bind<ICloudLoginState>().FromMethod(c => c.Resolve<PlayFabService>()).AsSingle();
        Container.Bind<PurchaseButtonRoad>().AsSingle();
        Container.Bind<CrystalAdCooldownChange>().FromMethod(c => duration => c.Resolve<MotivationADSHolder>().ChangeDuration(MotivationTriggerType.RewardCrystals, duration)).AsSingle();
    }


    private void BindAssets()
    {
        Container.Install(new DataModelsResource());
        Container.BindInterfacesAndSelfTo<AssetsProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<ResourceService>().AsSingle();
    }

    /// <summary>
    /// Made and initialised before anything else is bound, so its show and close handlers are on the bus
    /// before any initialise step could raise a show event.
    /// </summary>
    private void BindUIController()
    {
        Container.Bind<UIController>().FromTemplate(UIControllerPath).AsSingle();

        // Over frames, what the window manager is given is made a step each before the manager itself.
        if (Container.Resolve<StagedStart>() is { IsImmediate: false } start)
        {
            Container.AddMakeAheadSteps(typeof(UIController), start);
        }
    }

    private void BindModels()
    {
        Container.Bind<LoadLevelDataModel>().AsSingle();
        Container.Bind<AfterLevelRunTimeData>().AsSingle();
        Container.BindInterfacesAndSelfTo<AddTimeAdsBurstMdel>().AsSingle();
        Container.BindInterfacesAndSelfTo<DoubleScorBurstAdsModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<MagneteBurstAdsModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<WildcartBurstAdModel>().AsSingle();
    }

    private void BindHandlers()
    {
        Container.Bind<UnlimBoostServicwModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimBoostModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimMaxCombo>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimFrezTime>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimHint>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimDoubleScore>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimWildCard>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimLineHint>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimAddTime>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimMagnet>().AsSingle();
    }

    private void BindServices()
    {
        Container.BindInterfacesAndSelfTo<UnlimBoostService>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnlimBoostHub>()
            .FromMethod(c => new UnlimBoostHub(c.Resolve<UnlimBoostServicwModel>(), c.Resolve<DataBaseHolder>().m_gameState, NetworkNow(c))).AsSingle();
        Container.BindInterfacesAndSelfTo<AdsBurstService>().AsSingle();
    }

    /// <summary>Every chain gets fresh steps; the handlers and their hub are one each.</summary>
    private void BindGameSequences()
    {
        Container.Bind<DelayBetweenSequence>().AsTransient();
        Container.Bind<PopupQueueSequence>().AsTransient();
        Container.Bind<AnimatedMapCrownSequence>().AsTransient();
        Container.Bind<MapElementStarsSequence>().AsTransient();
        Container.Bind<ChapterTutorialSequence>().AsTransient();
        Container.Bind<CrownCollectActivitySequence>().AsTransient();
        Container.Bind<CrownProgressBarSequence>().AsTransient();
        Container.Bind<FirstAppearCrownCollectSequence>().AsTransient();
        Container.Bind<FirstFillCrownCollectSequence>().AsTransient();
        Container.Bind<GameHistoryEndSequence>().AsTransient();
        Container.Bind<GameHistoryStartSequence>().AsTransient();
        Container.Bind<BotPreviewLevelSequence>().AsTransient();
        Container.Bind<DoubleScoreWindowSequence>().AsTransient();
        Container.Bind<PreLevelBoostersSequence>().AsTransient();
        Container.Bind<GameEventsLevelSequence>().AsTransient();
        Container.Bind<PreLevelTutorialSequence>().AsTransient();
        Container.Bind<WildCardPreviewSequence>().AsTransient();
        Container.Bind<RemovedBoostersSequence>().AsTransient();
        Container.Bind<InterstitialSequence>().AsTransient();
        Container.Bind<LevelCompleteSequenceHandler>().AsSingle();
        Container.Bind<FirstEnterLevelCompleteSequenceHandler>().AsSingle();
        Container.Bind<ChapterLoadedSequenceHandler>().AsSingle();
        Container.Bind<ForcedHistorySequenceHandler>().AsSingle();
        Container.Bind<PreLevelSequenceHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<InGameSequenceHub>().AsSingle();
    }

    private void BindLoosePriorityService()
    {
        Container.Bind<BagsEventLoosePriorityModel>().AsSingle();
        Container.Bind<FlowersEventLoosePriorityModel>().AsSingle();
        Container.Bind<PotionTimeLoosePriorityModel>().AsSingle();
        Container.Bind<SpellSpiritLoosePriorityModel>().AsSingle();
        Container.Bind<TreasurePathLoosePriorityModel>().AsSingle();
        Container.Bind<CupsLoosePriorityModel>().FromMethod(c =>
        {
            var levels = c.Resolve<LoadLevelDataModel>();
            return new CupsLoosePriorityModel(c.Resolve<GameEventsHub>(), () => levels.IsCycledLevel);
        }).AsSingle();
        Container.BindInterfacesAndSelfTo<LoosePriorityHub>().AsSingle();
    }

    private void BindMysteryBalloonOffer()
    {
        Container.BindInterfacesAndSelfTo<MysteryBalloonProgressController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonColorController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonRewardController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonRechargeController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonAvailabilityController>().AsSingle();
        Container.BindInterfacesAndSelfTo<MysteryBalloonHandler>().AsSingle();
    }

    private void BindCloudInteractiveOffer() => Container.Bind<ICloudOfferService>().To<CloudOfferService>().AsSingle();

    /// <summary>The reward popup's advertisements: the crystal popup on the crystals' trigger and placement, the energy popup on the energy's.</summary>
    private RewardPopupServices NewRewardPopupServices(DiContainer c)
    {
        var ads = c.Resolve<MotivationADSHolder>();
        var analytics = new Lazy<AnaliticsEventHolder>(() => c.Resolve<AnaliticsEventHolder>());
        static MotivationTriggerType Trigger(RewardPopupType t) => t == RewardPopupType.Crystal ? MotivationTriggerType.RewardCrystals : MotivationTriggerType.RewardEnergy;
        static AdPlacementType Placement(RewardPopupType t) => t == RewardPopupType.Crystal ? AdPlacementType.PopupCrystals : AdPlacementType.PopupEnergy;
        return new RewardPopupServices(
            () => c.Resolve<FeatureConfigManager>().Config,
            t => ads.MotivationTriggerAvailable(Trigger(t)),
            t => ads.MotivationTriggerTimeToRecharge(Trigger(t)),
            (t, onReward, onClose, onStart) => ads.ShowRewardedAD(Trigger(t), Placement(t), onReward, onClose, onStart, onClose),
            (place, what, state) => analytics.Value.Advertisement(place, what, state));
    }

    private bool IsPayingUser() => m_application.PurchaseController?.IsPayingUser ?? false;

    /// <summary>
    /// The popup items and what they share. The personal-offer controller is made by the application's start-up, after
    /// the items, and the events hub asks the popup show controller for itself: both, and the energy controller, are
    /// reached when an item asks.
    /// </summary>
    private void BindPopupItems()
    {
        var app = m_application;
        Container.Bind<PopupItemServices>().FromMethod(c => new PopupItemServices(
            c.Resolve<EventHolder>(), c.Resolve<IGameState>(), c.Resolve<LevelDataController>(), c.Resolve<FeatureConfigManager>(), c.Resolve<MotivationADSHolder>(),
            c.Resolve<ADSController>(), () => c.Resolve<NTPDate>().Date, () => c.Resolve<EnergyController>(), IsPayingUser)).AsSingle();
        Container.Bind<Func<GameEventsHub?>>().FromInstance(() => Container.Resolve<GameEventsHub>());
        Container.Bind<Func<PersonalOfferController?>>().FromInstance(() => app.m_personalOfferController);
        Container.BindInterfacesAndSelfTo<BeginnerOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CrystalPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsEndPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsFinalizeCountdownPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CupsPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<DailyRewardOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<EnergyPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<FirstPurchaseOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<NewYearPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<PersonalOfferPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RateUsPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<RoyalClubPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SafePopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WaterfallPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<WOFPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<StarterPackPopupItem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SnakeOfferPopupItem>().AsSingle();
    }
}
