namespace Lanternmoor.Game;

/// <summary>
/// The reward popup's view (the energy and crystal popups of the map's popup queue): its buttons and three bus
/// subscriptions go to the mediator; showing configures the popup, closing ends it.
/// </summary>
public class RewardPopupWindow : BaseWindow<RewardPopupViewModel, RewardPopupMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_closeButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.m_energyButton, () => Mediator?.OnEnergyButtonClick());
        OnClick(m_viewModel.m_crystalsButton, () => Mediator?.OnCrystalButtonClick());
        if (Bus is { } bus && Mediator is { } mediator)
        {
            Own(bus.SubscribeOnInventoryCounterChangedEvent(mediator.UpdateInventory));
            Own(bus.SubscribeOnEnergyValueChangedEvent(mediator.UpdateEnergyCount));
            Own(bus.SubscribeOnFreeCrystalTimeTickEvent(mediator.FreeCrystalTimeTick));
        }
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ConfigureWindow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.WindowClose();
    }
}
