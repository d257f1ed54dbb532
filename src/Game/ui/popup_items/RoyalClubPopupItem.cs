/*
 * Offers the royal club at most once while m_isTriggered stays set, and opens one of two windows
 * chosen by configuration. The stored shown key does not block the popup; it only unlocks the map
 * icon.
 */
namespace Lanternmoor.Game;

/// <summary>The royal-club offer, once per run while the controller offers it; the big shop when the configuration enables it.</summary>
public class RoyalClubPopupItem : AbstractPopupItem
{
    private readonly IRoyalClubController m_controller;

    public RoyalClubPopupItem(PopupItemServices services, IRoyalClubController controller)
        : base(services)
    {
        m_controller = controller;
    }

    public override bool IsAvailable() => !m_isTriggered && m_controller.IsOfferAvailable() && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        if (!HasKey(GlobalConst.ROYAL_CLUB_POPUP_SHOWN_KEY))
        {
            SetFlag(GlobalConst.ROYAL_CLUB_POPUP_SHOWN_KEY);
        }

        if (Config.RoyalClubBigOfferAvailable)
        {
            m_eventHolder.OnShowRoyalClubBigShopWindowEvent?.Invoke(onClose!);
        }
        else
        {
            m_eventHolder.ShowRoyalClubWindow(onClose!);
        }
    }

    /// <summary>
    /// The icon needs a first show and a live offer but ignores m_isTriggered, so it can stay after
    /// the popup was shown.
    /// </summary>
    public override bool IsIconVisible() => HasKey(GlobalConst.ROYAL_CLUB_POPUP_SHOWN_KEY) && m_controller.IsOfferAvailable();
}
