namespace Lanternmoor.Game;

/// <summary>
/// The snake offer, once per run while the service offers it and an advertisement is ready. Its show runs the
/// shared part last, so the shown flag a new offer clears is set afterwards.
/// </summary>
public class SnakeOfferPopupItem : AbstractPopupItem
{
    /// <summary>Set once the first snake offer was started from this popup.</summary>
    public const string SNAKE_SHOWN_KEY = "snake_shown";

    private readonly ISnakeOfferService m_service;

    public SnakeOfferPopupItem(PopupItemServices services, ISnakeOfferService service)
        : base(services)
    {
        m_service = service;
    }

    public override bool IsAvailable()
    {
        if (HasKey(SNAKE_SHOWN_KEY))
        {
            m_service.CheckLastOffer();
        }

        return !m_isTriggered && m_service.IsOfferPopupAvailable() && IsAdPlacementAvailable() && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        if (!HasKey(SNAKE_SHOWN_KEY))
        {
            SetFlag(SNAKE_SHOWN_KEY);
            m_service.StartNewOffer();
        }

        m_service.CheckLastOffer();
        m_eventHolder.OnShowSnakeOfferPopupEvent?.Invoke(onClose!);
        base.ShowPopup(onClose);
    }
}
