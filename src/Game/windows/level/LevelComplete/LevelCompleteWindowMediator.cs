namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="LevelComplete"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class LevelCompleteWindowMediator : IMediator
{
    private readonly LevelCompleteWindowRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public LevelCompleteWindowMediator(LevelCompleteWindowRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public LevelCompleteWindowRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
