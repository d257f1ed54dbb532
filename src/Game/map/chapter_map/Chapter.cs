namespace Lanternmoor.Game;

/// <summary>
/// The root of one chapter on the map: it fits the artwork to the screen's shape, initialises the twelve level
/// buttons, attaches the swipe component to its background, and once the loading screen has gone or a chapter
/// switch has ended (<see cref="OnLoadingFinish"/>) starts the series due on arrival (forced story, first entry
/// after a level, level complete, or the chapter-loaded series).
/// <para>
/// Lifecycle: built by <see cref="ChapterTemplate"/>, given its <see cref="Services"/> by the map controller, then
/// <see cref="Initialize"/> once (the locked chapter's dummy is never initialised); destroyed at the end of the slide
/// that replaces it or with the map scene, which lets its four subscriptions go.
/// </para>
/// </summary>
public class Chapter : Component
{
    public static readonly Vector3 MAP_WAY_16x10_SCREEN_SCALE = new(0.67f, 0.67f, 1f);
    public static readonly Vector3 MAP_WAY_4x3_SCREEN_SCALE = new(0.55f, 0.55f, 1f);
    public static readonly Vector3 MAP_WAY_HD_SCREEN_SCALE = new(0.75f, 0.75f, 1f);

    public List<MapElement> m_levelsObj = new();
    public GameObject? m_mapWaysHolder;
    public GameObject? m_filterSideLinesHolder;
    public GameObject? m_mainObject;
    public int m_chapter;
    public SwipeComponent? m_swipeComponent;
    public SpriteRenderer? m_bgItem;

    /// <summary>The door to the chapter's puzzle, shut or open.</summary>
    public SpriteRenderer? m_puzzleDoor;

    private readonly Subscriptions m_subscriptions = new();

    public MapServices? Services { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the arrival flows have run for this chapter object.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>The series this chapter started on arrival, or none (for logs and tests).</summary>
    public BaseSequenceHandler? StartedHandler { get; private set; }

    public void Initialize(bool isActiveAfterPuzzle)
    {
        var s = Services ?? throw new InvalidOperationException("[Chapter] Initialize before the map gave the services.");
        SetMapScale();
        foreach (var element in m_levelsObj)
        {
            element.Services = s;
            element.Initialize(isActiveAfterPuzzle);
        }

        m_subscriptions.Add(
            s.Events.SubscribeOnInitializeCurrentChapterElementsEvent(ReturnCurrentMapElements),
            s.Events.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinish),
            s.Events.SubscribeOnChapterSwitchAnimationFinishEvent(OnChapterSwitchAnimationFinish),
            s.Events.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            s.Events.SubscribeOnActivePuzzleDoorEvent(SetDoorOpen));
        m_bgItem ??= GameObject.GetComponent<SpriteRenderer>();
        m_swipeComponent = GameObject.AddComponent<SwipeComponent>();
        m_swipeComponent.Services = s;
        m_swipeComponent.Initialize(m_bgItem);
        IsInitialized = true;
        s.Events.PreloadNeighbourChapters(m_chapter + 1);
    }

    public List<MapElement> ReturnCurrentMapElements() => m_levelsObj;

    /// <summary>
    /// Fits the artwork to the screen: 0.75 up to 1.8 (16:9), 0.67 up to 1.6 (16:10), 0.55 up to 1.45 (4:3, side lines
    /// hidden); the common laptop and phone sizes 1366 × 768, 1280 × 720, 1334 × 750 and 1136 × 640 always get 0.75.
    /// A screen wider than 1.8 shows the artwork at 0.75 too, the surround and the side lines beside it; a taller one
    /// sees the landscape's added sky and meadow above and below the scene (<see cref="MapPictures.LandscapeReach"/>).
    /// </summary>
    public void SetMapScale()
    {
        var s = Services ?? throw new InvalidOperationException("[Chapter] Fitted to the screen before the map gave the services.");
        var screen = s.Screen();
        var a = screen.AspectRatio;
        m_filterSideLinesHolder?.SetActive(true);

        // Up to 16:9 and wider: the artwork fills the screen's height, so the path's top and bottom levels stay clear of
        // the top bar and the bottom buttons; a wider screen shows the surround beside it, under the side bars.
        Scale(MAP_WAY_HD_SCREEN_SCALE);

        if (a <= GlobalConst.ASPECT_RATIO_16X10)
        {
            Scale(MAP_WAY_16x10_SCREEN_SCALE);
        }

        if (a <= GlobalConst.IPAD_ASPECT_RATIO)
        {
            Scale(MAP_WAY_4x3_SCREEN_SCALE);
            m_filterSideLinesHolder?.SetActive(false);
        }

        var size = (screen.Width, screen.Height);
        if (size is (1366, 768) or (1280, 720) || size == (GlobalConst.IPHONE_6_RESOLUTION.X, GlobalConst.IPHONE_6_RESOLUTION.Y) || size == (GlobalConst.IPHONE_5_RESOLUTION.X, GlobalConst.IPHONE_5_RESOLUTION.Y))
        {
            Scale(MAP_WAY_HD_SCREEN_SCALE);
        }

        CoverTheWidth(a);
        KeepTitleInView(a);
    }

