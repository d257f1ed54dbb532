namespace Lanternmoor.Game;

/// <summary>
/// A star-building gift on the tasks page's chapter bar: it opens at a share of the stage's tasks and is claimed
/// once. Its claimed flag is a game-state integer under type word + percentage + location + chapter +
/// "_data_is_reward_claimed" ("Fix100Area12_data_is_reward_claimed"). Lifecycle: the manager makes it from the
/// achievements file, gives it its context and calls <see cref="Initialize"/> at start-up and on a profile change.
/// </summary>
public abstract class SBRewardBase
{
    public const int OFFSET_TO_RECEIVE_LAST_REWARD = 1;
    public const string REWARD_PLACEMENT = "gift reward";

    public SBRewardType m_rewardType;
    public RewardGiftType m_improveType;
    public int m_chapterNumber;
    public string m_locationName = string.Empty;
    public float m_neededProgress;
    public int m_neededTasksCount;
    public List<AchievementRewardModel> m_rewardModels = new();
    public float m_currentProgress;
    public int m_isRewardClaimed;

    /// <summary>The asset's own name; only a gift of an unknown type uses it in its key.</summary>
    public string m_assetName = string.Empty;

    public string LocationName => m_locationName;

    public int ChapterNumber => m_chapterNumber;

    public float NeededProgress => m_neededProgress / 100f;

    public SBRewardType CurrentType => m_rewardType;

    public RewardGiftType CurrentImproveType => m_improveType;

    public List<AchievementRewardModel> RewardModels => m_rewardModels;

    public AchievementsContext? Context { get; set; }

    protected AchievementsContext Ctx => Context ?? throw new InvalidOperationException("[SBReward] " + SaveKey + " used before the manager gave it a context.");

    /// <summary>The game-state key of the claimed flag.</summary>
    public string SaveKey
    {
        get
        {
            var word = m_rewardType switch
            {
                SBRewardType.Fix => "Fix",
                SBRewardType.Improve => "Improve",
                _ => "Unnamed gift" + m_assetName,
            };
            return word + m_neededProgress.ToString(CultureInfo.InvariantCulture) + m_locationName
                + m_chapterNumber.ToString(CultureInfo.InvariantCulture) + GlobalConst.CHAPTER_GIFT_REWARDED;
        }
    }

    public virtual void Initialize()
    {
        LoadData();
        ClearCurrentProgress();
    }

    public void ClearCurrentProgress()
    {
        if (!IsCompleted())
        {
            m_currentProgress = 0;
        }
    }

    public bool IsCompleted() => m_currentProgress >= m_neededProgress / 100f;

    public bool IsRewardClaimed() => m_isRewardClaimed > 0;

    public void MarkClaimed()
    {
        m_isRewardClaimed = 1;
        SaveData();
    }

    public virtual void LoadData() => m_isRewardClaimed = Ctx.State.HasKey(SaveKey) ? Ctx.State.GetStateIntValue(SaveKey, 0) : 0;

    public virtual void SaveData() => Ctx.State.SetState(SaveKey, m_isRewardClaimed);

    public abstract void UpdateProgress();

    /// <summary>
    /// Marks the gift claimed, stores that, gives the scene its controls back and credits the rewards.
    /// <paramref name="onFinish"/> is the gift animation's to run; the claim does not call it.
    /// </summary>
    public virtual void ClaimRewards(Action? onFinish)
    {
        m_isRewardClaimed = 1;
        SaveData();
        var e = Ctx.Events;
        e.OnAchievementsProgressUpdated();
        e.OnSetActiveStarBuildingControls(true);
        e.CameraTouchHandlerSetActive(true);
        var source = string.Format(CultureInfo.InvariantCulture, SourceFormat, m_chapterNumber);
        foreach (var reward in m_rewardModels)
        {
            Ctx.ApplyReward(reward, REWARD_PLACEMENT, source);
        }

        AfterRewards();
    }

    /// <summary>The identifier of the rewards' source, formatted with the chapter.</summary>
    protected abstract string SourceFormat { get; }

    protected virtual void AfterRewards() => Ctx.Events.OnInventoryCounterChanged();
}

/// <summary>The gift of a fix chapter: it fills with the chapter's fix tasks and is kept while another chapter shows.</summary>
public sealed class FixSBReward : SBRewardBase
{
    public FixSBReward() => m_rewardType = SBRewardType.Fix;

    protected override string SourceFormat => "Fix_SB_Reward_Chapter_{0}";

    public override void UpdateProgress()
    {
        var progress = Ctx.Events.GetCurrentChapterProgress() ?? new ChapterTasksProgress();
        if (progress.CurrentChapterNumber != m_chapterNumber || progress.IsImprovementStage)
        {
            return;
        }

        m_currentProgress = progress.CurrentProgress >= progress.NeededProgress ? m_neededProgress : progress.CurrentPercentValue;
    }

    protected override void AfterRewards()
    {
        Ctx.Events.OnEnergyValueChanged();
        Ctx.Events.OnInventoryCounterChanged();
    }
}

/// <summary>A gift of a location's improvement stage; it reads 0 whenever another location or the fix stage shows.</summary>
public abstract class ImproveSBReward : SBRewardBase
{
    protected ImproveSBReward() => m_rewardType = SBRewardType.Improve;

    public override void UpdateProgress()
    {
        var progress = Ctx.Events.GetCurrentChapterProgress() ?? new ChapterTasksProgress();
        if (progress.IsImprovementStage && progress.CurrentLocationName == m_locationName && progress.CurrentChapterNumber >= m_chapterNumber)
        {
            m_currentProgress = progress.CurrentProgress >= m_neededTasksCount ? m_neededProgress : progress.CurrentPercentValue;
            return;
        }

        m_currentProgress = 0;
    }
}

/// <summary>The green gift at 30 % of the improvement bar.</summary>
public sealed class ImproveSBRewardFirst : ImproveSBReward
{
    protected override string SourceFormat => "Improve_SB_First_Area_{0}";
}

/// <summary>The blue gift at 60 % of the improvement bar.</summary>
public sealed class ImproveSBRewardSecond : ImproveSBReward
{
    protected override string SourceFormat => "Improve_SB_Second_Area_{0}";
}

/// <summary>The regular gift at the end of the improvement bar.</summary>
public sealed class ImproveSBRewardThird : ImproveSBReward
{
    protected override string SourceFormat => "Improve_SB_Third_Area_{0}";
}
