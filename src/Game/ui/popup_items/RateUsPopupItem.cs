namespace Lanternmoor.Game;

/// <summary>The rate-us request: once at each listed level (50, 75, 100, 200, 300, 400, 500), read from the last completed level, never after the player chose to rate.</summary>
public class RateUsPopupItem : AbstractPopupItem
{
    public RateUsPopupItem(PopupItemServices services)
        : base(services)
    {
    }

    private int LastCompleteLevel => GameState.GetStateIntValue(m_globalConst.LAST_COMPLETE_LEVEL, 0);

    public override bool IsAvailable()
    {
        var level = LastCompleteLevel;
        return m_globalConst.LEVELS_FOR_RATE.Contains(level)
            && !HasKey(m_globalConst.RATEUS_SHOWN + level.ToString(CultureInfo.InvariantCulture))
            && !HasKey(m_globalConst.RATEUS_SETTED)
            && IsRespawnReady();
    }

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        SetFlag(m_globalConst.RATEUS_SHOWN + LastCompleteLevel.ToString(CultureInfo.InvariantCulture));
        m_eventHolder.ShowRateUsWindow(() => onClose?.Invoke());
    }
}
