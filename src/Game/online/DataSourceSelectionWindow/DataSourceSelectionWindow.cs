namespace Lanternmoor.Game;

/// <summary>The choice between the progress on this device and the one in the cloud: the local button is OK, the cloud button Cancel.</summary>
public class DataSourceSelectionWindow : BaseWindow<DataSourceSelectionViewModel, DataSourceSelectionMediator>
{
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
        Mediator?.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.LocalSourceButton?.OnClick.RemoveListener(OnLocal);
        m_viewModel.CloudSourceButton?.OnClick.RemoveListener(OnCloud);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnLocal() => Mediator?.OnOkButtonClick();

    private void OnCloud() => Mediator?.OnCancelButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
