namespace Lanternmoor.Game;

/// <summary>
/// Owner of the per-level services that only some levels need (gliding items, drag, bombs, transformation, the
/// bot, memories, card spot, the train, the associative series, the magnet, the in-level ad offer). The level
/// builder asks for each through an Init method; from then until <see cref="Dispose"/> the updater ticks it once a
/// frame in a fixed order, after the level scene's own ticking services. A service asked for twice is replaced,
/// except the drag service, which both leaves and a draggable heap may ask for in one level.
/// <para>
/// Life: one per level scene, bound with its interfaces so the scene's container ticks and disposes it.
/// </para>
/// </summary>
public class LeveServicesUpdater : ITickable, IDisposable
{
    private readonly FactoryLevelIsMovingService m_factoryMovingService;
    private readonly FactoryLevelDrugService m_factoryDrugItemService;
    private readonly FactoryLevelBombService m_factoryLevelBombService;
    private readonly FactoryLevelTransformService m_factoryTransformService;
    private readonly FactoryBotLogicService m_factoryBotLogicService;
    private readonly FactoryLevelMemoriesService m_factoryLevelMemoriesService;
    private readonly FactoryCardSpotService m_factoryCardSpotService;
    private readonly FactoryCardSpotAnimationServic m_factoryCardSpotAnimationServic;
    private readonly FactoryTrainMovinService m_factoryTrainMovingService;
    private readonly FactoryAssociativeSeriesService m_factoryAssociativeSeriesService;
    private readonly FactoryMagneteService m_factoryMagneteService;
    private readonly FactoryLevelAdsService m_factoryLevelAdsService;

    private LevelIsMovingService? m_levelIsMovingService;
    private LevelDrugService? m_levelDrugService;
    private LevelBombService? m_levelBombService;
    private LevelTransformService? m_levelTransformService;
    private BotLogicService? m_botLogicService;
    private LevelMemoriesService? m_levelMemoriesService;
    private CardSpotService? m_cardSpotService;
    private CardSpotAnimationServic? m_cardSpotAnimationServic;
    private TrainMovinService? m_trainMovinService;
    private AssociativeSeriesService? m_associativeSeriesService;
    private MagneteService? m_magneteService;
    private LevelAdsService? m_levelAdsServic;

    public LeveServicesUpdater(
        FactoryLevelIsMovingService factoryMovingService,
        FactoryLevelDrugService factoryDrugItemService,
        FactoryLevelBombService factoryLevelBombService,
        FactoryLevelTransformService factoryTransformService,
        FactoryBotLogicService factoryBotLogicService,
        FactoryLevelMemoriesService factoryLevelMemoriesService,
        FactoryCardSpotService factoryCardSpotService,
        FactoryCardSpotAnimationServic factoryCardSpotAnimationServic,
        FactoryTrainMovinService factoryTrainMovingService,
        FactoryAssociativeSeriesService factoryAssociativeSeriesService,
        FactoryMagneteService factoryMagneteService,
        FactoryLevelAdsService factoryLevelAdsService)
    {
        m_factoryMovingService = factoryMovingService;
        m_factoryDrugItemService = factoryDrugItemService;
        m_factoryLevelBombService = factoryLevelBombService;
        m_factoryTransformService = factoryTransformService;
        m_factoryBotLogicService = factoryBotLogicService;
        m_factoryLevelMemoriesService = factoryLevelMemoriesService;
        m_factoryCardSpotService = factoryCardSpotService;
        m_factoryCardSpotAnimationServic = factoryCardSpotAnimationServic;
        m_factoryTrainMovingService = factoryTrainMovingService;
        m_factoryAssociativeSeriesService = factoryAssociativeSeriesService;
        m_factoryMagneteService = factoryMagneteService;
        m_factoryLevelAdsService = factoryLevelAdsService;
    }

    /// <summary>The camera the drag service turns pointer positions into world points with; the scene's main camera when not set.</summary>
    public Camera? m_mainCamera;

    public LevelIsMovingService? LevelIsMovingService => m_levelIsMovingService;

    public LevelDrugService? LevelDrugService => m_levelDrugService;

