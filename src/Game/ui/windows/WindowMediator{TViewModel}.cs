namespace Lanternmoor.Game;

/// <summary>
/// The logic of a window over its view model. The order of its steps:
/// <list type="number">
/// <item>The container makes the mediator, new for every view, with the services its constructor asks for.</item>
/// <item>The view's injected <c>Construct</c> hands it the view model (<see cref="SetModel"/>), before the view's
/// <c>Initialize</c>; until then <see cref="ViewModel"/> is none and <see cref="CloseThisWindow"/> does nothing.</item>
/// <item>The view calls the mediator's own steps from its <c>Initialize</c>, <c>Show</c> and button clicks; the
/// mediator closes the window by asking the window manager on the bus.</item>
/// </list>
/// </summary>
public abstract class WindowMediator<TViewModel> : IMediator
    where TViewModel : class, IViewModel
{
    protected readonly EventHolder m_eventHolder;
    protected TViewModel? m_viewModel;
    private bool m_isClosed;

    protected WindowMediator(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public TViewModel? ViewModel => m_viewModel;

    /// <summary>The window has begun to close: it closes, and answers its request, once.</summary>
    public bool IsClosed => m_isClosed;

    public virtual void SetModel(IViewModel viewModel) => m_viewModel = viewModel as TViewModel;

    /// <summary>Marks the window closing: true the first time, once the view has handed over its view model; false after.</summary>
    protected bool TryBeginClose()
    {
        if (m_isClosed || m_viewModel is null)
        {
            return false;
        }

        m_isClosed = true;
        return true;
    }

    /// <summary>Asks the window manager to close this window, removed, with the in-game panel's side elements brought back.</summary>
    protected void CloseThisWindow()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }
}
