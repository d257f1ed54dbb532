namespace Lanternmoor.Game;

/// <summary>Base of the timed and special events whose offer windows the map opens; no state yet.</summary>
public class EventBase
{
}
