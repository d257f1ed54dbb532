/*
 * Gates and opens the personal offer, whose controller is looked up again on each call because it
 * may be null. IsAvailable lets a first show through on the controller's word, and a repeat only
 * while the stored keys ask for a second show. ShowPopup runs the base bookkeeping, closes the
 * pending repeat requests in UpdateStates, and then opens the window.
 */
namespace Lanternmoor.Game;

/// <summary>The personal offer: while the controller has one; after its first show in a run, only for the second show the offer asks for.</summary>
public class PersonalOfferPopupItem : AbstractPopupItem
{
    private readonly Func<PersonalOfferController?> m_controller;

    public PersonalOfferPopupItem(PopupItemServices services, Func<PersonalOfferController?> controller)
        : base(services)
    {
        m_controller = controller;
    }

    public override bool IsAvailable()
    {
        if (m_controller() is not { } controller)
        {
            return false;
        }

        controller.InitOfferAndTimers();
        var available = controller.IsPersonalOfferAvailable(true);
        if (m_isTriggered)
        {
            // UpdateStates stores the done key during the show, so a later check with
            // m_isTriggered still set gives false.
            available = available && HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED) && !HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_DONE);
        }

        return available && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        UpdateStates();
        if (m_controller() is not { } controller)
        {
            // With no controller left, onClose must still run, or the caller waiting for the close
            // would never continue.
            onClose?.Invoke();
            return;
        }

        controller.ShowSpecialOfferWindow(() =>
        {
            m_eventHolder.SwitchPersonalOfferButton();
            onClose?.Invoke();
        });
    }

    private void UpdateStates()
    {
        if (HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED) && !HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_DONE))
        {
            SetFlag(GlobalConst.PERSONAL_OFFER_SHOW_2_DONE);
        }

        if (HasKey(GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED) && !HasKey(GlobalConst.PERSONAL_OFFER_SHOW_3_DONE))
        {
            SetFlag(GlobalConst.PERSONAL_OFFER_SHOW_3_DONE);
        }
    }
}
