namespace Lanternmoor.Game;

/// <summary>
/// One goal with a target, rewards claimed by hand in the tasks window, and a claimed flag kept in the device's
/// achievement state under "achievement_{id}_data_is_reward_claimed". Progress is never stored: each kind
/// recomputes it in <see cref="UpdateProgress"/>. Lifecycle: the manager makes it from the achievements file,
/// gives it its context and calls <see cref="Initialize"/> at start-up and when the profile changes.
/// </summary>
public abstract class AchievementBase
{
    public const string REWARD_PLACEMENT = "achievement reward";

    /// <summary>The category of the achievements' terms in the language files.</summary>
    public const string LOCALIZATION_CATEGORY = "Achievements/";

    public AchievementType m_achievementType;
    public int m_id;
    public int m_maxProgress;
    public List<AchievementRewardModel> m_rewardModels = new();
    public string m_name = string.Empty;
    public string m_description = string.Empty;
    public int m_currentProgress;
    public int m_isRewardClaimed;
    private AchievementState? m_state;

    public AchievementType CurrectAchievementType => m_achievementType;

    public int ID => m_id;

    public string Name => m_name;

    public string Description => m_description;

    /// <summary>The name's term in the language files.</summary>
    public string NameTerm => LOCALIZATION_CATEGORY + m_name;

    public string DescriptionTerm => LOCALIZATION_CATEGORY + m_description;

    public int MaxProgress => m_maxProgress;

    public int CurrentProgress => m_currentProgress;

    public List<AchievementRewardModel> RewardModels => m_rewardModels;

    public AchievementState? State => m_state;

    /// <summary>Given by the manager before <see cref="Initialize"/>.</summary>
    public AchievementsContext? Context { get; set; }

    protected AchievementsContext Ctx => Context ?? throw new InvalidOperationException("[Achievement] " + m_id.ToString(CultureInfo.InvariantCulture) + " used before the manager gave it a context.");

    public virtual void Initialize()
    {
        m_name = string.Format(CultureInfo.InvariantCulture, "achievement_{0}_name", m_id);
        m_description = string.Format(CultureInfo.InvariantCulture, "achievement_{0}_description", m_id);
        LoadData();
    }

    public abstract void UpdateProgress();

    /// <summary>Marks the reward claimed and stores that; kinds with rewards grant them too. A second claim does nothing.</summary>
    public virtual void ClaimRewards()
    {
        if (!CanClaim())
        {
            return;
        }

        MarkClaimed();
    }

    public void LoadData()
    {
        m_isRewardClaimed = 0;
        m_state = Ctx.State.Achievement(m_id);
        m_isRewardClaimed = m_state.IsRewardClaimed.Get();
    }

    public bool IsCompleted() => m_currentProgress >= m_maxProgress;

    public bool IsRewardClaimed() => m_isRewardClaimed > 0;

    public void ResetData()
    {
        m_state ??= Ctx.State.Achievement(m_id);
        m_state.IsRewardClaimed.Set(0);
        m_isRewardClaimed = 0;
    }

    public void MarkComplete()
    {
        ResetData();
        m_currentProgress = m_maxProgress;
    }

    public void MarkClaimed()
    {
        m_isRewardClaimed = 1;
        SaveData();
    }

    public void SaveData()
    {
        m_state ??= Ctx.State.Achievement(m_id);
        m_state.IsRewardClaimed.Set(m_isRewardClaimed);
    }

    public void DisplayRewards() => Ctx.DisplayRewards(m_rewardModels);

    public void ResetProgress() => m_currentProgress = 0;

    /// <summary>A claim is refused while the goal is not reached or once it was claimed (logged, nothing granted).</summary>
    protected bool CanClaim()
    {
        if (IsCompleted() && !IsRewardClaimed())
        {
            return true;
        }

        Log.Warning("[Achievement] Claim of " + m_id.ToString(CultureInfo.InvariantCulture) + " refused: " + (IsRewardClaimed() ? "already claimed" : "not completed"));
        return false;
    }

    /// <summary>Credits every reward, refreshes the counters and shows the get-reward window.</summary>
    protected void GrantRewards(bool announce)
    {
        var source = string.Format(CultureInfo.InvariantCulture, "Achievement_{0}", m_id);
        foreach (var reward in m_rewardModels)
        {
            Ctx.ApplyReward(reward, REWARD_PLACEMENT, source);
        }

        if (announce)
        {
            Ctx.Events.OnInventoryCounterChanged();
            DisplayRewards();
        }
    }

    /// <summary>The full claim: rewards, counters, reward window, then the stored flag.</summary>
    protected void FullClaim()
    {
        if (!CanClaim())
        {
            return;
        }

        GrantRewards(announce: true);
        MarkClaimed();
    }
}
