namespace Lanternmoor.Game;

/// <summary>The panel pool: the splash, main menu, credits, story screen, loading panels, swipe hint and the HUD.</summary>
public sealed partial class UIController
{
    private SplashScreen? m_splashScreen;
    private MainMenu? m_mainMenu;
    private Credits? m_credits;
    private InGamePanel? m_inGamePanel;
    private SwipeVisuals? m_swipeVisualsPanel;
    private ScreenHistory? m_historyScren;
    private LoadingScreen? m_loadingScren;
    private PuzzleLoadingPanel? m_puzzleLoadingPanel;
    private MapFromPuzzleLoadingPanel? m_mapLoadingPanel;

    /// <summary>How long after a level's start the window of its win is made ahead (its build's last steps are over by then).</summary>
    public const float LevelCompleteAheadDelay = 1f;

    // Panels and windows whose objects were made ahead under an inactive holder, by template path: none has woken yet.
    private readonly Dictionary<string, GameObject> m_madeAhead = new(StringComparer.Ordinal);
    private bool m_makingPreviewAhead;
    private GameObject? m_aheadHolder;

    public LoadingScreen? Loadingscreen => m_loadingScren;

    public SplashScreen? SplashScreen => m_splashScreen;

    /// <summary>The map-to-puzzle door panel, when one was made.</summary>
    public PuzzleLoadingPanel? PuzzleDoorPanel => m_puzzleLoadingPanel;

    /// <summary>The puzzle-to-map transition panel, when one was made.</summary>
    public MapFromPuzzleLoadingPanel? PuzzleToMapPanel => m_mapLoadingPanel;

    /// <summary>The HUD panel, once made.</summary>
    public InGamePanel? InGamePanel => IsLive(m_inGamePanel) ? m_inGamePanel : null;

    public Vector3 PlayerPortraitPosition => InGamePanel?.PlayerPortraitPosition ?? Vector3.Zero;

    public Vector3 BotPortraitPosition => InGamePanel?.BotPortraitPosition ?? Vector3.Zero;

    public Vector3 MatchCounterPosition => InGamePanel?.MatchCounterPosition ?? Vector3.Zero;

    public Transform? SkipButtonTransform => InGamePanel?.SkipButtonTransform;

    public Vector3 HintButtonPosition => Vector3.Zero;

    public Vector3 SkipButtonPosition => Vector3.Zero;

    /// <summary>The first-generation levels' silhouettes in the card; none.</summary>
    public List<(Sprite Sprite, GameObject Object)>? SiluetsInCard => null;

    /// <summary>
    /// Asks every pooled panel to close except the loading panels; the pool keeps them (a panel leaves it through
    /// <c>OnClosePanel</c>). Panels whose close destroyed them earlier are dropped first, so none is closed twice.
    /// </summary>
    public void CloseAllPanel()
    {
        m_poolPanel.RemoveAll(p => !IsLive(p));
        foreach (var panel in m_poolPanel.ToArray())
        {
            if (panel is not LoadingScreen and not PuzzleLoadingPanel)
            {
                panel.Close();
            }
        }
    }

    /// <summary>Handler of <c>OnClosePanel</c>: closes the panel, lets it go and shows the HUD again when it is still pooled.</summary>
    public void ClosePanel(IPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (IsLive(panel))
        {
            panel.Close();
        }

        m_poolPanel.Remove(panel);
        if (m_inGamePanel is not null && IsLive(m_inGamePanel) && m_poolPanel.Contains(m_inGamePanel))
        {
            m_inGamePanel.Show();
        }
    }

    /// <summary>True while the in-game panel exists and is shown.</summary>
    public bool IsInGamePanelShown => IsLive(m_inGamePanel) && m_poolPanel.Contains(m_inGamePanel!);

    public void ShowIngamePanel(bool closeAllPanels)
    {
        if (closeAllPanels)
        {
            CloseAllPanel();
        }

        if (!IsLive(m_inGamePanel))
        {
            m_inGamePanel = CreatePanel<InGamePanel>(GlobalConst.UISIngamePanelPath, m_panel);
            m_inGamePanel?.Initialize();
        }

        if (m_inGamePanel is null)
        {
            return;
        }

        Pool(m_inGamePanel, initialize: false);
        m_inGamePanel.Show();
        RequestLevelPreviewAhead();
        RequestShopAhead();
    }

    /// <summary>The old three-argument form: shows the HUD only when a loading screen is wanted; the other two are not read.</summary>
    public void ShowIngamePanel(bool useDoorAnim, int chapter, bool useLoadingScreen)
    {
        if (useLoadingScreen)
        {
            ShowIngamePanel(true);
        }
    }

