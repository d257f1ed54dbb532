namespace Lanternmoor.Game;

/// <summary>
/// The root of scene "Map": shows exactly one chapter. On start it chooses the chapter (the one remembered when the
/// player comes back from a level or the puzzle, else the smaller of the puzzle and map index, else the chapter whose
/// end story is due) and builds it from its map bundle; it slides to the previous or next chapter on
/// <c>OnNextChapter</c>, slides the chapter aside while the puzzle door opens, and answers which chapter is open.
/// <para>
/// Mended: a chapter that cannot be built (its bundle missing) frees the raycast blocker and the HUD's side elements
/// again and ends the switch, so the map is never left locked; a switch that has to wait for the neighbour's bundle
/// slides once the bundle is there. The scene's subscriptions go when the controller is destroyed.
/// </para>
/// </summary>
public partial class MapController : Component
{
    public Vector3 m_shift = new(40f, 0f, 0f);
    public Chapter? m_currentChapterObject;
    public GameObject? m_prevChapterObject;
    public int m_currentChapterNumber;

    private readonly Subscriptions m_subscriptions = new();
    private IResourceService? m_resourceService;
    private MapBandle? m_dataModelResource;
    private MapServices? m_services;
    private bool m_initialized;
    private int m_buildVersion;

    /// <summary>The chapter object's parent: the controller's own object.</summary>
    public Transform ChapterParent => Transform;

    public MapServices? Services => m_services;

    /// <summary>The running chapter build, for tests that wait on it.</summary>
    public Task? CurrentBuild { get; private set; }

    /// <summary>Whether a slide between two chapters is running.</summary>
    public bool IsSwitching { get; private set; }

    [Inject]
    public void Construct(IResourceService resourceService, MapBandle dataModelsResource, EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, UIController uiController, IInGameSequenceHub sequenceHub, ITutorialState tutorialState, AudioController audioController)
    {
        m_resourceService = resourceService;
        m_dataModelResource = dataModelsResource;
        m_services = new MapServices(eventHolder, gameState, profilesContainer, levelDataController, sessionData, resourceService, GameObject.World)
        {
            UI = uiController,
            Sequences = sequenceHub,
            Tutorial = tutorialState,
            Audio = audioController,
        };
    }

    /// <summary>Tests build the controller with services of their own.</summary>
    public void Construct(MapServices services, MapBandle dataModelsResource)
    {
        m_services = services;
        m_resourceService = services.Resources;
        m_dataModelResource = dataModelsResource;
    }

    public void Initialize()
    {
        if (m_initialized || m_services is not { } s)
        {
            return;
        }

        m_initialized = true;
        var e = s.Events;
        m_subscriptions.Add(
            e.SubscribeOnNextChapterEvent(NextChapter),
            e.SubscribeOnLoadMapEvent(ActiveDoors),
            e.SubscribeOnLoadMapEvent(SetCurrentChapter),
            e.SubscribeOnUnloadMapEvent(UnloadPrevChapter),
            e.SubscribeOnRequestCurrentOpenedChapterEvent(RequestChapter),
            e.SubscribeOnUnlockChapterItemAfterPuzzleEvent(ActiveMap),
            e.SubscribeOnPuzzleMapOpenCloseEvent(PuzzleOpenCloseAnimation));
        var chapter = ChooseChapter(s);
        CurrentBuild = StartChapter(chapter, false, arrivalWithoutLoadingScreen: true);
    }

    /// <summary>
    /// The chapter the map opens on: the remembered one after a level or the puzzle (both flags cleared), else
    /// min(puzzle index, map index), which is remembered; then, when the last completed level ends a chapter whose
    /// end story is unseen, that chapter.
    /// </summary>
    public static int ChooseChapter(MapServices s)
    {
        var session = s.Session;
        var levels = s.Levels;
        int chapter;
        var remembered = session.CurrentMapChapter;
        if (remembered != -1 && (session.LoadFromPazzle || session.LoadFromLevel))
        {
            session.LoadFromPazzle = false;
            session.LoadFromLevel = false;
            chapter = remembered;
        }
        else
        {
            chapter = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
            session.CurrentMapChapter = chapter;
        }

        var n = levels.GetLevelCountComplete() - 1;
        var perChapter = GlobalConst.LEVELCOUNT_BY_CHAPTER;
        if (n >= 0 && GlobalConst.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN.Contains(n) && !s.GameState.HasKey(GlobalConst.HISTORY_END + (n / perChapter).ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            chapter = (int)MathF.Ceiling(n / (float)perChapter) - 1;
        }

        return chapter;
    }

    /// <summary>Creates and shows the chapter (the locked dummy beyond the current puzzle).</summary>
    public Task InitChapter(int numberChapter, bool isActiveAfterPuzzle) => InitChapter(numberChapter, isActiveAfterPuzzle, ++m_buildVersion);

    public void NextChapter(int step, bool isActiveAfterPuzzle)
    {
        if (m_services is not { } s)
        {
            return;
        }

        s.Events.OnSetRaycastBlockerActivity(true);
        var previous = m_currentChapterObject?.GameObject;
        if (m_prevChapterObject is { } leftover && leftover != previous && !leftover.IsDestroyed)
        {
            Destroy(leftover);
        }

        m_prevChapterObject = previous;
        var from = m_currentChapterNumber;
        m_currentChapterNumber += step;
        if (GlobalConst.CHAPTER_MIN_MAX.TryGetValue(s.Session.CurrentSeason, out var range))
        {
            m_currentChapterNumber = Math.Clamp(m_currentChapterNumber, range.First, range.Last);
        }

        s.Session.CurrentMapChapter = m_currentChapterNumber;
        CurrentBuild = SwitchTo(from, m_currentChapterNumber, isActiveAfterPuzzle, step < 0 ? -1 : 1);
    }

    public void ActiveDoors(int coef, bool isActiveAfterPuzzle)
    {
        if (m_services is not { } s)
        {
            return;
        }

        s.Events.ActivateDoorOnMap(m_currentChapterNumber);
        s.Events.OnActivePuzzleDoor(s.GameState.HasKey(GlobalConst.PUZZLE_ASSEMBLY_COMPLETE + m_currentChapterNumber.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void SetCurrentChapter(int chapter, bool isActiveAfterPuzzle)
    {
        if (m_services is not { } s)
        {
            return;
        }

        s.Session.CurrentMapChapter = chapter < 0 ? s.Levels.GetCurrentMapIndex() : chapter;
    }

    public void UnloadPrevChapter()
    {
        if (m_prevChapterObject is { } previous && !previous.IsDestroyed)
        {
            Destroy(previous);
        }

        m_prevChapterObject = null;
    }

    public int RequestChapter() => m_currentChapterNumber;

    public void ActiveMap() => m_services?.Events.OnMapActive();

    /// <summary>Slides the chapter aside (opening) or back (closing) over 1 s while the puzzle door opens.</summary>
    public void PuzzleOpenCloseAnimation(int step, bool isOpen)
    {
        if (m_currentChapterObject is not { } chapter || chapter.IsDestroyed)
        {
            return;
        }

        var b = step < 0 ? -1f : 1f;
        var t = chapter.Transform;
        var from = isOpen ? Vector3.Zero : -m_shift * b;
        var to = isOpen ? -m_shift * b : Vector3.Zero;
        t.LocalPosition = from;
        t.TweenLocalMove(to, 1f).SetEase(Ease.InOutSine).SetTarget(this);
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        Tweens.Kill(this);
    }
}
