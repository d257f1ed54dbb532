namespace Lanternmoor.Game;

/// <summary>What one leaderboard place (first place = 1) of a cups tier pays.</summary>
public class CupsEventRewardModel
{
    public int LeaderboardPosition;
    public CupsEventRewardType RewardType;
    public int RewardCount;
}
