namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="DataUploadToCloudWindow"/>; so far it keeps its runtime data and the view model it is given.</summary>
public class DataUploadToCloudMediator : IMediator
{
    private readonly DataUploadToCloudRuntimeData m_dataModel;
    private IViewModel? m_viewModel;

    public DataUploadToCloudMediator(DataUploadToCloudRuntimeData dataModel)
    {
        m_dataModel = dataModel;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public DataUploadToCloudRuntimeData DataModel => m_dataModel;

    public IViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel;
}
