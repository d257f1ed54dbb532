namespace Lanternmoor.Game;

/// <summary>
/// The base of the reward presenters (chest, leaderboard prize, cup, gift): every operation is empty here, and each
/// presenter serves the one <c>Initialize</c> that suits it and the last four. Life of a presenter: made from its
/// template under the window layer, <c>Initialize</c>, <see cref="StartRewardAnimationSequence"/>, its timeline, the
/// tap, destroyed; never reused.
/// </summary>
public class AnimatedReward : Component, IAnimatedReward
{
    public virtual void Initialize(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish)
    {
    }

    public virtual void Initialize(RewardGiftType rewardType, Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish)
    {
    }

    public virtual void Initialize(CupsEventGiftType rewardType, Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish)
    {
    }

    public virtual void StartRewardAnimationSequence()
    {
    }

    public virtual void StartGiftAnimationSequence()
    {
    }

    public virtual void OnTapToContinueButtonClicked()
    {
    }

    public virtual void StartFadeAnimation()
    {
    }
}