    public void ShowMainMenu()
    {
        CloseAllPanel();
        if (!IsLive(m_mainMenu))
        {
            var newYear = m_specialEvents is { IsAnyEventActive: true } holder
                && holder.GetCurrentEventsList() is { Count: > 0 } events
                && events[0].eventType == SpecialEventType.NewYear;
            m_mainMenu = newYear
                ? CreatePanel<MainMenu>(GlobalConst.UIMainMenyNYPath, m_panelSchrink)
                : CreatePanel<MainMenu>(GlobalConst.UIMainMenyPath, m_panel);
        }

        if (m_mainMenu is null)
        {
            return;
        }

        Pool(m_mainMenu, initialize: true);
        m_mainMenu.Show();
        if (!IsLive(m_inGamePanel))
        {
            StartRoutine(MakeInGamePanelAhead());
        }
    }

    /// <summary>The credits over the main menu, beside it; a second request while they are open changes nothing.</summary>
    public void ShowCredits()
    {
        if (IsLive(m_credits) && m_poolPanel.Contains(m_credits!))
        {
            return;
        }

        m_credits = CreatePanel<Credits>(GlobalConst.UICreditsPath, IsLive(m_mainMenu) ? m_mainMenu!.Transform.Parent : m_panel);
        if (m_credits is null)
        {
            return;
        }

        Pool(m_credits, initialize: true);
        m_credits.Show();
        m_credits.Transform.SetAsLastSibling();
    }

    /// <summary>Whether the story screen stands on screen (the player reads it until they close it).</summary>
    public bool IsStoryScreenShown => IsLive(m_historyScren) && m_historyScren!.GameObject.ActiveInHierarchy;

    public void ShowScreenHistory(bool isBegin, Action onComplete)
    {
        CloseAllPanel();
        if (!IsLive(m_historyScren))
        {
            m_historyScren = Container.InstantiateTemplate(GlobalConst.UIScreenHistoryPath, m_panel)?.GetComponentInChildren<ScreenHistory>(includeInactive: true);
        }

        if (m_historyScren is null)
        {
            // Without its screen the story step would never end and the player would be left on a blank screen.
            Log.Warning("[UIController] The story screen could not be created; the story is skipped.");
            // What the story screen's OK does: the in-game panel comes back, then the flow goes on.
            ShowIngamePanel(false);
            onComplete?.Invoke();
            return;
        }

        Pool(m_historyScren, initialize: true);
        m_historyScren.Transform.SetAsLastSibling();
        m_historyScren.Show(isBegin, onComplete);
    }

    public void ShowLoadingScreen(Action invock)
    {
        CloseAllPanel();
        if (!IsLive(m_loadingScren))
        {
            m_loadingScren = CreatePanel<LoadingScreen>(GlobalConst.UILoadingScreenPath, m_panel);
        }

        if (m_loadingScren is null)
        {
            invock?.Invoke();
            return;
        }

        Pool(m_loadingScren, initialize: true);
        m_loadingScren.Show();
        m_loadingScren.Transform.SetAsLastSibling();
        HoldStepUnderLoading();
        m_loadingScren.SetData(invock);
    }

    public void ShowPuzzleLoadingScreen(Action onMiddle, Action onFinish, bool isOpen, int step) =>
        m_puzzleLoadingPanel = ShowTransition(m_puzzleLoadingPanel, GlobalConst.UISPuzzleLoadingPath, p => p.Show(onMiddle, onFinish, isOpen, step));

    public void ShowMapFromPuzzleLoadingScreen() =>
        m_mapLoadingPanel = ShowTransition(m_mapLoadingPanel, GlobalConst.UISMapFromPuzzleLoadingPath, p => p.Show());

    public void ShowSwipevisuals(float offset, Vector2 point, bool isInner)
    {
        if (!IsLive(m_swipeVisualsPanel))
        {
            m_swipeVisualsPanel = CreatePanel<SwipeVisuals>(GlobalConst.UILoadingSwipeVisualsPath, m_panel);
            m_swipeVisualsPanel?.Construct(GlobalConst.MIN_PUZZLE_SWIPE_OFFSET);
        }

        if (m_swipeVisualsPanel is null)
        {
            return;
        }

        Pool(m_swipeVisualsPanel, initialize: false);
        m_swipeVisualsPanel.Show(offset, point, isInner);
    }

