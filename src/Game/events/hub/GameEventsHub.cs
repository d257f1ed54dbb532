namespace Lanternmoor.Game;

/// <summary>
/// The single owner of all events: the list of timed events and the list of permanent events, in creation order.
/// It creates event objects from saved, scheduled or draft info records, keeps one configuration per kind for the
/// session, loads and saves infos and progress, runs every event's status machine while the map is shown, answers
/// the rest of the game's questions about events, and owns the <see cref="GameEventScheduler"/>.
/// <para>
/// Lifecycle: bound once in the application container as itself and its interfaces, so the container calls
/// <see cref="Tick"/> every frame and <see cref="LateDispose"/> when it is torn down; the container's
/// <c>Construct</c> calls <see cref="Initialize"/> first among its start-up steps and <see cref="Dispose"/> at quit.
/// </para>
/// <para>
/// Kinds: each kind of <see cref="GameEventKinds"/> is registered by its type with the constructor it names
/// (<see cref="RegisterTimedKind"/>, <see cref="RegisterPermanentKind"/>); an info of a kind nobody registered is a
/// bad type and makes no event, so the hub runs with any subset of kinds.
/// </para>
/// Everything runs on the main thread. Lists are never changed while <see cref="Sync"/> walks them: the
/// rescheduling that a check asks for runs between its two walks.
/// </summary>
public partial class GameEventsHub : ITickable, ILateDisposable, ILevelEvents
{
    public const float LOCAL_TIME_CHECK_INTERVAL_IN_SEC = 5.0f;

    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly GameEventScheduler m_scheduler;
    private readonly EventHolder m_eventHolder;
    private readonly IPopupShowController m_popupShowController;
    private readonly Dictionary<GameEventType, TimedGameEventConfig> m_timedEventConfigs = new();
    private readonly Dictionary<GameEventType, PermanentGameEventConfig> m_permanentGameEventConfigs = new();
    private readonly List<ITimedGameEvent> m_allTimedEvents = new();
    private readonly List<IPermanentGameEvent> m_allPermanentEvents = new();
    private readonly Dictionary<GameEventType, Func<TimedGameEventInfo, TimedGameEventConfig, ITimedGameEvent>> m_timedKinds = new();
    private readonly Dictionary<GameEventType, Func<PermanentGameEventInfo, PermanentGameEventConfig, IPermanentGameEvent>> m_permanentKinds = new();
    private readonly HashSet<GameEventType> m_missingConfigLogged = new();
    private CupInfoDTO? m_cupInfoServer;
    private float m_lastTimeCheckElapsedTime;
    private bool m_isStarStay;
    private bool m_needShled;
    private readonly Subscriptions m_subscriptions = new();
    private readonly World m_world;

    public GameEventsHub(IGameState gameState, ProfilesContainer profiles, LevelDataController levels, SessionDataContainer sessionData, PlayFabService cloud,
        FeatureConfigManager featureConfigManager, EventHolder eventHolder, IPopupShowController popupShowController, World world)
    {
        m_world = world;
        GameState = gameState;
        Profiles = profiles;
        Levels = levels;
        SessionData = sessionData;
        Cloud = cloud;
        m_featureConfigManager = featureConfigManager;
        m_eventHolder = eventHolder;
        m_popupShowController = popupShowController;
        m_scheduler = new GameEventScheduler(14400);
        ConfigReader = ReadConfigFile;
        IsMapShown = IsMapSceneLoaded;
        LevelCountComplete = levels.GetLevelCountComplete;
        CanCallPopup = IsMapSceneLoaded;

        foreach (var kind in GameEventKinds.All)
        {
            if (kind.MakeTimed is { } timed)
            {
                RegisterTimedKind(kind.Type, timed);
            }

            if (kind.MakePermanent is { } permanent)
            {
                RegisterPermanentKind(kind.Type, (info, config) => permanent(this, info, config));
            }
        }
    }

    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>No code uses it.</summary>
    public bool IsStarStay
    {
        get => m_isStarStay;
        set => m_isStarStay = value;
    }

