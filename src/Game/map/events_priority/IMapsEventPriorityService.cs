namespace Lanternmoor.Game;

/// <summary>The order of the map's side-bar elements.</summary>
public interface IMapsEventPriorityService
{
}
