namespace Lanternmoor.Game;

/// <summary>
/// What the HUD states read of the rest of the game, gathered in one place: the application container's
/// services in a run (the composition root's <c>ApplicationHudContext</c> fills it), plain values in a test.
/// Every member is optional except the bus and the constants; an absent one answers "none".
/// </summary>
public sealed class HudContext
{
    public HudContext(EventHolder events, SessionDataContainer session)
    {
        Events = events;
        Session = session ?? throw new ArgumentNullException(nameof(session));
    }

    public EventHolder Events { get; }


    public SessionDataContainer Session { get; set; }

    public Func<string, int, int> GetInt { get; set; } = static (_, d) => d;

    public Action<string, int> SetInt { get; set; } = static (_, _) => { };

    public Func<string, bool> HasKey { get; set; } = static _ => false;

    public Func<int> LevelCountComplete { get; set; } = static () => 0;

    public Func<int> StarCount { get; set; } = static () => 0;

    public Func<int> CurrentPuzzleIndex { get; set; } = static () => 0;

    public Func<int> CrystalCount { get; set; } = static () => 0;

    public Func<int> PuzzlesCollectedCount { get; set; } = static () => 0;

    public Func<int> CurrentMapIndex { get; set; } = static () => 0;

    /// <summary>The crowns won in a one-based chapter.</summary>
    public Func<int, int> CrownsCountByChapter { get; set; } = static _ => 0;

    public Func<IReadOnlyList<CrownAchievement>> CrownAchievements { get; set; } = static () => Array.Empty<CrownAchievement>();

    /// <summary>The window manager's layer of effects, above the HUD.</summary>
    public Func<Transform?> EffectsRoot { get; set; } = static () => null;

    /// <summary>
    /// Opens the crown chest over the windows at a world point with its rewards; the first callback runs when the rewards
    /// are collected, the second when the chest has played. False when no chest could be shown.
    /// </summary>
    public Func<Vector3, List<AchievementRewardModel>, Action, Action, bool> ShowCrownChest { get; set; } = static (_, _, _, _) => false;

    public Func<SceneLoaded> CurrentScene { get; set; } = static () => SceneLoaded.None;

    public Func<bool> IsTutorialActive { get; set; } = static () => false;

    public Func<string?> CurrentTutorialName { get; set; } = static () => null;

    public Func<int> CurrentTutorialStepIndex { get; set; } = static () => -1;

    /// <summary>The energy now and its maximum.</summary>
    public Func<(int Current, int Max)> Energy { get; set; } = static () => (0, 0);

    /// <summary>message, header, yes, no, yes label, no label.</summary>
    public Action<string, string, Action?, Action?, string, string, bool> ShowYesNoDialog { get; set; } = static (_, _, _, _, _, _, _) => { };

    public Action<string> PlaySound { get; set; } = static _ => { };

    /// <summary>Leaves the game (the window closes, as the platform's close would).</summary>
    public Action QuitGame { get; set; } = static () => { };

    public Action PlayCoreLoopSound { get; set; } = static () => { };

    public Func<string, string> Translate { get; set; } = static term => term;

    /// <summary>A term's text with its parameters filled (a term with parameters asked without them is logged as broken).</summary>
    public Func<string, object?[], string> TranslateWith { get; set; } = static (term, args) => string.Format(CultureInfo.InvariantCulture, term, args);

    public EnergyUpdateCountHandler? EnergyHandler { get; set; }

    /// <summary>The player's stock of a level booster in the current profile.</summary>
    public Func<ConsumableLevelBoostType, int> BoostCount { get; set; } = static _ => 0;

    /// <summary>Uses left of the unlimited booster of that kind.</summary>
    public Func<ConsumableLevelBoostType, int> UnlimitedCount { get; set; } = static _ => 0;

    /// <summary>The level number the player sees for a zero-based level index.</summary>
    public Func<int, int> VisibleLevelNumber { get; set; } = static n => n + 1;

    /// <summary>The current profile's avatar index.</summary>
    public Func<int> PlayerAvatarIndex { get; set; } = static () => 0;

    /// <summary>An avatar's picture by id (the avatar container's); none for an id without one.</summary>
    public Func<int, Sprite?> AvatarPicture { get; set; } = static _ => null;

    /// <summary>A player's face by avatar id: the avatar's picture or the neutral bust; <see cref="AvatarPicture"/> when not given.</summary>
    public Func<int, Sprite?>? PlayerPortrait { get; set; }

    /// <summary>Header, message and the control the tip points at.</summary>
    public Action<string, string, Transform> ShowTipsAt { get; set; } = static (_, _, _) => { };

    /// <summary>Header, message, and whether the tip sits on the left booster plate (else the right one).</summary>
    public Action<string, string, bool> ShowTipsBeside { get; set; } = static (_, _, _) => { };

    /// <summary>A world point in the window manager's canvas units, relative to its centre.</summary>
    public Func<Vector3, Vector3> WorldToCanvas { get; set; } = static world => world;

    /// <summary>The active timed event of a kind, or none.</summary>
    public Func<GameEventType, ITimedGameEvent?> FindActiveTimedEvent { get; set; } = static _ => null;

    /// <summary>The cups round the player is in (running, or ended and not yet closed), or none.</summary>
    public Func<GameEventCups?> CurrentCupsRound { get; set; } = static () => null;

    /// <summary>The remote feature configuration, or none before it is read.</summary>
    public Func<FeatureConfigModel?> FeatureConfig { get; set; } = static () => null;

    /// <summary>Offer bought, subscribed, or crowns left (the royal club).</summary>
    public Func<bool> IsRoyalClubMember { get; set; } = static () => false;

    /// <summary>A sprite of the booster icon atlas by name: the window manager's atlas, else the interface skin's.</summary>
    public Func<string, Sprite?> BoosterIcon { get; set; } = static name => UISkin.Icon(InterfaceAtlases.BoosterIcons, name);

    /// <summary>The application's shared host of timed routines.</summary>
    public Func<Component?> RoutineRunner { get; set; } = static () => null;

    /// <summary>The badges of the buttons to star building and the puzzle; none in a test that does not give them.</summary>
    public IContentOperationsService? ContentOperations { get; set; }

    /// <summary>The map's side bars of icons; none in a test that does not give them.</summary>
    public IMapsEventPriorityService? MapsEventPriority { get; set; }
}
