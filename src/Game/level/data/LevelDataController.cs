namespace Lanternmoor.Game;

/// <summary>
/// The one service that knows the level list and the player's progress through it: reads the scenario and
/// the difficulty settings (a broken download is deleted and the shipped copy read), owns the
/// <see cref="LevelProgres"/>, and answers every question about completed levels, chapters, scores, stars,
/// play and lose counters. Lives for the whole run.
/// </summary>
public class LevelDataController
{
    public const string SCENARIO_NAME = "scenario";
    public const string DIFFICULTY_SETTINGS_NAME = "difficulty_settings";

    /// <summary>The first-generation scenario: levels of the older kinds, numbered after the map's levels.</summary>
    public const string LEGACY_SCENARIO_NAME = "scenario_legacy";

    private readonly EventHolder m_eventHolder;
    private readonly FileManager? m_fileManager;
    private readonly FeatureConfigManager? m_featureConfigManager;
    private readonly CampaignConfigManager? m_campaignConfigManager;
    private readonly IConfigSession m_session;
    private readonly LevelProgres m_levelProgres;
    private readonly List<MatchThreeMarckUpModel> m_matchesMarkup = new();
    private readonly MatchThreeBombExplosionMarkUpModel m_bombsMarkup = new();
    private List<LevelModel> m_levels = new();
    private List<LevelModel> m_legacyLevels = new();
    private (string Path, DateTime Written)? m_scenarioRead;
    private (FileManager Reader, Task Read)? m_readAhead;
    private List<DifficultyModel> m_difficultyModel = new();
    private SessionDataContainer? m_sessionData;

    // Tools and the saved-state child process make one outside the application: without a file manager it reads no configuration.
    public LevelDataController(
        EventHolder eventHolder,
        IConfigSession session,
        FileManager? fileManager = null,
        FeatureConfigManager? featureConfigManager = null,
        CampaignConfigManager? campaignConfigManager = null,
        StagedStart? start = null)
    {
        m_eventHolder = eventHolder;
        m_fileManager = fileManager;
        m_featureConfigManager = featureConfigManager;
        m_campaignConfigManager = campaignConfigManager;
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_levelProgres = new LevelProgres();
        if (m_fileManager is not null && m_featureConfigManager is not null)
        {
            if (start is { IsImmediate: false } && !m_session.IsUseLocalScenario)
            {
                // Over frames, the 432 levels and the first-generation scenario are read on a worker (a reader of its
                // own, so the shared file manager's document is never touched there); whatever reads them first waits
                // for it.
                ReadScenarioAhead();
            }
            else if (m_session.IsUseLocalScenario)
            {
                m_levels = ReadShippedScenario();
                ReadLegacyScenario(m_fileManager);
            }
            else
            {
                ReadScenario();
                ReadLegacyScenario(m_fileManager);
            }

            ReadDifficulty();
        }

        m_eventHolder.OnLoadScenarioDoneEvent += LoadScenarioDone;
        m_eventHolder.OnLoadDifficultySettingsEvent += LoadDifficulyDone;
        m_eventHolder.OnReloadProgresEvent += ReloadProgress;
    }

    public bool IsProgressInitialized { get; private set; }

    public LevelProgres LevelProgres => m_levelProgres;

    public List<DifficultyModel> DifficultyModel => m_difficultyModel;

    public MatchThreeBombExplosionMarkUpModel BombsMarkup => m_bombsMarkup;

    public IReadOnlyList<MatchThreeMarckUpModel> MatchesMarkup => m_matchesMarkup;

    public IReadOnlyList<LevelModel> Levels => ReadLevels();

    /// <summary>
    /// The levels of the first-generation scenario, in file order; none when its file is missing or broken. Their
    /// numbers lie after the map's (<see cref="FirstLegacyLevelNumber"/> on), and <see cref="GetLevelModel"/> finds
    /// them too; the map's bonus levels carry first-generation parts of their own.
    /// </summary>
    public IReadOnlyList<LevelModel> LegacyLevels
    {
        get
        {
            JoinReadAhead();
            return m_legacyLevels;
        }
    }

    /// <summary>The lowest number a first-generation scenario level may have: the map's levels come before it.</summary>
    public static int FirstLegacyLevelNumber => GlobalConst.SEASON_LEVEL_COUNT.Values.Max();

    /// <summary>
    /// The level is one of the map's: only those move the map's progress. A first-generation scenario level is
    /// reached by the debug console alone, and its win leaves the progress, its scores and the last level won alone.
    /// </summary>
    public static bool IsOnMap(int levelNumber) => levelNumber >= 0 && levelNumber < FirstLegacyLevelNumber;

