namespace Lanternmoor.Game;

/// <summary>The cups event's invite: the view binds its buttons and the round's countdown ticks to its mediator from <see cref="Initialize"/> to <see cref="Dispose"/>.</summary>
public class CupsMainWindow : BaseWindow<CupsMainWindowViewModel, ICupsMainWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.ConfirmButton, () => Mediator?.OnConfirmButtonClick());
        Own(Bus.SubscribeOnCupsEventTimeTickEvent(left => Mediator?.TimerTick(left)));
    }
}