    public List<ITimedGameEvent> AvailableTimedEvents => m_allTimedEvents;

    public List<IPermanentGameEvent> AvailablePermanentEvents => m_allPermanentEvents;

    public GameEventScheduler Scheduler => m_scheduler;

    public EventHolder EventHolder => m_eventHolder;

    /// <summary>The stored state, the profiles, the level progress, the session record and the cloud backend the kinds read.</summary>
    public IGameState GameState { get; }

    public ProfilesContainer Profiles { get; }

    public LevelDataController Levels { get; }

    public SessionDataContainer SessionData { get; }

    public PlayFabService Cloud { get; }

    public FeatureConfigManager FeatureConfigManager => m_featureConfigManager;

    public IPopupShowController PopupShowController => m_popupShowController;

    /// <summary>The last cup information the backend sent; none until a login has answered.</summary>
    public CupInfoDTO? CupInfoServer => m_cupInfoServer;

    /// <summary>The clocks every event reads (the application's <see cref="NTPDate"/>, handed over at start-up); the device's clocks while none is set.</summary>
    public NTPDate? NetworkTime { get; set; }

    /// <summary>The world the hub runs in: its device clock stands in while no network time is given.</summary>
    public World World => m_world;

    /// <summary>Reads the configuration of a kind (its file, through the file manager); none when it cannot be read.</summary>
    public Func<GameEventType, GameEventConfigBase?> ConfigReader { get; set; }

    /// <summary>Whether the current scene is the map: statuses are checked only then.</summary>
    public Func<bool> IsMapShown { get; set; }

    /// <summary>The number of completed levels, for the kinds' start conditions.</summary>
    public Func<int> LevelCountComplete { get; set; }

    /// <summary>Whether an event may bring up a popup of its own now (on the map, no window open, no series or level sequence running).</summary>
    public Func<bool> CanCallPopup { get; set; }

    /// <summary>How the hub asks the cloud backend for the current cup; the answer goes to <see cref="ResponsServerCups"/>. None while no backend is connected.</summary>
    public Action<Action<CupInfoDTO>>? CupInfoRequest { get; set; }

    /// <summary>Makes <paramref name="create"/> the constructor of the timed kind <paramref name="type"/>.</summary>
    public void RegisterTimedKind(GameEventType type, Func<TimedGameEventInfo, TimedGameEventConfig, ITimedGameEvent> create) => m_timedKinds[type] = create;

    /// <summary>Makes <paramref name="create"/> the constructor of the permanent kind <paramref name="type"/>.</summary>
    public void RegisterPermanentKind(GameEventType type, Func<PermanentGameEventInfo, PermanentGameEventConfig, IPermanentGameEvent> create) => m_permanentKinds[type] = create;

    // ---- Set-up and persistence ----

    public void Initialize()
    {
        if (m_subscriptions.Count == 0)
        {
            m_subscriptions.Add(m_eventHolder.SubscribeOnPlayFabLoginedEvent(GetInfoServer));
        }

        LoadTimedLocalEvents();
        LoadPermanentLocalEvents();
        LoadTimedProgressFromLocal();
        LoadPermanentProgressFromLocal();
        m_scheduler.Init(this);
        IsInitialized = true;
    }

    /// <summary>After each login: asks the backend for the current cup.</summary>
    public void GetInfoServer() => CupInfoRequest?.Invoke(ResponsServerCups);

    public void ResponsServerCups(CupInfoDTO infoDto)
    {
        m_cupInfoServer = infoDto;
        if (infoDto is not null && m_permanentGameEventConfigs.TryGetValue(GameEventType.Cups, out var config))
        {
            CopyCupInfo(infoDto, config);
        }
    }

    public void SaveEvents()
    {
        SaveToLocal();
        SaveProgressToLocal();
    }

    public void LoadFromLocal()
    {
        LoadTimedLocalEvents();
        LoadPermanentLocalEvents();
    }

    public void LoadProgressFromLocal()
    {
        LoadTimedProgressFromLocal();
        LoadPermanentProgressFromLocal();
    }

