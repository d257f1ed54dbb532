namespace Lanternmoor.Game;

/// <summary>The local leaderboard of the player and the bots; so far it only follows the player's name and avatar changes.</summary>
public class LocalLeaderboardContainer
{
    private readonly BotManager m_botManager;
    private readonly LevelDataController m_levelDataController;

    public LocalLeaderboardContainer(BotManager botManager, LevelDataController levelDataController)
    {
        m_botManager = botManager;
        m_levelDataController = levelDataController;
    }

    public BotManager BotManager => m_botManager;

    public LevelDataController LevelDataController => m_levelDataController;

    /// <summary>Times the player's name or avatar changed since the board was made.</summary>
    public int PlayerUpdates { get; private set; }

    public void SubscribeEvents(EventHolder eventHolder)
    {
        eventHolder.OnProfileNameChangedEvent += UpdatePlayerNameInLeaderboard;
        eventHolder.OnPlayerAvatarChangedEvent += UpdatePlayerAvatarInLeaderboard;
    }

    public void UnsubscribeEvents(EventHolder eventHolder)
    {
        eventHolder.OnProfileNameChangedEvent -= UpdatePlayerNameInLeaderboard;
        eventHolder.OnPlayerAvatarChangedEvent -= UpdatePlayerAvatarInLeaderboard;
    }

    public void UpdatePlayerNameInLeaderboard() => PlayerUpdates++;

    public void UpdatePlayerAvatarInLeaderboard() => PlayerUpdates++;
}
