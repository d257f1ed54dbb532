namespace Lanternmoor.Game;

/// <summary>The parts of a crown icon: the grey crown, the animated crown, the balance badge, and its clips and timing.</summary>
public interface IAnimatedRoyalElementViewModel
{
    CanvasGroup? CrownBW { get; }

    SkeletonGraphic? Animator { get; }

    GameObject? RoyalCounterObject { get; }

    Label? RoyalCounterText { get; }

    bool HasCounter { get; }

    float AnimationDelayDuration { get; }

    string StaticAnimation { get; }

    string NotLastAnimation { get; }

    string LastAnimation { get; }
}

/// <summary>What each placement's template sets for its crown icon.</summary>
public sealed class AnimatedRoyalElementViewModel : IAnimatedRoyalElementViewModel
{
    public CanvasGroup? CrownBW { get; set; }

    public SkeletonGraphic? Animator { get; set; }

    public GameObject? RoyalCounterObject { get; set; }

    public Label? RoyalCounterText { get; set; }

    public bool HasCounter { get; set; } = true;

    public float AnimationDelayDuration { get; set; } = 1.3f;

    public string StaticAnimation { get; set; } = CrownRig.Idle;

    public string NotLastAnimation { get; set; } = CrownRig.Spend;

    public string LastAnimation { get; set; } = CrownRig.Last;
}
