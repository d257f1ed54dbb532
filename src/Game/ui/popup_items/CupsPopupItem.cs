namespace Lanternmoor.Game;

/// <summary>The cups event's entry popup, for a player who has played a cups event before; it shares its shown flag with the event's entry popup.</summary>
public class CupsPopupItem : AbstractPopupItem
{
    private readonly Func<GameEventsHub?> m_gameEventsHub;

    public CupsPopupItem(PopupItemServices services, Func<GameEventsHub?> gameEventsHub)
        : base(services)
    {
        m_gameEventsHub = gameEventsHub;
    }

    public bool IsFirstRegisteredCupsEvent() => GameState.GetStateIntValue(GlobalConst.CUPS_PREVIOUS_EVENT_ID_KEY, -1) > 0;

    public override bool IsAvailable() => IsFirstRegisteredCupsEvent() && (m_gameEventsHub()?.IsEventPopupAvailable(GameEventType.Cups) ?? false) && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        if (m_gameEventsHub() is { } hub)
        {
            hub.ShowEventPopup(GameEventType.Cups, onClose);
        }
        else
        {
            onClose?.Invoke();
        }
    }
}
