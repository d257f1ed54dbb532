namespace Lanternmoor.Game;

/// <summary>The content scenes beside scene "main", the cursor and the debug log hook.</summary>
public sealed partial class ApplicationContainer : Legacy.ILevelCursor
{
    /// <summary>Loads the level scene beside scene "main", after the remote configuration and the club status are refreshed.</summary>
    public void LoadGame() => LoadLevelScene(ApplicationControllerScenes.CoreGame);

    /// <summary>Loads the first-generation level scene beside scene "main", as <see cref="LoadGame"/> loads the current one.</summary>
    public void LoadLegacyGame() => LoadLevelScene(ApplicationControllerScenes.CoreGameLegacy);

    public void LoadMap() => LoadContentScene(ApplicationControllerScenes.Map);

    public void LoadPazzle() => LoadContentScene(ApplicationControllerScenes.Pazzles);

    public void LoadStarBuilding() => LoadContentScene(ApplicationControllerScenes.StarBuilding);

    /// <summary>Unloads the level scene (of either generation), then, once it is gone, releases the assets nothing uses any more.</summary>
    public void UnlodGame()
    {
        var scenes = GameObject.World.Scenes;
        scenes.UnloadScene(m_levelScene, UnloadSceneOptions.None).Completed += _ => scenes.ReleaseUnusedAssets();
    }

    public void UnlodMap() => GameObject.World.Scenes.UnloadScene(ApplicationControllerScenes.Map, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    public void UnloadPazzles() => GameObject.World.Scenes.UnloadScene(ApplicationControllerScenes.Pazzles, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    public void UnloadStarBuilding() => GameObject.World.Scenes.UnloadScene(ApplicationControllerScenes.StarBuilding, UnloadSceneOptions.UnloadAllEmbeddedSceneObjects);

    /// <summary>The system cursor when there is no data holder or the profile asks for it, else the game's cursor picture.</summary>
    public void SetDefaultCursor()
    {
        var cursor = CursorState.For(GameObject.World);
        var profile = m_dataBaseHolder?.m_profilesContainer.m_currentProfile;
        var texture = m_cursoreTexture;
        if (m_dataBaseHolder is null || profile is null || profile.IsSystemCursor || texture is null)
        {
            cursor.SetSystem();
            return;
        }

        cursor.SetTexture(texture, m_hotSpotTextureCursor);
    }

    public void SetCursorTexture(Texture texture, Vector2 hotSpot) => CursorState.For(GameObject.World).SetTexture(texture, hotSpot);

    public void SetHammerCursor()
    {
        if (m_hammerCursorTexture is not null)
        {
            SetCursorTexture(m_hammerCursorTexture, GlobalConst.MATCHTHREE_HAMMER_CURSOR_HOT_SPOT);
        }
    }

    /// <summary>In debug builds errors, assertions and exceptions open the debug console with their text and trace.</summary>
    public void DoLogError(string condition, string trace, LogType type)
    {
        // The log is the process's: only a line written by this world's own work is ours, not one of another
        // game beside it (a test running in parallel) or of work outside any world.
        if (type is not (LogType.Error or LogType.Assert or LogType.Exception) || !World.HasCurrent || World.Current != GameObject.World)
        {
            return;
        }

        var console = ConsoleLog.Of(GameObject.World);
        console.Show();
        console.LOG(condition + "\n" + trace);
    }

    // The level scene loaded last: the one the next unload of the level takes away.
    private string m_levelScene = ApplicationControllerScenes.CoreGame;

    private void LoadLevelScene(string name)
    {
        m_levelScene = name;
        LoadContentScene(name);
    }

    private void LoadContentScene(string name)
    {
        m_featureConfigManager.FetchDataIfNeeded();
        m_royalClubController.UpdateSubscriptionStatus();
        GameObject.World.Scenes.LoadScene(name, LoadSceneMode.Additive);
    }
}
