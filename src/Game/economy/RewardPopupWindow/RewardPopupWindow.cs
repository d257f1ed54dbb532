using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The reward popup's view (the energy and crystal popups of the map's popup queue): its buttons and three bus
/// subscriptions go to the mediator; showing configures the popup, closing ends it.
/// </summary>
public class RewardPopupWindow : BaseWindow
{
    public RewardPopupViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private RewardPopupMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public RewardPopupMediator? Mediator => m_mediator;

    public RewardPopupViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(RewardPopupMediator mediator, EventHolder eventHolder)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        m_viewModel.m_energyButton?.OnClick.AddListener(OnEnergy);
        m_viewModel.m_crystalsButton?.OnClick.AddListener(OnCrystals);
        if (m_eventHolder is { } bus && m_mediator is { } mediator)
        {
            m_subscriptions.Add(
                bus.SubscribeOnInventoryCounterChangedEvent(mediator.UpdateInventory),
                bus.SubscribeOnEnergyValueChangedEvent(mediator.UpdateEnergyCount),
                bus.SubscribeOnFreeCrystalTimeTickEvent(mediator.FreeCrystalTimeTick));
        }
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ConfigureWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.WindowClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.m_energyButton?.OnClick.RemoveListener(OnEnergy);
        m_viewModel.m_crystalsButton?.OnClick.RemoveListener(OnCrystals);
        m_subscriptions.Dispose();
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnEnergy() => m_mediator?.OnEnergyButtonClick();

    private void OnCrystals() => m_mediator?.OnCrystalButtonClick();
}
