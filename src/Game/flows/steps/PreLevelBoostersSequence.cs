namespace Lanternmoor.Game;

/// <summary>
/// Second pre-level step: the pre-level boosters the player took fly in through the booster acquire window, in
/// the order magnet, double score, extra time, wild card, and take effect as each lands. The step releases
/// 1.1 s of game time after the last one has landed, or at once when the player took none.
/// </summary>
public class PreLevelBoostersSequence : SequenceStep
{
    public const float EndDelaySeconds = 1.1f;

    private readonly EventHolder m_eventHolder;
    private readonly FeatureConfigManager m_featureConfigManager;
    private LevelDataModel? m_levelDataModel;
    private int m_sequenceCounter;
    private readonly List<AnimatedAcquireBoosterModel> m_animatedModels = new();

    public PreLevelBoostersSequence(EventHolder eventHolder, FeatureConfigManager featureConfigManager)
    {
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
    }

    /// <summary>Boosters whose landing is still awaited.</summary>
    public int SequenceCounter => m_sequenceCounter;

    /// <summary>Takes the next level's state and forgets the boosters of the last one.</summary>
    public void RegisterLevelData(LevelDataModel levelDataModel)
    {
        m_levelDataModel = levelDataModel;
        m_sequenceCounter = 0;
        m_animatedModels.Clear();
    }

    /// <summary>The level ended: its state and its boosters' flights are let go.</summary>
    public void ForgetLevelData()
    {
        m_levelDataModel = null;
        m_animatedModels.Clear();
    }

    public override void Execute()
    {
        var level = m_levelDataModel;
        if (level is null)
        {
            OnRelease();
            return;
        }

        if (level.IsAddExtraTime)
        {
            Add(3, NonConsumableLevelBoostType.AddTime, ExtraTimeCompletion, false);
        }

        if (level.IsDoubleScore)
        {
            Add(2, NonConsumableLevelBoostType.DoubleScore, SequenceEndCall, false);
        }

        if (level.IsMagnet)
        {
            Add(1, NonConsumableLevelBoostType.Magnet, MagnetCompletion, true);
        }

        if (level.IsActiveWildcard)
        {
            Add(4, NonConsumableLevelBoostType.TrippleWildcard, SequenceEndCall, false);
            m_eventHolder.PlayWildcardDefaultAnimation(null!);
        }

        if (m_animatedModels.Count == 0)
        {
            OnRelease();
            return;
        }

        var sorted = m_animatedModels.OrderBy(static m => m.BoosterPriorityIndex).ToList();
        m_eventHolder.OnShowLevelBoosterAcquireWindow(sorted, true);
    }

    private void Add(int priority, NonConsumableLevelBoostType type, Action onComplete, bool particle)
    {
        m_animatedModels.Add(new AnimatedAcquireBoosterModel
        {
            BoosterPriorityIndex = priority,
            BoosterType = type,
            OnCompleteAction = onComplete,
            ShouldPlayParticleOnEnd = particle,
        });
        m_sequenceCounter++;
    }

    private void ExtraTimeCompletion()
    {
        var config = FeatureConfig();
        var value = config is { IsBoosterSettingsExperimentActive: true } ? config.PocketWatchAddTimeValue : GlobalConst.ADD_TIME;
        m_eventHolder.OnAnimateAddTimeText(value);
        if (m_levelDataModel is { } level)
        {
            level.TimeInLevel += value;
            level.CurrentTime += value;
        }

        SequenceEndCall();
    }

    private void MagnetCompletion()
    {
        var config = FeatureConfig();
        var pairs = config is { IsBoosterSettingsExperimentActive: true } ? config.MagnetPairCountValue : GlobalConst.MAGNET_BOOSTER_PAIR_COUNT;
        m_eventHolder.OnStartMgnete();
        m_eventHolder.OnAnimateAddMagnetMatchText(pairs);
        SequenceEndCall();
    }

    /// <summary>Each landed booster counts down; the last one lets the level start after a short pause.</summary>
    private void SequenceEndCall()
    {
        m_sequenceCounter--;
        if (m_sequenceCounter > 0)
        {
            return;
        }

        Tweens.Sequence().AppendInterval(EndDelaySeconds).AppendCallback(OnRelease);
    }

    private FeatureConfigModel? FeatureConfig() => m_featureConfigManager.Config;
}
