using System.Xml;

namespace Lanternmoor.Game;

/// <summary>
/// The reader of every XML configuration file. A load puts a file's text (a local file, a built-in text
/// resource or a URL) into the one document of this instance, and the reader of that format walks it at once;
/// readers never rely on what an earlier load left. It also keeps the downloaded configuration up to date:
/// fetches the archive "Configs.zip", installs it whole, and removes the downloads when the application's
/// version changes.
/// <para>
/// A downloaded file that is broken, empty or unreadable is logged with its name, deleted, and the shipped copy
/// is read in its place, so a bad download never stops the game. The dependency-injection container holds one
/// instance; the data holder makes a second for its own use. Main thread only.
/// </para>
/// </summary>
public partial class FileManager
{
    /// <summary>Game-state key of the application version the downloaded files belong to.</summary>
    public const string KEY_VERSION_FILEMANAGER = "build_version_filemanager";

    /// <summary>Built-in text resources live in the shipped data's "Resources" folder, by path without extension.</summary>
    public const string RESOURCES_FOLDER = "Resources";

    /// <summary>The longest a synchronous fetch of a URL may hold up its caller; longer counts as a network error.</summary>
    public static readonly TimeSpan FetchBound = TimeSpan.FromSeconds(10);

    private const long MaxFileBytes = SafeXml.MaxCharacters;

    private const int LogPreviewCharacters = 300;

    private static readonly HttpClient s_http = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AllowAutoRedirect = false,
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        Timeout = FetchBound,

