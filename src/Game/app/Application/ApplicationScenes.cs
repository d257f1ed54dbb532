namespace Lanternmoor.Game;

/// <summary>
/// The application's own scenes and the object templates of scene "main". The start scene holds only the
/// <see cref="Starter"/>; scene "main" holds the injection context with the root installer and the object of
/// the <see cref="ApplicationContainer"/>, with what the editor would have placed on it.
/// </summary>
public static class ApplicationScenes
{
    public const string StartScene = "Start";
    public const string MainScene = "main";
    public const string TutorialControllerPath = "Prefabs/Application/TutorialController";
    public const string AchievementsManagerPath = "Prefabs/Application/AchievementsManager";

    /// <summary>
    /// Registers both scenes in the world and the templates for every world.
    /// </summary>
    /// <param name="isDebugMode">The container's debug flag: debug console, log hook, local overrides.</param>
    /// <param name="shownCard">
    /// The start card when the window already shows it (<see cref="StartCard.Show"/>, drawn in a first frame before the
    /// scenes were registered): the start scene keeps it instead of making one.
    /// </param>
    public static void Register(World world, bool isDebugMode = false, GameObject? shownCard = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Only records the picture recipes; each atlas is painted the first time something loads it.
        GamePictures.Register();

        // Where pictures are painted ahead, one painted on demand instead is a missed warm-up worth a line.
        PictureLibrary.ReportLatePaints = isDebugMode && world.App.PaintsAhead;
        RegisterTemplates();
        var ahead = new MainSceneAhead(world.App.DataPath, world.App.PersistentDataPath);

        // Where the splash's pictures are painted before it shows, the window shows the start card meanwhile.
        var card = shownCard;
        world.Scenes.Register(StartScene, _ =>
        {
            if (world.App.PaintsAhead && card is null)
            {
                card = StartCard.Show();
            }

            new GameObject(nameof(Starter)).AddComponent<Starter>().AlongsidePainting(ahead.Start);
            if (world.App.OpensLevelsAhead && !world.App.PaintsAhead)
            {
                // Nothing is painted ahead here, so the painting's companions do not run: the JSON warm-up still does.
                MainSceneAhead.WarmJsonAhead();
            }
        });
        world.Scenes.Register(MainScene, _ => BuildMainScene(isDebugMode, ahead, () =>
        {
            if (card is { IsDestroyed: false })
            {
                EngineObject.Destroy(card);
            }

            card = null;
        }));
        ApplicationControllerScenes.Register(world);
    }

    public static void RegisterTemplates()
    {
        TemplateRegistry.RegisterShared(ApplicationContainerInstaller.CoroutineRunnerPath, () => Carrying<CoroutineRunner>("CoroutineRunner"));
        // A bare manager: it furnishes its canvas in Initialize, once the services its buttons need are bound.
        TemplateRegistry.RegisterShared(ApplicationContainerInstaller.UIControllerPath, () => Carrying<UIController>("UIController"));
        TemplateRegistry.RegisterShared(ApplicationContainerInstaller.AvatarContainerPath, () =>
        {
            var avatars = Carrying<AvatarContainer>("AvatarContainer");
            GamePictures.Register();
            avatars.GetComponent<AvatarContainer>()!.m_avatarsAtlas = PictureLibrary.LoadAtlas(InterfaceAtlases.Avatars);
            return avatars;
        });
        TemplateRegistry.RegisterShared(TutorialControllerPath, () => Carrying<TutorialController>("TutorialController"));
        TemplateRegistry.RegisterShared(AchievementsManagerPath, () => Carrying<AchievementsManager>("AchievementsManager"));
        PanelTemplates.Register(menu => SeasonDecorations.Attach(menu));
        StoryScreenTemplate.Register();
        LevelItemTemplates.Register();
        RewardPresenterTemplates.Register();
        LevelDifficultyDecorConfig.Register();
        ProfileAvatarModelTemplate.Register();
        PlayerToggleTemplate.Register();
    }

