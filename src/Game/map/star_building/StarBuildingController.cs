namespace Lanternmoor.Game;

/// <summary>
/// The root of scene "StarBuilding": it shows one of the six locations, whose items the player restores and then
/// improves with stars. It decides which location to open on entry, opens, changes and closes locations through
/// the <see cref="StarBuildingLocationManager"/>, keeps the camera's scroll borders and plays the location's music;
/// the other partial files answer the bus's star-building questions (<c>.Queries</c>), buy items
/// (<c>.Upgrade</c>) and start the scene's tutorials (<c>.Tutorials</c>).
/// <para>
/// Lifecycle: the container injects it (<see cref="Construct(StarBuildingProgress, StarBuildingLocationManager, EventHolder, IResourceService, SBBandle, IGameState, ProfilesContainer, LevelDataController, SessionDataContainer, GlobalConst, IContentOperationsService, ITutorialState, AudioController, AchievementsManager, UIController)"/>);
/// when the scene's objects have all woken, <see cref="Start"/> runs <see cref="Initialize"/> (save repair,
/// subscriptions, the camera, the blocker index, the entry location) and counts the visit. The subscriptions go
/// when the component is destroyed. Main thread only.
/// </para>
/// <para>
/// Mended: a location opened because it has just become available writes its "location_N_opened" key, so the
/// next visit starts where the player left; a change clamped at the first or last location gives the camera its
/// touch back and does nothing else.
/// </para>
/// </summary>
public sealed partial class StarBuildingController : Component
{
    public const float LocationChangeFlight = 0.5f;
    public const float LocationSlide = 1f;
    public const float ScrollFlight = 1f;
    public const float WideScreenAspect = 2.16f;

    public Vector3 m_locationShift = new(46f, 0f, 0f);
    public CameraController? m_sbCam;
    public int m_openedLocation;
    public int m_currentPuzzleReward;
    public bool m_puzzlesAvailableForReward;
    public float m_rightBorder;
    public float m_leftBorder;
    public bool m_isMouseOver;
    public bool m_locationChangeInProgress;
    public bool m_tutorialTriggered;

    /// <summary>
    /// The types of the town whose async methods the castle's entry and its first restoration start or resume (the
    /// location's opening and load, the milestone check, the balloon the lesson's end sends; the application
    /// controller adds its own scene load): their framework
    /// code is compiled ahead behind the castle's loading screen (<see cref="AsyncWarmUp"/>), not in the frames that
    /// run them.
    /// </summary>
    public static IReadOnlyList<Type> AsyncOwners { get; } =
        [typeof(StarBuildingController), typeof(StarBuildingLocationManager), typeof(MysteryBalloonHandler)];

    private readonly Subscriptions m_subscriptions = new();
    private readonly BaseTransformAnimation m_animation = new();
    private StarBuildingProgress? m_starBuildingProgress;
    private StarBuildingLocationManager? m_locationManager;
    private StarBuildingServices? m_services;
    private Dictionary<string, List<StarBuildingModel>> m_starBuildingModels = new(StringComparer.Ordinal);
    private Dictionary<string, Dictionary<string, int>> m_blockersDictionary = new(StringComparer.Ordinal);
    private bool m_initialized;
    private Task? m_windowsPainted;

    public StarBuildingServices? Services => m_services;

    public StarBuildingLocationManager? LocationManager => m_locationManager;

    public StarBuildingProgress? Progress => m_starBuildingProgress;

    public Dictionary<string, List<StarBuildingModel>> StarBuildingModels => m_starBuildingModels;

    public StarbuildingLocation? CurrentLocation => m_locationManager?.CurrentLocation;

    /// <summary>The running location open, for tests and the debug console to wait on.</summary>
    public Task? CurrentOpening { get; private set; }

    /// <summary>Whether a bought step is being played (from the scroll to the item until the controls come back).</summary>
    public bool IsUpgrading { get; private set; }


    private EventHolder Bus => m_services!.Events;

    private IGameState State => m_services!.GameState;

