namespace Lanternmoor.Game;

/// <summary>Loads and preloads the content sets of the map, puzzles and star building.</summary>
public interface IResourceService
{
    void Initialize();
}
