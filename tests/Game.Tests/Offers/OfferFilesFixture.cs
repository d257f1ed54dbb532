using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Offers.Daily;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Offers;

/// <summary>
/// What the offer fixtures share: a headless host on 10 March 2026, a preferences file of their own, the offers'
/// configuration files written for the test into a streaming folder of their own, and the file, feature and data
/// services over them. Each fixture makes its services, and lets them go in <see cref="DisposeServices"/>.
/// </summary>
public abstract class OfferFilesFixture : IDisposable
{
    private readonly TempStorage m_storage = new("A");
    private readonly string m_folder;
    private readonly string m_configs;

    /// <param name="files">The configuration files to write before the services read them: name without ".xml", contents.</param>
    protected OfferFilesFixture(string folderPrefix, params (string Name, string Xml)[] files)
    {
        m_folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Host = new HeadlessHost(clock: new FakeClock(new DateTime(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc)));
        Host.World.SetService(m_storage.Storage);
        m_configs = Path.Combine(m_folder, "Configs", "Features", "None", "NotPaying");
        Directory.CreateDirectory(m_configs);
        foreach (var (name, xml) in files)
        {
            Write(name, xml);
        }

        var session = new TestConfigSession { StreamingAssetsPath = m_folder, PersistentDataPath = Path.Combine(m_folder, "persistent"), IsUseLocalScenario = true };
        Files = new FileManager(new EventHolder(), null, session);
        Features = FeatureConfigManager.Standalone(session, PurchaseBundleStorage.Standalone(), Files);
        Bus = new EventHolder();
        Data = m_storage.NewDataHolder(Bus);
    }


    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }

    public DataBaseHolder Data { get; }

    public IGameState State => Data.m_gameState;

    public FileManager Files { get; }

    public FeatureConfigManager Features { get; }

    public int Sessions { get; set; } = 1;

    public RecordingGrants Grants { get; protected set; } = null!;

    public RewardClaimHandler Claims { get; protected set; } = null!;

    /// <summary>Sets the completed levels as the game reads them when it starts.</summary>
    public void CompleteLevels(int count)
    {
        State.Global().CurrentLevel.Set(count);
        Data.m_levelDataController.LevelProgres.InitializeLevelProgres(State, null, _ => null);
    }

    /// <summary>Writes (or replaces) a configuration file; the services read it when they next load it.</summary>
    public void Write(string name, string xml) => File.WriteAllText(Path.Combine(m_configs, name + ".xml"), xml);

    public void Dispose()
    {
        DisposeServices();
        Host.Dispose();
        m_storage.Dispose();
        TempFolders.TryDelete(m_folder);
    }

    protected virtual void DisposeServices()
    {
    }
}