    public void SaveToLocal()
    {
        var state = GameState.GameEvents();
        state.HubTimedEventsJson.Set(GameEventsJson.Serialize(m_allTimedEvents.ConvertAll(static e => e.Info)));
        state.HubPermanentEventsJson.Set(GameEventsJson.Serialize(m_allPermanentEvents.ConvertAll(static e => e.Info)));
    }

    public void SaveProgressToLocal()
    {
        SaveProgress(m_allTimedEvents, static e => e.Progress, e => GameState.TimedGameEventProgress(e.Info.ID).DataJson);
        SaveProgress(m_allPermanentEvents, static e => e.Progress, e => GameState.PermanentGameEventProgress(e.Info.ID).DataJson, static e => e.Save());
    }

    /// <summary>Stores each event's progress under its id, <paramref name="beforeStore"/> first; text that comes out empty is not stored.</summary>
    private static void SaveProgress<TEvent, TProgress>(List<TEvent> family, Func<TEvent, TProgress?> progressOf, Func<TEvent, DataAccessor<string>> storedOf, Action<TEvent>? beforeStore = null)
        where TProgress : class
    {
        foreach (var gameEvent in family)
        {
            var text = GameEventsJson.Serialize(progressOf(gameEvent));
            if (!string.IsNullOrEmpty(text))
            {
                beforeStore?.Invoke(gameEvent);
                storedOf(gameEvent).Set(text);
            }
        }
    }

    /// <summary>Gives each event the progress stored under its id, through <paramref name="apply"/>; one with none stored, or unreadable, keeps its own.</summary>
    private static void LoadProgress<TEvent, TProgress>(List<TEvent> family, Func<TEvent, DataAccessor<string>> storedOf, Action<TEvent, TProgress> apply)
        where TProgress : class
    {
        foreach (var gameEvent in family)
        {
            var saved = storedOf(gameEvent);
            if (saved.HasValue && GameEventsJson.Deserialize<TProgress>(saved.Get()) is { } progress)
            {
                apply(gameEvent, progress);
            }
        }
    }

    // ---- Creation ----

    public ITimedGameEvent? TryCreateTimedEvent(TimedGameEventInfo info) => TryCreate(info, m_timedKinds, m_timedEventConfigs);

    public IPermanentGameEvent? TryCreatePermanentEvent(PermanentGameEventInfo info) => TryCreate(info, m_permanentKinds, m_permanentGameEventConfigs, config =>
    {
        if (info.Type == GameEventType.Cups && info.Status != GameEventStatus.Active && m_cupInfoServer is not null)
        {
            CopyCupInfo(m_cupInfoServer, config);
        }
    });

    /// <summary>
    /// The event of <paramref name="info"/>'s kind, made by the kind's constructor with the kind's configuration (read
    /// once and kept, after <paramref name="onConfigRead"/> has seen it) and attached to this hub; none when the kind
    /// is not registered or its configuration cannot be read.
    /// </summary>
    private TEvent? TryCreate<TInfo, TConfig, TEvent>(TInfo info, Dictionary<GameEventType, Func<TInfo, TConfig, TEvent>> kinds, Dictionary<GameEventType, TConfig> configs,
        Action<TConfig>? onConfigRead = null)
        where TInfo : GameEventInfoBase
        where TConfig : GameEventConfigBase
        where TEvent : class, IGameEvent
    {
        if (!kinds.TryGetValue(info.Type, out var create))
        {
            Log.Error("Bad game event type: " + info.Type);
            return null;
        }

        if (!configs.TryGetValue(info.Type, out var config))
        {
            if (ConfigReader(info.Type) is not TConfig read)
            {
                return null;
            }

            config = read;
            onConfigRead?.Invoke(config);
            configs[info.Type] = config;
        }

        var gameEvent = create(info, config);
        Attach(gameEvent);
        return gameEvent;
    }

