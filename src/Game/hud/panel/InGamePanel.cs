/*
 * Runs the HUD by building its controllers around shared view models and turning bus events into
 * state changes. Construct or the Context setter must supply a context before Initialize, which
 * registers the states, subscribes to the bus, hides the main panels and enters the menu
 * controller and then the map state. From then on a switch comes either with an explicit state
 * type or from a look at the current scene. The panel also makes and destroys effect objects on
 * request from the bus. Subscriptions and states live until OnDestroy, not until Close.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The single HUD overlay over the map, the star-building scene, the puzzles and every level. It owns the HUD's
/// view models and a state machine of seventeen states; the bus switches its exclusive state and scene changes
/// re-select it. Closing only hides it, so it stays in the window manager's panel pool.
/// </summary>
public class InGamePanel : ObjectPanel
{
    /// <summary>
    /// The view models exist from construction, and RegisterStateMachine hands these same objects
    /// to the states. Replacing one after Initialize would leave the states working on the old
    /// object.
    /// </summary>
    public CommonMenuViewModel m_commonMenuViewModel = new();
    public MapViewModel m_mapViewViewModel = new();
    public StarBuildingViewModel m_starBuildingViewModel = new();
    public PuzzleViewModel m_puzzleViewModel = new();
    public CommonLevelViewModel m_commonLevelViewModel = new();
    public BotModeViewModel m_botModeViewModel = new();
    public WordsModeViewModel m_wordsModeViewModel = new();
    public SiluetsModeViewModel m_siluetsModeViewModel = new();
    public OddOneModeViewModel m_oddOneModeViewModel = new();
    public MatchThreeModeViewModel m_matchThreeModeViewModel = new();
    public CardSpotModeViewModel m_cardSpotModeViewModel = new();
    public SortingBoxesViewModel m_sortingBoxesViewModel = new();
    public BoardViewModel m_boardViewModel = new();
    public BagsEventViewModel m_bagsEventViewModel = new();
    public FlowerEventViewModel m_flowersEventViewModel = new();
    public LevelAdsView? m_levelAdsView;
    /// <summary>
    /// Null until Initialize has run, which also makes it the mark that the panel is already
    /// initialised.
    /// </summary>
    private InGamePanelStateMachine? m_inGamePanelStateMachine;
    private CommonPanelMenuController? m_commonMenuController;
    private CommonPanelLevelController? m_commonLevelController;
    private HudContext? m_context;
    /// <summary>
    /// Kept unevaluated until Initialize needs it, so a context set beforehand through Context is
    /// used instead and this one is not asked for its value.
    /// </summary>
    private Lazy<HudContext>? m_contextSource;
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>What the states read of the game; the application's services unless a test gives its own before <see cref="Initialize"/>.</summary>
    public HudContext? Context
    {
        get => m_context;
        // Set this before Initialize: the states receive the context in their constructors and do
        // not follow a later change.
        set => m_context = value;
    }

    /// <summary>The window manager's container gives the application's context, made when the panel first initialises.</summary>
    [Inject]
    public void Construct(Lazy<HudContext> context) => m_contextSource = context;

    public InGamePanelStateMachine? StateMachine => m_inGamePanelStateMachine;

    public CommonPanelMenuController? CommonMenuController => m_commonMenuController;

    public CommonPanelLevelController? CommonLevelController => m_commonLevelController;

    /// <summary>
    /// Falls back to the zero vector when the portrait is missing, which a caller cannot tell from
    /// a portrait that stands at the origin.
    /// </summary>
    public Vector3 PlayerPortraitPosition => m_botModeViewModel.m_playerPortrait?.Position ?? Vector3.Zero;

    public Vector3 BotPortraitPosition => m_botModeViewModel.m_botPortrait?.Position ?? Vector3.Zero;

    public Vector3 MatchCounterPosition => m_commonLevelViewModel.m_currentMatchesCount?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// This is the card-spot mode's button; the words mode holds a skip button of its own, which is
    /// not returned here.
    /// </summary>
    public Transform? SkipButtonTransform => m_cardSpotModeViewModel.m_buttonSkipCard?.Transform;

    public override void Initialize()
    {
        // A second call must not register the states or subscribe to the bus again, or each event
        // would be handled twice.
        if (m_inGamePanelStateMachine is not null)
        {
            return;
        }

        base.Initialize();
        m_context ??= m_contextSource?.Value ?? throw new InvalidOperationException("[InGamePanel] Initialised before the container injected it.");
        // The machine has to exist before the events are subscribed, because the switch handlers
        // use it without a null check.
        RegisterStateMachine(m_context);
        InitEvents(m_context.Events);
        m_levelAdsView?.Construct(LevelAdsViewServices.From(m_context));
        // Hiding comes before the first states are entered; done afterwards, it would hide
        // whatever they had just shown.
        DeactivateAllMainPanels();
        // The menu controller is entered by a direct call, and the machine is then asked for the
        // map state.
        m_commonMenuController!.Enter();
        m_inGamePanelStateMachine!.Enter<MapPanelController>();
    }

    public override void Show()
    {
        base.Show();
        // Before Initialize the context is null, so the comparison is false and no event is
        // raised.
        if (m_context?.CurrentScene() == SceneLoaded.Map)
        {
            m_context.Events.OnMapActive();
        }
    }

    /// <summary>
    /// Only deactivates the object: the bus subscriptions and the current state are kept, so a
    /// hidden panel still answers switch events.
    /// </summary>
    public override void Close() => GameObject.SetActive(false);

    public void SkipPuzzleButtonAction() => m_context?.Events.OnSkipPuzzleButtonAction();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Refreshes only when focus is gained, the panel has a context and it is visible in the
        // hierarchy; losing focus does nothing.
        if (hasFocus && m_context is not null && GameObject.ActiveInHierarchy)
        {
            m_context.Events.OnEnergyValueChanged();
            m_context.Events.OnMapActive();
        }
    }

    protected override void OnDestroy()
    {
        // Unsubscribing first keeps a bus event from entering a state that has been disposed. The
        // machine may be null if the panel is destroyed before it was initialised.
        m_subscriptions.Dispose();
        m_inGamePanelStateMachine?.DisposeAllStates();
    }

    private void RegisterStateMachine(HudContext context)
    {
        var machine = new InGamePanelStateMachine();
        m_inGamePanelStateMachine = machine;
        // Registered first because the map, star-building and puzzle controllers below take this
        // object in their constructors.
        var tutorial = Add(machine, new GamePanelTutorialController(context, m_commonMenuViewModel, m_commonLevelViewModel, m_botModeViewModel, m_siluetsModeViewModel, m_cardSpotModeViewModel, m_starBuildingViewModel, m_mapViewViewModel, m_puzzleViewModel, m_oddOneModeViewModel));
        // The object initialiser sets RoutineHost before Add is called, so the host is already in
        // place when the machine initialises the state.
        m_commonMenuController = Add(machine, new CommonPanelMenuController(m_commonMenuViewModel, m_mapViewViewModel, context) { RoutineHost = this });
        m_commonLevelController = Add(machine, new CommonPanelLevelController(m_commonLevelViewModel, m_commonMenuViewModel, machine, context) { RoutineHost = this });
        // Controllers that are given the machine can enter other states themselves; those given
        // only the context or its events cannot do so through their arguments.
        Add(machine, new MapPanelController(m_mapViewViewModel, m_commonMenuViewModel, tutorial, machine, context));
        Add(machine, new CrownCollectPanelController(m_mapViewViewModel.m_crownCollectViewModel, context));
        Add(machine, new StarBuildingPanelController(m_starBuildingViewModel, m_commonMenuViewModel, tutorial, machine, context));
        Add(machine, new PuzzlePanelController(m_puzzleViewModel, m_mapViewViewModel, m_commonMenuViewModel, tutorial, machine, context));
        Add(machine, new BotPanelController(m_botModeViewModel, m_commonLevelViewModel, context.Events)
        {
            PlayerAvatarIndex = context.PlayerAvatarIndex,
            AvatarSource = context.AvatarPicture,
            PortraitSource = context.PlayerPortrait,
        });
        Add(machine, new CardSpotLevelPanelController(m_cardSpotModeViewModel, context) { RoutineHost = this });
        Add(machine, new OddOneLevelPanelController(m_oddOneModeViewModel, context));
        Add(machine, new MatchThreeLevelPanelController(m_matchThreeModeViewModel, context));
        Add(machine, new SortingBoxesPanelController(m_sortingBoxesViewModel, context));
        Add(machine, new BoardPanelController(m_boardViewModel, context));
        Add(machine, new SiluetsLevelPanelController(m_siluetsModeViewModel, context) { RoutineHost = this });
        Add(machine, new WordsPanelController(m_wordsModeViewModel, context));
        Add(machine, new BagsEventPanelController(m_bagsEventViewModel, EventSidePanelServices.From(context)));
        Add(machine, new FlowerEventPanelController(m_flowersEventViewModel, EventSidePanelServices.From(context)));
        Add(machine, new WildCardAnimationController(m_commonLevelViewModel.m_wildCardAnimationModel, context));
    }

    /// <summary>
    /// Registers the state before initialising it and returns the same object under its concrete
    /// type, so the caller can keep it in a field or pass it on without a cast.
    /// </summary>
    private static T Add<T>(InGamePanelStateMachine machine, T state)
        where T : InGamePanelState
    {
        machine.RegisterNewState(state);
        machine.InitializeState(state);
        return state;
    }

    /// <summary>
    /// Puts each subscription into m_subscriptions, so that one Dispose releases them together. A
    /// handler added here needs no clean-up of its own.
    /// </summary>
    private void InitEvents(EventHolder e) =>
        m_subscriptions.Add(
            e.SubscribeOnSwitchInGamePanelStateEvent(SwitchInGamePanelState),
            e.SubscribeOnCreateInGamePanelNewObjectEvent(OnCreateFromPrefab),
            e.SubscribeOnCreateInGamePanelNewObjectNoParentEvent(OnCreateFromPrefabNoParent),
            e.SubscribeOnDestroyInGamePanelObjectEvent(OnDestroyObject),
            e.SubscribeOnChapterSwitchAnimationFinishEvent(OnChapterSwitchAnimationFinish),
            e.SubscribeOnSwitchInGameViewSceneEvent(SwitchViewState));

    private void DeactivateAllMainPanels()
    {
        // Entries can be null when a panel was not assigned, and they are passed on as they are.
        foreach (var panel in m_commonMenuViewModel.MainPanels)
        {
            HudControls.Show(panel, false);
        }
    }

    private void SwitchInGamePanelState(InGamePanelStateType stateType)
    {
        var machine = m_inGamePanelStateMachine!;
        // A type without a case leaves the current state as it is. A new kind of exclusive state
        // needs a case here and its controller registered in RegisterStateMachine.
        switch (stateType)
        {
            case InGamePanelStateType.MapPanelState:
                machine.Enter<MapPanelController>();
                break;
            case InGamePanelStateType.StarBuildingPanelState:
                machine.Enter<StarBuildingPanelController>();
                break;
            case InGamePanelStateType.PuzzlePanelState:
                machine.Enter<PuzzlePanelController>();
                break;
            case InGamePanelStateType.LevelPanelState:
                machine.Enter<CommonPanelLevelController>();
                break;
        }
    }

    private void SwitchViewState()
    {
        var machine = m_inGamePanelStateMachine!;
        // The event carries no scene, so the context must already report the new one when it is
        // raised. For a scene other than these three the state stays unchanged; the level state is
        // entered through SwitchInGamePanelState with LevelPanelState.
        switch (m_context!.CurrentScene())
        {
            case SceneLoaded.Map:
                machine.Enter<MapPanelController>();
                break;
            case SceneLoaded.Pazle:
                machine.Enter<PuzzlePanelController>();
                break;
            case SceneLoaded.StarBuilding:
                machine.Enter<StarBuildingPanelController>();
                break;
        }
    }

    /// <summary>
    /// Selects the state again from the current scene: if that is Map once the animation ends, the
    /// map state is entered.
    /// </summary>
    private void OnChapterSwitchAnimationFinish() => SwitchViewState();

    /// <summary>Effects are made from templates registered under their object's name, placed under the given parent.</summary>
    private GameObject? OnCreateFromPrefab(GameObject template, Vector3 position, Quaternion rotation, Transform parent)
    {
        // Only the template's name is used for the lookup, so an object whose name is not
        // registered cannot be made from the reference alone.
        var made = GameObject.World.Templates.Instantiate(template.Name, parent);
        // The result can be null, and the caller then gets null back. Otherwise the position is
        // set after the object has its parent, through Position and not LocalPosition.
        if (made is not null)
        {
            made.Transform.Position = position;
        }

        return made;
    }

    /// <summary>
    /// Gives neither parent nor position, so placing the new object is left to the caller.
    /// </summary>
    private GameObject? OnCreateFromPrefabNoParent(GameObject template) => GameObject.World.Templates.Instantiate(template.Name);

    private void OnDestroyObject(GameObject objectToDestroy) => Destroy(objectToDestroy);
}
