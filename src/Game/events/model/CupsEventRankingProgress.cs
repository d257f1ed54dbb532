namespace Lanternmoor.Game;

/// <summary>The summary of one finished cups round.</summary>
public class CupsEventRankingProgress
{
    public int EventRoundIndex;
    public int LeaderboardPlaceOwned;
    public int TotalCupsCollected;
    public double AverageWinRateValue;
    public double AverageLooseRateValue;
    public double AverageCupsPerLevelValue;
}
