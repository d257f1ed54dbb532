using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The cups group table. <see cref="Initialize"/> asks the mediator to load the table and binds the play, help and
/// close buttons, the round's countdown and the reward collection; <see cref="Close"/> destroys the window, lets the
/// mediator end the round when it had ended, and lets all of them go.
/// </summary>
public class CupsLeaderboardWindow : BaseWindow
{
    public CupsLeaderboardWindowViewModel m_viewModel = new();
    private ICupsLeaderboardWindowMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private Subscription? m_timerSubscription;

    public ICupsLeaderboardWindowMediator? Mediator => m_mediator;

    public CupsLeaderboardWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ICupsLeaderboardWindowMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_mediator?.ExecutInitialize();
        m_viewModel.PlayButton?.OnClick.AddListener(OnPlay);
        m_viewModel.HelpButton?.OnClick.AddListener(OnHelp);
        m_viewModel.CloseWindowButton?.OnClick.AddListener(OnCloseButton);
        m_timerSubscription = m_eventHolder?.SubscribeOnCupsEventTimeTickEvent(OnTick);
        if (m_eventHolder is not null)
        {
            m_viewModel.RewardCollectElement?.Initialize(m_eventHolder);
        }
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.ExecutClose();
        m_viewModel.PlayButton?.OnClick.RemoveListener(OnPlay);
        m_viewModel.HelpButton?.OnClick.RemoveListener(OnHelp);
        m_viewModel.CloseWindowButton?.OnClick.RemoveListener(OnCloseButton);
        m_timerSubscription?.Dispose();
        m_timerSubscription = null;
        m_viewModel.RewardCollectElement?.Dispose();
    }

    protected override void OnDestroy()
    {
        m_timerSubscription?.Dispose();
        base.OnDestroy();
    }

    private void OnPlay() => m_mediator?.OnPlayButtonClicked();

    private void OnHelp() => m_mediator?.OnHelpButtonClick();

    private void OnCloseButton() => m_mediator?.OnCloseButtonClick();

    private void OnTick(TimeSpan left) => m_mediator?.TimerTick(left);
}
