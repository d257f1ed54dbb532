namespace Lanternmoor.Game;

/// <summary>
/// The root of scene "Pazzles": loads the current puzzle's picture from its bundle, lays it over the dark
/// backdrop, lets a sideways swipe step to the neighbouring chapter, and turns a tap on the background into the
/// puzzle loop window once every collected piece is placed. When the picture is assembled it moves the puzzle index
/// on and sends the game back to the map through the transition panel; <c>OnUnloadPuzzle</c> destroys the picture.
/// Its subscriptions go when it is destroyed.
/// </summary>
public class PuzzleController : Component, IPointerUpHandler, IDragHandler
{
    public List<GameObject> m_mapPuzzlesObject = new();
    public BoxCollider2D? m_button;
    public MapPuzzles? m_mapPuzzles;
    public int m_currentPuzzle = -1;
    public Action? m_activateChapterItemEvent;
    public bool m_dragEnabled = true;
    public bool m_clickEnabled = true;
    public bool m_clickByPuzzlePiece;
    public float m_dragLength;
    public SwipeComponent? m_swipeComponent;
    public SpriteRenderer? m_bgItem;
    public GameObject? m_blackBackground;
    public PuzzleCoreButton? m_coreButton;

    private readonly Subscriptions m_subscriptions = new();
    private IResourceService? m_resourceService;
    private PazzleBundl? m_dataModelResource;
    private MapServices? m_services;
    private bool m_started;

    public float m_freeSwipeOffset => GlobalConst.FREE_PUZZLE_SWIPE_OFFSET;

    public float m_minPuzzleSwipeOffset => GlobalConst.MIN_PUZZLE_SWIPE_OFFSET;

    public string m_coreloopClickSound => GlobalConst.CORELOOP_SOUND;

    public float m_fullHDAspectRatio => GlobalConst.FULL_HD_ASPECT_RATIO;

    public MapServices? Services => m_services;

    /// <summary>The running set-up, for tests that wait on it.</summary>
    public Task? CurrentSetUp { get; private set; }


    [Inject]
    public void Construct(IResourceService resourceService, PazzleBundl dataModelsResource, EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, UIController uiController, ITutorialState tutorialState, AudioController audioController)
    {
        m_resourceService = resourceService;
        m_dataModelResource = dataModelsResource;
        m_services = new MapServices(eventHolder, gameState, profilesContainer, levelDataController, sessionData, resourceService, GameObject.World)
        {
            UI = uiController,
            Tutorial = tutorialState,
            Audio = audioController,
        };
    }

    /// <summary>Tests give the controller services of their own.</summary>
    public void Construct(MapServices services, PazzleBundl dataModelsResource)
    {
        m_services = services;
        m_resourceService = services.Resources;
        m_dataModelResource = dataModelsResource;
    }

    /// <summary>The name of chapter c's puzzle bundle: the puzzle prefix and c + 1 ("pazzle_1" for chapter 0).</summary>
    public string BundleName(int chapter) => (m_dataModelResource?.Name ?? "pazzle_") + (chapter + 1).ToString(CultureInfo.InvariantCulture);

    public Task Initialize()
    {
        if (m_started || m_services is null)
        {
            return Task.CompletedTask;
        }

        m_started = true;
        if (m_coreButton is not null)
        {
            m_coreButton.Services = m_services;
        }

        CurrentSetUp = SetUp();
        return CurrentSetUp;
    }

    public void OnDrag(PointerEventData eventData) => m_dragLength += eventData.Delta.X;

    public void OnPointerUp(PointerEventData eventData) => BackgroundPointerUp();

    /// <summary>A pointer lifted over the background: after a swipe nothing; after a tap, the puzzle loop window when it may open.</summary>
    public void BackgroundPointerUp()
    {
        if (m_dragLength != 0f)
        {
            m_dragLength = 0f;
            return;
        }

        if (m_services is not { } s)
        {
            return;
        }

        if (!s.IsTutorialActive && m_clickEnabled && !m_clickByPuzzlePiece)
        {
            s.Events.OnPuzzleButtonCoreLoopClick();
            s.PlaySound(m_coreloopClickSound);
        }
        else if (m_clickByPuzzlePiece)
        {
            OnPuzzleCoreLoopClickActivate(false);
        }
    }

    public void OnPuzzleCoreLoopClick() => m_services?.Events.OnPuzzleButtonCoreLoopClick();

    /// <summary>Taps open the loop window once every collected piece is placed; the tap that ends the last drop is swallowed.</summary>
    public void OnPuzzleCoreLoopClickActivate(bool clickByPuzzle)
    {
        var placed = m_mapPuzzles?.GetPlacedPuzzles() ?? 0;
        var collected = m_services?.Profiles.GetPuzzlesCollectedCount(m_currentPuzzle) ?? 0;
        m_clickEnabled = placed == collected;
        m_clickByPuzzlePiece = clickByPuzzle;
    }

