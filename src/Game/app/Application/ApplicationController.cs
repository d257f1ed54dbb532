using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// Keeps track of the one content scene loaded beside scene "main" ("CoreGame", "Map", "Pazzles",
/// "StarBuilding") and changes it when the bus asks, behind the loading screens. Around the changes it remembers
/// the level being loaded for the level scene's services, adds the play and idle time that the offers count,
/// restores the time spent away at start, records the first entry into the game, answers the back key inside a
/// level, follows focus, pause and quit, and checks whether the internet can be reached.
/// <para>
/// Life: made once by the application container through <see cref="ApplicationControllerFactory"/>, on an object
/// of its own named "ApplicationController" in scene "main", injected (<see cref="Construct"/>), then
/// <see cref="Initialize"/>d by the container's <c>InitializeObjects</c>. It lives for the whole run; every frame
/// <see cref="Update"/> looks at the back key; the engine calls its focus, pause and quit hooks.
/// </para>
/// The loaded scene changes only after its load has been requested; the scene that loads closes the loading
/// screen itself once it is set up. Main thread only.
/// </summary>
public sealed partial class ApplicationController : Component, IApplicationState
{
    public const string ObjectName = "ApplicationController";

    /// <summary>Real seconds after which a ping that has not completed counts as no internet.</summary>
    public const float PingTimeoutSeconds = 1.0f;

    /// <summary>Real seconds <see cref="TestNetwork"/> waits without a network before it answers.</summary>
    public const float NoNetworkWaitSeconds = 0.1f;

    public bool m_isPlaying;
    public bool m_isGamePaused;
    public SceneLoaded m_currentScene = SceneLoaded.None;
    public bool m_internetAvailable;
    public DateTime m_capturedTime;
    public DateTime m_capturedTimeToNext;
    public bool m_isPlayFabInitialized;
    private Routine? m_ping;

    private readonly Subscriptions m_subscriptions = new();
    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private ProfilesContainer m_profilesContainer = null!;
    private LevelDataController m_levelDataController = null!;
    private SessionDataContainer m_sessionData = null!;
    private LoadLevelDataModel m_loadLevelDataModel = null!;
    private UnlimBoostHub m_unlimBoostHub = null!;
    private UIController m_uiController = null!;
    private IResourceService m_resourceService = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private FileManager m_fileManager = null!;
    private GameEventsHub m_gameEventsHub = null!;
    private ApplicationTimersHolder m_timersHolder = null!;
    private IContentScenes m_scenes = null!;
    private NTPDate m_networkTime = null!;
    private Lazy<TutorialController> m_tutorial = null!;
    private Lazy<AnaliticsEventHolder> m_analytics = null!;
    private EnergyController m_energy = null!;
    private CompileAhead m_compileAhead = null!;
    private bool m_isInitialized;

    public bool IsPlaying
    {
        get => m_isPlaying;
        set => m_isPlaying = value;
    }

    /// <summary>The level being played (<see cref="LoadLevelDataModel.Session"/>); none on the map and in the town.</summary>
    public LevelSession? Session => m_loadLevelDataModel?.Session;

    /// <summary>The index of the level being played; -1 when none is.</summary>
    public int CurrentLevel => Session?.Number ?? -1;

    public bool IsGamePaused => m_isGamePaused;

    public LevelModel? CurrentLevelModel => Session?.Model;

    public bool IsBonus => Session?.IsBonus ?? false;

    public bool IsCycledLevel => Session?.IsCycledLevel ?? false;

    public IReadOnlyList<NonConsumableLevelBoostType> Boosts => Session?.Boosts ?? [];

    public SceneLoaded CurrentScene => m_currentScene;

    public bool IsInternetAvailable => m_internetAvailable;

    public bool IsInitialized => m_isInitialized;

    public EventHolder EventHolder => m_eventHolder;

    public LoadLevelDataModel LoadLevelDataModel => m_loadLevelDataModel;

    private EventHolder Bus => m_eventHolder;


    private IGameState State => m_gameState;

