using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The choice between the progress on this device and the one in the cloud: the local button is OK, the cloud button Cancel.</summary>
public class DataSourceSelectionWindow : BaseWindow
{
    public DataSourceSelectionViewModel m_viewModel = new();
    private IDataSourceSelectionMediator? m_mediator;

    public IDataSourceSelectionMediator? Mediator => m_mediator;

    public DataSourceSelectionViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(DataSourceSelectionMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.LocalSourceButton?.OnClick.AddListener(OnLocal);
        m_viewModel.CloudSourceButton?.OnClick.AddListener(OnCloud);
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.LocalSourceButton?.OnClick.RemoveListener(OnLocal);
        m_viewModel.CloudSourceButton?.OnClick.RemoveListener(OnCloud);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnLocal() => m_mediator?.OnOkButtonClick();

    private void OnCloud() => m_mediator?.OnCancelButtonClick();

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
