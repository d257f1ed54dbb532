namespace Lanternmoor.Game;

/// <summary>
/// The crowns of one chapter: won when every one of its twelve levels was won in first place, rewarded once with its
/// rewards when the crown bar's chest is opened (the chest shows them itself: no reward window here). Its claimed
/// flag is the achievement state of its identifier, written by <see cref="Save"/>.
/// </summary>
public class CrownAchievement
{
    public int m_id;

    /// <summary>One-based chapter whose crowns it counts.</summary>
    public int m_targetChapter;

    public int m_maxProgress = 12;

    public int m_currentProgress;

    public bool m_isRewardClaimed;

    /// <summary>What the chest pays out, in order.</summary>
    public List<AchievementRewardModel> m_rewardModels = new();

    public int TargetChapter => m_targetChapter;

    public int ID => m_id;

    /// <summary>Credits the rewards (given by whoever loads the achievements; without it the rewards are only shown).</summary>
    public RewardGrants? Grants { get; set; }

    /// <summary>Credits one reward instead of <see cref="Grants"/> (the manager's way).</summary>
    public Action<AchievementRewardModel, string, string>? ApplyReward { get; set; }

    /// <summary>Stores the claim (given by whoever loads the achievements).</summary>
    public Action<CrownAchievement>? Save { get; set; }

    public bool IsRewardClaimed() => m_isRewardClaimed;

    public bool IsCompleted() => m_currentProgress >= m_maxProgress;

    /// <summary>Levels of the target chapter won in first place, read through <paramref name="crownsByChapter"/>.</summary>
    public void UpdateProgress(Func<int, int> crownsByChapter) => m_currentProgress = crownsByChapter(m_targetChapter);

    /// <summary>Marks the achievement claimed, stores that and credits its rewards, once.</summary>
    public void ClaimRewards()
    {
        if (m_isRewardClaimed)
        {
            return;
        }

        var source = string.Format(CultureInfo.InvariantCulture, "Achievement_{0}", m_id);
        foreach (var reward in m_rewardModels)
        {
            if (ApplyReward is { } apply)
            {
                apply(reward, AchievementBase.REWARD_PLACEMENT, source);
            }
            else if (Grants is { } grants)
            {
                reward.ApplyReward(grants, "crown chest", "crowns_chapter_" + m_targetChapter.ToString(CultureInfo.InvariantCulture));
            }
        }

        m_isRewardClaimed = true;
        Save?.Invoke(this);
    }
}
