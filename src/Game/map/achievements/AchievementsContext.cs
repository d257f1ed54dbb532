namespace Lanternmoor.Game;

/// <summary>
/// What the achievements and star-building gifts read and do outside themselves: the stored state, the bus,
/// level and profile counters, and the grant and display of rewards. The composition root fills it from the
/// application's services; a test gives plain values. An absent reader answers "nothing yet".
/// </summary>
public sealed class AchievementsContext
{
    public AchievementsContext(IGameState state, EventHolder events)
    {
        State = state;
        Events = events;
    }

    public IGameState State { get; }

    public EventHolder Events { get; }


    public Func<int> LevelCountComplete { get; set; } = static () => 0;

    /// <summary>Completed levels of a one-based chapter, 0 to 12.</summary>
    public Func<int, int> LevelCountCompleteByChapter { get; set; } = static _ => 0;

    /// <summary>The saved place of a level by zero-based index, or none when it was never completed.</summary>
    public Func<int, int?> LevelPlace { get; set; } = static _ => null;

    /// <summary>The chapter the map showed last (−1 before it was first shown).</summary>
    public Func<int> CurrentMapChapter { get; set; } = static () => -1;

    public Func<int> CurrentSeason { get; set; } = static () => 1;

    /// <summary>The player's row in the local leaderboard of the current season (0 = top), −1 without one.</summary>
    public Func<int> PlayerLeaderboardPosition { get; set; } = static () => -1;

    /// <summary>Levels won in first place in a one-based chapter.</summary>
    public Func<int, int> CrownCountByChapter { get; set; } = static _ => 0;

    public Func<IProfile?> Profile { get; set; } = static () => null;

    /// <summary>Credits one reward: the reward, where it comes from, and the identifier of its source.</summary>
    public Action<AchievementRewardModel, string, string> ApplyReward { get; set; } = static (_, _, _) => { };

    /// <summary>Shows the get-reward window with the rewards just granted.</summary>
    public Action<IReadOnlyList<AchievementRewardModel>> DisplayRewards { get; set; } = static _ => { };
}
