namespace Lanternmoor.Game;

/// <summary>
/// The balloon offer's saved progress, as compact JSON in the data state "mystery_balloon_progress": the colours and
/// spawn side of the last appearance, the balloons rewarded so far, the last random reward, and when each kind's
/// recharge ends (local time, so a recharge survives a restart).
/// </summary>
public sealed class MysteryBalloonProgressData
{
    public MysteryBalloonColorType CurrentBalloonColor { get; set; } = MysteryBalloonColorType.Red;

    public MysteryBalloonColorType PreviousBalloonColor { get; set; } = MysteryBalloonColorType.Green;

    public MysteryBalloonSpawnPosition PreviousSpawnPosition { get; set; } = MysteryBalloonSpawnPosition.TopLeft;

    public int CompletedOffersCount { get; set; }

    public MysteryBalloonRewardRecord PreviousReward { get; set; } = new();

    /// <summary>Recharge ends by balloon kind (its name), as invariant date-time text.</summary>
    public Dictionary<string, string> RechargeEnds { get; set; } = new();
}

/// <summary>A reward as the progress stores it.</summary>
public sealed class MysteryBalloonRewardRecord
{
    public ItemRewardType RewardType { get; set; }

    public int RewardCount { get; set; }

    public float DropRateInPercent { get; set; }

    public static MysteryBalloonRewardRecord Of(MysteryBalloonRewardData reward) => new() { RewardType = reward.RewardType, RewardCount = reward.RewardCount, DropRateInPercent = reward.DropRateInPercent };

    public MysteryBalloonRewardData ToData() => new(RewardType, RewardCount, DropRateInPercent);
}