        // Counted after decompression; a longer answer fails like a broken one.
        MaxResponseContentBufferSize = Lanternmoor.Engine.Web.WebService.LargeBodyLimit,
    };

    /// <summary>The scenario's version: the default until a scenario with an "info" version has been read.</summary>
    public string m_version;

    private readonly XmlDocument m_xmlDocument;
    private readonly IConfigSession m_session;
    private readonly ConfigPathRule m_pathRule;
    private readonly EventHolder? m_eventHolder;
    private readonly IGameState? m_gameState;
    private UrlService? m_urlService;
    private readonly NetworkFTP? m_networkFTP;
    private FeatureConfigManager? m_featureConfigManager;
    private string? m_xmlAsset;
    private string m_xmlText;

    /// <summary>
    /// Every service but the constants and the session may be null (tools and tests): without a bus nothing is
    /// announced, without a URL service the addresses are worked out from the constants and the session, and without a feature
    /// configuration (<see cref="UseFeatureConfig"/>) files are found in the default group. Without a console log
    /// (made outside any game) the manager's console lines go to a log of its own, and so to the engine log only.
    /// </summary>
    public FileManager(
        EventHolder? eventHolder,
        UrlService? urlService,
        IConfigSession session,
        IGameState? gameState = null,
        NetworkFTP? networkFTP = null,
        ConsoleLog? console = null)
    {
        m_eventHolder = eventHolder;
        m_urlService = urlService;
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_gameState = gameState;
        m_networkFTP = networkFTP;
        ConsoleLog = console ?? new ConsoleLog();
        m_pathRule = new ConfigPathRule(m_session);
        m_xmlDocument = SafeXml.NewDocument();
        m_xmlText = string.Empty;
        m_version = GlobalConst.DEFAULT_SCENARIO_VERSION;
    }

    /// <summary>The document of the last load; no root element after a load that failed.</summary>
    public XmlDocument Document => m_xmlDocument;

    /// <summary>The text of the built-in resource loaded last.</summary>
    public string? XmlAsset => m_xmlAsset;

    public ConfigPathRule PathRule => m_pathRule;

    /// <summary>PERSISTENT + "/Scenario/Configs/".</summary>
    public string DownloadFolder => m_pathRule.DownloadFolder;

    private EventHolder? Bus => m_eventHolder;

    private IGameState StateStore => m_gameState ?? throw new InvalidOperationException("[FileManager] This file manager was made without a game state; it cannot check the downloads' version.");

    private FeatureConfigManager? FeatureConfig => m_featureConfigManager;

    private UrlService Urls => m_urlService ??= UrlService.Create(m_session);


    /// <summary>Where the manager's console lines go: its world's console log, or one of its own outside a game.</summary>
    public ConsoleLog ConsoleLog { get; }

    public string GetVersionScenario() => m_version;

    /// <summary>
    /// Loads the text of a local file or, when the name contains "//", of a URL, into the document; true when the
    /// document now holds it. A URL that fails is followed by <paramref name="backupFile"/> when one is given.
    /// A local file that cannot be read throws, and the document keeps what it held.
    /// </summary>
    public bool LoadXmlText(string nameXMLfile, string backupFile)
    {
        var name = nameXMLfile;
        var backup = backupFile ?? string.Empty;
        string text;
        while (true)
        {
            if (!name.Contains("//", StringComparison.Ordinal))
            {
                text = ReadLocalFile(name);
                break;
            }

            if (TryFetch(name, out var body, out var error))
            {
                text = body;
                break;
            }

            Log.Warning("[FileManager] Error reading by web request: " + name + ". \n Try to read from another file: " + backup + " (" + error + ")");
            if (backup.Length > 0)
            {
                name = backup;
                backup = string.Empty;
                continue;
            }

            text = string.Empty;
            break;
        }

        m_xmlText = text;
        Log.Info("[FileManager] Load xml. File: " + name + ". text = '" + LogPreview(text) + "'");
        return ParseIntoDocument(name, text);
    }

    /// <summary>Loads a built-in text resource ("Scenario/starbuilding") into the document; false when there is none or it is not XML.</summary>
    public bool LoadXmlAsset(string resourcePath)
    {
        m_xmlAsset = LoadTextAsset(resourcePath);
        return m_xmlAsset is not null && ParseIntoDocument(resourcePath, m_xmlAsset);
    }

    /// <summary>The text of a built-in resource by path without extension, or null when there is none.</summary>
    public string? LoadTextAsset(string resourcePath)
    {
        if (!ConfigPathGuard.IsSafeResourcePath(resourcePath))
        {
            Log.Error("[FileManager] Refused resource path '" + resourcePath + "'");
            return null;
        }

        var folder = m_session.StreamingAssetsPath.TrimEnd('/', '\\') + "/" + RESOURCES_FOLDER + "/";
        foreach (var extension in new[] { ".xml", ".txt" })
        {
            var path = folder + resourcePath + extension;
            if (ConfigPathGuard.IsUnder(path, folder) && File.Exists(path))
            {
                try
                {
                    return ReadLocalFile(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error("[FileManager] Could not read the resource " + path + ": " + e.Message);
                    return null;
                }
            }
        }

        return null;
    }

    /// <summary>Starts the download of the configuration archive; returns at once. Without a downloader (tools, tests) nothing is fetched and the files in place stay.</summary>
    public void LoadScenario()
    {
        if (m_networkFTP is null)
        {
            Log.Info("[FileManager] No downloader: the configuration is not fetched, the files in place are read");
            return;
        }

        m_networkFTP.LoadZipArhive(Urls.GetRootDiricktory, ExtractZipFile);
    }

    /// <summary>
    /// At start, outside local-scenario mode: removes the downloads of another application version, then starts
    /// the download of this version's archive.
    /// </summary>
    public void RefreshDownloads()
    {
        if (m_session.IsUseLocalScenario)
        {
            return;
        }

        try
        {
            ConfigArchive.RestoreInterruptedSwap(DownloadFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[FileManager] An interrupted install in " + DownloadFolder + " could not be mended: " + e.Message);
        }

        CheckVersion();
        LoadScenario();
    }

    /// <summary>The download's completion: installs the archive, then tells the readers to read again.</summary>
    public void ExtractZipFile(byte[]? zipFileData)
    {
        if (zipFileData is null)
        {
            RaiseFileEvents(NetworkFTPStatus.error);
            return;
        }

        var folder = DownloadFolder;
        try
        {
            ConfigArchive.RestoreInterruptedSwap(folder);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[FileManager] The downloads folder " + folder + " cannot be prepared: " + e.Message);
            return;
        }

        Log.Info("[KKKKKKKKKKKKKKK] Extract Zip dir = " + folder);
        var result = ConfigArchive.Install(zipFileData, folder);
        if (!result.Success)
        {
            // Nothing was changed, so the readers keep what they read and are not asked to read again.
            Log.Error("[FileManager] The configuration archive was not unpacked, the previous files stay: " + result.Error);
            return;
        }

        Log.Info($"[FileManager] Unpacked {result.FilesWritten} configuration files into {folder}");
        RaiseFileEvents(NetworkFTPStatus.complete);
    }

    /// <summary>Removes the downloaded configuration when it belongs to another application version (or nothing records which).</summary>
    public void CheckVersion()
    {
        var version = m_session.AppVersion;
        var state = StateStore;
        if (state.HasKey(KEY_VERSION_FILEMANAGER) && state.GetStateStringValue(KEY_VERSION_FILEMANAGER) == version)
        {
            state.SetState(KEY_VERSION_FILEMANAGER, version);
            return;
        }

        // The group of the old version may not exist in the new one: back to the default group.
        state.SetState(GlobalConst.FC_EXPERIMENT_GROUP_KEY, string.Empty);
        try
        {
            ConfigArchive.Delete(DownloadFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[FileManager] Could not remove the downloaded configuration " + DownloadFolder + ": " + e.Message);
        }

        state.SetState(KEY_VERSION_FILEMANAGER, version);
    }

    /// <summary>Keeps a configuration text as a local copy under PERSISTENT + "/Scenario/" and announces it.</summary>
    public void WriteFileScenario(string? text, string? fileName)
    {
        Log.Info("[FileManager] Write xml file: " + fileName + ". text: '" + text + "'");
        var folder = m_session.PersistentDataPath.TrimEnd('/', '\\') + "/Scenario/";
        var path = folder + fileName + ".xml";
        if (string.IsNullOrEmpty(text) || !ConfigPathGuard.IsSafeResourcePath(fileName) || !ConfigPathGuard.IsUnder(path, folder))
        {
            if (!string.IsNullOrEmpty(text))
            {
                Log.Error("[FileManager] Refused to write the file name '" + fileName + "'");
            }

            Bus?.OnLoadScenarioDone(NetworkFTPStatus.error);
            Bus?.OnLoadDifficultySettings(NetworkFTPStatus.error);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".writing";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);

        if (fileName == "scenario")
        {
            Bus?.OnLoadScenarioDone(NetworkFTPStatus.complete);
        }
        else if (fileName == "difficulty_settings")
        {
            Bus?.OnLoadDifficultySettings(NetworkFTPStatus.complete);
        }

        if (fileName!.Contains("feature_config", StringComparison.Ordinal))
        {
            var pieces = fileName.Split('/');
            var features = FeatureConfig;
            if (pieces.Length >= 2 && features is not null && pieces[^2] == features.ExperimentGroup)
            {
                features.ReadConfigData();
            }
        }

        Bus?.OnReReadXML();
    }

    /// <summary>The feature configuration manager this instance re-reads through; set by the manager that uses it.</summary>
    internal void UseFeatureConfig(FeatureConfigManager featureConfigManager) => m_featureConfigManager ??= featureConfigManager;

    /// <summary>The whole text only in debug runs: a scenario can be megabytes long and is read often.</summary>
    private string LogPreview(string text) =>
        text.Length <= LogPreviewCharacters || m_session.IsDebugMode ? text : string.Concat(text.AsSpan(0, LogPreviewCharacters), $"... ({text.Length} characters)");

    private static bool IsReadFailure(Exception e) =>
        e is FormatException or IOException or UnauthorizedAccessException or XmlException;

    private static string ReadLocalFile(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > MaxFileBytes)
        {
            throw new IOException($"the file {path} is {info.Length} bytes, more than a configuration file may be");
        }

        return File.ReadAllText(path);
    }

    private bool TryFetch(string url, out string body, out string error)
    {
        body = string.Empty;
        if (!ConfigUrlPolicy.IsAllowed(url, m_session.LoopbackServerUrl))
        {
            error = "refused: configuration is only fetched over https or from our own loopback server";
            return false;
        }

        try
        {
            var fetch = Task.Run(async () =>
            {
                using var cancel = new CancellationTokenSource(FetchBound);
                using var answer = await s_http.GetAsync(url, cancel.Token).ConfigureAwait(false);
                var bytes = await answer.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
                return ((int)answer.StatusCode, answer.IsSuccessStatusCode, bytes);
            });
            if (!fetch.Wait(FetchBound + TimeSpan.FromSeconds(1)))
            {
                error = "Request timeout";
                return false;
            }

            var (status, success, content) = fetch.Result;
            if (!success)
            {
                error = "HTTP/1.1 " + status;
                return false;
            }

            body = new System.Text.UTF8Encoding(false).GetString(content);
            error = string.Empty;
            return true;
        }
        catch (AggregateException e)
        {
            error = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    private bool ParseIntoDocument(string name, string text)
    {
        try
        {
            SafeXml.LoadInto(m_xmlDocument, text);
            return true;
        }
        catch (XmlException e)
        {
            m_xmlDocument.RemoveAll();
            ConsoleLog.LOG(string.Format("[FileManager] Caught XML exception! File: {0}, problem: {1}, l:{2},p:{3}", name, e.Message, e.LineNumber, e.LinePosition));
            return false;
        }
        finally
        {
            m_xmlText = string.Empty;
        }
    }

    private void RaiseFileEvents(NetworkFTPStatus status)
    {
        var bus = Bus;
        bus?.OnLoadScenarioDone(status);
        bus?.OnLoadDifficultySettings(status);
        bus?.OnReReadXML();
    }

    /// <summary>
    /// Reads <paramref name="path"/>; when that is a downloaded copy and its read fails, logs the file and the
    /// reason, deletes the copy and reads the shipped one. A failure of a shipped file reaches the caller.
    /// </summary>
    private T ReadWithFallback<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception e) when (IsReadFailure(e) && m_pathRule.ShippedCopyOf(path) is not null)
        {
            var shipped = m_pathRule.ShippedCopyOf(path)!;
            Log.Error("[FileManager] The downloaded file " + path + " could not be read (" + e.Message + "); reading the shipped copy " + shipped);
            BrokenDownload.Delete(path, "FileManager");
            return read(shipped);
        }
    }

    /// <summary>As <see cref="ReadWithFallback{T}"/>, but a file that cannot be loaded at all gives the empty result.</summary>
    private T ReadOrEmpty<T>(string path, Func<string, T> read, Func<T> empty)
    {
        try
        {
            return ReadWithFallback(path, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.LOG("[FileManager] Error. Xml was not loaded " + path);
            Log.Warning("[FileManager] " + e.Message);
            return empty();
        }
    }

    /// <summary>Loads and demands the root element; a load that failed is a <see cref="ConfigNotLoadedException"/>.</summary>
    private XmlElement LoadRoot(string path, string rootName)
    {
        if (!LoadXmlText(path, string.Empty))
        {
            throw new ConfigNotLoadedException(path);
        }

        return m_xmlDocument[rootName] ?? throw new ConfigFormatException($"the file {path} has no root element \"{rootName}\"");
    }

    private static XmlElement Element(XmlNode node, string parent) =>
        node as XmlElement ?? throw new ConfigFormatException($"a {node.NodeType} node among the children of \"{parent}\", where only elements may be");

    private static string? Attr(XmlElement element, string name) => element.GetAttributeNode(name)?.Value;
}
