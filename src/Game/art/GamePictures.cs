namespace Lanternmoor.Game;

/// <summary>
/// The single entry to the game's code-drawn pictures: <see cref="Register"/> records every atlas recipe
/// with the engine's picture library (cheap: nothing is painted until an atlas is first loaded), so the
/// atlas loader and the level resources find them by path. Safe to call more than once.
/// </summary>
public static class GamePictures
{
    public static void Register()
    {
        ToolAtlases.Register();
        InterfaceAtlases.Register();
        LevelKindPieces.Register();
        LegacyLevelPieces.Register();
        LegacyAssociationPieces.Register();
    }

    /// <summary>
    /// Has the atlases and pictures a screen is about to show painted ahead on worker threads, where the host
    /// paints ahead (the window); the task completes when they are painted. Elsewhere it does nothing and
    /// completes at once: each picture is then painted when first asked for. Those already painted cost nothing.
    /// </summary>
    public static Task Warm(AppEnvironment app, IEnumerable<string> atlasPaths, IEnumerable<string>? spritePaths = null)
    {
        Register();
        return app.PaintsAhead ? PictureLibrary.Warm(atlasPaths, spritePaths) : Task.CompletedTask;
    }

    /// <summary>
    /// Has the atlases and pictures a level is about to show painted ahead on worker threads wherever levels open
    /// ahead (the window and the executable's headless runs, <see cref="AppEnvironment.OpensLevelsAhead"/>); elsewhere
    /// it completes at once, as <see cref="Warm"/> does.
    /// </summary>
    public static Task WarmLevel(AppEnvironment app, IEnumerable<string> atlasPaths, IEnumerable<string>? spritePaths = null)
    {
        Register();
        return app.PaintsAhead || app.OpensLevelsAhead ? PictureLibrary.Warm(atlasPaths, spritePaths) : Task.CompletedTask;
    }

    /// <summary>
    /// Starts painting the atlases and pictures on worker threads in the executable's headless runs
    /// (<see cref="AppEnvironment.OpensLevelsAhead"/>), where nothing waits for them: a frame that asks for one
    /// before it is done waits for its painting instead of painting it again. Elsewhere nothing.
    /// </summary>
    public static void WarmUnwaited(AppEnvironment app, IEnumerable<string> atlasPaths, IEnumerable<string>? spritePaths = null)
    {
        if (app.OpensLevelsAhead && !app.PaintsAhead)
        {
            Register();
            _ = PictureLibrary.Warm(atlasPaths, spritePaths);
        }
    }

    /// <summary>
    /// Has the grey views of painted atlases a screen is about to draw in grey handed to the backend ahead, where the
    /// host paints ahead; the task completes once they are handed over. Elsewhere nothing, and it completes at once:
    /// they are greyed when first drawn.
    /// </summary>
    public static Task WarmGrey(AppEnvironment app, IEnumerable<string> atlasPaths) =>
        app.PaintsAhead ? PictureLibrary.WarmGrey(atlasPaths) : Task.CompletedTask;

    /// <summary>Every atlas path the game's pictures are registered under.</summary>
    public static IReadOnlyList<string> AllAtlasPaths() => [.. ToolAtlases.AllPaths(), .. InterfaceAtlases.AllPaths, LevelKindPieces.AtlasPath, LegacyLevelPieces.AtlasPath, LegacyAssociationPieces.AtlasPath];
}
