namespace Lanternmoor.Game;

/// <summary>
/// The window manager: the one component that owns every window and full-screen panel. It is made from the
/// template "Prefabs/UI/UIController" while the root installer runs, which then calls <see cref="Initialize"/>,
/// so its show handlers are on the bus before any service can raise a show event; it lives for the whole run
/// and keeps its bus subscriptions as tokens until it is destroyed.
/// <para>
/// New-style windows (<see cref="BaseWindow"/> views) are created from their templates through the container,
/// which gives each view a fresh mediator; they are kept in <see cref="m_poolWindowNew"/>, shown over the modal
/// blocker, hidden when closed without removal and destroyed when closed with it. Old-style windows
/// (<see cref="ObjectWindow"/>) are plain copies of templates, kept in <see cref="m_poolWindow"/>, and announce
/// their own show and close. The panel pool holds the full-screen panels. The last entry of a window pool is its
/// top window; windows, the blocker and the tooltip are ordered by moving them to the last sibling position.
/// </para>
/// <para>
/// The modal blocker stays up while any window of either family is open (a pooled new-style window, hidden
/// ones included, or a modal old-style one), and after a close it is put back under the topmost window left.
/// </para>
/// </summary>
public sealed partial class UIController : Component
{
    // References the manager's template sets (UIControllerTemplate); code never assigns them.
    public RectTransform? m_panel;
    public RectTransform? m_panelSchrink;
    public RectTransform? m_window;
    public RectTransform? m_effects;
    public Camera? m_mainCam;
    public GameObject? m_windowBlockPanel;
    public Material? m_BWmaterial;
    public SpriteAtlas? m_boosterIconAtlas;
    public SpriteAtlas? m_crystalIconAtlas;
    public SpriteAtlas? m_energyIconAtlas;
    public SpriteAtlas? m_starbuildingIconsAtlas;
    public SpriteAtlas? m_shopPackIconsAtlas;
    public string? m_botDifficultyPrefab;
    public string? m_difficultyselectPrefab;
    public string? m_listProfilsPrefab;
    public string? m_x2WindowPrefab;
    public string? m_halloweenWindowPrefab;
    public string? m_levelBoostersAcquireWindowPrefab;
    public string? m_tipsGameobject;
    public TutorialPanelUI? m_tutorialPanelUI;
    public Canvas? m_tutorialPanelCanvas;
    public RectTransform? m_highlitedParent;
    public GameObject? m_raycastBlocker;
    public LevelBegin? m_levelBegin;
    public MatchThreeMessageFrame? m_matchThreeMessage;
    public StarMenuWindow? m_starMenuWindow;

    /// <summary>Open new-style windows, hidden ones included; the last is the top window.</summary>
    public readonly List<IBaseWindow> m_poolWindowNew = new();

    /// <summary>Open old-style windows; the last is the top window.</summary>
    public readonly List<IWindow> m_poolWindow = new();

    /// <summary>Panels shown (or hidden by a close that keeps them) and not yet let go through <c>OnClosePanel</c>.</summary>
    public readonly List<IPanel> m_poolPanel = new();

    private readonly List<(Transform Object, Transform? Parent)> m_uiHighlitedObjects = new();
    private readonly List<string> m_handledEvents = new();
    private EventHolder? m_eventHolder;
    private DiContainer? m_container;
    private RunTimeDataHub? m_hub;
    private WindowTable? m_windowTable;
    private FeatureConfigManager? m_features;
    private CompileAhead? m_compileAhead;
    private PopupQueueController? m_popupQueue;
    private SpecialEventsHolder? m_specialEvents;
    private Func<bool>? m_backKeyTakenByLevel;
    private Tips? m_tips;

    public bool IsInitialized => m_container is not null;

    /// <summary>The parent of every window and of the tooltip.</summary>
    public Transform WindowsTransform => Windows;

    public RectTransform? Effects => m_effects;

    public Material? BWMaterial => m_BWmaterial;

