using Lanternmoor.Engine.Injection;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level;

/// <summary>
/// What a level scene's container takes from the application's for a test container of level services: a data
/// holder over a storage of its own (so a world must be running), a feature configuration with the defaults and an
/// analytics holder that reports nowhere. Disposing removes the storage.
/// </summary>
internal sealed class LevelParentServices : IDisposable
{
    private readonly TempStorage m_storage = new();

    public LevelParentServices(DiContainer container, EventHolder bus, GlobalConst constants)
    {
        ArgumentNullException.ThrowIfNull(container);
        Data = m_storage.NewDataHolder(bus, constants);
        Features = new FeatureConfigManager(constants, TestConfigSession.OfOutput());
        container.Bind<DataBaseHolder>().FromInstance(Data).AsSingle();
        container.Bind<FeatureConfigManager>().FromInstance(Features).AsSingle();
        container.Bind<AnaliticsEventHolder>().FromInstance(new AnaliticsEventHolder()).AsSingle();
    }

    public DataBaseHolder Data { get; }

    public FeatureConfigManager Features { get; }

    public void Dispose()
    {
        Data.Dispose();
        m_storage.Dispose();
    }
}
