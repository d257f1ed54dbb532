using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Economy;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level;

/// <summary>
/// What a level scene's services take from the application for a test of level services: a data holder over a
/// storage of its own (so a world must be running), a feature configuration with the defaults, an analytics holder
/// that reports nowhere, a player who is no royal-club member, a tutorial controller with no tutorial running and a
/// coroutine runner.
/// <see cref="BindTo"/> binds them in a test container; disposing removes the storage.
/// </summary>
internal sealed class LevelParentServices : IDisposable
{
    private readonly TempStorage m_storage = new();
    private readonly EventHolder m_bus;

    public LevelParentServices(EventHolder bus)
    {
        m_bus = bus;
        Data = m_storage.NewDataHolder(bus);
        Features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
        Tutorial = new GameObject("tutorial").AddComponent<TutorialController>();
        Tutorial.Construct(bus, Data.m_gameState, Data.m_profilesContainer, Data.m_levelDataController, Features);
    }

    public EventHolder Bus => m_bus;


    public DataBaseHolder Data { get; }

    public FeatureConfigManager Features { get; }

    public AnaliticsEventHolder Analytics { get; } = new();

    public FakeRoyalClub Royal { get; } = new();

    public TutorialController Tutorial { get; }

    public CoroutineRunner Runner { get; } = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();

    /// <summary>A level's tutorial driver over <paramref name="level"/>, as the level scene makes it from these services.</summary>
    public TutorialLevelHandler NewTutorialDriver(LevelDataModel level, BotDataModel? bot = null) =>
        new(level, m_bus, bot ?? new BotDataModel(), Tutorial, Runner, Data.m_gameState);

    /// <param name="levels">The level list and progress the container answers, when not the holder's.</param>
    public void BindTo(DiContainer container, LevelDataController? levels = null)
    {
        ArgumentNullException.ThrowIfNull(container);
        ApplicationContainerInstaller.BindPersistenceOf(container, Data, levels);
        container.Bind<FeatureConfigManager>().FromInstance(Features).AsSingle();
        container.Bind<IFeatureConfig>().FromInstance(Features).AsSingle();
        container.Bind<AnaliticsEventHolder>().FromInstance(Analytics).AsSingle();
        container.Bind<IRoyalClubController>().FromInstance(Royal).AsSingle();
        container.Bind<TutorialController>().FromInstance(Tutorial).AsSingle();
        container.Bind<ITutorialState>().FromInstance(Tutorial).AsSingle();
        container.Bind<CoroutineRunner>().FromInstance(Runner).AsSingle();
    }

    /// <summary>As <see cref="BindTo"/>, with the bus, the constants and a configuration session that writes to the output: what a container of level services needs from its parent.</summary>
    public void BindSceneTo(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Bind<EventHolder>().FromInstance(m_bus).AsSingle();
        BindTo(container);
        container.Bind<IConfigSession>().FromInstance(TestConfigSession.OfOutput());
        container.Bind<LevelSession>().FromInstance(Session).AsSingle();
    }

    /// <summary>The level the scene's services belong to, as the level scene's installer binds it.</summary>
    public LevelSession Session { get; } = new();

    public void Dispose()
    {
        Data.Dispose();
        m_storage.Dispose();
    }
}
