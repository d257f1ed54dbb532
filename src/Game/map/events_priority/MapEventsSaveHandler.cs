namespace Lanternmoor.Game;

/// <summary>Saves the state of the map's side-bar elements; handles none yet.</summary>
public class MapEventsSaveHandler : IMapEventsSaveHandler
{
}
