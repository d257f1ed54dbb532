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
    }

    /// <summary>
    /// Paints several atlases at once, so that a loading screen can prepare a level's pictures in one go
    /// instead of one atlas after another as the level asks for them. Atlases already painted cost nothing.
    /// </summary>
    public static void Warm(IEnumerable<string> paths) =>
        Parallel.ForEach(paths.Distinct(StringComparer.Ordinal), path => Lanternmoor.Engine.PictureLibrary.LoadAtlas(path));

    /// <summary>Every atlas path the game's pictures are registered under.</summary>
    public static IReadOnlyList<string> AllAtlasPaths() => [.. ToolAtlases.AllPaths(), .. InterfaceAtlases.AllPaths];
}
