/*
 * Holds the control references of the free-booster element and answers its questions through
 * delegates. LevelPreviewBoosterElement fills the controls and reads the feature and level gates,
 * while LevelPreviewBoostersController reads the tutorial state and reward counts and works on the
 * shared PreLevelRunTimeData.
 */
namespace Lanternmoor.Game;

/// <summary>The free-booster element's controls and the values it reads afresh each time: whether the feature is on, the player far enough, the tutorial passed, and the uses each collected booster gives.</summary>
public sealed class LevelPreviewBoostersViewModel
{
    /// <summary>
    /// Called at each read and not cached, so a configuration replaced later is seen by the next
    /// property read.
    /// </summary>
    private readonly Func<FeatureConfigModel> m_config;
    private readonly Func<int> m_completedLevels;
    private readonly Func<bool> m_tutorialPassed;
    private readonly PreLevelRunTimeData m_runtimeData;

    public LevelPreviewBoostersViewModel(Func<FeatureConfigModel> config, Func<int> completedLevels, Func<bool> tutorialPassed, PreLevelRunTimeData runtimeData)
    {
        m_config = config;
        m_completedLevels = completedLevels;
        m_tutorialPassed = tutorialPassed;
        m_runtimeData = runtimeData;
    }

    public Vector2 RegularPlayButtonPosition { get; set; } = new(0f, -15f);

    /// <summary>
    /// Lies 104 units left of the regular position at the same height, which makes room for the
    /// element.
    /// </summary>
    public Vector2 WithAdsPlayButtonPosition { get; set; } = new(-104f, -15f);

    public RectTransform? PlayButtonRect { get; set; }

    public GameObject? ElementParentObject { get; set; }

    public Button? PreLevelBoosterButton { get; set; }

    public GameObject? SingleBoosterPanel { get; set; }

    public GameObject? DoubleBoosterPanel { get; set; }

    public GameObject? TickLabelPlate { get; set; }

    public GameObject? ADImageObject { get; set; }

    public AnimatedRoyalElement? AnimatedRoyalElement { get; set; }

    public bool CanWatchAdForBoosters { get; set; } = true;

    public Action? NoEnergyAction { get; set; }

    public bool IsABTestActive => m_config().IsEnableADSBoost;

    /// <summary>
    /// The bound is inclusive: with ADSBoostStartLevel at 5, four completed levels give false and
    /// five give true.
    /// </summary>
    public bool IsLevelEntryPassed => m_completedLevels() >= m_config().ADSBoostStartLevel;

    public bool IsTutorialPassed => m_tutorialPassed();

    public int HintRewardCount => m_config().HintBoostRewardCount;

    public int LineHintRewardCount => m_config().LineHintBoostRewardCount;

    public PreLevelRunTimeData RuntimePreLevelRunTimeData => m_runtimeData;
}
