using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The free-booster offer window's view: binds its take and watch buttons to the mediator and has it redraw the cards on every show.</summary>
public class PreLevelBoostAcquireWindow : BaseWindow
{
    public PreLevelBoostAcquireViewModel m_viewModel = new();
    private IPreLevelBoostAcquireMediator? m_mediator;

    public IPreLevelBoostAcquireMediator? Mediator => m_mediator;

    public PreLevelBoostAcquireViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IPreLevelBoostAcquireMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.GetRewardButton?.OnClick.AddListener(OnTake);
        m_viewModel.WatchAdButton?.OnClick.AddListener(OnWatch);
        m_mediator?.Initialize();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.UpdateWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.GetRewardButton?.OnClick.RemoveListener(OnTake);
        m_viewModel.WatchAdButton?.OnClick.RemoveListener(OnWatch);
    }

    private void OnTake() => m_mediator?.OnGetRewardButtonClick();

    private void OnWatch() => _ = m_mediator?.OnWatchAdButtonClick();
}
