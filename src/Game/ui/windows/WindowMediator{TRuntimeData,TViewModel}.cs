namespace Lanternmoor.Game;

/// <summary>
/// The logic of a window that reads a runtime data: the request's inputs and callbacks, which the window manager
/// writes before it shows the window (one instance for the whole run, shared with every view of the window).
/// </summary>
public abstract class WindowMediator<TRuntimeData, TViewModel> : WindowMediator<TViewModel>
    where TRuntimeData : class
    where TViewModel : class, IViewModel
{
    protected readonly TRuntimeData m_dataModel;

    protected WindowMediator(TRuntimeData dataModel, EventHolder eventHolder)
        : base(eventHolder) => m_dataModel = dataModel;

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public TRuntimeData DataModel => m_dataModel;
}
