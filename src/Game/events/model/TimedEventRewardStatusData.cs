namespace Lanternmoor.Game;

/// <summary>Whether the reward of one treasure-path level is earned and whether it is paid.</summary>
public class TimedEventRewardStatusData
{
    public int RewardID = -1;

    /// <summary>Earned and not yet paid.</summary>
    public bool isClaimReward;

    public bool isAwardReceived;

    public TimedEventRewardStatusData()
    {
    }

    public TimedEventRewardStatusData(int rewardID)
    {
        RewardID = rewardID;
    }
}
