namespace Lanternmoor.Game;

/// <summary>The cups event's score-count window, when the hub has one due or the event's reset forced it.</summary>
public class CupsFinalizeCountdownPopupItem : CupsFinalizeWindowPopupItem
{
    public CupsFinalizeCountdownPopupItem(PopupItemServices services, Func<GameEventsHub?> gameEventsHub)
        : base(services, gameEventsHub, PopupType.CupsFinalizeCountDown, CupsEventFinalizeType.EventScoreCount)
    {
    }
}
