using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The cups event's invite: the view binds its buttons and the round's countdown ticks to its mediator from <see cref="Initialize"/> to <see cref="Dispose"/>.</summary>
public class CupsMainWindow : BaseWindow<CupsMainWindowViewModel, ICupsMainWindowMediator>
{
    private EventHolder? m_eventHolder;

    [Inject]
    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.ConfirmButton, () => Mediator?.OnConfirmButtonClick());
        if (m_eventHolder is { } bus)
        {
            Own(bus.SubscribeOnCupsEventTimeTickEvent(left => Mediator?.TimerTick(left)));
        }
    }
}
