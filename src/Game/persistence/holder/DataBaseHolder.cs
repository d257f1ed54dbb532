namespace Lanternmoor.Game;

/// <summary>
/// Owner of the persistent-data services: the game state, the profiles, the session data, the level data
/// controller, the profile inventory, the bots and the local leaderboard, and a file manager of its own (not
/// the application container's). The application container initialises it step by step at start-up and
/// disposes it at quit. The profile container is made before it, so the current profile is known from its
/// construction on.
/// </summary>
public sealed class DataBaseHolder
{
    public readonly IGameState m_gameState;
    public readonly SessionDataContainer m_sessionData;
    public readonly ProfilesContainer m_profilesContainer;
    public readonly LevelDataController m_levelDataController;
    public readonly FileManager m_fileManager;
    public readonly ProfilInventory m_profilInventory;
    public BotManager? m_botManager;

    private readonly EventHolder m_eventHolder;
    private readonly AvatarContainer m_avatarContainer;
    private readonly GlobalConst m_globalConst;
    private LocalLeaderboardContainer? m_localLeaderboardContainer;

    public DataBaseHolder(EventHolder eventHolder, ProfilesContainer profilesContainer, LevelDataController levelDataController, AvatarContainer avatarContainer, GlobalConst globalConst, ProfilInventory profilInventory)
    {
        m_eventHolder = eventHolder;
        m_profilesContainer = profilesContainer;
        m_globalConst = globalConst;
        m_levelDataController = levelDataController;
        m_avatarContainer = avatarContainer;
        m_profilInventory = profilInventory;
        var gameState = new GameState();
        m_gameState = gameState;
        m_sessionData = new SessionDataContainer(m_gameState);

        // The game state's current season is the session's.
        gameState.SessionData = m_sessionData;
        m_fileManager = new FileManager();
    }

    public IGameState GameState => m_gameState;

    public ProfilesContainer Profiles => m_profilesContainer;

    public LevelDataController LevelDataController => m_levelDataController;

    public SessionDataContainer SessionData => m_sessionData;

    public BotManager? BotManager => m_botManager;

    public AvatarContainer AvatarContainer => m_avatarContainer;

    public LocalLeaderboardContainer? LocalLeaderboardContainer => m_localLeaderboardContainer;

    /// <summary>
    /// Loads level progress (with the local-scenario flag the scenario is read at once, otherwise the download
    /// starts), gives the current profile its inventory, and copies the stars needed for star building.
    /// </summary>
    public void InitializeLevelProgres()
    {
        m_levelDataController.InitializeLevelProgres(this);
        m_profilInventory.Initializ(m_profilesContainer.m_currentProfile, m_gameState);
        m_sessionData.MinimumStarsNeededToBuildSB = m_gameState.GetStateIntValue(m_globalConst.SB_MIN_STARST_TASK_KEY, 0);
    }

    public void InitializeAvatarsContainer() => m_avatarContainer.Initialize();

    public void InitializeBotManager() => m_botManager = new BotManager();

    /// <summary>Needs the bots, so it runs after <see cref="InitializeBotManager"/>.</summary>
    public void InitializeLocalLeaderboardContainer()
    {
        m_localLeaderboardContainer?.UnsubscribeEvents(m_eventHolder);
        m_localLeaderboardContainer = new LocalLeaderboardContainer(m_botManager ?? new BotManager(), m_levelDataController);
        m_localLeaderboardContainer.SubscribeEvents(m_eventHolder);
    }

    /// <summary>Called once at quit.</summary>
    public void Dispose()
    {
        m_localLeaderboardContainer?.UnsubscribeEvents(m_eventHolder);
        IsDisposed = true;
    }

    public bool IsDisposed { get; private set; }
}
