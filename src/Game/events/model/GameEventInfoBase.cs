namespace Lanternmoor.Game;

/// <summary>
/// Identity, window and status of one event. The hub saves the info records of a family as one JSON list, one
/// member per field with the field's name; enumerations as integers, timestamps as 100-nanosecond ticks since
/// 0001-01-01.
/// </summary>
public class GameEventInfoBase
{
    /// <summary>Unique within the family: the highest existing ID plus 1, or 0 for the first; drafts carry -1.</summary>
    public int ID;

    /// <summary>The kind's name as text ("Flowers", "Bags", "Cups", "TreasurePath").</summary>
    public string Name = string.Empty;

    /// <summary>For the cups event, the server's cup id once the player has joined.</summary>
    public long? CurrentEventID;

    public GameEventType Type;

    /// <summary>The window is [start, finish).</summary>
    public long StartTimestamp;

    public long FinishTimestamp;

    /// <summary>Kept for a treasure cloud; nothing sets it.</summary>
    public long TreasureCloudTimestamp;

    public GameEventStatus Status;

    /// <summary>The event has started and its entry window has not been shown yet.</summary>
    public bool IsEntryPopupReady;
}
