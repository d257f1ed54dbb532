namespace Lanternmoor.Game;

/// <summary>
/// The common view of the two sync windows, which compare a sample of saved progress with the player's: load asks
/// to confirm, close closes, and each show fills the columns. Each window adds its third button.
/// </summary>
public abstract class FacebookSyncMainWindow<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : FacebookSyncMainWindowViewModel, new()
    where TMediator : FacebookSyncMainWindowMediator
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.LoadDataButton, () => Mediator?.OnLoadDataButtonClicked());
        OnClick(m_viewModel.CloseButton, () => Mediator?.CloseCurrentWindow());
    }
}
