namespace Lanternmoor.Game;

/// <summary>Saves the state of the map's side-bar elements.</summary>
public interface IMapEventsSaveHandler
{
}
