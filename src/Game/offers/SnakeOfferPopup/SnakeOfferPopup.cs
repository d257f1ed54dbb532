using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The snake popup's view. <see cref="Initialize"/> subscribes the mediator to the tips' hide request and the run's
/// countdown and wires the close and hide-tips buttons before the mediator lays the path out; <see cref="Show"/>
/// refreshes it; <see cref="Dispose"/> undoes all of it.
/// </summary>
public class SnakeOfferPopup : BaseWindow
{
    public SnakeOfferPopupViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private ISnakeOfferPopupMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public ISnakeOfferPopupMediator? Mediator => m_mediator;

    public SnakeOfferPopupViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(SnakeOfferPopupMediator mediator, EventHolder eventHolder)
    {
        m_viewModel.ThisWindow = this;
        m_eventHolder = eventHolder;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is null || m_eventHolder is null)
        {
            return;
        }

        m_subscriptions.Add(
            m_eventHolder.SubscribeOnTryHideSnakePlateTipsEvent(m_mediator.OnHideAllTipsClick),
            m_eventHolder.SubscribeOnSnakeTimerTickEvent(m_mediator.OnOfferTimerTick));
        m_viewModel.m_closeButton?.OnClick.AddListener(m_mediator.OnCloseButtonClick);
        m_viewModel.m_hideAllTipsButton?.OnClick.AddListener(m_mediator.OnHideAllTipsClick);
        m_mediator.Initialize();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.UpdatePopup();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m_mediator.OnCloseButtonClick);
            m_viewModel.m_hideAllTipsButton?.OnClick.RemoveListener(m_mediator.OnHideAllTipsClick);
            m_mediator.Dispose();
        }
    }
}
