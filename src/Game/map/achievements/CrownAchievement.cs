namespace Lanternmoor.Game;

/// <summary>
/// The crowns of one chapter: won when every one of its twelve levels was won in first place, rewarded once with its
/// rewards when the crown bar's chest is opened.
/// </summary>
public class CrownAchievement
{
    /// <summary>One-based chapter whose crowns it counts.</summary>
    public int m_targetChapter;

    public bool m_isRewardClaimed;

    /// <summary>What the chest pays out, in order.</summary>
    public List<AchievementRewardModel> m_rewardModels = new();

    /// <summary>Credits the rewards (given by whoever loads the achievements; without it the rewards are only shown).</summary>
    public RewardGrants? Grants { get; set; }

    /// <summary>Stores the claim (given by whoever loads the achievements).</summary>
    public Action<CrownAchievement>? Save { get; set; }

    public bool IsRewardClaimed() => m_isRewardClaimed;

    /// <summary>Marks the achievement claimed, stores that and credits its rewards, once.</summary>
    public void ClaimRewards()
    {
        if (m_isRewardClaimed)
        {
            return;
        }

        m_isRewardClaimed = true;
        Save?.Invoke(this);
        if (Grants is { } grants)
        {
            foreach (var reward in m_rewardModels)
            {
                reward.ApplyReward(grants, "crown chest", "crowns_chapter_" + m_targetChapter.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }
}
