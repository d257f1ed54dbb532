namespace Lanternmoor.Game;

/// <summary>
/// The reward popup's view (the energy and crystal popups of the map's popup queue): its buttons and three bus
/// subscriptions go to the mediator; showing configures the popup, closing ends it.
/// </summary>
public class RewardPopupWindow : ShowingClosingWindow<RewardPopupViewModel, RewardPopupMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_closeButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.m_energyButton, () => Mediator?.OnEnergyButtonClick());
        OnClick(m_viewModel.m_crystalsButton, () => Mediator?.OnCrystalButtonClick());
        if (Mediator is { } mediator)
        {
            Own(Bus.SubscribeOnInventoryCounterChangedEvent(mediator.UpdateInventory));
            Own(Bus.SubscribeOnEnergyValueChangedEvent(mediator.UpdateEnergyCount));
            Own(Bus.SubscribeOnFreeCrystalTimeTickEvent(mediator.FreeCrystalTimeTick));
        }
    }
}
