namespace Lanternmoor.Game;

/// <summary>The cups event's end window, when the hub has one due or the event's reset forced it.</summary>
public class CupsEndPopupItem : CupsFinalizeWindowPopupItem
{
    public CupsEndPopupItem(PopupItemServices services, Func<GameEventsHub?> gameEventsHub)
        : base(services, gameEventsHub, PopupType.CupsEnd, CupsEventFinalizeType.EventEnd)
    {
    }
}
