namespace Lanternmoor.Game;

/// <summary>
/// What the chapter objects of the map use, handed down by the scene's <see cref="MapController"/> (which has
/// them injected) to each chapter it builds and from there to the level buttons: chapters are built at run time,
/// after the scene was injected, so they are given their services rather than asking for them.
/// </summary>
public sealed class MapServices
{
    public MapServices(EventHolder events, IGameState gameState, ProfilesContainer profiles, LevelDataController levels, SessionDataContainer session, IResourceService resources, World world)
    {
        Screen = () => world.Screen;
        Translate = term => world.Term(term);
        Events = events;
        GameState = gameState;
        Profiles = profiles;
        Levels = levels;
        Session = session;
        Resources = resources;
    }

    public EventHolder Events { get; }

    public IResourceService Resources { get; }

    public IGameState GameState { get; }

    public ProfilesContainer Profiles { get; }

    public LevelDataController Levels { get; }

    public SessionDataContainer Session { get; }

    public AudioController? Audio { get; set; }

    public UIController? UI { get; set; }

    public IInGameSequenceHub? Sequences { get; set; }

    public ITutorialState? Tutorial { get; set; }

    /// <summary>The term's English (or current language's) text.</summary>
    public Func<string, string> Translate { get; set; }

    /// <summary>The screen's width over its height (tests set other screens).</summary>
    public Func<ScreenInfo> Screen { get; set; }

    public bool IsTutorialActive => Tutorial?.IsActive ?? false;

    public string CurrentTutorialName => Tutorial?.CurrentTutorialName ?? string.Empty;

    public void PlaySound(string name) => Audio?.PlaySound(name);
}
