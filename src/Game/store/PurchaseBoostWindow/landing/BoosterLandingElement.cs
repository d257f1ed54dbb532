namespace Lanternmoor.Game;

/// <summary>
/// One pack row of the booster purchase window: the booster's name, picture, pack size and crystal price, and
/// for a pack that may be had for an advertisement the watch button with its charges and recharge countdown. The
/// window constructs it with its offer, shows it on every show of the window and closes it with the window.
/// </summary>
public class BoosterLandingElement : Component
{
    public BoosterLandingElementViewModel m_viewModel = new();
    private BoosterLandingElementController? m_controller;

    public BoosterLandingElementViewModel ViewModel => m_viewModel;

    public BoosterLandingElementController? Controller => m_controller;

    public void Construct(PurchaseBoostServices services, ConsumableLevelBoostType boostType, MotivationTriggerType motivationTriggerType, BoosterLandingModel currentModel, int elementIndex)
    {
        m_viewModel.ConsumableLevelBoostType = boostType;
        Construct(services, motivationTriggerType, currentModel, elementIndex);
    }

    public void Construct(PurchaseBoostServices services, NonConsumableLevelBoostType boostType, MotivationTriggerType motivationTriggerType, BoosterLandingModel currentModel, int elementIndex)
    {
        m_viewModel.NonConsumableLevelBoostType = boostType;
        Construct(services, motivationTriggerType, currentModel, elementIndex);
    }

    public void Show() => m_controller?.BuildTimerView();

    /// <summary>Takes the row's button listeners off and stops its countdown: a closed row hears no more ticks.</summary>
    public void Close() => m_controller?.DisposeButtons();

    private void Construct(PurchaseBoostServices services, MotivationTriggerType motivationTriggerType, BoosterLandingModel currentModel, int elementIndex)
    {
        m_viewModel.CurrentModel = currentModel;
        m_viewModel.LandingElement = this;
        m_viewModel.MotivationTriggerType = motivationTriggerType;
        m_viewModel.ElementIndex = elementIndex;
        m_controller = new BoosterLandingElementController(m_viewModel, services);
        m_controller.Initialize();
    }
}