    /// <summary>
    /// A disabled event of <paramref name="type"/> in no list, to test whether the kind may be scheduled; none when
    /// the kind makes no event. A kind that is not registered is passed over quietly: the scheduler asks for every
    /// kind on its list each minute, built or not.
    /// </summary>
    public ITimedGameEvent? CreateDraftTimedEvent(GameEventType type) => !m_timedKinds.ContainsKey(type) ? null : TryCreateTimedEvent(new TimedGameEventInfo
    {
        Name = type.ToString(),
        Status = GameEventStatus.Disabled,
        Type = type,
        ID = -1,
    });

    public IPermanentGameEvent? CreateDraftPermanentEvent(GameEventType type) => !m_permanentKinds.ContainsKey(type) ? null : TryCreatePermanentEvent(new PermanentGameEventInfo
    {
        Name = type.ToString(),
        Status = GameEventStatus.Disabled,
        Type = type,
        ID = -1,
    });

    /// <summary>Replaces the event of <paramref name="type"/> by a new one with the window [start, start + duration); not saved until the next <see cref="SaveEvents"/>.</summary>
    public void ScheduleNewTimedEvent(GameEventType type, long startTime, long duration, GameEventStatus status) =>
        ScheduleNew(m_allTimedEvents, FindActiveTimedEvent(type), FindAvailableTimedEvent(type), static e => e.Info.ID, NewInfo<TimedGameEventInfo>(type, status, startTime, duration), TryCreateTimedEvent);

    public void ScheduleNewPermanentEvent(GameEventType type, long startTime, long duration) =>
        ScheduleNew(m_allPermanentEvents, FindActivePermanentEvent(type), FindAvailablePermanentEvent(type), static e => e.Info.ID, NewInfo<PermanentGameEventInfo>(type, GameEventStatus.Scheduled, startTime, duration), TryCreatePermanentEvent);

    /// <summary>The info of a new event of <paramref name="type"/>; its id is given once the family's old event of the kind has left.</summary>
    private static TInfo NewInfo<TInfo>(GameEventType type, GameEventStatus status, long startTime, long duration)
        where TInfo : GameEventInfoBase, new() => new()
        {
            Name = type.ToString(),
            Status = status,
            Type = type,
            StartTimestamp = startTime,
            FinishTimestamp = startTime + duration,
        };

    /// <summary>
    /// Puts a new event in its family (timed or permanent) unless one of its kind is <paramref name="active"/>: the
    /// family's <paramref name="old"/> event of the kind leaves first, and the new one takes the next free id (the
    /// highest plus 1, or 0) and hears its status.
    /// </summary>
    private static void ScheduleNew<TEvent, TInfo>(List<TEvent> family, TEvent? active, TEvent? old, Func<TEvent, int> idOf, TInfo info, Func<TInfo, TEvent?> create)
        where TEvent : class, IGameEvent
        where TInfo : GameEventInfoBase
    {
        if (active is not null)
        {
            Log.Error("Game event type of " + info.Type + "already active");
            return;
        }

        if (old is not null)
        {
            family.Remove(old);
            old.Dispose();
        }

        info.ID = family.Count > 0 ? family.Max(idOf) + 1 : 0;
        var gameEvent = create(info);
        if (gameEvent is not null)
        {
            family.Add(gameEvent);
            gameEvent.OnStatusChanged(info.Status);
        }
    }

    // ---- Teardown ----

    /// <summary>At quit; the saving is <see cref="LateDispose"/>'s.</summary>
    public void Dispose() => IsDisposed = true;

    public void LateDispose()
    {
        foreach (var gameEvent in m_allTimedEvents)
        {
            gameEvent.Dispose();
        }

        foreach (var gameEvent in m_allPermanentEvents)
        {
            gameEvent.Dispose();
        }

        SaveEvents();
        m_subscriptions.Dispose();
    }

    // ---- Loading ----

    private void LoadTimedLocalEvents() => LoadFamily<TimedGameEventInfo, ITimedGameEvent>(GameState.GameEvents().HubTimedEventsJson, m_allTimedEvents, TryCreateTimedEvent);