    /// <summary>Builds the objects of scene "main" into the scene being built; returns its injection context.</summary>
    /// <param name="ahead">What the build reads that the start may have had made ahead; made in the build when not given.</param>
    /// <param name="started">Called once the application's start has finished (the splash is up by then).</param>
    public static SceneContext BuildMainScene(bool isDebugMode, MainSceneAhead? ahead = null, Action? started = null)
    {
        var context = new GameObject("SceneContext").AddComponent<SceneContext>()
            .SetApplicationRoot(true);

        // Where the host spreads the start, the application is built over frames while the splash plays.
        if (context.GameObject.World.App.StartFrameBudget is { } budget)
        {
            context.StagedStart = new StagedStart(budget) { CollectsEachFrame = true };

            // The heap is settled once the build is done, in the splash's light frames, not inside the build's.
            context.StagedStart.WhenFinished(context.GameObject.AddComponent<HeapDeferral>().Begin().End);
            if (started is not null)
            {
                context.StagedStart.WhenFinished(started);
            }
        }
        else
        {
            started?.Invoke();
        }

        // The purchase controller is injected before the container's start-up initialises it.
        var purchases = new GameObject(nameof(PurchaseController)).AddComponent<PurchaseController>();
        var go = new GameObject(nameof(ApplicationContainer));
        var container = go.AddComponent<ApplicationContainer>();
        ahead ??= new MainSceneAhead(go.World.App.DataPath);
        ahead.PlaceTexts(go.World);
        context.AddInstaller(new ApplicationContainerInstaller(container, new ShippedDataPaths(go.World.App.DataPath), ahead.WindowTable));
        // The clock asks its server as it wakes, so it is told which server before it is added.
        var clock = new NTPDate();
        if (LaunchSettings.Given<NetworkTimeSettings>(go.World) is { } time)
        {
            clock.Use(time);
        }
        else if (go.World.App.IsHeadless)
        {
            // A headless run keeps its host's clock; an answer from the public pool would move its dates to today's.
            clock.Use(NetworkTimeSettings.None);
        }

        container.m_ntpData = go.AddComponent(clock);

        container.m_purchaseController = purchases;
        purchases.m_productData = ahead.CatalogueAt(go.World.App.DataPath).Products.ToList();
        purchases.m_debugMode = isDebugMode && (LaunchSettings.Given<PurchaseSettings>(go.World)?.InstantPurchases ?? false);
        container.m_audioController = go.AddComponent<AudioController>();

        // The sign-in managers are injected with the scene; the container's start-up initialises them.
        container.m_fbManager = new GameObject("FBManager").AddComponent<FBLoginManager>();
        container.m_appleManager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
        container.m_gameTimeManager = go.AddComponent<GameTimeManager>();
        // This build has both seasons; each runs only inside its dates. The safe is the map's part-time event.
        var seasons = go.AddComponent<SpecialEventsHolder>();
        seasons.m_isHalloween = true;
        seasons.m_newYear = true;
        go.AddComponent<PartTimeEventController>().m_currentEvent = PartTimeEventType.Strongbox;
        container.m_tutorialControllerObj = TutorialControllerPath;
        container.m_achievementsManagerPrefab = AchievementsManagerPath;
        container.m_isDebugMode = isDebugMode;
        container.m_isTutorialEnabled = true;
        var ntp = container.m_ntpData;
        var storage = ProfileStorage.For(go.World);
        storage.FollowApplication(isDebugMode, () => ntp.IsDestroyed ? DateTime.Now : ntp.SteadyDate);
        Console.AddToApplicationScene(isDebugMode)?.QueueStartupCommands(LaunchSettings.Given<HostOptions>(go.World)?.ConsoleCommands);
        return context;
    }

    private static GameObject Carrying<T>(string name)
        where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
