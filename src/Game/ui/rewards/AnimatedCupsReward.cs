namespace Lanternmoor.Game;

/// <summary>The cups event's prize: a cup in the colour of the place won; its rewards fly an offset after it opens.</summary>
public class AnimatedCupsReward : TimedRewardPresenter
{
    public const string FIRST_PLACE_REWARD = "Yellow";
    public const string SECOND_PLACE_REWARD = "Blue";
    public const string THIRD_PLACE_REWARD = "Green";
    public const string REGULAR_PLACE_REWARD = "Orange";

    public AnimatedCupsReward()
    {
        m_startAnimationDelay = 1.0f;
        m_animationTimeOffset = 0.8f;
    }

    protected override bool GiftAfterOffset => true;

    /// <summary>The skin of a place; another value keeps the template's.</summary>
    public static string? SkinOf(CupsEventGiftType place) => place switch
    {
        CupsEventGiftType.FirstPlace => FIRST_PLACE_REWARD,
        CupsEventGiftType.SecondPlace => SECOND_PLACE_REWARD,
        CupsEventGiftType.ThirdPlace => THIRD_PLACE_REWARD,
        CupsEventGiftType.RegularPlace => REGULAR_PLACE_REWARD,
        _ => null,
    };

    public override void Initialize(CupsEventGiftType rewardType, Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish) =>
        Prepare(spawnPosition, rewardModels, onFinish, () =>
        {
            if (SkinOf(rewardType) is { } skin)
            {
                m_spineAnimationService?.SetAnimationSkin(skin);
            }
        });
}
