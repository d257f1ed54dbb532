namespace Lanternmoor.Game;

/// <summary>The flowers event's spawn pieces: the flower and reward templates, the holder they appear at, and the flights per rewards level.</summary>
[Serializable]
public class FlowerEventViewModel : SidePanelViewModel
{
    public GameObject? m_animatedFlowerPrefab;
    public GameObject? m_animatedFlowerRewardPrefab;
    public Transform? m_rewardHolder;
    public FlowerAnimationPreset m_singleCardPreset = new();
    public List<FlowerAnimationPreset> m_doubleCardPreset = new();
    public List<FlowerAnimationPreset> m_cardAndHourGlassPreset = new();

    public GameObject? AnimatedFlowerPrefab => m_animatedFlowerPrefab;

    public GameObject? AnimatedFlowerRewardPrefab => m_animatedFlowerRewardPrefab;

    public Transform? RewardHolder => m_rewardHolder;

    public FlowerAnimationPreset SingleCardPreset => m_singleCardPreset;

    public List<FlowerAnimationPreset> DoubleCardPreset => m_doubleCardPreset;

    public List<FlowerAnimationPreset> CardAndHourGlassPreset => m_cardAndHourGlassPreset;
}