    private LevelDataController Levels => m_services!.Levels;

    [Inject]
    public void Construct(
        StarBuildingProgress starBuildingProgress,
        StarBuildingLocationManager locationManager,
        EventHolder eventHolder,
        IResourceService resourceService,
        SBBandle dataModelResource,
        IGameState gameState,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        SessionDataContainer sessionData,
        IContentOperationsService contentOperationsService,
        ITutorialState tutorialState,
        AudioController audioController,
        AchievementsManager achievementsManager,
        UIController uiController)
    {
        var services = new StarBuildingServices(eventHolder, gameState, profilesContainer, levelDataController, sessionData, resourceService, dataModelResource)
        {
            ContentOperations = contentOperationsService,
            Tutorial = tutorialState,
            Audio = audioController,
            Sounds = new AudioSounds(audioController),
            Achievements = achievementsManager,
            IsWindowOpen = uiController.IsNewWindowOpened,
            PaintsAhead = GameObject.World.App.PaintsAhead,
            AspectRatio = () => GameObject.World.Screen.Height == 0 ? 16f / 9f : GameObject.World.Screen.Width / (float)GameObject.World.Screen.Height,
        };
        Construct(services, starBuildingProgress, locationManager);
    }

    /// <summary>Tests give services of their own.</summary>
    public void Construct(StarBuildingServices services, StarBuildingProgress starBuildingProgress, StarBuildingLocationManager locationManager)
    {
        m_services = services;
        m_starBuildingProgress = starBuildingProgress;
        m_locationManager = locationManager;
        locationManager.SetRoot(Transform, services.Resources, services.Bundle);
        locationManager.LocationFactory ??= (asset, index, root) =>
        {
            var location = StarBuildingLocationTemplate.Build(asset, index, root, ModelsOf(index), services.Sounds);
            if (services.PaintsAhead && location is not null)
            {
                location.GameObject.AddComponent<PicturesAheadOfCamera>().Construct(() => m_sbCam?.m_camera, StarBuildingPictures.LocationAtlasPath(index));
            }

            return location;
        };
        if (services.PaintsAhead)
        {
            // Where pictures are painted ahead, a location's atlas is painted on a worker before it is built, and the
            // windows' pictures once it is: one painting at a time, so the entry never holds several canvases at once.
            locationManager.PrepareLocation ??= PrepareLocation;
        }
    }

    // The location's pictures, those it shows on the GPU; then, on the first, the windows' (the star menu's icons),
    // while the player looks at the location. The location-complete window's pictures come with a purchase
    // (StartUpgrade) or a milestone found waiting (CheckForLocationCompleteWindow): painted at the entry, beside the
    // location's and the icons', their canvases lifted its peak by 2-3 MB.
    private async Task PrepareLocation(int index)
    {
        var models = ModelsOf(index);
        var shown = new int[models.Count];
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = ProgressOf(models[i]);
        }

