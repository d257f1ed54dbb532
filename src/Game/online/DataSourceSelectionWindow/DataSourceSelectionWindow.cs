namespace Lanternmoor.Game;

/// <summary>The choice between the progress on this device and the one in the cloud: the local button is OK, the cloud button Cancel.</summary>
public class DataSourceSelectionWindow : ShowingWindow<DataSourceSelectionViewModel, DataSourceSelectionMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.LocalSourceButton, OnLocal);
        OnClick(m_viewModel.CloudSourceButton, OnCloud);
        OnClick(m_viewModel.CloseButton, OnClose);
    }

    private void OnLocal() => Mediator?.OnOkButtonClick();

    private void OnCloud() => Mediator?.OnCancelButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
