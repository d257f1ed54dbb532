using Lanternmoor.Game.Tests.Economy;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Boosters;

/// <summary>
/// What a booster service takes from its level scene and the application, as the game gives it: the scene's hint
/// circle and line factories (in a container of their own over the world), a cell service over the play area, the
/// unlimited boosters' hub over a storage of its own, a tutorial driver with no tutorial running, the data holder,
/// the feature configuration and the sounds. <see cref="New"/> makes a service over a test's own models; disposing
/// removes the factories and the storages (the services made are the test's to dispose, first).
/// </summary>
internal sealed class BoostServiceParts : IDisposable
{
    private readonly TempStorage m_storage = new("P");
    private readonly EventHolder m_bus;
    private readonly LevelParentServices m_parent;
    private readonly DiContainer m_hints;

    public BoostServiceParts(World world, EventHolder bus)
    {
        m_bus = bus;
        m_parent = new LevelParentServices(bus);
        m_hints = new DiContainer(world);
        m_hints.Bind<EventHolder>().FromInstance(bus).AsSingle();
        m_hints.Bind<LevelScreenProvider>().FromInstance(LevelScreens.Of(world));
        HintTemplates.Install(m_hints, null);
        m_hints.Start();
        var state = m_storage.GameState;
        Models = UnlimModels.Over(state);
        Hub = new UnlimBoostHub(Models, state, () => DateTime.Now);
    }

    public UnlimBoostServicwModel Models { get; }

    public UnlimBoostHub Hub { get; }

    public DataBaseHolder Data => m_parent.Data;

    /// <summary>The application's services the level's tutorial driver and the other level services take.</summary>
    public LevelParentServices Parent => m_parent;

    /// <summary>A booster service over the test's models, with a card spot of its own unless one is given.</summary>
    public LevelBoostService New(LevelDataModel level, ActiveItemDataModel active, BotDataModel bot, LevelBorderDataModel border, CardSpotServiceModel? cardSpot = null) =>
        new(
            level,
            active,
            bot,
            m_bus,
            m_hints.Resolve<FactoryHintCircleItem>(),
            m_hints.Resolve<FactoryHintLineItem>(),
            border,
            new CellService(border),
            cardSpot ?? new CardSpotServiceModel(),
            Hub,
            m_parent.Features,
            m_parent.NewTutorialDriver(level, bot),
            m_parent.Data.m_profilesContainer,
            m_parent.Data.m_levelDataController,
            new GameObject("Audio").AddComponent<AudioController>());

    public void Dispose()
    {
        m_hints.Dispose();
        m_parent.Dispose();
        m_storage.Dispose();
    }
}
