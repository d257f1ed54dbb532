using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The cups event's invite: the view binds its buttons and the round's countdown ticks to its mediator from <see cref="Initialize"/> to <see cref="Dispose"/>.</summary>
public class CupsMainWindow : BaseWindow
{
    public CupsMainWindowViewModel m_viewModel = new();
    private ICupsMainWindowMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private Subscription? m_timerSubscription;

    public ICupsMainWindowMediator? Mediator => m_mediator;

    public CupsMainWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ICupsMainWindowMediator mediator, EventHolder eventHolder)
    {
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_timerSubscription = m_eventHolder?.SubscribeOnCupsEventTimeTickEvent(OnTick);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        m_timerSubscription?.Dispose();
        m_timerSubscription = null;
    }

    protected override void OnDestroy()
    {
        m_timerSubscription?.Dispose();
        base.OnDestroy();
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnConfirm() => m_mediator?.OnConfirmButtonClick();

    private void OnTick(TimeSpan left) => m_mediator?.TimerTick(left);
}
