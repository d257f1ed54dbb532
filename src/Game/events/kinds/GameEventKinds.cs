namespace Lanternmoor.Game;

/// <summary>The rule by which the scheduler starts an event of a kind.</summary>
public enum GameEventSchedule
{
    /// <summary>The scheduler starts none: the game starts it its own way.</summary>
    None,

    /// <summary>A window from the configuration's start weekday to its finish weekday, on the game clock.</summary>
    Weekdays,

    /// <summary>A permanent event from now to the server's end of the cup, when at least the shortest window remains.</summary>
    Cup,

    /// <summary>A timed event of the configuration's active days from now.</summary>
    Duration,
}

/// <summary>How the level windows (the preview's strip, the result window's label) show an event's progress.</summary>
public enum GameEventLevelView
{
    /// <summary>The level windows show nothing of it.</summary>
    None,

    /// <summary>The flower that grows with the streak of won levels.</summary>
    Flowers,

    /// <summary>The bag that fills with the streak of won levels.</summary>
    Bags,
}

/// <summary>
/// One kind of event: its type, the configuration file it is read from, whether it is permanent, how the scheduler
/// starts it, how the level windows show it, and how the hub makes it from its saved info and configuration.
/// </summary>
public sealed record GameEventKind
{
    public required GameEventType Type { get; init; }

    /// <summary>The configuration file's name (data/Configs/Features/None/*/NAME.xml, "Configs.zip").</summary>
    public required string ConfigName { get; init; }

    /// <summary>A permanent event (the cups round) rather than a timed one.</summary>
    public bool IsPermanent { get; init; }

    /// <summary>The scheduler's rule for the kind.</summary>
    public GameEventSchedule Schedule { get; init; }

    /// <summary>The scheduler's regular pass tries the kind (the treasure path is started only when asked for).</summary>
    public bool IsScheduledOnPass { get; init; } = true;

    /// <summary>How the level windows show the running event; one that shows there keeps a level's progress, which each level starts afresh.</summary>
    public GameEventLevelView LevelView { get; init; }

    /// <summary>Makes a timed event of the kind from its info and configuration.</summary>
    public Func<TimedGameEventInfo, TimedGameEventConfig, ITimedGameEvent>? MakeTimed { get; init; }

    /// <summary>Makes a permanent event of the kind from its info and configuration, with the hub that owns it.</summary>
    public Func<GameEventsHub, PermanentGameEventInfo, PermanentGameEventConfig, IPermanentGameEvent>? MakePermanent { get; init; }
}

/// <summary>
/// The only list of event kinds: the hub makes its events by it, the configuration reader finds each kind's file by
/// it, the scheduler applies each kind's rule and the level windows pick each running event's view from it.
/// </summary>
public static class GameEventKinds
{
    public static readonly IReadOnlyList<GameEventKind> All =
    [
        new()
        {
            Type = GameEventType.Flowers,
            ConfigName = "flowers",
            Schedule = GameEventSchedule.Weekdays,
            LevelView = GameEventLevelView.Flowers,
            MakeTimed = static (info, config) => new GameEventFlowers(info, config),
        },
        new()
        {
            Type = GameEventType.Bags,
            ConfigName = "bags",
            Schedule = GameEventSchedule.Weekdays,
            LevelView = GameEventLevelView.Bags,
            MakeTimed = static (info, config) => new GameEventBags(info, config),
        },
        new()
        {
            Type = GameEventType.Cups,
            ConfigName = "cups",
            IsPermanent = true,
            Schedule = GameEventSchedule.Cup,
            MakePermanent = static (hub, info, config) => new GameEventCups(info, config, hub.FeatureConfigManager, hub.PopupShowController, hub),
        },
        new()
        {
            Type = GameEventType.TreasurePath,
            ConfigName = "treasure_path",
            Schedule = GameEventSchedule.Duration,
            IsScheduledOnPass = false,
            MakeTimed = static (info, config) => new GameEventTreasurePath(info, config),
        },
    ];

    /// <summary>The kind of a type; none for a type no kind has (<see cref="GameEventType.None"/>).</summary>
    public static GameEventKind? Find(GameEventType type)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Type == type)
            {
                return All[i];
            }
        }

        return null;
    }

    /// <summary>The level windows' view of a running event; none for a kind without one.</summary>
    public static GameEventLevelView LevelViewOf(GameEventType type) => Find(type)?.LevelView ?? GameEventLevelView.None;
}
