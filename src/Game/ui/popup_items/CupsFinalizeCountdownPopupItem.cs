namespace Lanternmoor.Game;

/// <summary>The cups event's score-count window, when the hub has one due or the event's reset forced it.</summary>
public class CupsFinalizeCountdownPopupItem : AbstractPopupItem
{
    private readonly Func<GameEventsHub?> m_gameEventsHub;

    public CupsFinalizeCountdownPopupItem(PopupItemServices services, Func<GameEventsHub?> gameEventsHub)
        : base(services)
    {
        m_gameEventsHub = gameEventsHub;
    }

    public override bool IsAvailable() => ((m_gameEventsHub()?.IsCupsEventSubPopupAvailable(PopupType.CupsFinalizeCountDown) ?? false) || m_isForcedToShow) && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_isForcedToShow = false;
        m_eventHolder.OnShowCupsEventFinalizeWindowEvent?.Invoke(CupsEventFinalizeType.EventScoreCount, onClose!);
    }
}
