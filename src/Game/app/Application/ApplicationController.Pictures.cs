using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The level's pictures painted ahead behind the loading screen, before the level scene is built.</summary>
public sealed partial class ApplicationController
{
    private int m_levelRequest;

    /// <summary>
    /// Loads the level scene once every atlas the level may read is painted: at once where pictures are painted
    /// on demand, after the workers are done where they are painted ahead. A newer level request wins.
    /// </summary>
    private void LoadGameWhenPainted(LevelModel levelModel)
    {
        var request = ++m_levelRequest;
        var season = m_dataBaseHolder?.m_sessionData?.CurrentSeason ?? 1;
        var completed = m_dataBaseHolder?.m_levelDataController.GetLevelCountComplete() ?? 0;
        var paths = ResourceLevelService.AtlasPathsOf(levelModel, ResourceLevelService.CammonSubpacksIn(season), ResourceLevelService.HalvesAndColorSubpacksAfter(completed));
        var pictures = GamePictures.Warm(GameObject.World.App, paths);
        if (pictures.IsCompleted)
        {
            App?.LoadGame();
            return;
        }

        StartRoutine(LoadGameAfter(pictures, request));
    }

    private System.Collections.IEnumerator LoadGameAfter(Task pictures, int request)
    {
        yield return new WaitUntil(() => pictures.IsCompleted);
        if (request == m_levelRequest && m_currentScene == SceneLoaded.Game)
        {
            App?.LoadGame();
        }
    }
}