    // The icon atlases are painted on first use, not when the manager is made.
    public SpriteAtlas? BoosterIconsSpriteAtlas => m_boosterIconAtlas ??= LoadAtlas(InterfaceAtlases.BoosterIcons);

    public SpriteAtlas? CrystalIconsSpriteAtlas => m_crystalIconAtlas ??= LoadAtlas(InterfaceAtlases.CrystalIcons);

    public SpriteAtlas? EnergyIconsSpriteAtlas => m_energyIconAtlas ??= LoadAtlas(InterfaceAtlases.EnergyIcons);

    public SpriteAtlas? StarbuildingIconsSpriteAtlas => m_starbuildingIconsAtlas;

    public SpriteAtlas? ShopPackIconsSpriteAtlas => m_shopPackIconsAtlas ??= LoadAtlas(InterfaceAtlases.ShopPackIcons);

    public IReadOnlyList<IWindow> PoolWindow => m_poolWindow;

    public IReadOnlyList<IBaseWindow> PoolWindowNew => m_poolWindowNew;

    public IReadOnlyList<IPanel> PoolPanel => m_poolPanel;

    /// <summary>Whether a window of either family is up: a new-style one, or a modal old-style one.</summary>
    public bool AnyWindowUp => m_poolWindowNew.Any(IsLive) || m_poolWindow.Any(w => w.IsModal && IsLive(w));

    /// <summary>The windows <see cref="AnyWindowUp"/> counts, by type, for the log.</summary>
    public string UpWindowNames => string.Join(", ", m_poolWindowNew.Where(IsLive).Concat(m_poolWindow.Where(w => w.IsModal && IsLive(w)).Cast<object>()).Select(w => w.GetType().Name));

    /// <summary>Raised when a close leaves no window of either family up.</summary>
    public event Action? LastWindowClosed;

    public bool IsModalBlockerActive => m_windowBlockPanel is { IsDestroyed: false, ActiveSelf: true };

    public bool IsRaycastBlockerActive => m_raycastBlocker is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The modal blocker, the shade placed directly under the top window.</summary>
    public GameObject ModalBlocker => m_windowBlockPanel ?? throw new InvalidOperationException("[UIController] The template set no modal blocker.");

    private DiContainer Container => m_container ?? throw new InvalidOperationException("[UIController] A window was asked for before Initialize.");


    private EventHolder Bus => m_eventHolder ?? throw NotInjected();

    /// <summary>The single runtime-data objects the handlers fill.</summary>
    private RunTimeDataHub Hub => m_hub ?? throw NotInjected();

    private CompileAhead CompileAheadRuns => m_compileAhead ?? throw NotInjected();

    private WindowTable Table => m_windowTable ?? throw NotInjected();

    private bool IsPopupSequenceActive => (m_popupQueue ?? throw NotInjected()).IsPopupSequenceActive;

    /// <summary>
    /// A window opening this soon after a press answers it (the shop a popup's button opens, the question its close
    /// asks after its closing animation); kept below the series' wait between two popups, which are unasked.
    /// </summary>
    public const float AnswerSeconds = 0.4f;

    /// <summary>
    /// Whether a window opening now comes unasked: a popup of the map's series, not the answer to a press (see
    /// <see cref="AnswerSeconds"/>), or a window that always opens on its own (<see cref="BaseWindow.OpensUnasked"/>).
    /// Both are logged, so a run's unasked windows can be counted.
    /// </summary>
    private bool IsOpeningUnasked(GameObject window)
    {
        // An offer over a level's result is no window of the series, but the player meets it unasked all the same.
        if (window.GetComponent<BaseWindow>() is { OpensUnasked: true })
        {
            Log.Info("[UIController] Unasked window: " + window.Name);
            return true;
        }

        var press = EventSystem.For(window.World);
        var answers = press.LastPressFrame == window.World.Clock.FrameCount || window.World.Clock.UnscaledTime - press.LastPressTime < AnswerSeconds;
        var unasked = IsPopupSequenceActive && !answers;
        if (unasked)
        {
            Log.Info("[UIController] Unasked window: " + window.Name);
        }

        return unasked;
    }

