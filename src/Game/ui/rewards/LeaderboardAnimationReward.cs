namespace Lanternmoor.Game;

/// <summary>The local leaderboard's prize: the medal comes, flies to its place, opens and its rewards fly out; the tap ends it.</summary>
public class LeaderboardAnimationReward : TimedRewardPresenter
{
    public LeaderboardAnimationReward()
    {
        m_startAnimationDelay = 0.4f;
        m_animationTimeOffset = 0.4f;
    }

    protected override bool GiftAfterOffset => false;

    public override void Initialize(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish) =>
        Prepare(spawnPosition, rewardModels, onFinish, null);

    public override void StartFadeAnimation()
    {
        m_eventHolder?.OnCloseMainTasksWindowAnimatedEvent?.Invoke(false);
        base.StartFadeAnimation();
    }
}
