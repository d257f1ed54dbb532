namespace Lanternmoor.Game;

/// <summary>One weekday's statistics of the cups event.</summary>
public class CupsEventStatsProgress
{
    /// <summary>0 Sunday to 6 Saturday.</summary>
    public int CurrentDayIndex;
    public int CupsCollectedToday;
    public List<int> CupsPerLevelList = new();
    public int TotalLevelsPlayedToday;
    public int TodayWinCount;
    public int TodayLooseCount;
}
