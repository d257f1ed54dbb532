namespace Lanternmoor.Game;

/// <summary>
/// Where the shipped lists of methods a level family's first opening compiles lie (<see cref="CompileAhead"/>), under
/// the application's data folder: one for every current-generation level, one for each first-generation board, one
/// that every first-generation family shares, and the chapter puzzle's.
/// </summary>
public static class CompileAheadLists
{
    /// <summary>The lists' folder under the data folder.</summary>
    public const string Folder = "CompileAhead";

    /// <summary>The list of a family by its name ("level" for the current generation, "level-first-heap", ...).</summary>
    public static string Of(AppEnvironment app, string family)
    {
        ArgumentNullException.ThrowIfNull(app);
        return Path.Combine(app.DataPath, Folder, family + ".txt");
    }

    /// <summary>The list every current-generation level shares: the in-game panel's and a level's first frames.</summary>
    public static string CurrentGeneration(AppEnvironment app) => Of(app, "level");

    /// <summary>The chapter puzzle's list: what its scene's first opening compiles.</summary>
    public static string Puzzle(AppEnvironment app) => Of(app, "puzzle");
}
