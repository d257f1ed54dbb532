namespace Lanternmoor.Game;

/// <summary>The progress of the cups event: cups collected, the position in its endless levels, the windows seen and the statistics of each day and round.</summary>
public class PermanentGameEventProgress : GameEventProgressBase
{
    public int TotalCupsCollectedValue;
    public int PreviousLevelIndex = -1;
    public int CurrentLevelIndexValue;
    public int CurrentLevelVisibleNumber = 1;
    public int CurrentLeaderboardPlace;
    public DateTime LastLevelWonDateTime;
    public CupsRewardTierType CurrentRewardTierType;
    public bool IsEntryWindowWatched;
    public bool IsExitWindowWatched;
    public bool IsEventScoreCountShown;
    public bool IsEventScoreCountActive;
    public List<CupsEventStatsProgress> EventProgressStatistic = new();
    public List<CupsEventRankingProgress> PersonalEventRankingProgress = new();

    /// <summary>The player's place in <see cref="CurrentLeaderboardPlace"/> came from the backend's table, not a table made up offline.</summary>
    public bool IsLeaderboardPlaceKnown;

    /// <summary>The round's reward has been granted; it is set in the same write as the grant.</summary>
    public bool IsRewardClaimed;
}
