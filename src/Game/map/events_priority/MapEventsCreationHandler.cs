namespace Lanternmoor.Game;

/// <summary>Creates the map's side-bar elements; handles none yet.</summary>
public class MapEventsCreationHandler : IMapEventsCreationHandler
{
}
