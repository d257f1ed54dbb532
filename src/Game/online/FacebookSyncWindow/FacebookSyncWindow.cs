namespace Lanternmoor.Game;

/// <summary>The sync window: the saved and the current progress side by side; load asks to confirm, keep closes.</summary>
public class FacebookSyncWindow : FacebookSyncMainWindow<FacebookSyncWindowViewModel, FacebookSyncWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.KeepCurrentDataButton, () =>
        {
            Mediator?.OnKeepDataButtonClicked();
            Mediator?.CloseCurrentWindow();
        });
    }
}
