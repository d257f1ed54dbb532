namespace Lanternmoor.Game;

/// <summary>
/// The cups end window, one view for its two moments: the score count (a calculating message and the settle
/// countdown) and the end (a finished message and a confirm that opens the finished leaderboard). Its mediator picks
/// the controller of the mode in <see cref="Initialize"/>; <see cref="Show"/> runs it; <see cref="Close"/> lets it go.
/// </summary>
public class CupsEventFinalizeWindow : ShowingWindow<CupsEventFinalizeViewModel, ICupsEventFinalizeMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.Initialize();
        OnClick(m_viewModel.ConfirmButton, OnConfirm);
        OnClick(m_viewModel.CloseButton, OnClose);
    }

    public override void Close()
    {
        base.Close();
        Mediator?.Dispose();
    }

    private void OnConfirm() => Mediator?.OnConfirmButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
