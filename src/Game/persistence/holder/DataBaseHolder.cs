namespace Lanternmoor.Game;

/// <summary>
/// Owner of the persistent-data services: the game state, the profiles, level data, the session record, the
/// configuration downloader, the cloud backend service, the bots, the local leaderboard, the item-inventory storage,
/// the profile inventory, the avatars and the configuration reader. The container binds each of them, so their users
/// take them directly; the holder's job is to tie them together and initialise them in order.
/// <para>
/// Lifecycle: one instance, made by the dependency-injection container. The profile container is made before
/// it (it is an argument), so the current profile is known from construction on. The application container
/// then calls <see cref="InitializeLevelProgres"/>, <see cref="InitializeAvatarsContainer"/>,
/// <see cref="InitializeBotManager"/> and <see cref="InitializeLocalLeaderboardContainer"/> in this order, and
/// <see cref="Dispose"/> at quit. The bots and the leaderboard exist only after their steps. Main thread only.
/// </para>
/// </summary>
public sealed class DataBaseHolder
{
    public readonly IGameState m_gameState;
    public readonly ProfilesContainer m_profilesContainer;
    public readonly LevelDataController m_levelDataController;
    public readonly SessionDataContainer m_sessionData;
    public readonly NetworkFTP m_networkFTP;
    public BotManager? m_botManager;
    public readonly AvatarContainer m_avatarsContainer;
    public LocalLeaderboardContainer? m_localLeaderboardContainer;
    public readonly InventoryStorage m_inventoryStorage;
    public readonly ProfilInventory m_profilInventory;
    public readonly FileManager m_fileManager;

    /// <summary>The cloud backend service.</summary>
    public readonly PlayFabService m_playFabService;

    private readonly EventHolder m_eventHolder;
    private readonly Subscriptions m_subscriptions = new();

    /// <param name="session">The configuration facts the holder's file manager reads.</param>
    /// <param name="inventoryStorage">The item inventory's storage, saved at disposal.</param>
    /// <param name="gameState">The game state the application shares (the container's).</param>
    /// <param name="urlService">The configuration server's addresses the holder's file manager downloads from.</param>
    /// <param name="featureConfigManager">The feature configuration the holder's file manager re-reads through when its file is downloaded.</param>
    /// <param name="console">The log the holder's file manager writes to.</param>
    /// <param name="playFabService">The cloud backend service, which this holder starts listening to the bus.</param>
    /// <param name="networkFTP">The application's configuration downloader.</param>
    /// <param name="fileManager">The application's configuration reader, which the holder shares; without one (tests) the holder makes its own over the arguments above.</param>
    public DataBaseHolder(
        EventHolder eventHolder,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        AvatarContainer avatarContainer,
        ProfilInventory profilInventory,
        IConfigSession session,
        InventoryStorage inventoryStorage,
        GameState gameState,
        UrlService urlService,
        FeatureConfigManager featureConfigManager,
        ConsoleLog console,
        PlayFabService playFabService,
        NetworkFTP networkFTP,
        FileManager? fileManager = null)
    {
        m_eventHolder = eventHolder;
        m_profilesContainer = profilesContainer;
        m_gameState = gameState;
        m_networkFTP = networkFTP ?? throw new ArgumentNullException(nameof(networkFTP));
        m_levelDataController = levelDataController;
        m_avatarsContainer = avatarContainer;
        m_sessionData = new SessionDataContainer(m_gameState);

        // The game state's current season is the session's.
        gameState.SessionData = m_sessionData;
        m_inventoryStorage = inventoryStorage;
        m_profilInventory = profilInventory;
        m_fileManager = fileManager ?? new FileManager(eventHolder, urlService, session, gameState, m_networkFTP, console);
        m_fileManager.UseFeatureConfig(featureConfigManager);

        m_avatarsContainer.Construct(m_fileManager, levelDataController, gameState);
        m_playFabService = playFabService ?? throw new ArgumentNullException(nameof(playFabService));
        m_playFabService.InitPlayFabService(eventHolder);

        // The star menu is asked for by what sells stars' work; the window manager shows it.
        m_subscriptions.Add(eventHolder.SubscribeOnShowStarMenuEvent(eventHolder.OnShowStarMenuWindow));
    }

    public IGameState GameState => m_gameState;

    public ProfilesContainer Profiles => m_profilesContainer;

    public LevelDataController LevelDataController => m_levelDataController;

    public SessionDataContainer SessionData => m_sessionData;

    /// <summary>The configuration downloader the holder's file manager fetches with.</summary>
    public NetworkFTP NetworkFTP => m_networkFTP;

    public BotManager? BotManager => m_botManager;

    public LocalLeaderboardContainer? LocalLeaderboardContainer => m_localLeaderboardContainer;

    public InventoryStorage InventoryStorage => m_inventoryStorage;

    public AvatarContainer AvatarContainer => m_avatarsContainer;

    public PlayFabService PlayFabService => m_playFabService;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Loads level progress (with the local-scenario flag the scenario is read at once, otherwise the download
    /// starts), gives the current profile its inventory, and copies the stars needed for star building.
    /// </summary>
    public void InitializeLevelProgres()
    {
        m_levelDataController.InitializeLevelProgres(m_gameState, m_sessionData, m_fileManager);
        m_profilInventory.Initializ(m_profilesContainer.m_currentProfile, m_gameState);
        m_sessionData.MinimumStarsNeededToBuildSB = m_gameState.GetStateIntValue(GlobalConst.SB_MIN_STARST_TASK_KEY, 0);
    }

    public void InitializeAvatarsContainer() => m_avatarsContainer.Initialize();

    public void InitializeBotManager() => m_botManager = new BotManager(m_levelDataController, m_gameState, m_profilesContainer, m_avatarsContainer);

    /// <summary>Ranks the player against the bots, so it runs after <see cref="InitializeBotManager"/>.</summary>
    public void InitializeLocalLeaderboardContainer()
    {
        var bots = m_botManager ?? throw new InvalidOperationException("[DataBaseHolder] The local leaderboard is made before the bots.");
        m_localLeaderboardContainer?.UnsubscribeEvents(m_eventHolder);
        m_localLeaderboardContainer = new LocalLeaderboardContainer(bots, m_sessionData, m_levelDataController, m_gameState, m_profilesContainer);
        m_localLeaderboardContainer.SubscribeEvents(m_eventHolder);
    }

    /// <summary>Called once at quit: the leaderboard leaves the bus, and the item inventory is saved.</summary>
    public void Dispose()
    {
        m_localLeaderboardContainer?.UnsubscribeEvents(m_eventHolder);
        m_subscriptions.Dispose();
        m_inventoryStorage.Dispose();
        IsDisposed = true;
    }
}
