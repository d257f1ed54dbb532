using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The cloud upload window: a bar that fills one step per uploaded part and closes the window when full.</summary>
public class DataUploadToCloudWindow : BaseWindow
{
    public DataUploadToCloudViewModel m_viewModel = new();
    private IDataUploadToCloudMediator? m_mediator;

    public IDataUploadToCloudMediator? Mediator => m_mediator;

    public DataUploadToCloudViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(DataUploadToCloudMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_mediator?.SetUpWindow();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.CloseWindow();

    public void SetPartsCount(int count) => m_mediator?.SetPartsCount(count);

    public void UpdateProgressBar() => m_mediator?.UpdateWindowProgressBar();
}
