namespace Lanternmoor.Game;

/// <summary>The cups display of the cycled level's result, set by its template: one graphic per cup count, its clips and the fading backs.</summary>
public sealed class CupsLevelCompleteModel
{
    public CupAnimator? SingleCupAnimator { get; set; }

    public CupAnimator? DoubleCupAnimator { get; set; }

    public CupAnimator? TripleCupAnimator { get; set; }

    public string OneStarShowAnimation { get; set; } = "show_1";

    public string TwoStarShowAnimation { get; set; } = "show_2";

    public string ThreeStarShowAnimation { get; set; } = "show_3";

    public string OneStarIdleAnimation { get; set; } = "idle_1";

    public string TwoStarIdleAnimation { get; set; } = "idle_2";

    public string ThreeStarIdleAnimation { get; set; } = "idle_3";

    /// <summary>One group per cup position, in order, faded out behind the cups.</summary>
    public List<Lanternmoor.Engine.CanvasGroup> CupBackFadeImages { get; set; } = new();

    public float FadeAnimationDuration { get; set; } = 0.4f;

    public float DelayBetweenFadeAnimations { get; set; } = 0.7f;

    public Ease FadeAnimationEase { get; set; } = Ease.Linear;
}
