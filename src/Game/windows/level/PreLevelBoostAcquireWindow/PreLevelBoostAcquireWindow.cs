namespace Lanternmoor.Game;

/// <summary>The free-booster offer window's view: binds its take and watch buttons to the mediator and has it redraw the cards on every show.</summary>
public class PreLevelBoostAcquireWindow : BaseWindow<PreLevelBoostAcquireViewModel, IPreLevelBoostAcquireMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.GetRewardButton?.OnClick.AddListener(OnTake);
        m_viewModel.WatchAdButton?.OnClick.AddListener(OnWatch);
        Mediator?.Initialize();
    }

    public override void Show()
    {
        base.Show();
        Mediator?.UpdateWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.GetRewardButton?.OnClick.RemoveListener(OnTake);
        m_viewModel.WatchAdButton?.OnClick.RemoveListener(OnWatch);
    }

    private void OnTake() => Mediator?.OnGetRewardButtonClick();

    private void OnWatch() => _ = Mediator?.OnWatchAdButtonClick();
}
