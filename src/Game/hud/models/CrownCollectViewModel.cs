namespace Lanternmoor.Game;

/// <summary>The controls of the map's crown bar: the bar and its count, the chest with its tip, and the three templates it makes.</summary>
[Serializable]
public class CrownCollectViewModel
{
    /// <summary>Width of the full bar, UI units.</summary>
    public float MAX_PROGRESS_BAR_WIDTH = 261f;

    /// <summary>Crowns of a full bar and of the chest.</summary>
    public int MAX_CROWNS_COUNT = 12;

    public GameObject? m_crownCollectPanelHolder;
    public GameObject? m_spawnObjectHolder;
    public RectTransform? m_progressBarSliderRect;
    public GameObject? m_leftSliderEdge;
    public GameObject? m_rightSliderEdge;
    public Button? m_sliderButton;
    public Label? m_currentCrownsText;
    public float m_progressBarFillDuration = 1f;
    public GameObject? m_animatedProgressBar;
    public GameObject? m_starEndFlyPosition;
    public Button? m_rewardChestButton;
    public GameObject? m_rewardsTipHolder;
    public float m_tipDisplayDuration = 1f;
    public GameObject? m_animatedChestPrefab;
    public GameObject? m_animatedStarParticleObject;

    /// <summary>The tip's reward rows, in order; the chest's reward i fills row i, the rows past its rewards hide.</summary>
    public List<GiftTipReward> m_tipRewardsList = new();

    public GameObject? CrownCollectPanelHolder => m_crownCollectPanelHolder;

    public GameObject? SpawnObjectHolder => m_spawnObjectHolder;

    public RectTransform? ProgressBarSliderRect => m_progressBarSliderRect;

    public float ProgressBarFillDuration => m_progressBarFillDuration;

    public GameObject? AnimatedProgressBar => m_animatedProgressBar;

    public GameObject? StarEndFlyPosition => m_starEndFlyPosition;

    public float TipDisplayDuration => m_tipDisplayDuration;

    public GameObject? AnimatedStarParticleObject => m_animatedStarParticleObject;

    public IReadOnlyList<GiftTipReward> TipRewardsList => m_tipRewardsList;
}
