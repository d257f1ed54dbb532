namespace Lanternmoor.Game;

/// <summary>
/// The season's leaderboard of the player against the current bots, worked out on the device and never sent
/// anywhere: each row's score is the sum of its best scores over the levels of the current season. The season's
/// levels run from the lowest completed level whose stored result belongs to the current season up to the last
/// completed level, so a level replayed in an older season inside that range still counts.
/// <para>
/// Life: one for the whole run, made by the persistence holder, which subscribes it to the bus right after
/// making it and unsubscribes it when disposed. The rows are rebuilt on every <see cref="GenerateLeaderboardWithPlayer"/>;
/// in between only the player's name and picture follow their changes. Main thread only.
/// </para>
/// </summary>
public class LocalLeaderboardContainer : IDisposable
{
    private readonly Subscriptions m_subscriptions = new();
    private readonly BotManager m_botManager;
    private readonly SessionDataContainer m_sessionDataContainer;
    private readonly LevelDataController m_levelDataController;
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private List<LeaderboardData> m_localLeaderboardData = new();
    private EventHolder? m_eventHolder;

    /// <param name="sessionDataContainer">The current season, whose levels the rows sum.</param>
    /// <param name="profilesContainer">The current profile, whose name and avatar the player's row shows.</param>
    public LocalLeaderboardContainer(BotManager botManager, SessionDataContainer sessionDataContainer, LevelDataController levelDataController, IGameState gameState, ProfilesContainer profilesContainer)
    {
        ArgumentNullException.ThrowIfNull(botManager);
        ArgumentNullException.ThrowIfNull(sessionDataContainer);
        ArgumentNullException.ThrowIfNull(levelDataController);
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(profilesContainer);
        m_botManager = botManager;
        m_sessionDataContainer = sessionDataContainer;
        m_levelDataController = levelDataController;
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        PlayerName = () => m_profilesContainer.CurrentProfileName;
        PlayerAvatar = () => botManager.PortraitSource(m_profilesContainer.CurrentProfile.AvatarIndex);
    }

    public BotManager BotManager => m_botManager;

    public LevelDataController LevelDataController => m_levelDataController;

    /// <summary>The ranked rows, highest score first.</summary>
    public List<LeaderboardData> LocalLeaderboardData => m_localLeaderboardData;

    /// <summary>The current profile's name as the player's row shows it.</summary>
    public Func<string> PlayerName { get; set; }

    /// <summary>The current profile's avatar picture.</summary>
    public Func<Sprite?> PlayerAvatar { get; set; }

    private IGameState GameState => m_gameState;

    private int CurrentSeason => m_sessionDataContainer.CurrentSeason;

    public void Dispose() => DisposeEvents();

    public void DisposeEvents()
    {
        if (m_eventHolder is not null)
        {
            UnsubscribeEvents(m_eventHolder);
        }
    }

    public void SubscribeEvents(EventHolder? eventHolder)
    {
        if (eventHolder is null)
        {
            return;
        }

        if (m_eventHolder is not null)
        {
            UnsubscribeEvents(m_eventHolder);
        }

        m_eventHolder = eventHolder;
        m_subscriptions.Add(
            eventHolder.SubscribeOnGenerateLocalLeaderboardEvent(GenerateLeaderboardWithPlayer),
            eventHolder.SubscribeOnPlayerAvatarChangedEvent(UpdatePlayerAvatarInLeaderboard),
            eventHolder.SubscribeOnProfileNameChangedEvent(UpdatePlayerNameInLeaderboard));
    }

    public void UnsubscribeEvents(EventHolder eventHolder)
    {
        ArgumentNullException.ThrowIfNull(eventHolder);
        m_subscriptions.Dispose();
        if (ReferenceEquals(m_eventHolder, eventHolder))
        {
            m_eventHolder = null;
        }
    }

    public void GenerateLeaderboardWithPlayer()
    {
        var rows = new List<LeaderboardData>();
        var completed = m_levelDataController.GetLevelCountComplete();
        var first = FirstLevelOfSeason(completed);

        var playerScore = 0;
        for (var level = first; level < completed; level++)
        {
            playerScore += (int)Math.Round(m_levelDataController.GetScore(level), MidpointRounding.ToEven);
        }

        rows.Add(new LeaderboardData(true, PlayerName(), PlayerAvatar(), playerScore));

        foreach (var id in m_botManager.GetCurrentBotIds())
        {
            var bot = m_botManager.GetBotData(id);
            if (bot is null)
            {
                continue;
            }

            var botScore = 0;
            for (var level = first; level < completed; level++)
            {
                botScore += bot.GetLevelScore(level);
            }

            rows.Add(new LeaderboardData(false, bot.name, bot.GetCurrentAvatar(completed), botScore));
        }

        // A stable sort: rows of equal score keep their order, so the player stands above bots with the same score.
        m_localLeaderboardData = rows.OrderByDescending(r => r.TotalScore).ToList();
    }

    public void UpdatePlayerAvatarInLeaderboard()
    {
        var row = PlayerRow();
        if (row is not null)
        {
            row.Avatar = PlayerAvatar();
        }
    }

    public void UpdatePlayerNameInLeaderboard()
    {
        var row = PlayerRow();
        if (row is not null)
        {
            row.Name = PlayerName();
        }
    }

    /// <summary>The player's 0-based place in the season, -1 before the rows were built.</summary>
    public int GetPlayerPositionInCurrentSeason() => m_localLeaderboardData.FindIndex(r => r.IsPlayer);

    /// <summary>The lowest completed level stored in the current season; <paramref name="completed"/> (an empty range) when there is none.</summary>
    private int FirstLevelOfSeason(int completed)
    {
        var state = GameState;
        var season = CurrentSeason;
        var first = completed;
        for (var level = completed - 1; level >= 0; level--)
        {
            var stored = state.Level(level);
            if (stored.Score.HasValue && stored.Season.Get() == season)
            {
                first = level;
            }
        }

        return first;
    }

    private LeaderboardData? PlayerRow() => m_localLeaderboardData.Find(r => r.IsPlayer);
}
