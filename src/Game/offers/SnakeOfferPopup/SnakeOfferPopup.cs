namespace Lanternmoor.Game;

/// <summary>
/// The snake popup's view. <see cref="Initialize"/> subscribes the mediator to the tips' hide request and the run's
/// countdown and wires the close and hide-tips buttons before the mediator lays the path out; <see cref="Show"/>
/// refreshes it; <see cref="Dispose"/> undoes all of it.
/// </summary>
public class SnakeOfferPopup : ShowingWindow<SnakeOfferPopupViewModel, SnakeOfferPopupMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        Own(Bus.SubscribeOnTryHideSnakePlateTipsEvent(m.OnHideAllTipsClick));
        Own(Bus.SubscribeOnSnakeTimerTickEvent(m.OnOfferTimerTick));
        OnClick(m_viewModel.m_closeButton, m.OnCloseButtonClick);
        OnClick(m_viewModel.m_hideAllTipsButton, m.OnHideAllTipsClick);
        m.Initialize();
    }
}
