namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="PuzzleWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class PuzzleWindowMediator : IMediator
{
    private readonly PuzzleWindowRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public PuzzleWindowMediator(PuzzleWindowRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public PuzzleWindowRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
