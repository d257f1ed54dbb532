namespace Lanternmoor.Game;

/// <summary>The logic of the puzzle core-loop window (and the base of the star-building one): the tap-to-continue label pulses while it is open; a tap asks the window manager to close it.</summary>
public class InfoLoopMediator : WindowMediator<IInfoLoopViewModel>, IInfoLoopMediator
{
    public InfoLoopMediator(EventHolder eventHolder)
        : base(eventHolder)
    {
    }

    protected EventHolder Events => m_eventHolder;

    public virtual void ExecutShow() => m_viewModel?.TapToContinueAnimator?.PlayScalePulseAnimation(null);

    public virtual void ExecutClose() => m_viewModel?.TapToContinueAnimator?.EndCurrentRoutine();

    public void OnClose() => CloseThisWindow();
}
