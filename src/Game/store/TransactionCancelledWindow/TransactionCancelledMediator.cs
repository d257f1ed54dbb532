namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="TransactionCancelledWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class TransactionCancelledMediator : IMediator
{
    private readonly TransactionCancelledRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public TransactionCancelledMediator(TransactionCancelledRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public TransactionCancelledRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
