namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="BoosterRemoveWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class BoosterRemoveMediator : IMediator
{
    private readonly BoosterRemoveRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public BoosterRemoveMediator(BoosterRemoveRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public BoosterRemoveRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
