namespace Lanternmoor.Game;

/// <summary>The cups event's reminder: it applies on a level of the cups series, whose cups a player leaving it loses.</summary>
public class CupsLoosePriorityModel : LoosePriorityBaseModel
{
    private readonly GameEventsHub m_hub;
    private readonly Func<bool> m_isCycledLevel;
    private IPermanentGameEvent? m_gameEventCups;

    /// <param name="isCycledLevel">Whether the level being played is a cycled level of the cups series.</param>
    public CupsLoosePriorityModel(GameEventsHub hub, Func<bool>? isCycledLevel = null)
    {
        m_hub = hub;
        m_isCycledLevel = isCycledLevel ?? (static () => false);
    }

    public override void CheckActivity()
    {
        var found = m_hub.FindActivePermanentEvent(GameEventType.Cups);
        m_gameEventCups = found is not null && found.Info.Type == GameEventType.Cups ? found : null;
        IsActive = m_gameEventCups is not null && m_gameEventCups.IsActive();
    }

    public override void CheckAvailability(LevelModel? level) => CanBeDisplayed = m_gameEventCups is not null && m_isCycledLevel();
}
