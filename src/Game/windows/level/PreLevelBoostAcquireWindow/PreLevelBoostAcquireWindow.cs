namespace Lanternmoor.Game;

/// <summary>The free-booster offer window's view: binds its take and watch buttons to the mediator and has it redraw the cards on every show.</summary>
public class PreLevelBoostAcquireWindow : ShowingWindow<PreLevelBoostAcquireViewModel, IPreLevelBoostAcquireMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.GetRewardButton, OnTake);
        OnClick(m_viewModel.WatchAdButton, OnWatch);
        Mediator?.Initialize();
    }

    private void OnTake() => Mediator?.OnGetRewardButtonClick();

    private void OnWatch() => _ = Mediator?.OnWatchAdButtonClick();
}