    /// <summary>
    /// A transition panel between the map and the puzzle: the kept one while it lives, else one made and initialised
    /// once; pooled, the HUD's elements moved away, shown by <paramref name="show"/> and drawn over the rest. None
    /// when no panel could be made.
    /// </summary>
    private T? ShowTransition<T>(T? kept, string path, Action<T> show)
        where T : ObjectPanel
    {
        var panel = kept;
        if (!IsLive(panel))
        {
            panel = CreatePanel<T>(path, m_panel);
            panel?.Initialize();
        }

        if (panel is null)
        {
            return null;
        }

        Pool(panel, initialize: false);
        if (IsLive(m_inGamePanel))
        {
            Bus.IngamePanelElementsMove(true);
        }

        show(panel);
        panel.Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>The first panel of a run; no bus event opens it.</summary>
    public void ShowSplashScreen()
    {
        CloseAllPanel();
        if (!IsLive(m_splashScreen))
        {
            m_splashScreen = Container.InstantiateTemplate(GlobalConst.UISplashScreenPath, m_panel)?.GetComponentInChildren<SplashScreen>(includeInactive: true);
        }

        if (m_splashScreen is null)
        {
            return;
        }

        Pool(m_splashScreen, initialize: true);
        m_splashScreen.Show();
        var app = GameObject.World.App;
        if (app.PaintsAhead)
        {
            // The in-game panel's first build compiles its code in whichever frame it runs; built once on a worker
            // while the splash plays, once the pictures it shows are painted, that frame runs compiled code. Then what a
            // level's first opening compiles (the panel's state for a level, a level's first frames), so the press or
            // console line that asks for the first level, and the level's loading screen, find it compiled.
            m_splashScreen.MenuPictures
                .ContinueWith(_ => TemplateWarmUp.Run([InGamePanelTemplate.Build]), TaskScheduler.Default).Unwrap()
                .ContinueWith(_ => CompileAheadRuns.Run(CompileAheadLists.CurrentGeneration(app)), TaskScheduler.Default);
        }
        else if (app.OpensLevelsAhead)
        {
            // A headless run of the game: the same warm-up and compiling, on two workers at once (its start runs
            // through in a second, not the splash's seconds); nothing waits for them, so its frames stay the same.
            _ = TemplateWarmUp.Run([InGamePanelTemplate.Build]);
            _ = CompileAheadRuns.Run(CompileAheadLists.CurrentGeneration(app));
        }
    }

    /// <summary>A panel from its template, injected by the container; none while no template is at the path (that panel's own look is still to come).</summary>
    private T? CreatePanel<T>(string path, Transform? parent)
        where T : ObjectPanel
    {
        if (!GameObject.World.Templates.Exists(path))
        {
            Log.Warning($"[UIController] No template at '{path}'; {typeof(T).Name} is not shown.");
            return null;
        }

        var made = InstantiateOrTakeAhead(path, parent);
        return made?.GetComponent<T>() ?? made?.GetComponentInChildren<T>(includeInactive: true);
    }

    /// <summary>
    /// Makes a panel's or a window's objects ahead of its show, in a frame of their own, under an inactive holder where
    /// none of them wakes: the frame that shows it then moves them in and initialises them instead of building them too.
    /// A copy made before (for a level since left, with the pictures of that time) is made again; nothing happens when
    /// the template is missing.
    /// </summary>
    public void MakeAhead(string path)
    {
        if (!GameObject.World.Templates.Exists(path))
        {
            return;
        }

        if (m_madeAhead.Remove(path, out var old))
        {
            Destroy(old);
        }

        if (m_aheadHolder is null || m_aheadHolder.IsDestroyed)
        {
            m_aheadHolder = new GameObject("MadeAhead", Transform, new RectTransform());
            m_aheadHolder.SetActive(false);
        }

        if (Container.InstantiateTemplate(path, m_aheadHolder.Transform) is { } made)
        {
            m_madeAhead[path] = made;
        }
    }

    /// <summary>
    /// Runs <paramref name="show"/> (a window's usual request) two frames from now, with the window's objects made in
    /// the frame between (<see cref="MakeAhead"/>) unless one is live or made already: the frame that asks, a web
    /// answer with work of its own, builds nothing, and the frame that shows the window only moves its objects in.
    /// Nothing is shown once the window manager is gone.
    /// </summary>
    public void ShowMadeAhead(string path, Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        StartRoutine(MakeAheadThenShow(path, show));
    }

    private IEnumerator MakeAheadThenShow(string path, Action show)
    {
        yield return null;
        if (LiveWindowAt(path) is null && !IsMadeAhead(path))
        {
            MakeAhead(path);
        }

        yield return null;
        show();
    }

    /// <summary>Whether a panel's or a window's objects were made ahead and wait for its show.</summary>
    public bool IsMadeAhead(string path) => m_madeAhead.TryGetValue(path, out var made) && IsLiveObject(made);

    // What was made ahead is moved where a new one would have been made, and wakes there as a new one would.
    private GameObject? InstantiateOrTakeAhead(string path, Transform? parent)
    {
        if (m_madeAhead.Remove(path, out var ahead) && IsLiveObject(ahead))
        {
            ahead.Transform.SetParent(parent, worldPositionStays: false);
            return ahead;
        }

        return Container.InstantiateTemplate(path, parent);
    }

    private static bool IsLiveObject(GameObject go) => !go.IsDestroyed && !go.IsPendingDestroy;

    // The in-game panel is the next one Play shows: made in a frame after the menu's first, so neither carries it.
    private IEnumerator MakeInGamePanelAhead()
    {
        yield return null;
        yield return null;
        if (!IsLive(m_inGamePanel) && IsLive(m_mainMenu) && !IsMadeAhead(GlobalConst.UISIngamePanelPath))
        {
            MakeAhead(GlobalConst.UISIngamePanelPath);
        }
    }

    // A won level's window is made once the level has started and settled, so the frame of the win does not build it.
    private IEnumerator MakeLevelCompleteAhead()
    {
        yield return new WaitForSecondsRealtime(LevelCompleteAheadDelay);
        if (LevelComplete is null)
        {
            MakeAhead(GlobalConst.UILevelCompleteAnimatedPath);
        }
    }

    // No preview is live or made ahead: the next level button's press would build one.
    private bool NeedsLevelPreviewAhead => LiveWindowAt(GlobalConst.UILevelPreviewWindowPath) is null && !IsMadeAhead(GlobalConst.UILevelPreviewWindowPath);

    // The map stands: its panel is shown in its map state and no loading screen covers it.
    private bool IsMapShown => IsInGamePanelShown && m_inGamePanel!.StateMachine?.CurrentState is MapPanelController && !IsLive(m_loadingScren);

    // The map's panel was shown or the map made active: the preview is made ahead once the map stands, unless one is
    // live, made or being made.
    private void RequestLevelPreviewAhead()
    {
        if (m_makingPreviewAhead || !NeedsLevelPreviewAhead)
        {
            return;
        }

        m_makingPreviewAhead = true;
        StartRoutine(MakeLevelPreviewAhead());
    }

    /// <summary>The atlases the level preview's template loads as it is built (its help icons; the rest the splash painted).</summary>
    public static readonly string[] LevelPreviewAtlases = [LevelHelpIcons.AtlasPath, InterfaceAtlases.BoosterIcons, InterfaceAtlases.CrystalIcons];

    // The level preview's first build painted its help icons, compiled its template's code and built its objects in
    // the frame of the level button's press (80-90 ms of main thread). Where the host paints ahead its atlases are
    // painted and its code compiled on workers first; then its objects are made in a frame of their own a few frames
    // after the map came up.
    private IEnumerator MakeLevelPreviewAhead()
    {
        try
        {
            yield return new WaitUntil(() => IsMapShown);
            yield return MakeLevelPreviewAheadOnMap();
        }
        finally
        {
            m_makingPreviewAhead = false;
        }
    }

    private IEnumerator MakeLevelPreviewAheadOnMap()
    {
        var app = GameObject.World.App;
        if (app.PaintsAhead)
        {
            var warm = GamePictures.Warm(app, LevelPreviewAtlases)
                .ContinueWith(_ => TemplateWarmUp.Run([LevelPreviewTemplate.Build]), TaskScheduler.Default).Unwrap();
            yield return new WaitUntil(() => warm.IsCompleted);
        }

        yield return null;
        yield return null;
        if (NeedsLevelPreviewAhead && IsMapShown)
        {
            MakeAhead(GlobalConst.UILevelPreviewWindowPath);
        }
    }

    /// <summary>
    /// Hands the level panel's plates' atlases, and their grey views, to the backend while a level's loading bar runs
    /// on: the frame that first shows the level then finds them uploaded instead of greying and uploading them itself.
    /// The task completes once the grey views are handed over (those kept packed are unpacked on a worker first).
    /// </summary>
    public Task WarmLevelPanelPictures()
    {
        var app = GameObject.World.App;
        GamePictures.Warm(app, InterfaceAtlases.LevelPanelGreyed);

        // After their sources: a grey view not made with its painting is greyed from its source's GPU copy once that is there.
        return GamePictures.WarmGrey(app, InterfaceAtlases.LevelPanelGreyed);
    }

    /// <summary>Appends the panel once; <paramref name="initialize"/> for the panels whose first entry into the pool sets them up.</summary>
    private void Pool(IPanel panel, bool initialize)
    {
        if (m_poolPanel.Contains(panel))
        {
            return;
        }

        m_poolPanel.Add(panel);
        if (initialize)
        {
            panel.Initialize();
        }
    }
}
