/*
 * Stands in for the game around the main tasks window, so that a test can set plain properties and
 * see how the window reacts. The constructor wires services and bus answers to those properties,
 * then builds the window and gives its model to the mediator, without showing it. A test sets its
 * values, calls Open, and reads Shown, Page or the recorded sounds and gifts. Whether the window
 * was opened from the map is fixed at construction, so changing it takes a new fixture.
 */
namespace Lanternmoor.Game.Tests.Map.Tasks;

/// <summary>
/// The main tasks window built from its template on a frame-stepped host, with its mediator over plain services:
/// the star count, stored values, the running tutorial, the scene's item list and progress answers a test sets.
/// </summary>
internal sealed class TasksWindowFixture : IDisposable
{
    /// <summary>
    /// Holds the bus answers so that Dispose can withdraw them together.
    /// </summary>
    private readonly Subscriptions m_answers = new();

    public TasksWindowFixture(bool fromMap = false)
    {
        Host = new HeadlessHost();
        Bus = new EventHolder();
        Data = new MainTasksRuntimeData { IsWindowOpenedFromMap = fromMap };
        // The lambdas read the properties at the moment of the call, so values changed after
        // construction, even with the window open, take effect. HasKey and PlaySound are bound to
        // the collections themselves, which works because Ints and Sounds have no setter.
        Services = new MainTasksServices(Bus, LocalizationService.For(Host.World))
        {
            GetInt = (key, d) => Ints.TryGetValue(key, out var v) ? v : d,
            HasKey = Ints.ContainsKey,
            StarCount = () => Stars,
            IsTutorialActive = () => Tutorial is not null,
            CurrentTutorialName = () => Tutorial,
            CurrentTutorialStepIndex = () => TutorialStep,
            PlaySound = Sounds.Add,
            Translate = term => term,
            SpawnGift = (type, spawn, rewards, onFinish) =>
            {
                // The finish callback is stored and not run, so a gift stays open for as long as
                // the test wants. The controller returned is a real component that a test can
                // destroy.
                Gifts.Add(type);
                GiftFinishes.Add(onFinish);
                return new GameObject("gift").AddComponent<GiftAnimatedRewardController>();
            },
        };
        m_answers.Add(
            Bus.SubscribeGetStarBuildingMenuDataEvent(() => Items),
            Bus.SubscribeGetCurrentChapterProgressEvent(() => Progress),
            Bus.SubscribeGetStarBuildingLocationIndexEvent(() => 0),
            Bus.SubscribeOnGetLocationProgressItemEvent((_, _) => ItemsLeft));
        Root = MainTasksWindowTemplate.Build();
        Window = Root.GetComponent<MainTasksWindow>()!;
        // The window has to be in its model before the mediator receives it, as events such as the
        // close name the window from there.
        Window.m_viewModel.ThisWindow = Window;
        Mediator = new MainTasksMediator(Data, Services, () => Scene, () => false);
        Mediator.SetModel(Window.m_viewModel);
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }


    public MainTasksRuntimeData Data { get; }

    public MainTasksServices Services { get; }

    public GameObject Root { get; }

    public MainTasksWindow Window { get; }

    public MainTasksMediator Mediator { get; }

    public Dictionary<string, int> Ints { get; } = new();

    public int Stars { get; set; }

    public string? Tutorial { get; set; }

    public int TutorialStep { get; set; }

    public List<string> Sounds { get; } = new();

    public List<RewardGiftType> Gifts { get; } = new();

    public List<Action?> GiftFinishes { get; } = new();

    public List<StarBuildingItemMenuData> Items { get; set; } = new();

    /// <summary>
    /// The defaults describe a regular chapter at index 0 with none of its 4 tasks done. The third
    /// and fourth numbers are the progress of an improvement chapter, zero here.
    /// </summary>
    public ChapterTasksProgress Progress { get; set; } = new(0, 4, 0, 0, "Area1", 0);

    public int ItemsLeft { get; set; } = 3;

    public SceneLoaded Scene { get; set; } = SceneLoaded.StarBuilding;

    /// <summary>The page entered last, or none.</summary>
    public SbTabState? Shown => Mediator.TabsStateMachine.States.FirstOrDefault(s => s.GameObject.ActiveSelf);

    /// <summary>
    /// Finds a page by its class, shown or not, and throws with the class name if the mediator did
    /// not register it, which reads better than a null later on.
    /// </summary>
    public T Page<T>()
        where T : SbTabState => Mediator.TabsStateMachine.GetState<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>
    /// The first page is chosen in here, so stars, items, progress and stored keys that should
    /// influence it must be set before the call.
    /// </summary>
    public void Open()
    {
        Root.SetActive(true);
        Mediator.SetUpWindow();
        Mediator.ExecutShow();
    }

    /// <summary>
    /// With both keys stored the tasks page builds its ordinary rows instead of the fixed
    /// first-visit ones.
    /// </summary>
    public void EntryTutorialsDone()
    {
        Ints[GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST] = 1;
        Ints[GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND] = 1;
    }

    public static StarBuildingItemMenuData Item(string name, int level, int max, int price) => new()
    {
        LocationName = "Area1",
        ItemName = name,
        PictureName = "house",
        CurrentUpgradeLevel = level,
        MaximalUpgradeLevel = max,
        UpgradePrice = price,
    };

    /// <summary>
    /// The bus answers go before the host, so nothing is left answering for a world that is gone.
    /// </summary>
    public void Dispose()
    {
        m_answers.Dispose();
        Host.Dispose();
    }
}
