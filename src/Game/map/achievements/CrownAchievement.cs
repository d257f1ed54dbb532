namespace Lanternmoor.Game;

/// <summary>The crowns of one chapter; so far its target chapter and whether its reward was claimed.</summary>
public class CrownAchievement
{
    /// <summary>One-based chapter whose crowns it counts.</summary>
    public int m_targetChapter;

    public bool m_isRewardClaimed;

    public bool IsRewardClaimed() => m_isRewardClaimed;
}
