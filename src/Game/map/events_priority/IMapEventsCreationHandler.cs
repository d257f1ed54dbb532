namespace Lanternmoor.Game;

/// <summary>Creates the map's side-bar elements.</summary>
public interface IMapEventsCreationHandler
{
}
