namespace Lanternmoor.Game;

/// <summary>The references of an animated reward element, set where the window is built; the two events are found when it is initialised.</summary>
[Serializable]
public class AnimatedRewardsViewModel : IAnimatedRewardsViewModel
{
    public SkeletonGraphic? m_animator;
    public string m_animationClip = string.Empty;
    public int m_skinID = 1;
    public GameObject? m_contentHolder;
    public Label? m_rewardText;
    public float m_textAnimationDuration = 1f;

    /// <summary>Written before the number ("+" on the level-complete window, which shows crystals won as "+12").</summary>
    public string m_textPrefix = string.Empty;

    public SkeletonEventData? AnimationStartTrigger { get; set; }

    public SkeletonEventData? AnimationEndTrigger { get; set; }

    public SkeletonGraphic? Animator => m_animator;

    public string AnimationClip => m_animationClip;

    public int SkinID => m_skinID;

    public GameObject? ContentHolder => m_contentHolder;

    public Label? RewardText => m_rewardText;

    public float TextAnimationDuration => m_textAnimationDuration;

    public string TextPrefix => m_textPrefix;
}
