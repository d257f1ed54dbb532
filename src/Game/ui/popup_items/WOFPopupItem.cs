namespace Lanternmoor.Game;

/// <summary>The wheel of fortune, once per run after its tutorial while a free, bought or advertised spin is left.</summary>
public class WOFPopupItem : AbstractPopupItem
{
    private readonly WheelOfFortuneServices m_wheel;

    public WOFPopupItem(PopupItemServices services, WheelOfFortuneServices wheel)
        : base(services)
    {
        m_wheel = wheel;
    }

    public override void Initialize(PopupType type)
    {
        base.Initialize(type);
        if (HasKey(GlobalConst.WOF_FIRST_TIME_SHOWN) && !HasKey(GlobalConst.WOF_SECOND_TIME_SHOWN))
        {
            SetFlag(GlobalConst.WOF_SECOND_TIME_SHOWN);
        }
    }

    public override bool IsAvailable() =>
        HasSpinToOffer()
        && GameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) == 1
        && Config.EnableWOFPopup && !m_isTriggered
        && IsAdPlacementAvailable()
        && IsRespawnReady();

    /// <summary>A wheel whose spins were all used between the queue's check and the show opens nothing; the series goes on at once.</summary>
    public override void ShowPopup(Action? onClose)
    {
        if (!HasSpinToOffer())
        {
            Log.Info("[PopupShowController] WOF: no free, bonus or advertised spin is left, so there is nothing to show");
            onClose?.Invoke();
            return;
        }

        base.ShowPopup(onClose);
        m_eventHolder.ShowWheelOfFortuneWindow(false, onClose!);
    }

    private bool HasSpinToOffer()
    {
        var wheel = new WheelOfFortuneController(m_wheel);
        return wheel.FreeTryAvailable() || wheel.HasFreeSpinsAvailable() || wheel.ADTryAvailable();
    }
}
