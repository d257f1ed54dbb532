/*
 * Runs the resource service and its assets provider over bundles written to disk, to check what
 * counts as cached, what is downloaded and when a problem window appears. The constructor writes
 * the bundles and collects bus events into lists and a counter; each test then calls Start with a
 * server that is up or gone and a current map index. Installs and downloads finish on other
 * threads, so tests step the host until a condition holds before they assert. The temporary folder
 * is shared by the shipped, server and cache folders and is deleted last.
 */
using Lanternmoor.Engine.Content;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.App.Resources;

/// <summary>
/// The resource service over real content sets: set 0 as the game ships it, sets 1 to 11 written for our
/// content server, downloads into a cache folder of the test's own.
/// </summary>
public sealed class ContentSetsTests : HostTests
{
    private readonly string m_root = Directory.CreateTempSubdirectory("lm-sets-").FullName;
    private readonly TempStorage m_storage = new();
    private readonly EventHolder m_bus = new();
    private readonly List<AdressableProblemType> m_windows = new();
    private readonly List<float> m_percents = new();
    /// <summary>
    /// These stay null until Start runs, and the server stays null when a test wants none, which is
    /// why Dispose checks before using them.
    /// </summary>
    private ContentServer? m_server;
    private AssetsProvider? m_provider;
    private ResourceService? m_service;
    private int m_completions;

    public ContentSetsTests()
    {
        // No set lies in both folders, so a bundle of set 1 or later found in the cache can only
        // have come from the server.
        ChapterContentWriter.WriteBundles(Path.Combine(m_root, "shipped"), ChapterContentWriter.BundleNamesOfSets(0, 0));
        ChapterContentWriter.WriteBundles(Path.Combine(m_root, "server"), ChapterContentWriter.BundleNamesOfSets(1, 11));
        m_bus.OnShowAdressableProblemWindowEvent += (type, _, _) => m_windows.Add(type);
        m_bus.OnSetDownloadPercentageUpdateEvent += m_percents.Add;
        m_bus.OnSetDownloadCompleteEvent += () => m_completions++;
        // The device reports a network in each test, so being offline here means that the server
        // does not answer.
        m_host.World.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
    }

    public override void Dispose()
    {
        // The install of the shipped sets copies into the cache folder on a worker: the folder may go only once it is done.
        if (m_provider is not null)
        {
            m_host.StepUntilTrue(() => m_provider.Initialization.IsDone);
        }

        m_server?.Dispose();
        base.Dispose();
        m_storage.Dispose();
        TempFolders.Delete(m_root);
    }

    [Fact]
    public void The_shipped_bundles_count_as_cached_before_the_install_has_copied_them()
    {
        Start(serverUp: false, mapIndex: 0);

        // No frame has been stepped since Start, so the install is still pending and the answers
        // below cannot rest on copied files.
        Assert.False(m_provider!.Initialization.IsDone);
        Assert.True(m_provider.IsBundleInCache("map_4"));
        Assert.True(m_service!.IsSetInCache(0));
    }

    [Fact]
    public void A_returning_player_downloads_the_missing_sets_from_the_server_with_progress_to_the_end()
    {
        Start(serverUp: true, mapIndex: 3);
        m_host.StepUntilTrue(() => m_provider!.Initialization.IsDone);

        // False says that sets are missing and a download is under way; its end is announced by
        // the completion event.
        Assert.False(m_service!.DownloadSetsIfNeeded());
        m_host.StepUntilTrue(() => m_completions > 0);

        Assert.Empty(m_windows);
        Assert.Equal(1f, m_percents[^1]);
        // Zipping the list with itself shifted by one pairs each value with the next: 0.2, 0.5, 1
        // gives (0.2, 0.5) and (0.5, 1). Progress may pause but not fall.
        Assert.True(m_percents.Zip(m_percents.Skip(1)).All(p => p.Second >= p.First));
        Assert.True(m_service.IsSetInCache(1) && m_service.IsSetInCache(2));
        Assert.True(m_provider!.Content.IsCached("story_end_9"));
    }

