namespace Lanternmoor.Game;

/// <summary>The pending window's controls: the spinner's lanterns and how each one lights up (seconds and opacities).</summary>
public class PendingWindowViewModel : IPendingWindowViewModel
{
    public List<CanvasGroup> SpinnerCanvasElements { get; } = new();

    IReadOnlyList<CanvasGroup> IPendingWindowViewModel.SpinnerCanvasElements => SpinnerCanvasElements;

    /// <summary>Pause between a lantern's fade-in and its fade-out.</summary>
    public float IntervalBetweenTweens { get; set; } = 0.085f;

    public float FadeToDuration { get; set; } = 0.04f;

    public float FadeToEndValue { get; set; } = 0.9f;

    public Ease FadeToEase { get; set; } = Ease.OutCubic;

    public float FadeFromDuration { get; set; } = 0.04f;

    public float FadeFromEndValue { get; set; } = 0.25f;

    public Ease FadeFromEase { get; set; } = Ease.InCubic;

    public BaseWindow ThisWindow { get; set; } = null!;
}
