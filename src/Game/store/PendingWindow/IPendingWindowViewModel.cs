namespace Lanternmoor.Game;

/// <summary>The pending window's spinner and its timing.</summary>
public interface IPendingWindowViewModel : IViewModel
{
    /// <summary>The spinner's parts, lit in list order.</summary>
    IReadOnlyList<CanvasGroup> SpinnerCanvasElements { get; }

    float IntervalBetweenTweens { get; }

    float FadeToDuration { get; }

    float FadeToEndValue { get; }

    Ease FadeToEase { get; }

    float FadeFromDuration { get; }

    float FadeFromEndValue { get; }

    Ease FadeFromEase { get; }
}
