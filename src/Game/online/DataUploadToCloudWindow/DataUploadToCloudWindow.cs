namespace Lanternmoor.Game;

/// <summary>The cloud upload window: a bar that fills one step per uploaded part and closes the window when full.</summary>
public class DataUploadToCloudWindow : BaseWindow<DataUploadToCloudViewModel, DataUploadToCloudMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.SetUpWindow();
        OnClick(m_viewModel.CloseButton, OnClose);
    }

    private void OnClose() => Mediator?.CloseWindow();

    public void SetPartsCount(int count) => Mediator?.SetPartsCount(count);

    public void UpdateProgressBar() => Mediator?.UpdateWindowProgressBar();
}
