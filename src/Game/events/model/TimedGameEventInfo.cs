namespace Lanternmoor.Game;

/// <summary>The info record of a timed event (flowers, bags, treasure path).</summary>
public class TimedGameEventInfo : GameEventInfoBase
{
    /// <summary>The player opened a new level's preview while the event was scheduled and startable; timed events start only then.</summary>
    public bool IsLevelPreviewViewed;

    /// <summary>The event has been active; the treasure path alternates on it.</summary>
    public bool IsWasActive;
}
