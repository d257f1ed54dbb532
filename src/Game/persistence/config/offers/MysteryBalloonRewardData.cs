namespace Lanternmoor.Game;

/// <summary>A reward a mystery balloon can drop and its weight in percent.</summary>
public sealed record MysteryBalloonRewardData(ItemRewardType RewardType, int RewardCount, float DropRateInPercent)
{
    public MysteryBalloonRewardData()
        : this(default, 0, 0f)
    {
    }

    /// <summary>A reward that always drops.</summary>
    public MysteryBalloonRewardData(ItemRewardType rewardType, int rewardCount)
        : this(rewardType, rewardCount, 100f)
    {
    }
}
