namespace Lanternmoor.Game;

/// <summary>
/// The content scenes beside scene "main" ("CoreGame", "Map", "Pazzles", "StarBuilding"), loaded and unloaded one
/// at a time by the application controller, and the time scale the game runs at once a pause ends.
/// </summary>
public interface IContentScenes
{
    float TimeScale { get; }

    void LoadGame();

    /// <summary>Loads the first-generation level scene in place of the level scene; <see cref="UnlodGame"/> unloads whichever of the two is loaded.</summary>
    void LoadLegacyGame();

    void LoadMap();

    void LoadPazzle();

    void LoadStarBuilding();

    void UnlodGame();

    void UnlodMap();

    void UnloadPazzles();

    void UnloadStarBuilding();
}
