namespace Lanternmoor.Game;

/// <summary>The references of an animated reward element: the rig, its animation and skin, the content and the number.</summary>
public interface IAnimatedRewardsViewModel
{
    SkeletonEventData? AnimationStartTrigger { get; set; }

    SkeletonEventData? AnimationEndTrigger { get; set; }

    SkeletonGraphic? Animator { get; }

    string AnimationClip { get; }

    int SkinID { get; }

    GameObject? ContentHolder { get; }

    Label? RewardText { get; }

    float TextAnimationDuration { get; }

    /// <summary>Written before the number; empty for a bare number.</summary>
    string TextPrefix => string.Empty;
}