    [Inject]
    public void Construct(
        EventHolder eventHolder,
        IGameState gameState,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        SessionDataContainer sessionData,
        LoadLevelDataModel loadLevelDataModel,
        UnlimBoostHub unlimBoostHub,
        UIController uiController,
        IResourceService resourceService,
        FeatureConfigManager featureConfigManager,
        FileManager fileManager,
        GameEventsHub gameEventsHub,
        ApplicationTimersHolder timersHolder,
        IContentScenes scenes,
        NTPDate networkTime,
        Lazy<TutorialController> tutorial,
        Lazy<AnaliticsEventHolder> analytics,
        EnergyController energy,
        CompileAhead compileAhead)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
        m_loadLevelDataModel = loadLevelDataModel;
        m_unlimBoostHub = unlimBoostHub;
        m_uiController = uiController;
        m_resourceService = resourceService;
        m_featureConfigManager = featureConfigManager;
        m_fileManager = fileManager;
        m_gameEventsHub = gameEventsHub;
        m_timersHolder = timersHolder;
        m_scenes = scenes;
        m_networkTime = networkTime;
        m_tutorial = tutorial;
        m_analytics = analytics;
        m_energy = energy;
        m_compileAhead = compileAhead;
    }

    /// <summary>
    /// Once, at start, from the application container that made the controller: network check, offline time,
    /// capture marks, bus handlers, preload, start panel.
    /// </summary>
    public void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        m_isInitialized = true;
        IsNetworkReachable();
        InitOfflineTime();
        m_capturedTime = Time.UtcNow;
        m_capturedTimeToNext = Time.UtcNow;
        InitEvents();
        _ = Observe(m_resourceService.PreLoad(), "preload");
        m_uiController.LeaveBackKeyToLevelWhen(BackKeyOpensMenu);
        m_uiController.InitStartPanel();
    }

    public void InitEvents()
    {
        var bus = Bus;
        m_subscriptions.Add(
            bus.SubscribeOnStarBuildingOpenEvent(InitStarBuilding),
            bus.SubscribeOnBackToMapEvent(BackToMap),
            bus.SubscribeOnPuzzleButtonClickEvent(InitPuzzle),
            bus.SubscribeOnUnloadLevelEvent(UnloadLevel),
            bus.SubscribeOnLoadMainSceneCompleteEvent(FirstEnterGame),
            bus.SubscribeOnSetGamePausedEvent(SetPause),
            bus.SubscribeOnLevelLoadEvent(LoadLevel),
            bus.SubscribeOnLevelNotBuiltEvent(GiveLevelEnergyBack),
            bus.SubscribeOnForceCaptureTimeEvent(CaptureTime),
            bus.SubscribeOnForceCaptureTimeNextEvent(CaptureTimeToNext));
        var time = m_networkTime;
        m_subscriptions.Hear(() => time.OnTimeInitialized += InitUnlimBoosts, () => time.OnTimeInitialized -= InitUnlimBoosts);
    }

    public void InitUnlimBoosts() => m_unlimBoostHub.Initialize();

    /// <summary>Counts the time first, then unloads whatever content scene is loaded; the caller sets the new scene after loading.</summary>
    public void UnloadCurrentScene()
    {
        CaptureTime();
        CaptureTimeToNext();
        switch (m_currentScene)
        {
            case SceneLoaded.Map:
                m_scenes.UnlodMap();
                break;
            case SceneLoaded.Game:
                m_scenes.UnlodGame();
                m_loadLevelDataModel.End();
                break;
            case SceneLoaded.Pazle:
                m_scenes.UnloadPazzles();
                break;
            case SceneLoaded.StarBuilding:
                m_scenes.UnloadStarBuilding();
                break;
            case SceneLoaded.None:
                break;
        }

        SetMultiTouch(false);
    }

    public void LoadLevel(int levelNumber, LevelModel levelModel, List<NonConsumableLevelBoostType> boost, bool isCycledLevel)
    {
        Log.Info("LevelLoad");
        m_uiController.CloseTips();
        Bus.ShowLoadingScreen(null!);

        // The level panel's plates are drawn as soon as the level's scene stands, behind the loading screen: their
        // pictures go back to the backend from the next frame on, not in the frame of the level's first drawing.
        LiveLoadingScreen(m_uiController)?.RunCovered(() => m_uiController.WarmLevelPanelPictures());
        PutAwayMenuAndMapPictures();
        UnloadCurrentScene();

        // The level played until now (a restart) ends with its scene; this one begins, holding the energy paid for it.
        var session = m_loadLevelDataModel.Begin(NewSession(levelNumber, levelModel, boost, isCycledLevel));
        session.HoldPaidEnergy(m_energy.TakeLevelPayment());
        LoadGameWhenPainted(levelModel, LevelKindRegistry.Resolve(levelModel).IsLegacy);
        m_currentScene = SceneLoaded.Game;
    }

    /// <summary>
    /// The session of a level to load. A bonus part (a model with a part index) is found in its level's list of
    /// parts, whose place the first-generation road loads it by; a part its level does not list keeps the place -1,
    /// which that road refuses (the current one plays the model it was given).
    /// </summary>
    public LevelSession NewSession(int levelNumber, LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, bool isCycledLevel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        if (levelModel.IndexBonuseLevel < 1)
        {
            return new LevelSession(levelNumber, levelModel, boost, isCycledLevel);
        }

        var parts = m_levelDataController.GetLevelModel(levelNumber)?.GetSubLevels() ?? [];
        var index = parts.FindIndex(p => ReferenceEquals(p, levelModel));
        if (index < 0)
        {
            index = parts.FindIndex(p => p.IndexBonuseLevel == levelModel.IndexBonuseLevel);
        }

        return new LevelSession(levelNumber, levelModel, boost, isCycledLevel, levelModel.IndexBonuseLevel, index);
    }

    /// <summary>The level could not be built: the energy paid for it goes back to the player, once.</summary>
    public void GiveLevelEnergyBack()
    {
        if (Session is not { } session)
        {
            return;
        }

        var paid = session.TakePaidEnergyBack();
        if (paid > 0)
        {
            Log.Info("[ApplicationController] " + session + " could not be built; its energy goes back.");
            m_energy.PurchaseEnergy(paid);
            Bus.OnEnergyValueChanged();
        }
    }

    /// <summary>Leaves the level scene for none, behind the loading screen; counts no time.</summary>
    public void UnloadLevel()
    {
        m_loadLevelDataModel.End();
        if (m_currentScene != SceneLoaded.Game)
        {
            return;
        }

        Bus.ShowLoadingScreen(null!);
        m_scenes.UnlodGame();
        LiveLoadingScreen(m_uiController)?.FinalizeLoading(null);
        m_currentScene = SceneLoaded.None;
    }

    /// <summary>
    /// The one answer to the way back to the map: the chapter the map is to open on is noted for it, the scene standing
    /// goes behind the cover the landing asks for and the map loads; then the bus hears that the map loads, the
    /// puzzle's picture goes when the puzzle was left and the in-game panel becomes the map's when the landing asks.
    /// </summary>
    public void BackToMap(MapLanding landing)
    {
        if (landing.KeepsChapter)
        {
            m_sessionData.LoadFromLevel = true;
        }

        if (landing.PuzzleChapter >= 0)
        {
            m_sessionData.LoadFromPazzle = true;
            m_sessionData.CurrentMapChapter = landing.PuzzleChapter;
        }

        m_uiController.CloseTips();

        // The screen left takes its numbered lesson step with it: a step never stands over the screens after it.
        Bus.OnCloseStepTutorial();
        switch (landing.Arrival)
        {
            case MapArrival.PuzzleDoor:
                var puzzle = m_levelDataController.GetCurrentPuzzleIndex();
                Bus.ShowLoadingPuzzlePanel(() => ArriveAtMap(landing), null!, false, puzzle - landing.PuzzleChapter);
                return;
            case MapArrival.LoadingScreen:
                Bus.ShowLoadingScreen(null!);
                break;
            case MapArrival.Covered:
                break;
        }

        ArriveAtMap(landing);
    }

    private void ArriveAtMap(MapLanding landing)
    {
        LoalingMapScene();
        Bus.OnLoadMap(m_levelDataController.GetCurrentMapIndex(), false);
        if (landing.PuzzleChapter >= 0)
        {
            Bus.OnUnloadPuzzle();
        }

        if (landing.EntersMapPanel)
        {
            Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        }
    }

    public void LoalingMapScene()
    {
        Log.Info("MapLoad");
        UnloadCurrentScene();
        LoadMapWhenPainted();
        m_currentScene = SceneLoaded.Map;
        SendBalanceAnalyticsIfNeeded();
    }

    public void InitPuzzle(int step)
    {
        m_uiController.CloseTips();
        WarmPuzzlePictures();
        if (step == 0)
        {
            InitPuzzleWithoutAnim();
            return;
        }

        Bus.ShowLoadingPuzzlePanel(
            () =>
            {
                LoadingPuzzleScene();
                Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);
            },
            () => Bus.OnShowPuzzleTutorial(),
            true,
            step);
    }

    public void InitPuzzleWithoutAnim()
    {
        var pictures = WarmPuzzlePictures();
        Bus.ShowLoadingScreen(LoadingPuzzleScene);
        LiveLoadingScreen(m_uiController)?.FinalizeLoading(
            () =>
            {
                Bus.OnSwitchInGamePanelState(InGamePanelStateType.PuzzlePanelState);
                Bus.OnShowPuzzleTutorial();
            },
            pictures);
    }

    public void LoadingPuzzleScene()
    {
        Log.Info("Pazle Load");
        UnloadCurrentScene();
        LoadWhenPainted(WarmPuzzlePictures(), SceneLoaded.Pazle, m_scenes.LoadPazzle);
        m_currentScene = SceneLoaded.Pazle;
    }

    /// <summary>Loads the star-building scene; with the loading screen it waits for the star-building preload first.</summary>
    public void InitStarBuilding(bool isShowLoadingScreen) => _ = Observe(InitStarBuildingAsync(isShowLoadingScreen), "star building load");

    public async Task InitStarBuildingAsync(bool isShowLoadingScreen)
    {
        Log.Info("SB Load");
        m_uiController.CloseTips();
        UnloadCurrentScene();
        // Behind the loading screen a worker compiles what the castle's first frames would compile for themselves.
        var compiled = GameObject.World.App.IsHeadless ? Task.CompletedTask : AsyncWarmUp.Run([typeof(ApplicationController), .. StarBuildingController.AsyncOwners]);
        if (isShowLoadingScreen)
        {
            Bus.ShowLoadingScreen(null!);
            await Task.WhenAll(m_resourceService.PreLoadStarBulding(), compiled);
        }

        SetMultiTouch(true);
        m_scenes.LoadStarBuilding();
        LiveLoadingScreen(m_uiController)?.FinalizeLoading(() => Bus.OnOpenCurrentStarBuildingLocation());
        m_currentScene = SceneLoaded.StarBuilding;
    }

    /// <summary>Records the first entry date; while no profile exists yet, every call counts as the first open.</summary>
    public void FirstEnterGame()
    {
        var state = State;
        if (!state.HasKey(GlobalConst.FIRST_ENTER_DATETIME))
        {
            state.SetState(GlobalConst.FIRST_ENTER_DATETIME, NetworkDateText());
        }

        if (!string.IsNullOrEmpty(m_profilesContainer.m_curentProfileID))
        {
            return;
        }

        Bus.OnSetActiveMainMenuEffects(false);
        m_analytics.Value.FirstOpen();
        m_featureConfigManager.UpdateStates();
        state.SetState(GlobalConst.FIRST_OPEN_TRIGGERED, 1);
        state.SetState(GlobalConst.FIRST_ENTER_DATETIME, NetworkDateText());
    }

    /// <summary>A pause freezes the game's time; the end of a pause restores the container's time scale in game (1 otherwise).</summary>
    public void SetPause(bool value, bool isADS)
    {
        m_isGamePaused = value;
        Time.TimeScale = value ? 0f : RunningTimeScale();
    }

    /// <summary>The window manager's loading screen while it is up; none once it has gone or is going.</summary>
    public static LoadingScreen? LiveLoadingScreen(UIController? ui) => LivePanels.Loading(ui);

    /// <summary>A panel or window that exists and is not on its way out (a destroyed one counts as none).</summary>
    public static bool IsLive(Component? component) => LivePanels.IsLive(component);

    private float RunningTimeScale() => m_scenes.TimeScale;

    private void SetMultiTouch(bool enabled) => GameObject.World.Input.MultiTouchEnabled = enabled;

    private string NetworkDateText()
    {
        var date = m_networkTime.Date;
        return date.ToString(CultureInfo.InvariantCulture);
    }

    private void SendBalanceAnalyticsIfNeeded()
    {
        var state = State;
        var version = m_fileManager.m_version;
        if (version is null)
        {
            return;
        }

        if (state.GetStateStringValue(GlobalConst.LAST_USED_SCENARIO_KEY) != version)
        {
            state.SetState(GlobalConst.LAST_USED_SCENARIO_KEY, version);
        }
    }

    /// <summary>Reports a failure of fire-and-forget work in the log, as the engine reports failed routines.</summary>
    private static async Task Observe(Task task, string what)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[ApplicationController] {what}");
        }
    }

    /// <summary>Each create makes a new scene object carrying a new, injected controller.</summary>
    public sealed class ApplicationControllerFactory : Factory<ApplicationController>
    {
    }
}
