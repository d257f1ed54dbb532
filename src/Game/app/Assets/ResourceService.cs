using Lanternmoor.Engine.Content;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// The content of the 36 chapters cut into bundles (map, puzzle, begin and end story of each chapter, star-building
/// locations) and grouped into twelve sets of three chapters; set 0 ships with the game, sets 1 to 11 are
/// downloaded. Decides what to download or preload when the main menu shows, when a chapter of the map is set
/// up and before a level, checks the network and the free space, shows the content-problem window and reports
/// download progress on the bus (<c>StartProgressLoading</c>, <c>UpdateSetDownloadPercent</c>,
/// <c>SetDownloadComplete</c>, <c>SetDownloadFailed</c>).
/// <para>
/// Mended against the plain rules: the shipped set always counts as cached; an offline answer shows the
/// no-connection window once and its close does not ask again (the player keeps the menu and what is cached);
/// a set operation that finds everything loaded already completes at once; automatic repeats after network
/// failures stop after <see cref="MaxAutomaticRepeats"/> in a row and ask the player instead.
/// </para>
/// </summary>
public partial class ResourceService : IResourceService, IDisposable
{
    public const int MaxAutomaticRepeats = 3;
    public const int LevelsPerSet = 36;

    private readonly IAssets m_assetsProvider;
    private readonly Subscriptions m_subscriptions = new();
    private readonly MapBandle m_mapData;
    private readonly SBBandle m_sbData;
    private readonly PazzleBundl m_puzzleData;
    private readonly HistoryBandl m_historyData;
    private readonly LevelDataController m_levelDataProgress;
    private readonly CoroutineRunner m_coroutineRunner;
    private readonly EventHolder m_eventHolder;
    private readonly IGameState m_gameState;
    private List<string>? m_bundlesForDownload;
    private int m_totalBundlesForDownload;
    private Action? m_currentPendingOperation;
    private int m_automaticRepeats;

