namespace Lanternmoor.Game;

/// <summary>The override window: the saved and the current progress side by side; load asks to confirm, cancel closes.</summary>
public class FacebookOverrideSyncWindow : FacebookSyncMainWindow<FacebookOverrideSyncWindowViewModel, FacebookOverrideSyncWindowMediatorm>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CancelButton, () =>
        {
            Mediator?.OnCancelButtonClicked();
            Mediator?.CloseCurrentWindow();
        });
    }
}
