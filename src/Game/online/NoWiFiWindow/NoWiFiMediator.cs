namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="NoWiFiWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class NoWiFiMediator : IMediator
{
    private readonly NoWiFiRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public NoWiFiMediator(NoWiFiRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public NoWiFiRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