    private Transform Windows => m_window ?? throw new InvalidOperationException("[UIController] The template set no windows root.");

    [Inject]
    public void Construct(
        EventHolder eventHolder,
        WindowTable windowTable,
        RunTimeDataHub hub,
        FeatureConfigManager features,
        PopupQueueController popupQueue,
        SpecialEventsHolder specialEvents,
        ProfilesContainer profiles,
        CurrentShopSeason shopSeason,
        IsMapScene isMapScene,
        CompileAhead compileAhead)
    {
        m_compileAhead = compileAhead;
        m_specialEvents = specialEvents;
        m_shopSeason = shopSeason;
        m_isMapScene = isMapScene;
        m_eventHolder = eventHolder;
        m_windowTable = windowTable;
        m_hub = hub;
        m_features = features;
        m_popupQueue = popupQueue;
        popupQueue.IsAnyWindowOpen = () => m_poolWindowNew.Count > 0 || m_poolWindow.Count > 0;
        popupQueue.PressCount = () => EventSystem.For(GameObject.World).PressCount;
        profiles.ShowMessage = (message, onClose) => ShowMessageDialog(message, string.Empty, string.Empty, onClose);
    }

    /// <summary>Keeps the container for creating windows and subscribes the handlers; once, while the root installer runs.</summary>
    public void Initialize(DiContainer container) => Initialize(container, StagedStart.Immediate());

    /// <summary>
    /// As <see cref="Initialize(DiContainer)"/>, the templates and each group of handlers a step of
    /// <paramref name="steps"/> (all of them right after the step that calls this).
    /// </summary>
    public void Initialize(DiContainer container, StagedStart steps)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(steps);
        if (m_container is not null)
        {
            return;
        }

        if (m_window is null)
        {
            // Made without its template (a bare component): give it the roots the template would have.
            UIControllerTemplate.Furnish(this, steps);
        }

        if (GameObject.Transform.Parent is null)
        {
            GameObject.DontDestroyOnLoad();
        }

