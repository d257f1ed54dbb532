namespace Lanternmoor.Game;

/// <summary>
/// One bot of the roster: its name entry, its avatar table (completed-level threshold to avatar index) and its
/// best score on every level it has been ranked on.
/// </summary>
public class BotData
{
    public string name;
    public int id;
    public LeaderboardBotState? state;

    private readonly Dictionary<int, int> m_avatarsListByLevel;
    private readonly Dictionary<int, int> levelsInfo = new();
    private readonly Func<int, Sprite?> m_avatarSource;
    private Sprite? m_currentAvatar;
    private int m_currentCachedAvatarIndex = -1;

    /// <param name="avatarSource">The picture of an avatar by its index, or none when there is no such picture.</param>
    public BotData(int id, string name, Dictionary<int, int> avatarsListByLevel, Func<int, Sprite?> avatarSource)
    {
        ArgumentNullException.ThrowIfNull(avatarsListByLevel);
        ArgumentNullException.ThrowIfNull(avatarSource);
        this.id = id;
        this.name = name;
        m_avatarsListByLevel = avatarsListByLevel;
        m_avatarSource = avatarSource;
    }

    public Dictionary<int, int> AvatarsListByLevel => m_avatarsListByLevel;

    public bool HasDifferentAvatars => m_avatarsListByLevel.Count > 1;

    public Dictionary<int, int> GetLevelsInfo() => levelsInfo;

    public int GetLevelScore(int level) => levelsInfo.TryGetValue(level, out var score) ? score : 0;

    /// <summary>A bot keeps its best score on a level: a lower one never replaces it.</summary>
    public void AddLevelScore(int level, int score)
    {
        if (!levelsInfo.TryGetValue(level, out var old) || score > old)
        {
            levelsInfo[level] = score;
        }
    }

    /// <summary>
    /// The bot's face for the player's progress: some bots change their avatar once the player has completed
    /// enough levels. The picture is fetched only when the chosen avatar changes.
    /// </summary>
    public Sprite? GetCurrentAvatar(int lastCompletedLevelIndex)
    {
        if (m_currentCachedAvatarIndex != -1 && !HasDifferentAvatars)
        {
            return m_currentAvatar;
        }

        var chosen = -1;
        foreach (var (threshold, avatarIndex) in m_avatarsListByLevel)
        {
            if (threshold <= lastCompletedLevelIndex)
            {
                chosen = avatarIndex;
            }
        }

        if (chosen != m_currentCachedAvatarIndex)
        {
            m_currentCachedAvatarIndex = chosen;
            var picture = chosen >= 0 ? m_avatarSource(chosen) : null;
            if (picture is not null)
            {
                m_currentAvatar = picture;
            }
        }

        return m_currentAvatar;
    }
}
