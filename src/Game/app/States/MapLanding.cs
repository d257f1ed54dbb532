namespace Lanternmoor.Game;

/// <summary>How the way back to the map covers the change of scene.</summary>
public enum MapArrival
{
    /// <summary>The caller's own loading screen already stands over the change (the main menu, the seasons).</summary>
    Covered,

    /// <summary>A loading screen is shown over the change.</summary>
    LoadingScreen,

    /// <summary>The puzzle's door closes over the change and opens on the map.</summary>
    PuzzleDoor,
}

/// <summary>
/// The one request back to the map (<c>OnBackToMap</c>), raised by whoever leaves for it and answered once, by the
/// application controller: how the change is covered, which chapter the map opens on and whether the in-game panel
/// becomes the map's. The answer unloads the scene standing, loads the map and tells the bus the map loads
/// (<c>OnLoadMap</c>); news of the caller's own (a level cancelled, a first play) stays with the caller.
/// </summary>
public readonly record struct MapLanding
{
    public MapArrival Arrival { get; init; }

    /// <summary>The map opens on the chapter it showed before the level (else on the chapter it chooses itself).</summary>
    public bool KeepsChapter { get; init; }

    /// <summary>The chapter the map opens on after the puzzle; -1 for none.</summary>
    public int PuzzleChapter { get; init; }

    /// <summary>The in-game panel leaves the level's or the town's state for the map's.</summary>
    public bool EntersMapPanel { get; init; }

    /// <summary>Out of a level (its result, its menu, a level that could not be built): the chapter it was started from.</summary>
    public static MapLanding FromLevel => new() { Arrival = MapArrival.LoadingScreen, KeepsChapter = true, PuzzleChapter = -1, EntersMapPanel = true };

    /// <summary>Out of the town, behind the loading screen.</summary>
    public static MapLanding FromTown => new() { Arrival = MapArrival.LoadingScreen, PuzzleChapter = -1, EntersMapPanel = true };

    /// <summary>Onto the map's own chapter behind a loading screen (the story's end).</summary>
    public static MapLanding BehindLoadingScreen => new() { Arrival = MapArrival.LoadingScreen, PuzzleChapter = -1 };

    /// <summary>Onto the map's own chapter under the caller's loading screen (the main menu's play, a season).</summary>
    public static MapLanding Covered => new() { Arrival = MapArrival.Covered, PuzzleChapter = -1 };

    /// <summary>Out of the puzzle onto <paramref name="chapter"/>, through the door or under the caller's loading panel.</summary>
    public static MapLanding FromPuzzle(int chapter, bool throughDoor) =>
        new() { Arrival = throughDoor ? MapArrival.PuzzleDoor : MapArrival.Covered, PuzzleChapter = chapter };
}