    public LevelBombService? LevelBombService => m_levelBombService;

    public LevelTransformService? LevelTransformService => m_levelTransformService;

    public BotLogicService? BotLogicService => m_botLogicService;

    public LevelMemoriesService? LevelMemoriesService => m_levelMemoriesService;

    public CardSpotService? CardSpotService => m_cardSpotService;

    public CardSpotAnimationServic? CardSpotAnimationServic => m_cardSpotAnimationServic;

    public TrainMovinService? TrainMovinService => m_trainMovinService;

    public AssociativeSeriesService? AssociativeSeriesService => m_associativeSeriesService;

    public MagneteService? MagneteService => m_magneteService;

    public LevelAdsService? LevelAdsService => m_levelAdsServic;

    public void InitIsMovingService() => m_levelIsMovingService = m_factoryMovingService.Create();

    /// <summary>Makes the drag service once per level; every call hands it the camera again.</summary>
    public void InitDrugItemService()
    {
        m_levelDrugService ??= m_factoryDrugItemService.Create();
        m_levelDrugService.m_mainCamera = m_mainCamera ?? Camera.Main;
    }

    public void InitBombService() => m_levelBombService = m_factoryLevelBombService.Create();

    public void InitLevelTransfornService() => m_levelTransformService = m_factoryTransformService.Create();

    public void InitBotService(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_botLogicService = m_factoryBotLogicService.Create();
        m_botLogicService.InitBot(levelModel);
    }

    /// <summary>The last layer lies on top, so it is the one open first.</summary>
    public void InitLevelMemoriesService(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_levelMemoriesService = m_factoryLevelMemoriesService.Create();
        var layers = levelModel.m_layerWidth.Count;
        m_levelMemoriesService.m_layersCount = layers;
        if (layers > 0)
        {
            m_levelMemoriesService.m_activeLayerIdx = layers - 1;
        }
    }

    public void InitCardSpotServices()
    {
        m_cardSpotService = m_factoryCardSpotService.Create();
        m_cardSpotAnimationServic = m_factoryCardSpotAnimationServic.Create();
    }

    public void InitTrainMovingService(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_trainMovinService = m_factoryTrainMovingService.Create();
        m_trainMovinService.Init(levelModel);
    }

    public void InitAssociativeSeriesServic()
    {
        m_associativeSeriesService = m_factoryAssociativeSeriesService.Create();
        m_associativeSeriesService.Initialize();
    }

    public void InitMagneteService()
    {
        m_magneteService = m_factoryMagneteService.Create();
        m_magneteService.Initialize();
    }

    public void InitLevelAdsService()
    {
        m_levelAdsServic = m_factoryLevelAdsService.Create();
        m_levelAdsServic.Init();
    }

    public void Tick()
    {
        m_levelIsMovingService?.Tick();
        m_levelDrugService?.Tick();
        m_levelBombService?.Tick();
        m_levelTransformService?.Tick();
        m_botLogicService?.Tick();
        m_levelMemoriesService?.Tick();
        m_cardSpotService?.Tick();
        m_cardSpotAnimationServic?.Tick();
        if (m_trainMovinService.IsAlive())
        {
            m_trainMovinService.Tick();
        }

        m_magneteService?.Tick();
        m_levelAdsServic?.Tick();
    }

    public void Dispose()
    {
        m_levelIsMovingService = null;
        m_levelDrugService = null;

        m_levelBombService?.Dispose();
        m_levelBombService = null;
        m_levelTransformService?.Dispose();
        m_levelTransformService = null;
        m_botLogicService?.Dispose();
        m_botLogicService = null;
        m_cardSpotService?.Dispose();
        m_cardSpotService = null;
        m_cardSpotAnimationServic?.Dispose();
        m_cardSpotAnimationServic = null;

        m_levelMemoriesService = null;

        // The train is a scene object; the scene's unload destroys it, so it is only let go here.
        m_trainMovinService = null;

        m_magneteService?.Dispose();
        if (m_associativeSeriesService.IsAlive())
        {
            m_associativeSeriesService.Dispose();
        }

        m_levelAdsServic?.Dispos();
    }
}
