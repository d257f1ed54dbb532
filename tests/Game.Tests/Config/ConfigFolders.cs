using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Config;

/// <summary>
/// A persistent-data folder and a shipped-data folder of their own for one test, the session facts that point the
/// configuration code at them, a game state, a bus that records the file events, and the log lines written.
/// </summary>
public sealed class ConfigFolders : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("lanternmoor-config-").FullName;
    private readonly TempStorage m_storage = new("P");
    private readonly LogCapture m_log = new();

    public ConfigFolders()
    {
        Session = new TestConfigSession
        {
            PersistentDataPath = Path.Combine(m_root, "persistent"),
            StreamingAssetsPath = Path.Combine(m_root, "shipped"),
        };
        Directory.CreateDirectory(Session.PersistentDataPath);
        Directory.CreateDirectory(Session.StreamingAssetsPath);
        Bus.OnLoadScenarioDoneEvent += s => Events.Add("scenario " + s);
        Bus.OnLoadDifficultySettingsEvent += s => Events.Add("difficulty " + s);
        Bus.OnReReadXMLEvent += () => Events.Add("reread");
    }

    public string Root => m_root;

    public TestConfigSession Session { get; }

    public EventHolder Bus { get; } = new();

    public List<string> Events { get; } = new();

    public IGameState GameState => m_storage.GameState;

    public string DownloadFolder => Path.Combine(Session.PersistentDataPath, "Scenario", "Configs");

    /// <summary>The log lines this test has written so far (not those of tests running beside it).</summary>
    public List<string> Lines => m_log.Lines;

    public FileManager NewFileManager(UrlService? urls = null) =>
        new(Bus, urls, Session, GameState, new NetworkFTP(Session, () => Lanternmoor.Engine.Web.WebService.For(Lanternmoor.Engine.World.Current)));

    public FeatureConfigManager NewFeatureConfigManager(FileManager? fileManager = null, IRemoteConfigService? remote = null)
    {
        return FeatureConfigManager.Standalone(Session, PurchaseBundleStorage.Standalone(), fileManager ?? NewFileManager(), Bus, GameState, remote);
    }

    /// <summary>Writes a file at the path rule's place: under the shipped "Configs" folder, or as a download.</summary>
    public string WriteConfig(string name, string xml, bool downloaded = false, string segment = "NotPaying", string group = "None")
    {
        var folder = downloaded ? DownloadFolder : Path.Combine(Session.StreamingAssetsPath, "Configs");
        var path = Path.Combine(folder, "Features", group, segment, name + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, xml);
        return path;
    }

    /// <summary>A built-in text resource ("Scenario/offer_presets") of the shipped data.</summary>
    public string WriteResource(string resourcePath, string xml)
    {
        var path = Path.Combine(Session.StreamingAssetsPath, FileManager.RESOURCES_FOLDER, resourcePath + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, xml);
        return path;
    }

    /// <summary>A loose file in the test's folder, outside both data folders.</summary>
    public string WriteLoose(string name, string text)
    {
        var path = Path.Combine(m_root, "loose", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        m_log.Dispose();
        m_storage.Dispose();
        TempFolders.TryDelete(m_root);
    }
}
