namespace Lanternmoor.Game;

/// <summary>The rate-us request: once at each listed level (50, 75, 100, 200, 300, 400, 500), read from the last completed level, never after the player chose to rate.</summary>
public class RateUsPopupItem : AbstractPopupItem
{
    public RateUsPopupItem(PopupItemServices services)
        : base(services)
    {
    }

    private int LastCompleteLevel => GameState.GetStateIntValue(GlobalConst.LAST_COMPLETE_LEVEL, 0);

    public override bool IsAvailable()
    {
        var level = LastCompleteLevel;
        return GlobalConst.LEVELS_FOR_RATE.Contains(level)
            && !HasKey(GlobalConst.RATEUS_SHOWN + level.ToString(CultureInfo.InvariantCulture))
            && !HasKey(GlobalConst.RATEUS_SETTED)
            && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        SetFlag(GlobalConst.RATEUS_SHOWN + LastCompleteLevel.ToString(CultureInfo.InvariantCulture));
        m_eventHolder.ShowRateUsWindow(() => onClose?.Invoke());
    }
}
