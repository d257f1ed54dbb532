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

    /// <summary>
    /// Shows the crystals ticket, or the boosters ticket while only that one runs; an offer that ended between the
    /// queue's check and the show opens nothing, and the series goes on at once.
    /// </summary>
    public override void ShowPopup(Action? onClose)
    {
        var crystals = m_controller.IsOfferActive(FirstPurchaseOfferType.Crystals);
        if (!crystals && !m_controller.IsOfferActive(FirstPurchaseOfferType.Boosters))
        {
            Log.Info("[PopupShowController] FirstPurchaseOffer: no first-purchase offer runs, so there is nothing to show");
            onClose?.Invoke();
            return;
        }

        base.ShowPopup(onClose);
        SetFlag(GlobalConst.FIRST_PURCHASE_OFFER_SHOWN);
        var ticket = crystals ? FirstPurchaseOfferShowType.SingleCrystalTicket : FirstPurchaseOfferShowType.SingleBoosterTicket;
        m_eventHolder.ShowFirstPurchaseOfferWindow(ticket, false, onClose!);
    }
}
