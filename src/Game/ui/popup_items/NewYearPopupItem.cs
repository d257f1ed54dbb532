namespace Lanternmoor.Game;

/// <summary>
/// The New Year offer, once per run while the New Year event is the first running special event. A new player
/// meets it only once the start-up lessons are done and the shipped number of levels is complete, so the season's
/// window never stands over the first lesson nor greets the first levels.
/// </summary>
public class NewYearPopupItem : AbstractPopupItem
{
    private readonly SpecialEventsHolder m_specialEvents;

    public NewYearPopupItem(PopupItemServices services, SpecialEventsHolder specialEvents)
        : base(services)
    {
        m_specialEvents = specialEvents;
    }

    public override bool IsAvailable() =>
        m_specialEvents.IsAnyEventActive && !m_isTriggered
        && GameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 0) >= 1
        && LevelsComplete >= Config.NewYearPopupStartAfterLevel
        && m_specialEvents.GetCurrentEventsList().FirstOrDefault()?.eventType == SpecialEventType.NewYear
        && IsRespawnReady();

    public override void ShowPopup(Action? onClose)
    {
        base.ShowPopup(onClose);
        m_eventHolder.OnShowNewYearPopupEvent?.Invoke(onClose!);
    }
}
