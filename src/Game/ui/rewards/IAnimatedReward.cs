namespace Lanternmoor.Game;

/// <summary>A reward presenter as its callers hold it: initialised, started, then it runs by itself until the tap.</summary>
public interface IAnimatedReward
{
    void Initialize(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish);

    void Initialize(RewardGiftType rewardType, Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish);

    void StartRewardAnimationSequence();

    void StartGiftAnimationSequence();

    void OnTapToContinueButtonClicked();

    void StartFadeAnimation();
}
