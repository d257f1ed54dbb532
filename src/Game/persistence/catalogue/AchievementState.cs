namespace Lanternmoor.Game;

/// <summary>Whether the reward of one achievement was claimed (argument: the achievement identifier; 1 when claimed).</summary>
public sealed class AchievementState : LocalDataState
{
    public const string IS_REWARD_CLAIMED = "achievement_{0}_data_is_reward_claimed";

    public DataAccessor<int> IsRewardClaimed { get; private set; } = null!;

    protected override void InitProperties()
    {
        IsRewardClaimed = InitSimple(IS_REWARD_CLAIMED, 0);
    }
}
