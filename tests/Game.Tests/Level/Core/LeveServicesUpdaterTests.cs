/*
 * Checks which level services the updater creates, ticks and disposes. The constructor fills a
 * root container with the models, the shared services and the optional service factories, then
 * makes a child container that holds the updater and a counting drag service. A test calls the
 * Init methods for the services it wants, may run Tick, and calls Dispose where the end of the
 * level matters, reading the updater's properties and the services' own counters and flags.
 */
namespace Lanternmoor.Game.Tests.Level.Core;

/// <summary>The services updater over the level scene's own factory bindings, on a bare world (the train is a scene object).</summary>
public sealed class LeveServicesUpdaterTests : HostTests
{
    private readonly Resources.ResourceFixture m_resources = new();
    private readonly DiContainer m_scene;
    private readonly LevelParentServices m_parent;

    public LeveServicesUpdaterTests()
    {
        new GameObject("ApplicationContainer").AddComponent<ApplicationContainer>();
        LevelOptionalTemplates.Register();
        // The same border and grid objects go to the placement service and into the container, so
        // whatever resolves them works on one shared state.
        var border = new LevelBorderDataModel();
        var grid = new ItemGridService(border);
        var root = new DiContainer(m_host.World);
        root.Bind<LevelBorderDataModel>().FromInstance(border).AsSingle();
        root.Bind<ItemGridService>().FromInstance(grid).AsSingle();
        root.Bind<RandomPosForItemService>().FromInstance(new RandomPosForItemService(border, grid, LevelScreens.Of(m_host.World))).AsSingle();
        root.Bind<LevelDataModel>().AsSingle();
        root.Bind<ActiveItemDataModel>().AsSingle();
        root.Bind<DrugItemsDatModel>().AsSingle();
        root.Bind<TutorialLevelHandler>().AsSingle();
        // The bus is built by hand because the parent services take it in their constructor before
        // they add their own bindings to the root.
        var bus = new EventHolder();
        root.Bind<EventHolder>().FromInstance(bus).AsSingle();
        m_parent = new LevelParentServices(bus);
        m_parent.BindTo(root, m_resources.Levels);
        root.Bind<BotDataModel>().AsSingle();
        root.Bind<ActiveBombModel>().AsSingle();
        root.Bind<CardSpotServiceModel>().AsSingle();
        root.Bind<CardSpotAnimationModel>().AsSingle();
        root.Bind<ActiveCardDataModel>().AsSingle();
        root.Bind<ClickCardService>().AsSingle();
        root.Bind<MatchItemsDataModel>().AsSingle();
        root.Bind<AssociativSeriesDataModel>().AsSingle();
        root.Bind<ClickItemService>().AsSingle();
        root.Bind<LevelAdsModel>().AsSingle();
        root.Bind<ADSController>().FromInstance(new ADSController());
        root.Bind<MotivationADSHolder>().FromInstance(new MotivationADSHolder());
        root.Bind<ResourceLevelService>().FromInstance(m_resources.Service).AsSingle();
        GameCoreInstaller.InstallOptionalServiceFactories(root, null);

        // The drag service counts its frames here, so one scene binds a counting one over the real factory.
        m_scene = root.CreateChild();
        m_scene.BindFactory<LevelDrugService, FactoryLevelDrugService>().FromMethod(c => new CountingDrag(c.Resolve<DrugItemsDatModel>(), c.Resolve<ActiveItemDataModel>(), c.Resolve<TutorialLevelHandler>(), c.Resolve<LevelBorderDataModel>(), c.Resolve<World>()));
        // The updater is bound in the child, next to the counting factory, while its models come
        // from the root. The casts to CountingDrag in the tests rely on the updater getting that
        // factory.
        m_scene.Bind<LeveServicesUpdater>().AsSingle();
    }

    private LeveServicesUpdater Updater => m_scene.Resolve<LeveServicesUpdater>();

    public override void Dispose()
    {
        base.Dispose();
        m_parent.Dispose();
        m_resources.Dispose();
    }

    [Fact]
    public void A_plain_pairs_level_ticks_only_the_moving_and_drag_services_its_builder_started()
    {
        var updater = Updater;
        updater.InitIsMovingService();
        updater.InitDrugItemService();

        updater.Tick();

        Assert.NotNull(updater.LevelIsMovingService);
        Assert.Equal(1, ((CountingDrag)updater.LevelDrugService!).Ticks);
        // Services with no Init call stay null, and Tick has to pass over them without failing.
        Assert.All(
            new object?[] { updater.LevelBombService, updater.LevelTransformService, updater.BotLogicService, updater.LevelMemoriesService, updater.CardSpotService, updater.CardSpotAnimationServic, updater.TrainMovinService, updater.MagneteService, updater.LevelAdsService },
            Assert.Null);
    }

