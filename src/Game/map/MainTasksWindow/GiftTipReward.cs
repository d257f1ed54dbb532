namespace Lanternmoor.Game;

/// <summary>One reward line of a gift's tip: the reward's icon and its count, unlimited energy in hours and minutes.</summary>
public class GiftTipReward : Component
{
    public const string HOURS_TEXT_LOCALIZATION = "common/hours_single_text";
    public const string MINUTES_TEXT_LOCALIZATION = "common/minutes_single_text";

    public Image? m_rewardImage;
    public Label? m_rewardCount;

    public void InitializeReward(AchievementRewardModel reward)
    {
        if (m_rewardImage is not null)
        {
            m_rewardImage.Sprite = reward.GetRewardSprite();
        }

        if (m_rewardCount is not null)
        {
            m_rewardCount.Text = CountText(reward, term => this.Term(term));
        }
    }

    /// <summary>"1 h 30 m" for 90 minutes of unlimited energy, "2 h" for 120, "45 m" for 45; any other reward its count.</summary>
    public static string CountText(AchievementRewardModel reward, Func<string, string> translate)
    {
        var count = reward.RewardCount;
        if (reward.AchievementRewardType != AchievementRewardType.UnlimitedEnergy)
        {
            return count.ToString(CultureInfo.InvariantCulture);
        }

        var hours = count >= 60 ? count / 60 : 0;
        var minutes = count >= 60 ? count % 60 : count;
        var h = string.Format(CultureInfo.InvariantCulture, "{0} {1}", hours, translate(HOURS_TEXT_LOCALIZATION));
        var m = string.Format(CultureInfo.InvariantCulture, "{0} {1}", minutes, translate(MINUTES_TEXT_LOCALIZATION));
        if (hours >= 1 && minutes >= 1)
        {
            return h + " " + m;
        }

        return hours >= 1 ? h : m;
    }
}