        m_container = container;
        m_uiHighlitedObjects.Clear();
        steps.AddOrRun("window templates", () => Table.RegisterMissingTemplates(GameObject.World));
        InitEvents(steps);
    }

    /// <summary>At start-up (application controller): the splash when no panel is up yet; the blocker off when no old-style window is open.</summary>
    public void InitStartPanel()
    {
        if (m_poolPanel.Count == 0)
        {
            ShowSplashScreen();
        }

        if (m_poolWindow.Count == 0 && m_poolWindowNew.Count == 0)
        {
            SwitchWindowFadeState(false);
        }
    }

    /// <summary>
    /// Creates the window from its template under the windows root and injects it (which runs the view's
    /// <c>Construct</c> with its mediator), then initialises it; neither pooled, shown nor ordered. Without a
    /// template at the path a bare object carrying the view stands in, so the window still works with its mediator.
    /// </summary>
    public T CreateNewWindow<T>(string path)
        where T : BaseWindow => (T)CreateNewWindow(typeof(T), path);

    /// <summary>As <see cref="CreateNewWindow{T}"/>, for a view class known at run time.</summary>
    public BaseWindow CreateNewWindow(Type viewType, string path)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        if (!typeof(BaseWindow).IsAssignableFrom(viewType))
        {
            throw new ArgumentException($"{viewType.Name} is no new-style window.", nameof(viewType));
        }

        var container = Container;
        BaseWindow? view = null;
        if (GameObject.World.Templates.Exists(path))
        {
            var go = InstantiateOrTakeAhead(path, Windows);
            view = go?.GetComponentsInChildren<BaseWindow>(includeInactive: true).FirstOrDefault(viewType.IsInstanceOfType);
            if (view is null && go is not null)
            {
                Log.Error($"[UIController] The template at '{path}' carries no {viewType.Name}.");
                Destroy(go);
            }
        }
        else
        {
            Log.Warning($"[UIController] No template at '{path}'; {viewType.Name} opens without its controls.");
        }

        if (view is null)
        {
            var go = new GameObject(viewType.Name, Windows, new RectTransform());
            view = (BaseWindow)container.InstantiateComponent(viewType, go);
        }

        ((IBaseWindow)view).Initialize();
        return view;
    }

    public void DisplayWindow(IBaseWindow windowToDisplay, bool shouldHideSidePanels, bool shouldChangeFade)
    {
        ArgumentNullException.ThrowIfNull(windowToDisplay);

        // A window can close itself while it is made or shown (an offer whose sale is over): it is not kept, and
        // the blocker does not go up over nothing.
        if (!IsLive(windowToDisplay))
        {
            m_poolWindowNew.Remove(windowToDisplay);
            ForgetRowWindow(windowToDisplay);
            SettleBlocker();
            return;
        }

        if (!m_poolWindowNew.Contains(windowToDisplay))
        {
            m_poolWindowNew.Add(windowToDisplay);
        }

        if (windowToDisplay is BaseWindow guarded)
        {
            OpeningPressGuard.On(guarded.GameObject, IsOpeningUnasked(guarded.GameObject));
        }

        windowToDisplay.Show();
        if (!IsLive(windowToDisplay) || !m_poolWindowNew.Contains(windowToDisplay))
        {
            return;
        }

        if (shouldHideSidePanels && IsLive(m_inGamePanel) && !IsPopupSequenceActive)
        {
            Bus.IngamePanelElementsMove(true);
        }

        if (shouldChangeFade)
        {
            ChangeWindowFadeState(windowToDisplay);
        }
    }

    /// <summary>Puts the modal blocker and then the window last in drawing order, or settles the blocker when no new-style window is open.</summary>
    public void ChangeWindowFadeState(IBaseWindow lastWindow)
    {
        Bus.OnCheckSBCameraInputAvailability();
        if (m_poolWindowNew.Count == 0)
        {
            SettleBlocker();
            return;
        }

        if (lastWindow is BaseWindow view)
        {
            SwitchWindowFadeState(true);
            ModalBlocker.Transform.SetAsLastSibling();
            view.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Handler of the close request mediators raise for their own window: with removal the window goes, without it it is only hidden.</summary>
    public void CloseWindow(IBaseWindow window, bool isRemoveFromPool, bool isShowPanel)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (isRemoveFromPool)
        {
            m_poolWindowNew.Remove(window);
            ForgetRowWindow(window);
            window.Dispose();
            window.Close();
            if (m_poolWindowNew.Count > 0)
            {
                var top = m_poolWindowNew[^1];
                if (top is BaseWindow view)
                {
                    view.GameObject.SetActive(true);
                }

                top.Show();
                if (top is BaseWindow shown)
                {
                    shown.Transform.SetAsLastSibling();
                }
            }
        }
        else if (window is BaseWindow hidden)
        {
            hidden.GameObject.SetActive(false);
        }

        if (m_poolWindowNew.Count == 0)
        {
            if (isShowPanel && !IsPopupSequenceActive)
            {
                Bus.IngamePanelElementsMove(false);
            }

            SettleBlocker();
        }

        Bus.OnCheckSBCameraInputAvailability();
    }

    /// <summary>True when the new-style pool holds a live window of <paramref name="windowType"/>.</summary>
    public bool IsNewWindowOpened(Type windowType) => m_poolWindowNew.Any(w => windowType.IsInstanceOfType(w) && IsLive(w as BaseWindow));

    /// <summary>True when the new-style pool holds a <typeparamref name="T"/>, hidden ones included.</summary>
    public bool IsWindowOpened<T>()
        where T : IBaseWindow
    {
        foreach (var window in m_poolWindowNew)
        {
            if (window is T)
            {
                return true;
            }
        }

        return false;
    }

    public void SwitchWindowFadeState(bool isActive)
    {
        if (m_windowBlockPanel is { IsDestroyed: false } blocker)
        {
            blocker.SetActive(isActive);
        }
    }

    /// <summary>
    /// Closes every window of both families, empties both pools and takes the blocker down; the HUD's panels a window
    /// moved aside come back, as when the last window closes by itself.
    /// </summary>
    public void CloswAllWindow()
    {
        var hadWindows = m_poolWindowNew.Count > 0;
        foreach (var window in m_poolWindow.ToArray())
        {
            window.Close();
        }

        foreach (var window in m_poolWindowNew.ToArray())
        {
            window.Dispose();
            window.Close();
        }

        m_poolWindow.Clear();
        m_poolWindowNew.Clear();
        SwitchWindowFadeState(false);
        if (hadWindows && IsLive(m_inGamePanel) && !IsPopupSequenceActive)
        {
            Bus.IngamePanelElementsMove(false);
        }
    }

    /// <summary>The canvas that contains the windows root.</summary>
    public Canvas? GetWindowCanvas() => Windows.GameObject.GetComponentInParent<Canvas>();

    /// <summary>A world point as a position relative to the centre of the panels root (canvas units).</summary>
    public Vector3 WorldToCanvasPosition(Vector3 worldPos)
    {
        var camera = m_mainCam ?? Camera.Main;
        if (camera is null || m_panel is null)
        {
            return Vector3.Zero;
        }

        var v = camera.WorldToViewportPoint(worldPos);
        var s = m_panel.Size;
        return new Vector3(v.X * s.X - s.X * 0.5f, v.Y * s.Y - s.Y * 0.5f, 0f);
    }

    /// <summary>The main menu's exit button leaves the game to the platform; nothing to do here.</summary>
    public void OnExit()
    {
    }

    private static SpriteAtlas? LoadAtlas(string path)
    {
        GamePictures.Register();
        return PictureLibrary.LoadAtlas(path);
    }

    /// <summary>A cache counts as empty when it holds nothing or its object is destroyed (or goes at the end of this frame).</summary>
    private static bool IsLive(Component? c) =>
        c is not null && !c.IsDestroyed && !c.IsPendingDestroy && !c.GameObject.IsDestroyed && !c.GameObject.IsPendingDestroy;

    private static bool IsLive(object? o) => o is Component c ? IsLive(c) : o is not null;

    private static InvalidOperationException NotInjected() => new("[UIController] Used before the container injected it.");

    /// <summary>
    /// After a close: the blocker goes down only when no window of either family is left open; otherwise it stays
    /// up, right under the topmost window that is left (and the tooltip stays above everything).
    /// </summary>
    private void SettleBlocker()
    {
        Transform? top = null;
        var topIndex = -1;
        foreach (var window in m_poolWindowNew)
        {
            if (window is BaseWindow view && IsLive(view) && view.GameObject.ActiveSelf)
            {
                Consider(view.Transform);
            }
        }

        var anyNew = m_poolWindowNew.Count > 0;
        var anyModalOld = false;
        foreach (var window in m_poolWindow)
        {
            if (window.IsModal && IsLive(window))
            {
                anyModalOld = true;
                if (window is Component c && c.GameObject.ActiveSelf)
                {
                    Consider(c.Transform);
                }
            }
        }

        if (!anyNew && !anyModalOld)
        {
            SwitchWindowFadeState(false);
            LastWindowClosed?.Invoke();
            return;
        }

        SwitchWindowFadeState(true);
        if (top is not null)
        {
            ModalBlocker.Transform.SetAsLastSibling();
            top.SetAsLastSibling();
            if (m_tips is not null && IsLive(m_tips) && m_tips.GameObject.ActiveSelf)
            {
                m_tips.Transform.SetAsLastSibling();
            }
        }

        void Consider(Transform t)
        {
            if (t.Parent == ModalBlocker.Transform.Parent && t.GetSiblingIndex() > topIndex)
            {
                topIndex = t.GetSiblingIndex();
                top = t;
            }
        }
    }
}
