namespace Lanternmoor.Game;

/// <summary>
/// The tickets window's view: binds Continue and the watch button, draws the window once when made and again on
/// every show; closing destroys it and clears the runtime flags.
/// </summary>
public class LoseLevelAdPlacementWindow : ShowingClosingWindow<LoseLevelAdPlacementViewModel, ILoseLevelAdPlacementMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ContinueButton, OnContinue);
        OnClick(m_viewModel.WatchAdButton, OnWatch);
        Mediator?.SetUpWindowView();
    }

    private void OnContinue() => Mediator?.OnContinueButtonClick();

    private void OnWatch() => Mediator?.OnWatchAdButtonClick();
}