    /// <summary>The start-up's load of the progress: the session record takes the scenario's version, and <paramref name="downloads"/> fetches this version's archive.</summary>
    public void InitializeLevelProgres(IGameState gameState, SessionDataContainer sessionData, FileManager downloads)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(sessionData);
        ArgumentNullException.ThrowIfNull(downloads);
        m_sessionData = sessionData;
        JoinReadAhead();
        m_levelProgres.InitializeLevelProgres(gameState, sessionData, GetLevelModel);
        IsProgressInitialized = true;
        if (m_session.IsUseLocalScenario)
        {
            if (m_fileManager is not null && m_featureConfigManager is not null)
            {
                m_levels = ReadShippedScenario();
            }

            m_eventHolder.OnReReadXML();
        }
        else
        {
            LoadScenarioDone(NetworkFTPStatus.complete);

            // A changed app version wipes the downloads, then this version's archive is fetched.
            downloads.RefreshDownloads();
        }

        // Once per profile load; never listen twice.
        m_eventHolder.OnLoadScenarioDoneEvent -= LoadScenarioDone;
        m_eventHolder.OnLoadScenarioDoneEvent += LoadScenarioDone;
        m_eventHolder.OnReloadProgresEvent -= ReloadProgress;
        m_eventHolder.OnReloadProgresEvent += ReloadProgress;
    }

    /// <summary>Loads the progress from a game state alone, without the start-up steps (tools and tests).</summary>
    public void InitializeLevelProgres(IGameState gameState, SessionDataContainer? sessionData)
    {
        m_levelProgres.InitializeLevelProgres(gameState, sessionData, GetLevelModel);
        IsProgressInitialized = true;
    }

    public void Initialize()
    {
    }

    public void ReloadProgress()
    {
    }

    public void LoadScenarioDone(NetworkFTPStatus status) => ReadScenario();

    public void ReloadScenario()
    {
        ReadScenario();
        if (m_fileManager is not null && m_sessionData is not null)
        {
            m_sessionData.ScenarioVersion = m_fileManager.GetVersionScenario();
        }
    }

    public void LoadDifficulyDone(NetworkFTPStatus status) => ReadDifficulty();

    public void ReloadDifficulty() => ReadDifficulty();

    /// <summary>Replaces the level list, as a read of the scenario would (tools and tests).</summary>
    public void SetLevels(List<LevelModel> levels)
    {
        JoinReadAhead();
        m_levels = levels;
        m_scenarioRead = null;
    }

    /// <summary>Replaces the difficulty settings, as a read of their file would.</summary>
    public void SetDifficulty(List<DifficultyModel> models) => m_difficultyModel = models;

    /// <summary>Replaces the first-generation levels, as a read of their file would (tools and tests).</summary>
    public void SetLegacyLevels(List<LevelModel> levels)
    {
        JoinReadAhead();
        m_legacyLevels = Numbered(levels, "the given levels");
    }

    /// <summary>The scenario's level of that number, else the first-generation scenario's, else none.</summary>
    public LevelModel? GetLevelModel(int levelNumber)
    {
        foreach (var level in ReadLevels())
        {
            if (level.LevelNumber == levelNumber)
            {
                return level;
            }
        }

        if (levelNumber >= FirstLegacyLevelNumber)
        {
            foreach (var level in m_legacyLevels)
            {
                if (level.LevelNumber == levelNumber)
                {
                    return level;
                }
            }
        }

        return null;
    }

    public int GetLevelCount() => ReadLevels().Count;

    public int GetVisibleLevelNumber(int n) => PlayerNumberOf(n);

    /// <summary>
    /// The number the player reads for level <paramref name="n"/>, in every window and panel: a map level counts
    /// from 1; a first-generation scenario level, which has no place on the map, keeps its scenario number (the one
    /// the debug console names it by).
    /// </summary>
    public static int PlayerNumberOf(int n) => IsOnMap(n) ? n + 1 : n;

    public int GetChapterByLevelNumber(int n) => n / GlobalConst.LEVELCOUNT_BY_CHAPTER;

    public string GetLevelNameByNumber(int n)
    {
        var chapter = GetChapterByLevelNumber(n);
        return string.Format("c{0}_l{1}", chapter + 1, n - (GlobalConst.LEVELCOUNT_BY_CHAPTER * chapter) + 1);
    }

    /// <summary>The first range in file order that holds the level, or none.</summary>
    public DifficultyModel? GetDifficultyModel(int levelNumber) => m_difficultyModel.FirstOrDefault(d => d.Contains(levelNumber));

    /// <summary>
    /// Whether the level can be built: its kind is one the current builder knows, a difficulty range holds it
    /// and, for a bot level, a bot range too. A level that fails is logged and the caller returns to the map
    /// instead of building half a level.
    /// </summary>
    public bool CanStartLevel(LevelModel level, IReadOnlyList<BotSettingsModel>? botSettings, out DifficultyModel? difficulty)
    {
        difficulty = GetDifficultyModel(level.LevelNumber);
        // A bonus part of a first-generation kind is played by the first-generation scene, which decides on its type.
        var kinds = level.m_type == FileManager.BONUSE_LEVEL_TYPE
            ? level.m_subLevels.Where(p => !LevelKindRegistry.Resolve(p).IsLegacy).Select(p => p.m_type)
            : [level.m_type];
        foreach (var kind in kinds)
        {
            if (!LevelKinds.IsCurrent(kind))
            {
                Log.Error("[LevelDataController] Level " + level.LevelNumber + " has the unknown type '" + kind + "'; back to the map");
                return false;
            }
        }

        if (difficulty is null)
        {
            Log.Error("[LevelDataController] No difficulty range holds level " + level.LevelNumber + "; back to the map");
            return false;
        }

        if (level.HasBot && (botSettings is null || !botSettings.Any(b => b.Contains(level.LevelNumber))))
        {
            Log.Error("[LevelDataController] No bot range holds bot level " + level.LevelNumber + "; back to the map");
            return false;
        }

        return true;
    }

    public int GetLevelCountComplete() => m_levelProgres.GetLevelCountComplete();

    /// <summary>Completed levels of a chapter (1-based), 0 to 12.</summary>
    public int GetLevelCountCompleteByChapter(int chapter)
    {
        var perChapter = GlobalConst.LEVELCOUNT_BY_CHAPTER;
        return Math.Clamp(GetLevelCountComplete() - (perChapter * Math.Max(chapter - 1, 0)), 0, perChapter);
    }

    /// <summary>Levels of the chapter (1-based; below 2 means the first) won in first place.</summary>
    public int GetCrownsCountByChapter(int chapter)
    {
        var perChapter = GlobalConst.LEVELCOUNT_BY_CHAPTER;
        var first = perChapter * Math.Max(chapter - 1, 0);
        var crowns = 0;
        for (var level = first; level < first + perChapter; level++)
        {
            if (m_levelProgres.GetLCData(level) is { } data && data.GetPlace() == GlobalConst.FIRST_PLACE_INDEX)
            {
                crowns++;
            }
        }

        return crowns;
    }

    public int GetCurrentMapIndex() => m_levelProgres.GetCurrentMapIndex();

    public float GetScore(int level) => m_levelProgres.GetScore(level);

    public void SetScore(int level, float score) => m_levelProgres.SetScore(level, score, GetLevelModel(level), GetLevelModel, GetLevelCount());

    public LevelCompleteData? GetLCData(int index) => m_levelProgres.GetLCData(index);

    public void SetLCData(LevelCompleteData data, int index) => m_levelProgres.SetLCData(data, index);

    public int GetStarCount() => m_levelProgres.GetStarCount();

    public void SetStarCount(int count) => m_levelProgres.SetStars(count);

    public int GetPlaysCount() => m_levelProgres.GetPlaysCount();

    public void IncreasePlaysCount() => m_levelProgres.IncreasePlaysCount();

    public void DecreasePlaysCount()
    {
    }

    public int GetLoseCount(int level) => m_levelProgres.GetLoseCount(level);

    public void SetLoseCount(int level, int value) => m_levelProgres.SetLoseCount(level, value);

    public int GetCurrentPuzzleIndex() => m_levelProgres.GetCurrentPuzzleIndex();

    public void LoadPazzleIndex() => m_levelProgres.LoadPazzleIndex();

    public void SetPuzzleAsComplete(int chapter) => m_levelProgres.SetPuzzleAsComplete(chapter);

    private void ReadScenario()
    {
        JoinReadAhead();
        if (m_fileManager is null || m_featureConfigManager is null)
        {
            return;
        }

        var (downloaded, shipped) = ScenarioPaths();
        ReadScenario(m_fileManager, downloaded, shipped);
    }

    // Where the downloaded scenario of the player's campaign and group would be, and the shipped one.
    private (string Downloaded, string Shipped) ScenarioPaths() =>
        (m_featureConfigManager!.GetFileXmlPath(m_campaignConfigManager?.GetScenarioName() ?? SCENARIO_NAME, true), m_featureConfigManager.GetFileXmlPath(SCENARIO_NAME, false));

    // The downloaded scenario, or the shipped one when there is none or it cannot be read, through the reader given.
    private void ReadScenario(FileManager reader, string downloaded, string shipped)
    {
        if (File.Exists(downloaded))
        {
            try
            {
                ReadScenarioFile(reader, downloaded);
                return;
            }
            catch (Exception e) when (IsReadFailure(e))
            {
                Log.Error("[LevelDataController] The downloaded scenario " + downloaded + " could not be read, it is deleted: " + e.Message);
                BrokenDownload.Delete(downloaded, "LevelDataController");
            }
        }

        ReadScenarioFile(reader, shipped);
    }

    // The same file unchanged since the last read gives the same levels: start-up asks three times.
    private void ReadScenarioFile(FileManager reader, string path)
    {
        var written = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        if (m_scenarioRead is { } read && read.Path == path && read.Written == written && written != DateTime.MinValue && m_levels.Count > 0)
        {
            return;
        }

        m_levels = reader.ReadXMLLevelModel(path);
        m_scenarioRead = (path, written);
    }

    /// <summary>
    /// Starts the scenario's read on a worker, through a file manager of its own that starts from the shared one's
    /// version; <see cref="JoinReadAhead"/> takes what it read (and the version it found) into this controller.
    /// </summary>
    private void ReadScenarioAhead()
    {
        var reader = new FileManager(null, null, m_session, console: m_fileManager!.ConsoleLog) { m_version = m_fileManager!.m_version };
        var (downloaded, shipped) = ScenarioPaths();
        var legacy = LegacyScenarioPath();
        m_readAhead = (reader, Task.Run(() =>
        {
            ReadScenario(reader, downloaded, shipped);
            ReadLegacyScenario(reader, legacy);
        }));
    }

    /// <summary>Waits for a scenario read on a worker, if one is under way, and takes its levels and version; a failure there is logged as a read here would be.</summary>
    private void JoinReadAhead()
    {
        if (m_readAhead is not { } ahead)
        {
            return;
        }

        m_readAhead = null;
        try
        {
            ahead.Read.GetAwaiter().GetResult();
            m_fileManager!.m_version = ahead.Reader.m_version;
        }
        catch (Exception e)
        {
            // As a read at once would have failed in the constructor: logged, and the game goes on without levels.
            Log.Exception(e, "[LevelDataController] Reading the scenario");
        }
    }

    private List<LevelModel> ReadLevels()
    {
        JoinReadAhead();
        return m_levels;
    }

    private List<LevelModel> ReadShippedScenario()
    {
        m_scenarioRead = null;
        return m_fileManager!.ReadXMLLevelModel(m_featureConfigManager!.GetFileXmlPath(SCENARIO_NAME, false));
    }

    /// <summary>
    /// The shipped first-generation scenario. A missing or broken file is logged and the game goes on without those
    /// levels: the map's own levels never depend on it.
    /// </summary>
    private void ReadLegacyScenario(FileManager reader, string? path = null)
    {
        path ??= LegacyScenarioPath();
        try
        {
            m_legacyLevels = Numbered(reader.ReadXMLLegacyLevelModel(path), path);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            m_legacyLevels = new List<LevelModel>();
            Log.Error("[LevelDataController] The first-generation scenario " + path + " could not be read, the game goes on without its levels: " + e.Message);
        }
    }

    private string LegacyScenarioPath() => m_featureConfigManager!.GetFileXmlPath(LEGACY_SCENARIO_NAME, false);

    /// <summary>The first-generation levels whose numbers lie after the map's; any other is logged and left out (a map level would hide it).</summary>
    private static List<LevelModel> Numbered(List<LevelModel> levels, string source)
    {
        var kept = new List<LevelModel>(levels.Count);
        foreach (var level in levels)
        {
            if (level.LevelNumber < FirstLegacyLevelNumber)
            {
                Log.Error("[LevelDataController] First-generation level " + level.LevelNumber + " of " + source + " is numbered among the map's levels (below " + FirstLegacyLevelNumber + "); it is left out");
                continue;
            }

            kept.Add(level);
        }

        return kept;
    }

    private void ReadDifficulty()
    {
        if (m_fileManager is null || m_featureConfigManager is null)
        {
            return;
        }

        var path = m_featureConfigManager.GetFileXmlPath(DIFFICULTY_SETTINGS_NAME, false);
        if (File.Exists(path))
        {
            try
            {
                m_difficultyModel = m_fileManager.ReadXMLDifficultySettings(path);
                return;
            }
            catch (Exception e) when (IsReadFailure(e))
            {
                Log.Error("[LevelDataController] The difficulty settings " + path + " could not be read: " + e.Message);
                if (m_fileManager.PathRule.IsDownloadedCopy(path))
                {
                    BrokenDownload.Delete(path, "LevelDataController");
                }
            }
        }

        m_difficultyModel = m_fileManager.ReadXMLDifficultySettings(m_featureConfigManager.GetFileXmlPath(DIFFICULTY_SETTINGS_NAME, false));
    }

    private static bool IsReadFailure(Exception e) =>
        e is FormatException or IOException or UnauthorizedAccessException or System.Xml.XmlException or ArgumentException or OverflowException;
}