        await StarBuildingLocationTemplate.Prepare(index, models, shown, m_sbCam?.m_camera is { } camera ? camera.WorldView : null);
        if (m_windowsPainted is null)
        {
            // The location's painting garbage goes back before the windows' canvases are made, so the two do not
            // stand together at the entry.
            await HeapSettler.Settle("the castle's location before the windows' pictures");
            m_windowsPainted = StarBuildingPictures.WarmWindows();
        }
    }

    public void Initialize()
    {
        if (m_initialized || m_services is null || m_starBuildingProgress is null)
        {
            return;
        }

        m_initialized = true;
        TemporaryCheckForLocationRepairedSave();
        InitEvents();
        m_sbCam?.Initialize();
        m_starBuildingModels = m_starBuildingProgress.StarBuildingModels;
        m_blockersDictionary = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
        foreach (var (location, items) in m_starBuildingModels)
        {
            var index = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < items.Count; i++)
            {
                index.TryAdd(items[i].m_itemName, i);
            }

            m_blockersDictionary[location] = index;
        }

        SetLocationIndex();
        SetSbLocationIndexIfTutorialActive();
        OpenCurrentLocation();
    }

    /// <summary>The location name of an index: "Area1" for 0.</summary>
    public static string LocationName(int index) => "Area" + (index + 1).ToString(CultureInfo.InvariantCulture);

    public int GetLocationIndex() => m_openedLocation;

    /// <summary>The catalogue list of the location with that index; empty when the catalogue has none.</summary>
    public List<StarBuildingModel> ModelsOf(int index) =>
        m_starBuildingProgress?.StarBuildingModels.TryGetValue(LocationName(index), out var list) == true ? list : new List<StarBuildingModel>();

    public void SetLocationIndex()
    {
        var p = m_services!.CurrentPuzzleIndex();
        var c = m_services!.LevelCountComplete();
        m_openedLocation = State.HasKey(GlobalConst.CURRENT_SB_LOCATION) ? State.GetStateIntValue(GlobalConst.CURRENT_SB_LOCATION, 0) : 0;
        var unlocked = StarBuildingUnlocks.WaitingLocation(p, c, State.HasKey);
        if (unlocked > 0)
        {
            m_openedLocation = unlocked;
            State.SetState(OpenedKey(unlocked), 1);
        }

        m_openedLocation = Math.Clamp(m_openedLocation, 0, GlobalConst.MAX_AREAS - 1);
    }

    public void SetSbLocationIndexIfTutorialActive()
    {
        if (!m_services!.IsTutorialActive)
        {
            return;
        }

        var name = m_services.CurrentTutorialName;
        if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_2 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1)
        {
            m_openedLocation = 0;
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_4 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3)
        {
            m_openedLocation = 2;
        }
        else if (name == GlobalConst.TUTORIAL_KEY_OPEN_SB_5 || name == GlobalConst.TUTORIAL_KEY_OPEN_SB_6 || name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5)
        {
            m_openedLocation = 4;
        }
        else if (name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2)
        {
            m_openedLocation = 1;
        }
        else if (name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4)
        {
            m_openedLocation = 3;
        }
        else if (name == GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6)
        {
            m_openedLocation = 5;
        }

        CheckDecorationAchievementData();
    }

    public void OpenCurrentLocation()
    {
        SetScrollBorders();
        if (m_openedLocation == 0 && !m_services!.IsTutorialActive)
        {
            var n = m_services!.LevelCountComplete() < GlobalConst.SB_2_OPEN_LEVEL_NUMBER ? 0 : m_services!.CurrentPuzzleIndex() / GlobalConst.AREA_CHAPTER_OFFSET;
            for (var i = 1; i <= Math.Min(n, GlobalConst.MAX_AREAS - 1); i++)
            {
                if (!State.HasKey(OpenedKey(i)))
                {
                    m_openedLocation = i;
                    State.SetState(OpenedKey(i), 1);
                }
            }
        }

        State.SetState(GlobalConst.CURRENT_SB_LOCATION, m_openedLocation);
        CurrentOpening = Observe(OpenLocation(m_openedLocation, needLoading: true), "open");
    }

    /// <summary>The scroll borders from the screen's shape: none on screens wider than 2.16, where the scroll buttons go.</summary>
    public void SetScrollBorders()
    {
        var aspect = m_services!.AspectRatio();
        if (aspect > WideScreenAspect)
        {
            Bus.OnSetActivateScrollButton(-1, false);
            Bus.OnSetActivateScrollButton(1, false);
            m_rightBorder = 0f;
            m_leftBorder = 0f;
            return;
        }

        m_rightBorder = MathF.Abs((aspect * -4.1f) + 9.6f);
        m_leftBorder = -m_rightBorder;
    }

    public async Task OpenLocation(int locationNumber, bool needLoading)
    {
        var manager = m_locationManager!;
        var location = needLoading
            ? await manager.LoadLocation(locationNumber, makeCurrent: true, cacheEnabled: true, destroyUnused: true, unloadCurrent: true)
            : manager.CurrentLocation;
        if (location is null || IsDestroyed)
        {
            return;
        }

        UpdateItems(location);
        Bus.OnSetBorderCammer(locationNumber == 2);
        m_sbCam?.GameObject.SetActive(true);
        if (!IsCurrentLocationComplit())
        {
            var key = string.Format(CultureInfo.InvariantCulture, GlobalConst.IS_COMPLETE_SBLOCATION_TEMPLATE, locationNumber + 1);
            if (State.HasKey(key))
            {
                State.RemoveState(key);
            }
        }

        State.SetState(GlobalConst.CURRENT_SB_LOCATION, locationNumber);
        Bus.OnSBLocationOpen(m_openedLocation, manager.CurrentLocation?.Name ?? LocationName(m_openedLocation));
    }

    public void ChangeLocation(int step)
    {
        Bus.CameraTouchHandlerSetActive(false);
        if (m_locationChangeInProgress)
        {
            return;
        }

        var target = Math.Clamp(m_openedLocation + step, 0, GlobalConst.MAX_AREAS - 1);
        if (target == m_openedLocation)
        {
            Bus.CameraTouchHandlerSetActive(true);
            return;
        }

        m_locationChangeInProgress = true;
        m_openedLocation = target;
        var direction = step < 0 ? -1 : 1;
        Bus.CameraMoveTo(Vector3.Zero, LocationChangeFlight, () =>
        {
            // The location being left may still be on its way (its content is read on a worker, slowly on a slow
            // device): the change waits for it, or it would find nothing to leave and the next location never opened.
            CurrentOpening = CurrentOpening is { IsCompleted: false } entry
                ? Observe(ChangeOnceOpen(entry, m_openedLocation, direction), "change after the entry")
                : StartChange(m_openedLocation, direction);
            m_services!.Audio?.StopMusic();
            ShowTutorial();
        });
    }

    private Task StartChange(int target, int direction)
    {
        var change = Observe(LocationChangeAnimation(target, direction), "change");
        _ = Observe(OpenLocation(target, needLoading: false), "open after change");
        return change;
    }

    private async Task ChangeOnceOpen(Task entry, int target, int direction)
    {
        await entry;
        if (!IsDestroyed)
        {
            await StartChange(target, direction);
        }
    }

    public async Task LocationChangeAnimation(int newIdx, int direction)
    {
        var manager = m_locationManager!;
        var previous = manager.CurrentLocation;
        if (previous is null)
        {
            m_locationChangeInProgress = false;
            Bus.CameraTouchHandlerSetActive(true);
            return;
        }

        var next = await manager.LoadLocation(newIdx, makeCurrent: true, cacheEnabled: true, destroyUnused: false, unloadCurrent: false);
        if (next is null || IsDestroyed)
        {
            m_locationChangeInProgress = false;
            Bus.CameraTouchHandlerSetActive(true);
            return;
        }

        next.Transform.LocalPosition = direction * m_locationShift;
        UpdateItems(next);
        var previousId = previous.ID;
        StartRoutine(m_animation.SinusMove(previous.Transform, Vector3.Zero, -direction * m_locationShift, LocationSlide, () =>
        {
            if (!previous.IsDestroyed && !previous.GameObject.IsDestroyed)
            {
                previous.GameObject.SetActive(false);
            }

            m_locationChangeInProgress = false;
        }));
        StartRoutine(m_animation.SinusMove(next.Transform, direction * m_locationShift, Vector3.Zero, LocationSlide, () =>
        {
            Bus.CameraTouchHandlerSetActive(true);
            Bus.OnSetSBButtonsActivity((SBLocation)m_openedLocation);
            if (previousId != next.ID)
            {
                manager.UnloadByID(previousId, destroyUnused: true);
            }

            PlayCurrentSBTrack();
            Bus.OnSBLocationOpen(m_openedLocation, manager.CurrentLocation?.Name ?? LocationName(m_openedLocation));
        }));
    }

    public void ScrollStarBuildingLocation(float coef, SpriteRendererGroup? endScroll, Action? onFinish)
    {
        Bus.OnSetActivateScrollButton(-1, true);
        Bus.OnSetActivateScrollButton(1, true);
        var location = m_locationManager?.CurrentLocation;
        if (location is null)
        {
            return;
        }

        var local = location.Transform.LocalPosition;
        var target = new Vector3(coef > 0 ? m_leftBorder : coef < 0 ? m_rightBorder : 0f, local.Y, local.Z);
        var pending = onFinish;
        if (endScroll is not null)
        {
            if (endScroll.IsNeedToScroll)
            {
                target = endScroll.GetMiddleAnchorPosition();
                m_isMouseOver = true;
                Bus.OnSetActiveStarBuildingControls(false);
            }
            else if (pending is not null && location.GameObject.ActiveInHierarchy)
            {
                pending.Invoke();
                pending = null;
            }
        }

        Bus.CameraMoveTo(target, ScrollFlight, () =>
        {
            var x = location.IsDestroyed ? 0f : location.Transform.LocalPosition.X;
            if (x <= m_leftBorder)
            {
                Bus.OnSetActivateScrollButton(1, false);
            }
            else if (x >= m_rightBorder)
            {
                Bus.OnSetActivateScrollButton(-1, false);
            }
            else
            {
                Bus.OnSetActivateScrollButton(0, false);
            }

            if (pending is not null)
            {
                m_isMouseOver = false;
                if (!location.IsDestroyed && location.GameObject.ActiveInHierarchy)
                {
                    pending.Invoke();
                }
            }
        });
    }

    public void SetIsMouseOver(bool value) => m_isMouseOver = value;

    public void PlayCurrentSBTrack() => m_services?.Audio?.PlayMusic(m_openedLocation == 0 ? MusicTrackList.sb_1 : MusicTrackList.sb_2);

    /// <summary>Leaving for the main menu or the map: every location goes and the camera stops.</summary>
    public void CloseLocations()
    {
        m_locationManager?.UnloadAll();
        m_sbCam?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        Initialize();
        if (m_services is not { } s)
        {
            return;
        }

        s.Session.IndexEnterToStarbuilding++;
        if (s.Profiles.GetPuzzlesCollectedCount() == 1 && !State.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + "17"))
        {
            Bus.OnShowPuzzleWindow(1);
        }
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private string OpenedKey(int index) => string.Format(CultureInfo.InvariantCulture, GlobalConst.LOCATION_OPENED_TEMPLATE, index);

    private void InitEvents()
    {
        var e = Bus;
        m_subscriptions.Add(
            e.SubscribeGetStarBuildingMenuDataEvent(GetMenuData),
            e.SubscribeGetCurrentChapterProgressEvent(GetCurrentChapterProgress),
            e.SubscribeOnShowMainMenuEvent(CloseLocations),
            e.SubscribeOnBackToMapEvent(_ => CloseLocations()),
            e.SubscribeOnChangeStarBuildingLocationEvent(ChangeLocation),
            e.SubscribeUpgradeStarBuildingItemEvent(AutoScroll),
            e.SubscribeOnScrollStBCabinEvent(ScrollStarBuildingLocation),
            e.SubscribeOnSetIsMouseOverEvent(SetIsMouseOver),
            e.SubscribeOnShowSBTutorialEvent(ShowTutorial),
            e.SubscribeOnLoadingScreenFinishEvent(_ => ShowTutorial()),
            e.SubscribeGetStarBuildingLocationIndexEvent(GetLocationIndex),
            e.SubscribeOnGetLocationProgressItemEvent(GetLocationProgressItem),
            e.SubscribeOnPlayCurrentSBTrackEvent(PlayCurrentSBTrack));
    }

    private sealed class AudioSounds(AudioController audio) : ISoundPlayer
    {
        public void PlaySound(string name) => audio.PlaySound(name);
    }

    /// <summary>Failures inside an awaited step end that step only; they are logged.</summary>
    private static async Task Observe(Task task, string what)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Error($"[StarBuildingController] The location {what} failed: {e}");
        }
    }
}
