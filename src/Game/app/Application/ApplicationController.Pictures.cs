namespace Lanternmoor.Game;

/// <summary>The level's pictures painted ahead behind the loading screen, before the level scene is built.</summary>
public sealed partial class ApplicationController
{
    private int m_sceneRequest;

    /// <summary>
    /// Loads the level scene once every atlas and picture the level may read is painted and its family's code is
    /// compiled: where levels open ahead (the window, the executable's headless runs) both are made on workers and
    /// the scene is built after them, never in the frame that asked for the level (the press or the console line and
    /// the scene's first steps made one frame); elsewhere (tests' hosts) at once, painted on demand. A newer level
    /// request wins.
    /// </summary>
    private void LoadGameWhenPainted(LevelModel levelModel, bool firstGeneration)
    {
        var season = m_sessionData?.CurrentSeason ?? 1;
        var app = GameObject.World.App;
        app.SwitchCompileProfile(CompileProfileOf(levelModel, firstGeneration));
        var ahead = app.PaintsAhead || app.OpensLevelsAhead;
        Action load = firstGeneration ? m_scenes.LoadLegacyGame : m_scenes.LoadGame;
        if (!ahead)
        {
            LoadWhenPainted(Task.CompletedTask, SceneLoaded.Game, load);
            return;
        }

        Task pictures;
        if (firstGeneration)
        {
            var (atlases, sprites) = Legacy.LegacyLevelPictures.Of(levelModel, season);
            pictures = GamePictures.WarmLevel(app, atlases, sprites);
        }
        else
        {
            var completed = m_levelDataController.GetLevelCountComplete();
            var atlases = ResourceLevelService.AtlasPathsOf(levelModel, ResourceLevelService.CammonSubpacksIn(season), ResourceLevelService.HalvesAndColorSubpacksAfter(completed));
            if (levelModel.CountOfBombs > 0)
            {
                // The dynamite bundle is one of the heap pieces.
                atlases.Add(LegacyLevelPieces.AtlasPath);
            }

            pictures = GamePictures.WarmLevel(app, atlases);
        }

        var (list, otherwise) = CompileAheadListOf(app, levelModel, firstGeneration);
        var compiled = m_compileAhead.Run(list, otherwise);
        LoadWhenPainted(Task.WhenAll(pictures, compiled), SceneLoaded.Game, load, frameFirst: true, asleep: !app.PaintsAhead);
    }

    /// <summary>
    /// The list of methods a level family's first opening compiles, shipped with the game (<see cref="CompileAhead"/>):
    /// the current generation's levels share one; a first-generation type has its family's, or, where its family has
    /// none, the one every first-generation family shares (which of the two is there is looked at on the worker).
    /// </summary>
    public static (string List, string? Otherwise) CompileAheadListOf(AppEnvironment app, LevelModel levelModel, bool firstGeneration)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(levelModel);
        if (!firstGeneration)
        {
            return (CompileAheadLists.CurrentGeneration(app), null);
        }

        // The board a first-generation type is built as names its family (a heap, a card spot, stacks, a match three).
        var board = levelModel.Kind.FirstGeneration?.Level(levelModel) switch
        {
            FirstGenerationLevel.CardSpotBot => FirstGenerationLevel.CardSpot,
            var other => other,
        };
        var shared = CompileAheadLists.Of(app, "level-first");
        return board is { } named ? (CompileAheadLists.Of(app, "level-first-" + named.ToString().ToLowerInvariant()), shared) : (shared, null);
    }

    /// <summary>
    /// The compilation profile of a level family (its generation and type): while its pictures are painted, what its
    /// last opening compiled is compiled on another core, so the scene's build compiles little even when the launch
    /// before opened other families (the start-up's profile holds what that launch ran).
    /// </summary>
    public static string CompileProfileOf(LevelModel levelModel, bool firstGeneration)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        var type = new string((levelModel.Type ?? string.Empty).Where(char.IsAsciiLetterOrDigit).ToArray());
        return "level-" + (firstGeneration ? "first-" : string.Empty) + (type.Length > 0 ? type : "any") + ".jitprofile";
    }

    /// <summary>
    /// Has the chapter puzzle's pictures painted on workers (the chapter's atlas, its first piece's lit place, the spark
    /// and the piece icon): asked for when the puzzle's door or loading screen opens, so the scene finds them painted
    /// (painted when the scene first asked, the chapter's picture took 500 ms of one frame). Painted ones cost nothing.
    /// Where scenes are opened ahead, what the puzzle scene's first opening compiles is compiled beside them, from its
    /// shipped list: its start compiled some seventy methods in its heaviest frame.
    /// </summary>
    private Task WarmPuzzlePictures()
    {
        var app = GameObject.World.App;
        var compiled = app.PaintsAhead || app.OpensLevelsAhead ? m_compileAhead.Run(CompileAheadLists.Puzzle(app)) : Task.CompletedTask;
        var chapter = m_levelDataController.GetCurrentPuzzleIndex();
        if (!PuzzlePictures.HasPicture(chapter))
        {
            return compiled;
        }

        PuzzlePictures.Register();
        return Task.WhenAll(compiled, GamePictures.Warm(app, [PuzzlePictures.AtlasPath(chapter)], [PuzzlePictures.FirstPlacePath(chapter), PuzzlePictures.SparkPath, PuzzlePictures.PieceIconPath]));
    }

    // Runs a content scene's load once its pictures are painted (at once when they are, unless a frame is to pass
    // first); a newer request wins, and a request whose scene is no longer the one chosen does nothing.
    // With asleep, the frame after the request waits for the workers, so the load comes in the same frame every run.
    private void LoadWhenPainted(Task pictures, SceneLoaded scene, Action load, bool frameFirst = false, bool asleep = false)
    {
        var request = ++m_sceneRequest;
        if (pictures.IsCompleted && !frameFirst)
        {
            load();
            return;
        }

        StartRoutine(LoadAfter(pictures, request, scene, load, frameFirst, asleep));
    }

    private System.Collections.IEnumerator LoadAfter(Task pictures, int request, SceneLoaded scene, Action load, bool frameFirst, bool asleep)
    {
        if (frameFirst)
        {
            yield return null;
        }

        if (asleep)
        {
            ((IAsyncResult)pictures).AsyncWaitHandle.WaitOne();
        }

        yield return new WaitUntil(() => pictures.IsCompleted);
        if (request == m_sceneRequest && m_currentScene == scene)
        {
            load();
        }
    }
}
