/*
 * Builds a small world around the map's side bars, so that tests can steer what the icons ask and
 * read what the service does. The constructor makes the long-lived parts once, among them the
 * host, the saved data and the popup queue; Restart then builds the container, the icon service
 * with its handlers, and a canvas with two bars over them. A test sets the fakes and the state,
 * calls OpenMap, and reads the result through OnBar, Saved and the service's elements. Restart
 * replaces the service, the handlers and the bars, so references taken earlier are stale and
 * OpenMap has to be called again.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;
using Lanternmoor.Game.Tests.Store.RoyalClub;

namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>
/// The map's side bars over a preferences file of their own on a frame-stepped host: the real icon service, handlers,
/// configuration and icon templates in a container of their own, with the offers, popups and royal club they ask
/// played by fakes. <see cref="Restart"/> makes a new service and new bars over the same saved state, as a new run does.
/// </summary>
public sealed class SideBarFixture : IDisposable
{
    private readonly TempStorage m_storage = new("SideBar");
    /// <summary>
    /// Null until the first Restart, which is how that method knows there is no earlier run to tear
    /// down.
    /// </summary>
    private Canvas? m_canvas;

    /// <summary>
    /// The property initialisers, such as those of Bus, Features and Popups, have run before this
    /// body and can be used at once. The order of the steps matters: the data holder takes the bus,
    /// the controllers take the data, and Restart comes last because it binds what was made here
    /// into the container.
    /// </summary>
    public SideBarFixture()
    {
        Host = new HeadlessHost();
        Host.World.SetService(m_storage.Storage);
        Data = m_storage.NewDataHolder(Bus);
        Data.InitializeLevelProgres();
        // The progress controller gets 48 alike easy levels, so a count given to CompleteLevels
        // should stay within 48.
        Data.m_levelDataController.SetLevels(Enumerable.Range(0, 48).Select(_ => new LevelModel { Type = "pairs", Difficulty = LevelModel.EASY }).ToList());
        var purchases = new GameObject("Purchases").AddComponent<PurchaseController>();
        NoAds = new NoAdsService(Features, purchases);
        PopupQueue = new PopupQueueController(Bus, Features, Popups, Data.m_gameState, Data.m_levelDataController, () => false);
        FirstPurchase = new FirstPurchaseOfferController(Data.m_gameState, Features, Bus);
        Restart();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// One bus for the fixture's whole life: a handler that a test adds stays attached across
    /// Restart.
    /// </summary>
    public EventHolder Bus { get; } = new();


    public DataBaseHolder Data { get; }

    public IGameState State => Data.m_gameState;

    public FeatureConfigManager Features { get; } = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());

    /// <summary>
    /// The sets in this fake start empty, so a test admits a popup's icon by adding its type to
    /// IconVisible.
    /// </summary>
    public FakePopups Popups { get; } = new();

    public FakeRoyal Royal { get; } = new();

    public FakeWaterfall Waterfall { get; } = new();

    public FakeSnake Snake { get; } = new();

    public FakePersonalOffers Personal { get; } = new();

    public FakeAds Ads { get; } = new();

    /// <summary>The no-advertisements badges, over the fixture's features and a store with no purchases.</summary>
    public NoAdsService NoAds { get; }

    /// <summary>The popup series, never running unless a test starts one.</summary>
    public PopupQueueController PopupQueue { get; }

    public FirstPurchaseOfferController FirstPurchase { get; }

    public RewardClaimHandler Rewards { get; private set; } = null!;

    public DiContainer Container { get; private set; } = null!;

    public MapsEventPriorityService Service { get; private set; } = null!;

    public MapEventsConditionHandler Conditions { get; private set; } = null!;

    public MapEventsSaveHandler Saves { get; private set; } = null!;

    public RectTransform Left { get; private set; } = null!;

    public RectTransform Right { get; private set; } = null!;

    /// <summary>The kinds on a bar, top first, as the bar's children stand.</summary>
    public List<MapEventType> OnBar(RectTransform bar) =>
        Enumerable.Range(0, bar.ChildCount).Select(i => bar.GetChild(i).GameObject)
            .SelectMany(g => Service.Elements.Where(e => ReferenceEquals(e.Value.ElementObject, g)).Select(e => e.Key)).ToList();

    /// <summary>The live icon of a kind.</summary>
    public T Icon<T>(MapEventType type)
        where T : AbstractMapEventElement => (T)Service.Elements[type];

    /// <summary>Stores the levels before <paramref name="count"/> as won.</summary>
    public void CompleteLevels(int count)
    {
        // The score and the completion data are set by separate calls, so both are made for each
        // index from 0 to count - 1: a count of 5 fills levels 0 to 4, and 0 writes nothing.
        var progress = Data.m_levelDataController;
        for (var i = 0; i < count; i++)
        {
            progress.SetScore(i, 100f);
            progress.SetLCData(new LevelCompleteData(i, 100f, 2, 1, 0, 10f, 0, State), i);
        }
    }

    /// <summary>A new run: the old bars go, a new container, service and bars are made; nothing is initialised.</summary>
    public void Restart()
    {
        // The old service is disposed while its bars still exist; the canvas is then destroyed at
        // once and not at the end of the frame, so no old bar is left beside the new ones.
        if (m_canvas is not null)
        {
            Service.Dispose();
            EngineObject.DestroyImmediate(m_canvas.GameObject);
        }

        // With a new container the single bindings start afresh in each run, while instances such
        // as Bus, Data and the fakes are handed over again and carry their state along.
        var c = new DiContainer(Host.World);
        c.Bind<EventHolder>().FromInstance(Bus);
        c.Bind<IConfigSession>().FromInstance(TestConfigSession.OfOutput());
        ApplicationContainerInstaller.BindPersistenceOf(c, Data);
        // Bound under both the class and the interface, so either way of asking reaches the one
        // instance whose configuration a test edits.
        c.Bind<FeatureConfigManager>().FromInstance(Features);
        c.Bind<IFeatureConfig>().FromInstance(Features);
        c.Bind<IPopupShowController>().FromInstance(Popups);
        c.Bind<IRoyalClubController>().FromInstance(Royal);
        c.Bind<IWaterfallController>().FromInstance(Waterfall);
        c.Bind<ISnakeOfferService>().FromInstance(Snake);
        c.Bind<Func<PersonalOfferController?>>().FromInstance(() => Personal);
        c.Bind<MotivationADSHolder>().FromInstance(Ads);
        var energy = new EnergyService(Data.m_profilesContainer, new EnergyController(Data.m_gameState, () => Time.UtcNow, Bus, Royal, Data.m_profilesContainer));
        c.Bind<WheelOfFortuneServices>().FromInstance(new WheelOfFortuneServices(Data.m_gameState, Data.m_profilesContainer, Features, energy, Bus, () => Time.UtcNow));
        Rewards = new RewardClaimHandler(Bus, n => n, () => false, () => 0f, LocalizationService.For(Host.World));
        c.Bind<RewardClaimHandler>().FromInstance(Rewards);
        c.Bind<AnaliticsEventHolder>().FromInstance(new AnaliticsEventHolder());
        c.Bind<INoAdsService>().FromInstance(NoAds);
        c.Bind<PopupQueueController>().FromInstance(PopupQueue);
        c.Bind<FirstPurchaseOfferController>().FromInstance(FirstPurchase);
        // FromMethod puts off the making until the type is resolved, and AsSingle then keeps that
        // one object for the rest of the run.
        c.Bind<AudioController>().FromMethod(x => x.InstantiateComponent<AudioController>(new GameObject("Audio"))).AsSingle();
        c.Bind<SpecialEventsHolder>().FromMethod(x => x.InstantiateComponent<SpecialEventsHolder>(new GameObject("Seasons"))).AsSingle();
        c.Bind<NTPDate>().FromMethod(_ => Online.NetworkTime.QuietNetworkClock.Make()).AsSingle();
        c.Bind<ApplicationTimersHolder>().FromMethod(_ => new ApplicationTimersHolder(Bus, Data.m_gameState, Features)).AsSingle();

        // Made only when an icon reaches them: bare, with no window open and no network asked.
        c.Bind<UIController>().FromMethod(_ => new GameObject("UI").AddComponent<UIController>()).AsSingle();
        c.Bind<ApplicationController>().FromMethod(_ => new GameObject(ApplicationController.ObjectName).AddComponent<ApplicationController>()).AsSingle();
        c.Bind<IApplicationState>().FromMethod(x => x.Resolve<ApplicationController>()).AsSingle();
        // The installer adds the real service and handlers, so it has to run before the Resolve
        // calls below.
        c.Install(new MapEventsPriorityInstaller());
        Container = c;
        Service = (MapsEventPriorityService)c.Resolve<IMapsEventPriorityService>();
        Conditions = (MapEventsConditionHandler)c.Resolve<IMapEventsConditionHandler>();
        Saves = (MapEventsSaveHandler)c.Resolve<IMapEventsSaveHandler>();
        var canvas = UIBuilder.Canvas("HUD");
        m_canvas = canvas.GameObject.GetComponent<Canvas>();
        canvas.Child("LeftEvents", out var left);
        canvas.Child("RightEvents", out var right);
        // The pivot at the top centre and the column layout stack icons downwards from the bar's
        // top edge; the two bars mirror each other at x 240 and -240.
        Left = left.Anchor(AnchorPreset.TopLeft).Pivot(0.5f, 1f).Size(140, 900).Position(240, -100).Column(8f).Rect;
        Right = right.Anchor(AnchorPreset.TopRight).Pivot(0.5f, 1f).Size(140, 900).Position(-240, -100).Column(8f).Rect;
    }

    /// <summary>A restart followed by the HUD's first steps: the bars given, then the first refresh.</summary>
    public void OpenMap()
    {
        // Uses the service and bars of the latest Restart and makes no new run itself. Initialize
        // comes first because it hands over the bars and loads the saved places that
        // CreateOrUpdate builds on; the frame step then lets the host process the new icons before
        // a test looks.
        Service.Initialize(Left, Right);
        Service.CreateOrUpdate();
        Host.StepFrame();
    }

    /// <summary>
    /// A kind without a key reads as the default value, so only IsSaved can tell an absent key from
    /// a stored number.
    /// </summary>
    public int Saved(MapEventType type) => State.GetStateIntValue(MapEventsSaveHandler.SaveKeyOf(type), MapEventsSaveHandler.DefaultSaveValue);

    public bool IsSaved(MapEventType type) => State.HasKey(MapEventsSaveHandler.SaveKeyOf(type));

    public void Dispose()
    {
        // The queue goes before the host, and the storage last, because the host's world was given
        // that storage as a service.
        PopupQueue.Dispose();
        Host.Dispose();
        m_storage.Dispose();
    }

    /// <summary>
    /// Answers from the sets below or with a constant. The calls that mark, force or respawn a
    /// popup have empty bodies, so only a change to a set changes an answer.
    /// </summary>
    public sealed class FakePopups : IPopupShowController
    {
        public HashSet<PopupType> IconVisible { get; } = new();

        public HashSet<PopupType> ShownOnce { get; } = new();

        public HashSet<PopupType> AdAvailable { get; } = new();

        public List<PopupType> Opened { get; } = new();

        /// <summary>
        /// The questions in call order, as texts such as "icon Crystal"; only IsPopupShownOnce and
        /// IsPopupIconVisible add to it.
        /// </summary>
        public List<string> Asked { get; } = new();

        public void Initialize()
        {
        }

        public void SetPopupShown(PopupType type)
        {
        }

        public void SetPopupShown(GameEventType type)
        {
        }

        public void RemovePopupShown(PopupType type)
        {
        }

        public void RemovePopupShown(GameEventType type)
        {
        }

        public bool IsPopupShown(PopupType type) => false;

        public bool IsPopupShown(GameEventType type) => false;

        public bool IsPopupShownOnce(PopupType type)
        {
            Asked.Add("shown once " + type);
            return ShownOnce.Contains(type);
        }

        public bool IsPopupAvailable(PopupType type) => false;

        public bool IsPopupIconVisible(PopupType type)
        {
            Asked.Add("icon " + type);
            return IconVisible.Contains(type);
        }

        public bool IsPopupAdAvailable(PopupType type) => AdAvailable.Contains(type);

        /// <summary>
        /// Records the request and does not call onClose, so code that waits for the popup to close
        /// keeps waiting.
        /// </summary>
        public void ShowPopup(PopupType type, Action? onClose) => Opened.Add(type);

        public void ForcePopupToShow(PopupType type)
        {
        }

        public void ForcePopupTriggerState(PopupType type, bool state)
        {
        }

        public void SetPopupRespawn(PopupType type, float respawn)
        {
        }

        public bool HasItem(PopupType type) => true;
    }

    /// <summary>
    /// One settable Reward drives most answers: null gives an empty bundle with all rewards
    /// collected, and a value gives a bundle of one. Collecting and moving on do nothing, so a test
    /// advances the offer by setting Reward itself. Available with a null Reward gives an offer
    /// without a popup.
    /// </summary>
    public sealed class FakeWaterfall : IWaterfallController
    {
        public bool Available { get; set; }

        public WaterfallRewardModel? Reward { get; set; }

        public WaterfallRewardModel? CurrentReward => Reward;

        public IReadOnlyList<WaterfallRewardModel> CurrentRewardBundle => Reward is null ? [] : [Reward];

        public int CurrentRewardIndex => 0;

        public bool IsLastReward => true;

        public bool HasCollectedAllRewards => Reward is null;

        public int OfferDuration => 1440;

        public void Initialize()
        {
        }

        public bool IsOfferAvailable() => Available;

        public bool IsOfferPopupAvailable() => Available && Reward is not null;

        public void StartNewOffer()
        {
        }

        public void GoToNextReward()
        {
        }

        public bool IsRewardCollected(int index) => false;

        public void CollectCurrentReward()
        {
        }

        public void TriggerAllRewardsCollection(Action? onComplete) => onComplete?.Invoke();

        public bool CheckRewardIsUnlim(ItemRewardType type) => false;

        public Sprite? GetSpriteFromReward(ItemRewardType type) => null;

        public string ParseRewardText(WaterfallRewardModel reward) => string.Empty;

        public void CheckLastOffer()
        {
        }

        public TimeSpan CalculateTimeLeftForRespawn() => TimeSpan.FromHours(1);
    }

    /// <summary>
    /// The settable values are independent of each other: AllCollected does not clear FreeWaiting,
    /// and both availability questions follow Available alone.
    /// </summary>
    public sealed class FakeSnake : ISnakeOfferService
    {
        public bool Available { get; set; }

        public bool AllCollected { get; set; }

        public bool FreeWaiting { get; set; }

        public SnakeOfferType Type { get; set; }

        public bool HasCollectedAllRewards => AllCollected;

        public bool HasActiveFreeOffer => FreeWaiting;

        public bool IsOfferEnabled => true;

        public int OfferDuration => 1440;

        public int CurrentRewardIndex => 0;

        public SnakeOfferBundleModel CurrentBundle { get; } = new();

        public bool IsLastReward => false;

        public SnakeOfferRewardModel? CurrentReward => null;

        public bool HasRewardsToApply => false;

        public void Initialize()
        {
        }

        public bool IsOfferAvailable() => Available;

        public bool IsOfferPopupAvailable() => Available;

        public SnakeOfferType GetCurrentOfferType() => Type;

        public void ApplyRewardsOnExit()
        {
        }

        public TimeSpan CalculateTimeLeftForRespawn() => TimeSpan.FromHours(1);

        public void StartNewOffer()
        {
        }

        public bool IsRewardCollected(int index) => false;

        public void CollectCurrentReward()
        {
        }

        public void CheckLastOffer()
        {
        }

        public SnakeOfferElementContentPayload ParseRewardVisualData(SnakeOfferRewardModel reward) => default;
    }

    public sealed class FakePersonalOffers : PersonalOfferController
    {
        /// <summary>
        /// The base gets a bus of its own, so events raised on the fixture's Bus do not reach it
        /// through that argument.
        /// </summary>
        public FakePersonalOffers()
            : base(new EventHolder(), Offers.Personal.PersonalOfferFixture.Unused)
        {
        }

        public bool Available { get; set; }

        public int Variant { get; set; }

        public override bool IsPersonalOfferAvailable(bool isPopup) => Available;

        public override int GetCurrentEventType() => Variant;
    }

    /// <summary>Advertisements that play at once: start, reward and close, or only the failure.</summary>
    public sealed class FakeAds() : MotivationADSHolder()
    {
        public bool Fails { get; set; }

        public TimeSpan Recharge { get; set; }

        public List<AdPlacementType> Shown { get; } = new();

        public override TimeSpan MotivationTriggerTimeToRecharge(MotivationTriggerType type) => Recharge;

        public override void ShowRewardedAD(MotivationTriggerType type, AdPlacementType placementType, Action? onComplete, Action? onClose, Action? onStart, Action? onFail)
        {
            // Recorded before the outcome is decided, so a failed request is listed too.
            Shown.Add(placementType);
            if (Fails)
            {
                onFail?.Invoke();
                return;
            }

            // All three run inside this call, so a caller must have its own state ready before it
            // asks for the advertisement.
            onStart?.Invoke();
            onComplete?.Invoke();
            onClose?.Invoke();
        }
    }
}
