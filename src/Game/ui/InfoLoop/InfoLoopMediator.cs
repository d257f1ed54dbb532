namespace Lanternmoor.Game;

/// <summary>The logic of the puzzle core-loop window (and the base of the star-building one): the tap-to-continue label pulses while it is open; a tap asks the window manager to close it.</summary>
public class InfoLoopMediator : IInfoLoopMediator
{
    private readonly EventHolder m_eventHolder;
    private IInfoLoopViewModel? m_viewModel;

    public InfoLoopMediator(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public IInfoLoopViewModel? ViewModel => m_viewModel;

    protected EventHolder Events => m_eventHolder;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as IInfoLoopViewModel;

    public virtual void ExecutShow() => m_viewModel?.TapToContinueAnimator?.PlayScalePulseAnimation(null);

    public virtual void ExecutClose() => m_viewModel?.TapToContinueAnimator?.EndCurrentRoutine();

    public void OnClose()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
