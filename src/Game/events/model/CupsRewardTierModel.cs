namespace Lanternmoor.Game;

/// <summary>A reward tier of the cups leaderboard and the weekdays (1 Monday to 7 Sunday) it covers.</summary>
public class CupsRewardTierModel
{
    public CupsRewardTierModel(CupsRewardTierType tierType, int tierStartDay, int tierEndDay)
    {
        TierType = tierType;
        TierStartDay = tierStartDay;
        TierEndDay = tierEndDay;
    }

    public CupsRewardTierType TierType { get; }

    public int TierStartDay { get; }

    public int TierEndDay { get; }
}
