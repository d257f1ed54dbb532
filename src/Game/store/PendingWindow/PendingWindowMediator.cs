namespace Lanternmoor.Game;

/// <summary>
/// The pending window's logic. While shown, one endless sequence on unscaled time (it keeps going in a paused
/// game) lights the lanterns in turn: each fades up, waits, and fades back down. Showing the window again starts a
/// fresh sequence from the first lantern; closing completes and lets go of the running one.
/// </summary>
public class PendingWindowMediator : WindowMediator<IPendingWindowViewModel>, IPendingWindowMediator
{
    private Sequence? m_spinnerPendingSequence;
    private Sequence? m_closeTimer;

    public PendingWindowMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    /// <summary>The spinner running now, or none.</summary>
    public Sequence? SpinnerSequence => m_spinnerPendingSequence;

    public void OnCloseButtonClick()
    {
        CloseThisWindow();
    }

    public void OnCloseInTimeButtonClick(float time)
    {
        m_closeTimer?.Kill();
        m_closeTimer = Tweens.Sequence().AppendInterval(Math.Max(0f, time)).AppendCallback(() =>
        {
            m_closeTimer = null;
            OnCloseButtonClick();
        }).SetUnscaled();
    }

    public void ExecutShow() => StartSpinnerAnimation();

    public void WindowClosed() => StopSpinnerSequence();

    public void StopSpinnerSequence()
    {
        m_closeTimer?.Kill();
        m_closeTimer = null;
        if (m_spinnerPendingSequence is { } spinner)
        {
            m_spinnerPendingSequence = null;
            spinner.Complete();
            spinner.Kill();
        }
    }

    private void StartSpinnerAnimation()
    {
        StopSpinnerSequence();
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var sequence = Tweens.Sequence();
        foreach (var element in vm.SpinnerCanvasElements)
        {
            sequence.Append(element.TweenFade(vm.FadeToEndValue, vm.FadeToDuration).SetEase(vm.FadeToEase))
                .AppendInterval(vm.IntervalBetweenTweens)
                .Append(element.TweenFade(vm.FadeFromEndValue, vm.FadeFromDuration).SetEase(vm.FadeFromEase));
        }

        m_spinnerPendingSequence = sequence.SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
    }
}
