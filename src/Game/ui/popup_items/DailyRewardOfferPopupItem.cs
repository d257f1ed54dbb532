/*
 * Asks the controller afresh at each availability check, keeping no offer state here, and shows
 * the offer by raising an event.
 */
namespace Lanternmoor.Game;

/// <summary>The daily-reward offer, while its controller has one.</summary>
public class DailyRewardOfferPopupItem : AbstractPopupItem
{
    private readonly DailyRewardOfferController m_controller;

    public DailyRewardOfferPopupItem(PopupItemServices services, DailyRewardOfferController controller)
        : base(services)
    {
        m_controller = controller;
    }

    public override bool IsAvailable() => m_controller.IsOfferAvailable() && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        // The `!` only quiets the compiler: onClose can still be null when it reaches the
        // subscribers.
        m_eventHolder.OnShowDailyOfferPopupEvent?.Invoke(onClose!);
    }
}
