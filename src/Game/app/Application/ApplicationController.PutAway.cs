namespace Lanternmoor.Game;

/// <summary>
/// The main menu's and the map's single pictures are put away while a level plays (their textures go once the
/// map's scene is unloaded; the menu and the map keep their objects) and painted again ahead, behind the loading
/// screen, before the map is built on the way back.
/// </summary>
public sealed partial class ApplicationController
{
    private readonly List<string> m_putAwayPictures = new();

    // The menu's backdrop, title and studio badge and the map's painted pictures; the loading screen's own stay.
    private static IEnumerable<string> MenuAndMapPictures() =>
        PictureLibrary.SpritePaths().Where(p => p.StartsWith(MapPictures.Folder, StringComparison.Ordinal) || p.StartsWith(MapButtonPictures.Folder, StringComparison.Ordinal))
            .Append(PanelPictures.MenuBackground).Append(PanelPictures.TitleLogo).Append(PanelPictures.StudioBadge);

    private void PutAwayMenuAndMapPictures()
    {
        if (!GameObject.World.App.PaintsAhead)
        {
            return;
        }

        foreach (var path in MenuAndMapPictures())
        {
            if (PictureLibrary.IsPicturePainted(path) && !m_putAwayPictures.Contains(path))
            {
                m_putAwayPictures.Add(path);
            }
        }

        PictureLibrary.PutAway([], m_putAwayPictures);
        StartRoutine(ReleaseWhenMapIsGone());
    }

    // The map's objects still draw until its scene is unloaded (early in the next frame): their textures go after,
    // with those of the single pictures let go since (the splash's, the opening story's pages).
    private System.Collections.IEnumerator ReleaseWhenMapIsGone()
    {
        var scenes = GameObject.World.Scenes;
        yield return new WaitUntil(() => !scenes.IsLoaded(ApplicationControllerScenes.Map));
        PictureLibrary.ReleasePicturesAndPutAway();
    }

    /// <summary>
    /// Loads the map scene once the pictures put away for a level are painted again (at once when none were), and the
    /// map panel's atlases, which the level parked, are unpacked on workers and handed back: the map's first frames
    /// unpacked them on the main thread, and a copy unpacked there counts as one a screen shows now and then, which
    /// the next level then kept on the GPU 4 s undrawn instead of 1.5. The map is built a frame after the one that asked
    /// for it, behind the loading screen shown then: the press that leads to the map (the opening story's OK: 10 ms of
    /// its own) and the map's build and first drawing (13 and 17 ms) made one frame of 46-79 ms.
    /// </summary>
    private void LoadMapWhenPainted()
    {
        var pictures = m_putAwayPictures.Count == 0 ? Task.CompletedTask : GamePictures.Warm(GameObject.World.App, InterfaceAtlases.MapPanel, m_putAwayPictures);
        m_putAwayPictures.Clear();
        LoadWhenPainted(pictures, SceneLoaded.Map, m_scenes.LoadMap, frameFirst: true);
    }
}