    /// <summary>The picture is assembled: the puzzle index moves on and the game goes back to the map.</summary>
    public void OnAllPuzzlesPlaced()
    {
        if (m_services is not { } s)
        {
            return;
        }

        s.Levels.SetPuzzleAsComplete(m_currentPuzzle);
        s.Audio?.StopMusic();
        s.Events.DiasablePuzzlePanel();
        s.Events.ShowLoadingMapPanel();
        if (s.Tutorial is { } tutorial)
        {
            tutorial.SetAsComplete(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE);
            tutorial.SetAsComplete(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE);
            tutorial.SetAsComplete(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE);
        }
    }

    /// <summary>The scene ends: the picture goes.</summary>
    public void OnFadeFinish()
    {
        if (m_mapPuzzles is { IsDestroyed: false } picture)
        {
            Destroy(picture.GameObject);
        }

        m_mapPuzzles = null;
    }

    public void DisableDrag()
    {
        m_swipeComponent?.SetDragEnabled(false);
        m_dragEnabled = false;
    }

    public void EnableDrag()
    {
        m_swipeComponent?.SetDragEnabled(true);
        m_dragEnabled = true;
    }

    protected override void Start() => _ = Initialize();

    protected override void OnDestroy() => m_subscriptions.Dispose();

    private async Task SetUp()
    {
        var s = m_services!;
        var index = s.Levels.GetCurrentPuzzleIndex();
        m_currentPuzzle = index;
        s.Session.CurrentMapChapter = index + 1;
        var collected = s.Profiles.GetPuzzlesCollectedCount(index);
        var season = s.Session.CurrentSeason;
        if (!GlobalConst.LAST_CHAPTER.TryGetValue(season, out var last))
        {
            Log.Warning($"[PuzzleController] Season {season} has no last chapter; no puzzle is shown.");
            return;
        }

        bool showCounter;
        if (index < last)
        {
            showCounter = true;
        }
        else if (season == 2 && index == last)
        {
            showCounter = false;
        }
        else
        {
            Log.Info($"[PuzzleController] Chapter {index + 1} has no puzzle.");
            return;
        }

        var template = await LoadTemplate(index);
        if (IsDestroyed)
        {
            return;
        }

        if (template is null || !PuzzlePictures.HasPicture(index))
        {
            Log.Warning($"[PuzzleController] The puzzle of chapter {index + 1} ({BundleName(index)}) could not be loaded; the scene stays empty.");
            return;
        }

        var picture = PuzzleTemplate.Build(index, template.Description, Transform);
        picture.Transform.LocalPosition = new Vector3(0f, PuzzleSceneView.PictureLift, 0f);
        ServePieces(picture, s);
        m_mapPuzzles = picture;
        picture.Initialize(index, collected, OnAllPuzzlesPlaced, OnFadeFinish);
        s.Events.OnPuzzleActive(showCounter);

        m_bgItem = picture.Picture;
        m_swipeComponent = GameObject.AddComponent<SwipeComponent>();
        m_swipeComponent.Services = s;
        m_swipeComponent.Initialize(m_bgItem);
        m_blackBackground = GameObject.World.Templates.Instantiate(PuzzleTemplate.BackdropPath, Transform);
        if (m_blackBackground is not null)
        {
            var at = picture.Transform.Position;
            m_blackBackground.Transform.Position = new Vector3(at.X, at.Y, 1f);
        }

        s.Events.OnSetActiveSkipPuzzleButton(collected == GlobalConst.TOTAL_PUZZLE_PIECES);
        OnPuzzleCoreLoopClickActivate(false);
        var e = s.Events;
        m_subscriptions.Add(
            e.SubscribeOnPuzzleFinishedEvent(OnPuzzleCoreLoopClickActivate),
            e.SubscribeOnUnloadPuzzleEvent(OnFadeFinish),
            e.SubscribeOnStartPuzzleDragEvent(DisableDrag),
            e.SubscribeOnEndPuzzleDragEvent(EnableDrag));
    }

    private static void ServePieces(MapPuzzles picture, MapServices s)
    {
        picture.Services = s;
        foreach (var piece in picture.m_puzzles)
        {
            piece.Audio = s.Audio;
            piece.Events = s.Events;
            piece.Tutorial = s.Tutorial;
            piece.AspectRatio = () => s.Screen().AspectRatio;
        }
    }

    private Task<ContentAsset?> LoadTemplate(int chapter) =>
        m_resourceService.LoadContentAsset(BundleName(chapter), $"[PuzzleController] Loading the puzzle of chapter {chapter + 1} failed");
}