    [Fact]
    public void A_story_bundle_gives_its_pages_and_a_map_bundle_its_template_with_the_chapter_levels()
    {
        Start(serverUp: false, mapIndex: 0);

        // Both requests are made without waiting for the install, so they must also work while it
        // is still pending.
        var story = m_host.StepUntilDone(m_service!.GetHistoryResurces("story_begin_2"));
        var map = m_host.StepUntilDone(m_service.GetResorce("map_2"));

        Assert.Equal(new[] { "Story/chapter_2_begin_1", "Story/chapter_2_begin_2" }, story!.SpriteData.PictureNames);
        var asset = map!.GetComponent<ContentAsset>()!;
        Assert.Equal(2, asset.Description.GetProperty("chapter").GetInt32());
        Assert.Equal(12, asset.Description.GetProperty("levels").GetArrayLength());
        // Levels are numbered from zero across chapters of twelve, so chapter 1 holds 0 to 11 and
        // chapter 2 opens with 12.
        Assert.Equal(12, asset.Description.GetProperty("levels")[0].GetProperty("number").GetInt32());
        Assert.True(m_provider!.IsBundleLoaded("map_2"));
    }

    [Fact]
    public void A_new_player_with_no_server_plays_from_the_shipped_set_without_any_window()
    {
        Start(serverUp: false, mapIndex: 0);
        m_host.StepUntilTrue(() => m_provider!.Initialization.IsDone);

        // True means that nothing has to be fetched, but the completion event is still raised, so
        // listeners can rely on it either way.
        Assert.True(m_service!.DownloadSetsIfNeeded());
        m_host.StepUntilTrue(() => m_completions > 0);

        Assert.Empty(m_windows);
    }

    [Fact]
    public void Offline_with_the_current_set_missing_the_no_connection_window_comes_once()
    {
        Start(serverUp: false, mapIndex: 5);
        m_host.StepUntilTrue(() => m_provider!.Initialization.IsDone);

        Assert.False(m_service!.DownloadSetsIfNeeded());
        m_host.StepUntilTrue(() => m_windows.Count > 0);
        // The extra frames give a second window time to appear before the list is compared.
        m_host.StepFrames(30);

        Assert.Equal(new[] { AdressableProblemType.NoInternet }, m_windows);
        Assert.True(m_provider!.IsBundleInCache("map_4"));
        // This bundle is not among the shipped ones, unlike map_4 above, so it stays missing when
        // no server answers.
        Assert.False(m_provider.IsBundleInCache("story_begin_4"));
    }

    /// <summary>
    /// Builds the service as a test needs it and initializes it; call it once, before anything that
    /// uses m_provider or m_service.
    /// </summary>
    private void Start(bool serverUp, int mapIndex)
    {
        string url;
        if (serverUp)
        {
            m_server = new ContentServer(Path.Combine(m_root, "server"));
            m_server.Start();
            url = m_server.BaseUrl;
        }
        else
        {
            // A closed port: the server is not there.
            using var gone = new ContentServer(Path.Combine(m_root, "shipped"));
            gone.Start();
            // The address is read while the server still runs, and leaving this block disposes it,
            // so nothing listens there by the time the address is used.
            url = gone.BaseUrl;
        }

        var content = ContentServerAddress.Use(m_host.World, url, Path.Combine(m_root, "cache"), () => long.MaxValue, Path.Combine(m_root, "shipped"));
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        m_provider = new AssetsProvider(m_bus, content);
        var prefixes = new DataModelsResource();
        m_service = new ResourceService(m_provider, prefixes.Map, prefixes.StarBuilding, prefixes.Pazzle, prefixes.History, new LevelDataController(m_bus, TestConfigSession.OfOutput()), runner, m_bus, m_storage.GameState)
        {
            // Player progress is supplied here in place of a saved game, and it is set before
            // Initialize so that the service starts with it.
            CurrentMapIndex = () => mapIndex,
            CompletedLevelCount = () => 0,
        };
        m_service.Initialize();
    }
}