    [Inject]
    public ResourceService(
        IAssets assets,
        MapBandle mapBandle,
        SBBandle sbBandle,
        PazzleBundl pazzleBundl,
        HistoryBandl historyBandl,
        LevelDataController levelDataController,
        CoroutineRunner coroutineRunner,
        EventHolder eventHolder,
        IGameState gameState)
    {
        m_assetsProvider = assets;
        m_mapData = mapBandle;
        m_sbData = sbBandle;
        m_puzzleData = pazzleBundl;
        m_historyData = historyBandl;
        m_levelDataProgress = levelDataController;
        m_coroutineRunner = coroutineRunner;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        NetworkTest = DefaultNetworkTest;
        CurrentMapIndex = levelDataController.GetCurrentMapIndex;
        CompletedLevelCount = levelDataController.GetLevelCountComplete;

        for (var set = 1; set < SetCount; set++)
        {
            foreach (var name in GetBundleNamesOfSet(set))
            {
                if (m_coroutineRunner.IsAlive() && m_coroutineRunner.GameObject.ActiveInHierarchy)
                {
                    m_coroutineRunner.StartRoutine(m_assetsProvider.GetBundleDownloadSize(name));
                }
            }
        }
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The chapter index (from 0) of the player's current map: the level data's, unless a test says otherwise.</summary>
    public Func<int> CurrentMapIndex { get; set; }

    /// <summary>How many levels the player has completed: the level data's, unless a test says otherwise.</summary>
    public Func<int> CompletedLevelCount { get; set; }

    /// <summary>
    /// Refreshes whether the content can be reached and then calls back with the answer (the application
    /// controller's network test). By default: the device is online and the content server answers.
    /// </summary>
    public Action<Action<bool>> NetworkTest { get; set; }

    public int SetCount => GlobalConst.ADDRESSABLE_BUNDLE_SETS.Count;

    /// <summary>The names the current set operation still waits for, or none.</summary>
    public IReadOnlyList<string>? BundlesForDownload => m_bundlesForDownload;

    public int TotalBundlesForDownload => m_totalBundlesForDownload;

    public IAssets Assets => m_assetsProvider;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnPreloadNeighbourChaptersEvent(PreloadMapData),
            m_eventHolder.SubscribeOnAssetDownloadCompleteEvent(OnAssetDownloaded),
            m_eventHolder.SubscribeOnDownloadInternetErrorEvent(HandleInetDownloadError));
    }

    /// <summary>With the application's container: the bus handlers go.</summary>
    public void Dispose() => m_subscriptions.Dispose();

    public Task PreLoad() => Task.CompletedTask;

    public Task PreLoadPazzle() => Task.CompletedTask;

    public Task PreLoadHistory() => Task.CompletedTask;

    public Task Preload(string nameBandle) => Task.CompletedTask;

    public Task PreLoadStarBulding() => Task.CompletedTask;

    public void PreLoadMap()
    {
        var name = MapName(CurrentMapIndex() + 1);
        if (m_assetsProvider.IsBundleInCache(name))
        {
            _ = Load(name);
        }
    }

    public void ClinUpAssets() => m_assetsProvider.ClinUp();

    public Task<GameObject?> GetResorce(string name)
    {
        Log.Info("[Addressable] Get Resource: " + name);
        return m_assetsProvider.Load<GameObject>(name);
    }

    public Task<StoryBackgroundData?> GetHistoryResurces(string name)
    {
        Log.Info("[Addressable] Get History Resource: " + name);
        return m_assetsProvider.Load<StoryBackgroundData>(name);
    }

    /// <summary>Loads the name as an object template and drops the result.</summary>
    public async Task Load(string name) => await m_assetsProvider.Load<GameObject>(name);

    public async Task CheckMapBandle()
    {
        var completed = CompletedLevelCount();
        if (completed is >= 0 and <= 24)
        {
            await Load(MapName(1));
        }

        if (completed >= 10)
        {
            await Load(MapName(2));
        }
    }

    public bool DownloadSetsIfNeeded()
    {
        m_currentPendingOperation = () => DownloadSetsIfNeeded();
        var k = GetCurrentSetIndex();
        if (IsSetInCache(k))
        {
            Log.Info("[Addressable] Current set cached. Preload from cache");
            PreloadSet(k);
            return true;
        }

        Log.Info("[Addressable] Current set not loaded. Need to fully preload.");
        var list = StartUpSetList(k);
        NetworkTest(internet =>
        {
            if (internet && IsEnoughFreeSpaceForSetList(list))
            {
                Log.Info("[Addressable] Inet ok, space or. Run preload and return");
                m_eventHolder.StartProgressLoading();
                PreloadListOfSets(list);
            }
            else if (internet)
            {
                Log.Info("[Addressable] Show no space window");
                m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoSpace, () => DownloadSetsIfNeeded(), () => DownloadSetsIfNeeded());
            }
            else
            {
                // Closing the window leaves the player on the menu with what is cached; only Retry asks again.
                Log.Info("[Addressable] Show no inet window");
                m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoInternet, () => DownloadSetsIfNeeded(), null!);
            }
        });
        return false;
    }

    public void PreloadMapData(int chapter)
    {
        Log.Info(Format("[Addressable] Preload Map Data for chapter {0}", chapter));
        var firstChapter = GlobalConst.ADDRESSABLE_BUNDLE_SETS[0][0];
        if (chapter > firstChapter)
        {
            var previous = MapName(chapter - 1);
            Log.Info("[Addressable] Preload Map Data: try to load previous chapter " + previous);
            _ = Load(previous);
        }

        if (chapter >= GlobalConst.ADDRESSABLE_BUNDLE_SETS[^1][^1])
        {
            return;
        }

        var map = MapName(chapter + 1);
        var puzzle = PuzzleName(chapter + 1);
        Log.Info("[Addressable] Preload Map Data: try to load next chapter " + map + " and puzzle " + puzzle);
        var sizes = m_assetsProvider.GetBundleSizes();
        var hasMap = sizes.TryGetValue(map, out var mapSize);
        var hasPuzzle = sizes.TryGetValue(puzzle, out var puzzleSize);
        var inCache = (hasMap && hasPuzzle && mapSize == 0 && puzzleSize == 0) || (!hasMap && !hasPuzzle && m_assetsProvider.IsBundleInCache(map) && m_assetsProvider.IsBundleInCache(puzzle));
        if (inCache)
        {
            Log.Info("[Addressable] Preload Map Data: load map " + map + " and puzzle " + puzzle + " from cache");
            _ = Load(map);
            _ = Load(puzzle);
            return;
        }

        Log.Info("[Addressable] Preload Map Data: map " + map + " and puzzle " + puzzle + ": not in cache and no connection to server");
        NetworkTest(internet =>
        {
            if (internet)
            {
                Log.Info("[Addressable] Preload Map Data: load map " + map + " and puzzle " + puzzle + " from server");
                _ = Load(map);
                _ = Load(puzzle);
            }
        });
    }

    public bool IsLevelCanBeStarted(int levelNumber)
    {
        Log.Info(Format("[Addressable] Check Is level Can be Started for level {0}", levelNumber));
        var k = GetCurrentSetIndex();
        Log.Info(Format("[Addressable] Current set {0}", k));
        if (levelNumber != GetLastLevelOfSet(k))
        {
            Log.Info(Format("[Addressable] Level {0} is not the last level of current set ({1}). Level can be started", levelNumber, k));
            return true;
        }

        if (IsLastSet(k))
        {
            Log.Info("[Addressable] Set is last. Level can be started.");
            return true;
        }

        var next = k + 1;
        if (IsSetLoaded(next))
        {
            Log.Info(Format("[Addressable] Next set ({0}) is loaded. Level can be started.", next));
            return true;
        }

        if (IsSetInCache(next))
        {
            Log.Info(Format("[Addressable] Next set ({0}) is in cache. Preload. Level can be started.", next));
            PreloadSet(next);
            return true;
        }

        NetworkTest(internet =>
        {
            if (!internet)
            {
                Log.Info("[Addressable] Show no inet window. Level CAN'T be started.");
                m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoInternetLast, null!, null!);
            }
            else if (!IsEnoughFreeSpaceForSet(next))
            {
                Log.Info("[Addressable] Show no space window. Level CAN'T be started.");
                m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoSpace, () => IsLevelCanBeStarted(levelNumber), null!);
            }
            else
            {
                Log.Info(Format("[Addressable] Try to preload set {0}. And show no data window. Level CAN'T be started.", next));
                PreloadSet(next);
                m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.Updating, null!, null!);
            }
        });
        return false;
    }

    public void PreloadNextSetIfNeeded(int levelNumber, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Log.Info("[Addressable] Start preload if needed");
        var k = GetCurrentSetIndex();
        if (!GetTriggerLevelNumberForSet(k).Contains(levelNumber))
        {
            Log.Info(Format("[Addressable] Level {0} is not a trigger. Return", CompletedLevelCount()));
            onDone();
            return;
        }

        if (IsLastSet(k))
        {
            Log.Info(Format("[Addressable] Set # {0} is last. Return", k));
            onDone();
            return;
        }

        var next = k + 1;
        if (IsSetLoaded(next))
        {
            Log.Info(Format("[Addressable] Next Set # {0} is loaded. Return", next));
            onDone();
            return;
        }

        if (IsSetInCache(next))
        {
            Log.Info(Format("[Addressable] Next set ({0}) is in cache. Preload and return.", next));
            PreloadSet(next);
            onDone();
            return;
        }

        NetworkTest(internet =>
        {
            if (internet && IsEnoughFreeSpaceForSet(next))
            {
                PreloadWithRoom(next);
                onDone();
            }
            else if (internet)
            {
                ShowProblemWindowOnce(
                    GlobalConst.ADDRESSABLE_PROBLEM_WINDOW_NO_SPACE_TRIGGERED, levelNumber, "No space", "no space", onDone,
                    () => m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoSpace, () => PreloadNextSetIfNeeded(levelNumber, onDone), onDone));
            }
            else
            {
                ShowProblemWindowOnce(
                    GlobalConst.ADDRESSABLE_PROBLEM_WINDOW_NO_INTERNET_TRIGGERED, levelNumber, "No internet", "no inet", onDone,
                    () => m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoInternet, null!, () => NetworkTest(again =>
                    {
                        if (again && IsEnoughFreeSpaceForSet(next))
                        {
                            PreloadWithRoom(next);
                        }

                        onDone();
                    })));
            }
        });
    }

    /// <summary>
    /// A problem window is shown once a level: the first time it is stored as triggered and shown, every later
    /// time the set is left as it is and the caller goes on.
    /// </summary>
    private void ShowProblemWindowOnce(string triggeredKey, int levelNumber, string window, string shownWindow, Action onDone, Action show)
    {
        var key = triggeredKey + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_gameState.HasKey(key))
        {
            Log.Info(Format("[Addressable] {0} window for level {1} already triggered", window, levelNumber));
            onDone();
            return;
        }

        Log.Info("[Addressable] Show " + shownWindow + " window");
        m_gameState.SetState(key, 1);
        show();
    }

    private void PreloadWithRoom(int set)
    {
        Log.Info("[Addressable] Inet ok, space ok. Run preload and return");
        PreloadSet(set);
    }

    public void HandleInetDownloadError()
    {
        if (m_assetsProvider.IsError())
        {
            Log.Info("[Addressable] Asset provider already in error state");
            return;
        }

        m_assetsProvider.SetError(true);
        m_eventHolder.SetDownloadFailed();
        NetworkTest(internet =>
        {
            if (internet && m_automaticRepeats < MaxAutomaticRepeats)
            {
                m_automaticRepeats++;
                RepeatOperation();
                return;
            }

            // Offline, or the content keeps failing although the network answers: the player decides.
            m_automaticRepeats = 0;
            Log.Info("[Addressable] Show no inet window");
            m_eventHolder.ShowAdressableProblemWindow(AdressableProblemType.NoInternet, RepeatOperation, ResetErrorState);
        });
    }

    /// <summary>
    /// Clears the error state, resets the shown progress and runs the pending operation again. The reset comes
    /// first: a repeat that completes at once must not have its 100 % followed by a 0 %.
    /// </summary>
    public void RepeatOperation()
    {
        ResetErrorState();
        m_eventHolder.UpdateSetDownloadPercent(0f);
        m_currentPendingOperation?.Invoke();
    }

    /// <summary>Clears the error state without repeating anything (the no-connection window was closed).</summary>
    public void ResetErrorState()
    {
        Log.Info("[Addressable] Reset error state.");
        m_assetsProvider.SetError(false);
    }

    public bool IsDownloading => m_bundlesForDownload is not null;

    private void Complete()
    {
        Log.Info("[Addressable] All bundles downloaded");
        m_bundlesForDownload = null;
        m_totalBundlesForDownload = 0;
        m_eventHolder.SetDownloadComplete();
    }

    private void DefaultNetworkTest(Action<bool> onComplete)
    {
        var world = m_coroutineRunner.GameObject.World;
        if (m_assetsProvider is not AssetsProvider { Content: { ServerUrl: { } url } content }
            || !IsWorthAsking(url, world.App.Reachability, world.App.ReachabilityOverride is not null))
        {
            onComplete(false);
            return;
        }

        _ = Ask();

        async Task Ask() => onComplete(await content.IsServerAnswering(TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Whether the content server is worth asking. A machine whose network stack reports no network still reaches a
    /// server on itself (the one the game starts over its chapter sets), so only a forced offline answer (a test's, the
    /// debug console's) keeps that one from being asked; any other server needs the network.
    /// </summary>
    public static bool IsWorthAsking(string url, InternetReachability reachability, bool isForced) =>
        reachability != InternetReachability.NotReachable || (!isForced && IsOnThisMachine(url));

    private static bool IsOnThisMachine(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && System.Net.IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && System.Net.IPAddress.IsLoopback(address);

    private static string Format(string format, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
}
