namespace Lanternmoor.Game;

/// <summary>The treasure path's reminder: it applies on a level not completed before, whose points a first win would bring.</summary>
public class TreasurePathLoosePriorityModel : LoosePriorityBaseModel
{
    private readonly GameEventsHub m_hub;
    private ITimedGameEvent? m_treasureGameEvent;

    public TreasurePathLoosePriorityModel(GameEventsHub hub) => m_hub = hub;

    public override void CheckActivity()
    {
        var found = m_hub.FindActiveTimedEvent(GameEventType.TreasurePath);
        m_treasureGameEvent = found is GameEventTreasurePath ? found : null;
        IsActive = m_treasureGameEvent is not null && m_treasureGameEvent.IsActive();
    }

    public override void CheckAvailability(LevelModel? level) =>
        CanBeDisplayed = m_treasureGameEvent is not null && m_treasureGameEvent.IsActive() && level is not null
            && m_hub.Levels.GetLCData(level.LevelNumber) is null;
}
