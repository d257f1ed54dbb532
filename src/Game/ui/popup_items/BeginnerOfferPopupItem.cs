namespace Lanternmoor.Game;

/// <summary>
/// The beginner offer: first once the player reaches the configured level (or, with the alternative offer, once per
/// run), then for the second and third shows its owner asks for, until the offer is over. Its map icon starts the
/// offer's timer as a side effect.
/// </summary>
public class BeginnerOfferPopupItem : AbstractPopupItem
{
    public BeginnerOfferPopupItem(PopupItemServices services)
        : base(services)
    {
    }

    public override bool IsAvailable()
    {
        var notShown = Config.IsBeginnerOfferAlternativeEnabled ? !m_isTriggered : !HasKey(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY);
        var over = HasKey(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY);
        var first = notShown && LevelsComplete >= Config.BeginnerOfferLevelNumber && !over;
        var second = HasKey(GlobalConst.BEGINNER_OFFER_SHOW_2_NEEDED) && !HasKey(GlobalConst.BEGINNER_OFFER_SHOW_2_DONE) && !over;
        return (first || second) && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_eventHolder.OnStartBeginnerOfferTimer();
        if (!HasKey(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY))
        {
            SetFlag(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY);
        }

        if (!HasKey(GlobalConst.BEGINNER_OFFER_START_DATETIME))
        {
            m_eventHolder.OnResetBeginnerOfferMapButtonEvent?.Invoke();
            GameState.SetState(GlobalConst.BEGINNER_OFFER_START_DATETIME, DateTime.Now.ToString(CultureInfo.InvariantCulture));
        }

        MarkDone(GlobalConst.BEGINNER_OFFER_SHOW_2_NEEDED, GlobalConst.BEGINNER_OFFER_SHOW_2_DONE);
        MarkDone(GlobalConst.BEGINNER_OFFER_SHOW_3_NEEDED, GlobalConst.BEGINNER_OFFER_SHOW_3_DONE);
        m_eventHolder.OnShowBeginnerOfferWindowEvent?.Invoke(onClose!);
    }

    public override bool IsIconVisible()
    {
        var visible = HasKey(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY) && !HasKey(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY);
        if (visible)
        {
            m_eventHolder.OnStartBeginnerOfferTimer();
        }

        return visible;
    }

    private void MarkDone(string needed, string done)
    {
        if (HasKey(needed) && !HasKey(done))
        {
            SetFlag(done);
        }
    }
}