    /// <summary>
    /// The chapter's plaque stands on the screen's bottom edge, whole: on a screen narrower than 16:9 the scene is
    /// scaled to the width and the landscape's added meadow reaches below it, and the plaque keeps to the screen's
    /// corner, on that meadow under the chapter arrow, rather than to the scene's; on a screen narrower than the scene
    /// it moves in from the scene's side to the screen's.
    /// </summary>
    private void KeepTitleInView(float aspect)
    {
        if (m_mainObject?.Transform.Find("Title") is not { } title)
        {
            return;
        }

        var scale = Math.Max(0.01f, m_mainObject.Transform.LocalScale.Y);
        var room = (MapSceneView.CameraHalfHeight / scale) - (ChapterTemplate.TitleSize.Y / 2f);
        var across = (MapSceneView.CameraHalfHeight * aspect / scale) - (ChapterTemplate.TitleSize.X / 2f);
        var corner = ChapterTemplate.TitlePosition;
        title.LocalPosition = corner with { X = MathF.Sign(corner.X) * MathF.Min(MathF.Abs(corner.X), across), Y = MathF.Sign(corner.Y) * room };
    }

    /// <summary>Arrival: the series due now, then the free-crystal button and the personal offer refresh themselves.</summary>
    public void OnLoadingFinish(bool isAnimated)
    {
        if (HasArrived || IsDestroyed || Services is not { } s)
        {
            return;
        }

        HasArrived = true;
        if (s.Sequences is { } hub)
        {
            RunArrivalSeries(s, hub);
        }

        s.Events.OnSetupFreeCrystalButtonIngamePanel();
        s.Events.PersonalOfferCheckIdleCooldown();
    }

    public void OnChapterSwitchAnimationFinish() => OnLoadingFinish(false);

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (!isActive || Services is not { } s || m_levelsObj.Count == 0)
        {
            return;
        }

        var first = m_levelsObj[0];
        if ((name == GlobalConst.TUTORIAL_KEY_GAMESTART || name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL) && index == 0)
        {
            s.Events.TutorialHighliteObjects(new List<GameObject> { first.GameObject });
            s.Events.TutorialHighliteObjectsByArrow(new List<GameObject> { first.GameObject }, false);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER)
        {
            if (index == 0)
            {
                first.HighlightMapElementForTutorial();
            }
            else if (index == 1)
            {
                first.UnHighlightMapElementForTutorial();
            }
        }
    }

    protected override void OnDestroy() => m_subscriptions.Dispose();

    /// <summary>
    /// A screen a little narrower than the scene at its scale (4:3 at 0.55, 16:10 at 0.67) would see the surround in
    /// slivers at its sides: the scene then grows to the screen's width, by a few hundredths, so the art meets every
    /// edge (the added sky and meadow cover the height). A screen wider than 16:9 keeps its surround beside the art.
    /// </summary>
    private void CoverTheWidth(float aspect)
    {
        var scale = m_mainObject?.Transform.LocalScale.X ?? 1f;
        var across = 2f * MapSceneView.CameraHalfHeight * aspect;
        var cover = across / MapPictures.LandscapeWorldWidth;
        if (cover > scale && cover <= MaxCoverScale)
        {
            Scale(new Vector3(cover, cover, 1f));
        }
    }

    /// <summary>The largest scale <see cref="CoverTheWidth"/> grows to: a hair above 16:9's, where the scene's top and bottom rows still show.</summary>
    private const float MaxCoverScale = 0.76f;

    private void Scale(Vector3 scale)
    {
        if (m_mainObject is not null)
        {
            m_mainObject.Transform.LocalScale = scale;
        }

        if (m_mapWaysHolder is not null)
        {
            m_mapWaysHolder.Transform.LocalScale = scale;
        }
    }

    private void SetDoorOpen(bool open)
    {
        if (m_puzzleDoor is not null)
        {
            m_puzzleDoor.Sprite = MapPictures.Load(open ? MapPictures.DoorOpen : MapPictures.DoorClosed);
        }
    }

    private void RunArrivalSeries(MapServices s, IInGameSequenceHub hub)
    {
        var firstEntry = hub.Series(SequenceRoad.AfterFirstWin);
        var levelComplete = hub.Series(SequenceRoad.AfterWin);
        var forced = hub.Series(SequenceRoad.ForcedHistory);
        var chapterLoaded = hub.Series(SequenceRoad.ChapterLoaded);
        var completed = s.Levels.GetLevelCountComplete();
        if (firstEntry is not null && !s.GameState.HasKey(GlobalConst.ANIM_CROWN_BAR_PLAYED) && completed >= 1 && !firstEntry.IsSequenceCanBeStarted())
        {
            firstEntry.ActivateSequence();
        }

        foreach (var due in new BaseSequenceHandler?[] { forced, firstEntry, levelComplete })
        {
            if (due is not null && due.IsSequenceCanBeStarted())
            {
                StartedHandler = due;
                due.RunSequence();
                return;
            }
        }

        if (levelComplete?.IsSequenceActive() != true && chapterLoaded is { } loaded && !loaded.IsSequenceActive())
        {
            StartedHandler = loaded;
            loaded.RunSequence();
        }
    }
}
