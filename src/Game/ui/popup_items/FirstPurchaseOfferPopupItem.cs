namespace Lanternmoor.Game;

/// <summary>The first-purchase offer, once per run while one of its tickets is active.</summary>
public class FirstPurchaseOfferPopupItem : AbstractPopupItem
{
    private readonly FirstPurchaseOfferController m_controller;

    public FirstPurchaseOfferPopupItem(PopupItemServices services, FirstPurchaseOfferController controller)
        : base(services)
    {
        m_controller = controller;
    }

    public override bool IsAvailable()
    {
        if (LevelsComplete >= Config.FPOStartAfterLevel)
        {
            m_controller.PrepareOffers();
        }

        return (m_controller.IsOfferActive(FirstPurchaseOfferType.Boosters) || m_controller.IsOfferActive(FirstPurchaseOfferType.Crystals)) && !m_isTriggered && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        SetFlag(m_globalConst.FIRST_PURCHASE_OFFER_SHOWN);
        m_eventHolder.ShowFirstPurchaseOfferWindow(FirstPurchaseOfferShowType.SingleCrystalTicket, false, onClose!);
    }
}
