namespace Lanternmoor.Game;

/// <summary>What the star-building controller reaches besides its catalogue, location manager and camera; tests fill it with their own.</summary>
public sealed class StarBuildingServices
{
    public StarBuildingServices(EventHolder events, IGameState gameState, ProfilesContainer profiles, LevelDataController levels, SessionDataContainer session, IResourceService resources, SBBandle bundle)
    {
        Events = events;
        GameState = gameState;
        Profiles = profiles;
        Levels = levels;
        Session = session;
        Resources = resources;
        Bundle = bundle;
        CurrentPuzzleIndex = () => levels.GetCurrentPuzzleIndex();
        CurrentMapIndex = () => levels.GetCurrentMapIndex();
        LevelCountComplete = () => levels.GetLevelCountComplete();
    }

    public EventHolder Events { get; }

    public IGameState GameState { get; }

    public ProfilesContainer Profiles { get; }

    public LevelDataController Levels { get; }

    public SessionDataContainer Session { get; }


    public IResourceService Resources { get; }

    public SBBandle Bundle { get; }

    public IContentOperationsService? ContentOperations { get; init; }

    public ITutorialState? Tutorial { get; init; }

    public AudioController? Audio { get; init; }

    /// <summary>Where the scene items' upgrade sound goes: the audio controller unless a test says otherwise.</summary>
    public ISoundPlayer? Sounds { get; init; }

    public AchievementsManager? Achievements { get; init; }

    /// <summary>Whether a new-style window of the type is live over the scene.</summary>
    public Func<Type, bool> IsWindowOpen { get; init; } = static _ => false;

    /// <summary>The 0-based chapter whose picture puzzle is in progress.</summary>
    public Func<int> CurrentPuzzleIndex { get; init; }

    /// <summary>The 0-based chapter the player is in.</summary>
    public Func<int> CurrentMapIndex { get; init; }

    public Func<int> LevelCountComplete { get; init; }

    /// <summary>Whether pictures are painted on workers before they are shown (the window host); the headless host paints on demand.</summary>
    public bool PaintsAhead { get; init; }

    /// <summary>The screen's width over its height; the scroll borders follow it.</summary>
    public Func<float> AspectRatio { get; init; } = static () => 16f / 9f;

    public bool IsTutorialActive => Tutorial?.IsActive ?? false;

    public string CurrentTutorialName => Tutorial is { IsActive: true } t ? t.CurrentTutorialName : string.Empty;
}