    private void LoadPermanentLocalEvents() => LoadFamily<PermanentGameEventInfo, IPermanentGameEvent>(GameState.GameEvents().HubPermanentEventsJson, m_allPermanentEvents, TryCreatePermanentEvent);

    /// <summary>Replaces <paramref name="family"/> by the events of the saved infos, passing over those no kind makes; nothing saved, or unreadable, leaves the family as it is.</summary>
    private static void LoadFamily<TInfo, TEvent>(DataAccessor<string> saved, List<TEvent> family, Func<TInfo, TEvent?> create)
        where TInfo : GameEventInfoBase
        where TEvent : class, IGameEvent
    {
        if (!saved.HasValue || GameEventsJson.Deserialize<List<TInfo?>>(saved.Get()) is not { } infos)
        {
            return;
        }

        family.Clear();
        foreach (var info in infos)
        {
            if (info is not null && create(info) is { } gameEvent)
            {
                family.Add(gameEvent);
            }
        }
    }

    private void LoadTimedProgressFromLocal() =>
        LoadProgress<ITimedGameEvent, TimedGameEventProgress>(m_allTimedEvents, e => GameState.TimedGameEventProgress(e.Info.ID).DataJson, static (e, progress) => e.Progress = progress);

    private void LoadPermanentProgressFromLocal() =>
        LoadProgress<IPermanentGameEvent, PermanentGameEventProgress>(m_allPermanentEvents, e => GameState.PermanentGameEventProgress(e.Info.ID).DataJson, static (e, progress) =>
        {
            e.Progress = progress;
            e.Load();
        });

    // ---- Helpers ----

    private static T? ActiveOrNone<T>(T? gameEvent)
        where T : class, IGameEvent => gameEvent is not null && gameEvent.IsActive() ? gameEvent : null;

    private static bool IsRunningNow(GameEventInfoBase info, long now) =>
        info.Status != GameEventStatus.Finished && info.StartTimestamp <= now && now < info.FinishTimestamp;

    private static void SetStatus(IGameEvent gameEvent, GameEventInfoBase info, GameEventStatus status)
    {
        info.Status = status;
        gameEvent.OnStatusChanged(status);
    }

    private static void CopyCupInfo(CupInfoDTO info, PermanentGameEventConfig config)
    {
        config.IdEvent = info.ID;
        config.StartDate = info.TimeBegin;
        config.EndDate = info.TimeEnd;
    }

    /// <summary>A disallowed event turned off: no <see cref="IGameEvent.OnStatusChanged"/>, and it stays in its list as disabled.</summary>
    private static void ShutDown(IGameEvent gameEvent, GameEventInfoBase info)
    {
        gameEvent.Finish(true);
        info.Status = GameEventStatus.Disabled;
        gameEvent.ResetProgress();
        gameEvent.Dispose();
    }

    private bool IsShorterThanMinimum(GameEventInfoBase info, long now) =>
        info.FinishTimestamp - now < m_scheduler.MIN_EVENT_DURATION * TimeSpan.TicksPerSecond;

    private void Attach(IGameEvent gameEvent)
    {
        switch (gameEvent)
        {
            case TimedGameEventBase timed:
                timed.Hub = this;
                break;
            case PermanentGameEventBase permanent:
                permanent.Hub = this;
                break;
        }
    }

    private string PopupShownKey(GameEventType type) => GlobalConst.POPUP_SHOWN_PREFIX + type;

    private GameEventConfigBase? ReadConfigFile(GameEventType type)
    {
        var files = m_featureConfigManager.FileManager;
        GameEventConfigBase? config = GameEventKinds.Find(type) is { IsPermanent: true }
            ? files.ReadXMLGameEventConfig<PermanentGameEventConfig>(type)
            : files.ReadXMLGameEventConfig<TimedGameEventConfig>(type);
        if (config is null && m_missingConfigLogged.Add(type))
        {
            Log.Warning($"[GameEventsHub] No configuration of the {type} event: it does not run.");
        }

        return config;
    }

    private bool IsMapSceneLoaded() => m_world.Scenes.IsLoaded("Map");
}
