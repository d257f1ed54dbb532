namespace Lanternmoor.Game;

/// <summary>
/// A popup of the cups event's finalize window at one of its stages: due when the events hub has it due or the
/// event's reset forced it; its show clears the force and opens the window at that stage.
/// </summary>
public abstract class CupsFinalizeWindowPopupItem : AbstractPopupItem
{
    private readonly Func<GameEventsHub?> m_gameEventsHub;
    private readonly PopupType m_popupType;
    private readonly CupsEventFinalizeType m_stage;

    protected CupsFinalizeWindowPopupItem(PopupItemServices services, Func<GameEventsHub?> gameEventsHub, PopupType popupType, CupsEventFinalizeType stage)
        : base(services)
    {
        m_gameEventsHub = gameEventsHub;
        m_popupType = popupType;
        m_stage = stage;
    }

    public override bool IsAvailable() => ((m_gameEventsHub()?.IsCupsEventSubPopupAvailable(m_popupType) ?? false) || m_isForcedToShow) && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_isForcedToShow = false;
        m_eventHolder.OnShowCupsEventFinalizeWindowEvent?.Invoke(m_stage, onClose!);
    }
}
