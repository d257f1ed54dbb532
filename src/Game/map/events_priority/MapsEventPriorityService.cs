namespace Lanternmoor.Game;

/// <summary>The order of the map's side-bar elements; orders none yet.</summary>
public class MapsEventPriorityService : IMapsEventPriorityService
{
}
