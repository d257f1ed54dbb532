namespace Lanternmoor.Game;

/// <summary>The level's pictures painted ahead behind the loading screen, before the level scene is built.</summary>
public sealed partial class ApplicationController
{
    private int m_sceneRequest;

    /// <summary>
    /// Loads the level scene once every atlas the level may read is painted: at once where pictures are painted
    /// on demand, after the workers are done where they are painted ahead. A newer level request wins.
    /// </summary>
    private void LoadGameWhenPainted(LevelModel levelModel, bool firstGeneration)
    {
        var season = m_sessionData?.CurrentSeason ?? 1;
        var completed = m_levelDataController.GetLevelCountComplete();
        var paths = ResourceLevelService.AtlasPathsOf(levelModel, ResourceLevelService.CammonSubpacksIn(season), ResourceLevelService.HalvesAndColorSubpacksAfter(completed));
        LoadWhenPainted(GamePictures.Warm(GameObject.World.App, paths), SceneLoaded.Game, firstGeneration ? m_scenes.LoadLegacyGame : m_scenes.LoadGame);
    }

    // Runs a content scene's load once its pictures are painted (at once when they are, unless a frame is to pass
    // first); a newer request wins, and a request whose scene is no longer the one chosen does nothing.
    private void LoadWhenPainted(Task pictures, SceneLoaded scene, Action load, bool frameFirst = false)
    {
        var request = ++m_sceneRequest;
        if (pictures.IsCompleted && !frameFirst)
        {
            load();
            return;
        }

        StartRoutine(LoadAfter(pictures, request, scene, load, frameFirst));
    }

    private System.Collections.IEnumerator LoadAfter(Task pictures, int request, SceneLoaded scene, Action load, bool frameFirst)
    {
        if (frameFirst)
        {
            yield return null;
        }

        yield return new WaitUntil(() => pictures.IsCompleted);
        if (request == m_sceneRequest && m_currentScene == scene)
        {
            load();
        }
    }
}
