namespace Lanternmoor.Game;

/// <summary>
/// The shop made ahead on the map. Its first opening painted its pictures and built its window in the frame of the
/// press, beside its tab's cards (45-77 ms of input, 27 of them painting and 3 the window). Once the map stands and
/// the preview is made, its pictures are painted on workers and its window is made under the inactive holder in a
/// frame of its own; the opening takes the window and builds the asked tab in it as before. The cards are not made
/// ahead: made and let go on each visit of the map, they left the level 0-2 MB higher in four runs. Leaving
/// the map lets go of the window and of the pictures, so that neither a level nor the castle carries them.
/// </summary>
public sealed partial class UIController
{
    private bool m_makingShopAhead;
    private CurrentShopSeason? m_shopSeason;
    private IsMapScene? m_isMapScene;
    private Task? m_shopPicturesPainting;
    private bool m_letGoOfShopPicturesOncePainted;

    /// <summary>The shop made ahead and waiting for its first opening, when there is one.</summary>
    public ShopWindow? ShopAhead => m_madeAhead.TryGetValue(GlobalConst.UIShopWindowPath, out var made) && IsLiveObject(made)
        ? made.GetComponentInChildren<ShopWindow>(includeInactive: true)
        : null;

    // No shop is live or made ahead: the next opening would build one.
    private bool NeedsShopAhead => LiveWindowAt(GlobalConst.UIShopWindowPath) is null && !IsMadeAhead(GlobalConst.UIShopWindowPath);

    // The map stood up: the shop is made ahead once it stands and the preview, its first window, is made.
    private void RequestShopAhead()
    {
        if (m_makingShopAhead)
        {
            // Back on the map before the pictures asked for on the last visit were painted: they are kept, and the
            // routine still running makes the window once the map shows.
            m_letGoOfShopPicturesOncePainted = false;
            return;
        }

        if (!NeedsShopAhead || !GameObject.World.Templates.Exists(GlobalConst.UIShopWindowPath))
        {
            return;
        }

        m_makingShopAhead = true;
        StartRoutine(MakeShopAhead());
    }

    private IEnumerator MakeShopAhead()
    {
        try
        {
            yield return new WaitUntil(() => IsMapShown && !m_makingPreviewAhead);
            var app = GameObject.World.App;
            if (app.PaintsAhead)
            {
                var season = m_shopSeason?.Invoke() ?? ShopSeason.None;
                ShopPictures.Register();
                var warm = m_shopPicturesPainting = GamePictures.Warm(app, [], ShopPictures.ShownFirst(season));
                yield return new WaitUntil(() => warm.IsCompleted);
                m_shopPicturesPainting = null;
                if (m_letGoOfShopPicturesOncePainted)
                {
                    m_letGoOfShopPicturesOncePainted = false;
                    LetGoOfShopPictures();
                    yield break;
                }
            }

            yield return null;
            yield return null;
            if (!NeedsShopAhead || !IsMapShown)
            {
                yield break;
            }

            MakeAhead(GlobalConst.UIShopWindowPath);
        }
        finally
        {
            m_makingShopAhead = false;
            m_shopPicturesPainting = null;
        }
    }

    // The map's scene went: the shop made for it goes, and its pictures with it unless a shop still shows them.
    private void OnSceneUnloaded(Scene scene)
    {
        if (m_isMapScene?.Invoke(scene) != true)
        {
            return;
        }

        if (m_madeAhead.Remove(GlobalConst.UIShopWindowPath, out var made) && IsLiveObject(made))
        {
            Destroy(made);
        }

        if (LiveWindowAt(GlobalConst.UIShopWindowPath) is not null || !GameObject.World.App.PaintsAhead)
        {
            return;
        }

        // A picture let go while a worker paints it would be forgotten before it is painted, and its texture never
        // released: the map's shop pictures go once they are painted.
        if (m_shopPicturesPainting is { IsCompleted: false })
        {
            m_letGoOfShopPicturesOncePainted = true;
            return;
        }

        LetGoOfShopPictures();
    }

    private static void LetGoOfShopPictures()
    {
        foreach (var path in ShopPictures.ShopsOwn)
        {
            PictureLibrary.LetGoPicture(path);
        }

        PictureLibrary.ReleasePicturesAndPutAway();
    }
}

/// <summary>Whether a scene is the chapter map's (the composition root knows the scenes' names).</summary>
public delegate bool IsMapScene(Scene scene);