    [Fact]
    public void The_drag_service_asked_for_twice_exists_once_ticks_once_a_frame_and_gets_the_camera_each_time()
    {
        var updater = Updater;
        var camera = new GameObject("LevelCamera").AddComponent<Camera>();
        updater.m_mainCamera = camera;

        updater.InitDrugItemService();
        var first = updater.LevelDrugService!;
        // Clearing the camera lets the later check tell a second assignment from the first one.
        first.m_mainCamera = null;
        updater.InitDrugItemService();
        updater.Tick();

        // The second request keeps the first instance, unlike the bomb service, which is replaced;
        // one frame then counts one tick, not two.
        Assert.Same(first, updater.LevelDrugService);
        Assert.Same(camera, first.m_mainCamera);
        Assert.Equal(1, ((CountingDrag)first).Ticks);
    }

    /// <summary>
    /// The number of entries in the layer width list gives the layer count, and the active index is
    /// that count minus one: three widths open layer 2, counted from 0. An empty list gives -1,
    /// which points at no layer.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, -1)]
    public void A_memories_level_opens_its_last_layer_first(int layerWidths, int layersCount, int activeLayer)
    {
        var updater = Updater;
        var model = new LevelModel { Type = "memories" };
        model.m_layerWidth.AddRange(Enumerable.Repeat(4, layerWidths));

        updater.InitLevelMemoriesService(model);

        Assert.Equal((layersCount, activeLayer), (updater.LevelMemoriesService!.m_layersCount, updater.LevelMemoriesService.m_activeLayerIdx));
    }

    [Fact]
    public void A_train_whose_scene_object_was_destroyed_is_neither_ticked_nor_failed_on()
    {
        var updater = Updater;
        var model = new LevelModel { Type = "train" };
        updater.InitTrainMovingService(model);
        // Kept in a local because the updater's property is null after Dispose, and the tick count
        // is read after that.
        var train = updater.TrainMovinService!;
        updater.Tick();

        EngineObject.DestroyImmediate(train.GameObject);
        // The service is still referenced after its scene object is destroyed, so the updater has
        // to notice the loss itself: the count stays at 1 from the first tick.
        updater.Tick();
        var error = Record.Exception(updater.Dispose);

        Assert.Null(error);
        Assert.Same(model, train.LevelModel);
        Assert.Equal(1, train.TickCount);
        Assert.Null(updater.TrainMovinService);
    }

    [Fact]
    public void A_service_asked_for_again_replaces_the_first_which_is_then_neither_ticked_nor_disposed()
    {
        var updater = Updater;
        updater.InitBombService();
        // A second Init overwrites the updater's reference to this one, so Tick and Dispose reach
        // the second service instead: (0, false) against (1, true).
        var first = updater.LevelBombService!;
        updater.InitBombService();
        var second = updater.LevelBombService!;

        updater.Tick();
        updater.Dispose();

        Assert.NotSame(first, second);
        Assert.Equal((0, false), (first.TickCount, first.IsDisposed));
        Assert.Equal((1, true), (second.TickCount, second.IsDisposed));
    }

    [Fact]
    public void The_end_of_the_level_disposes_every_service_that_has_an_end_and_lets_the_others_go()
    {
        var updater = Updater;
        var model = new LevelModel { Type = "associativeSeries", BotSpeed = 1f };
        updater.InitBombService();
        updater.InitLevelTransfornService();
        updater.InitBotService(model);
        updater.InitCardSpotServices();
        updater.InitAssociativeSeriesServic();
        updater.InitMagneteService();
        updater.InitLevelAdsService();
        // The references are taken before Dispose, which sets updater properties such as the
        // bomb's and the bot's to null.
        var bomb = updater.LevelBombService!;
        var transform = updater.LevelTransformService!;
        var bot = updater.BotLogicService!;
        var cards = updater.CardSpotService!;
        var cardAnimation = updater.CardSpotAnimationServic!;
        var series = updater.AssociativeSeriesService!;
        var magnet = updater.MagneteService!;
        var ads = updater.LevelAdsService!;

        updater.Dispose();

        Assert.All(new[] { bomb.IsDisposed, transform.IsDisposed, bot.IsDisposed, cards.IsDisposed, cardAnimation.IsDisposed, series.IsDisposed, magnet.IsDisposed, ads.IsDisposed }, Assert.True);
        Assert.Same(model, bot.LevelModel);
        // No Tick runs in this test, so being initialized or started does not wait for a first
        // frame.
        Assert.True(series.IsInitialized && magnet.IsInitialized && ads.IsStarted);
        Assert.Null(updater.LevelBombService);
        Assert.Null(updater.BotLogicService);
    }

    private sealed class CountingDrag : LevelDrugService
    {
        public CountingDrag(DrugItemsDatModel drugItemsDatModel, ActiveItemDataModel activeItemDataModel, TutorialLevelHandler tutorialLevelHandler, LevelBorderDataModel levelBorderDataModel, World world)
            : base(drugItemsDatModel, activeItemDataModel, tutorialLevelHandler, levelBorderDataModel, world)
        {
        }

        public int Ticks { get; private set; }

        /// <summary>
        /// The real drag logic still runs after the count. The updater holds the service by its
        /// base type, so this has to be an override; a hiding method would not be called and the
        /// count would stay 0.
        /// </summary>
        public override void Tick()
        {
            Ticks++;
            base.Tick();
        }
    }
}
