namespace Lanternmoor.Game;

/// <summary>
/// The booster purchase window's logic: it picks the controller by the request's landing type (in a level or
/// before one) when the window is set up, shows its rows on every show and lets it go when the window closes.
/// </summary>
public class PurchaseBoostMediator : WindowMediator<PurchaseBoostRuntimeData, IPurchaseBoostViewModel>, IPurchaseBoostMediator
{
    private readonly PurchaseBoostServices m_services;
    private IPurchaseBoosterController? m_controller;

    public PurchaseBoostMediator(PurchaseBoostRuntimeData runtimeData, EventHolder eventHolder, PurchaseBoostServices services)
        : base(runtimeData, eventHolder)
    {
        m_services = services;
    }

    public IPurchaseBoosterController? Controller => m_controller;

    public void SetUpWindow() => InitializeCurrentController();

    /// <summary>Any landing type but the two is a fault of the opener: no controller is built.</summary>
    public void InitializeCurrentController()
    {
        var viewModel = m_viewModel ?? throw new InvalidOperationException("[PurchaseBoostWindow] The view model was not set.");
        m_controller = m_dataModel.LandingType switch
        {
            BoosterLandingType.NonConsumable => new PurchaseNonConsumableBoostController(viewModel, m_eventHolder, m_dataModel, m_services),
            BoosterLandingType.Consumable => new PurchaseConsumableBoostController(viewModel, m_eventHolder, m_dataModel, m_services),
            _ => throw new ArgumentOutOfRangeException("LandingType", m_dataModel.LandingType, null),
        };
        m_controller.Initialize();
    }

    public void ExecutShow() => m_controller?.Show();

    public void ExecutClose()
    {
        m_controller?.Dispose();
        m_controller?.Close();
    }
}
