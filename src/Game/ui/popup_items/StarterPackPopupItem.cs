namespace Lanternmoor.Game;

/// <summary>The starter pack offer, once per run while the service offers it and an advertisement is ready.</summary>
public class StarterPackPopupItem : AbstractPopupItem
{
    private readonly IStarterPackOfferService m_service;

    public StarterPackPopupItem(PopupItemServices services, IStarterPackOfferService service)
        : base(services)
    {
        m_service = service;
    }

    public override bool IsAvailable() => !m_isTriggered && m_service.IsOfferAvailable() && IsAdPlacementAvailable() && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_eventHolder.OnShowStarterPackOfferPopupEvent?.Invoke(onClose!);
    }
}
