namespace Lanternmoor.Game;

/// <summary>
/// The saved progress of one event, keyed by the owner's ID alone (so an ID given again reuses the entry). Saved
/// as one JSON object, one member per field with the field's name, the inherited fields included.
/// </summary>
public class GameEventProgressBase
{
    /// <summary>The ID of the event that owns the record.</summary>
    public int EventID;
}
