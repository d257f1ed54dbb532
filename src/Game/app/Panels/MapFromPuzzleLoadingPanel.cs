/*
 * Covers the change from a finished puzzle to the map scene with a full-screen picture. Initialize
 * picks the picture and subscribes to scene loads; it has to run before Show, because the fade
 * started there ends in AskForMap, which sends the stored puzzle index. The scene load that
 * follows reaches OnSceneLoaded, which starts Reveal, and that routine ends by raising the closing
 * events.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Shown when the last piece of a chapter puzzle is placed: the chapter's map picture fades in over 1 s, the map
/// scene is asked for, and once a scene has loaded the picture waits 2.5 s, a white veil comes up over 0.7 s, both
/// fade away together and, 0.7 s later, the map music starts and the panel asks to be closed.
/// </summary>
public class MapFromPuzzleLoadingPanel : ObjectPanel
{
    public const float FadeInDuration = 1f;
    public const float LoadedWait = 2.5f;
    /// <summary>
    /// Used three times in a row by Reveal, so with both images set the panel finishes 2.5 + 3 ×
    /// 0.7 = 4.6 s after the scene load.
    /// </summary>
    public const float VeilDuration = 0.7f;

    public Image? m_image;
    public Image? m_filter;
    public List<SpriteAtlas> m_mapBackAtlases = new();

    private Subscription? m_sceneLoaded;
    private int m_puzzleIndex;

    public bool IsFinished { get; private set; }

    private EventHolder m_eventHolder = null!;
    private LevelDataController m_levels = null!;
    private SessionDataContainer m_session = null!;
    private AudioController m_audioController = null!;

    /// <summary>The window manager's container gives the panel what it uses.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder, LevelDataController levels, SessionDataContainer session, AudioController audioController)
    {
        m_eventHolder = eventHolder;
        m_levels = levels;
        m_session = session;
        m_audioController = audioController;
    }

    public override void Initialize()
    {
        m_puzzleIndex = m_levels.GetCurrentPuzzleIndex();
        var season = m_session.CurrentSeason;
        // The index counts from 0 and the sprite names from 1: index 0 gives "MapBack_1".
        var name = "MapBack_" + (m_puzzleIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("############# = " + name);
        // Seasons count from 1, so season 1 reads atlas 0. A season out of range or a missing
        // sprite leaves the image's present picture.
        if (season >= 1 && season <= m_mapBackAtlases.Count && m_mapBackAtlases[season - 1].GetSprite(name) is { } sprite && m_image is not null)
        {
            m_image.Sprite = sprite;
        }

        // Keeps a repeated Initialize from subscribing twice.
        if (m_sceneLoaded is null)
        {
            var scenes = GameObject.World.Scenes;
            scenes.SceneLoaded += OnSceneLoaded;
            m_sceneLoaded = new Subscription(() => scenes.SceneLoaded -= OnSceneLoaded);
        }
    }

    public override void Show()
    {
        base.Show();
        SetAlpha(m_image, 0f);
        SetAlpha(m_filter, 0f);
        // With no image there is no fade to complete, so the map is requested at once.
        if (m_image is null)
        {
            AskForMap();
            return;
        }

        m_image.TweenFade(1f, FadeInDuration).SetId(this).OnComplete(AskForMap);
    }

    public override void Close()
    {
        Unsubscribe();
        base.Close();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        Tweens.KillById(this);
    }

    private void AskForMap()
    {
        m_eventHolder.OnBackToMap(MapLanding.FromPuzzle(m_puzzleIndex, throughDoor: false));
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!IsGone && GameObject.ActiveInHierarchy)
        {
            StartRoutine(Reveal());
        }
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(LoadedWait);
        if (m_filter is not null)
        {
            yield return m_filter.TweenFade(1f, VeilDuration).SetId(this).WaitForCompletion();
            // Not waited for, so it runs alongside the image's fade; without an image, the wait
            // below covers it.
            m_filter.TweenFade(0f, VeilDuration).SetId(this);
        }

        if (m_image is not null)
        {
            yield return m_image.TweenFade(0f, VeilDuration).SetId(this).WaitForCompletion();
        }

        yield return new WaitForSeconds(VeilDuration);
        // Set before the events, so their handlers already read true.
        IsFinished = true;
        m_audioController.PlayMusic(nameof(MusicTrackList.map));
        var bus = m_eventHolder;
        bus.OnLoadingScreenFinish(true);
        // Closing destroys the panel's object; the two calls after it use only the local.
        bus.OnClosePanel(this);
        bus.OnSwitchInGameViewScene();
        bus.IngamePanelElementsMove(false);
    }

    private void Unsubscribe()
    {
        m_sceneLoaded?.Dispose();
        // Cleared so that OnDestroy after Close disposes nothing twice.
        m_sceneLoaded = null;
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null)
        {
            graphic.Color = new Color(1f, 1f, 1f, alpha);
        }
    }
}
