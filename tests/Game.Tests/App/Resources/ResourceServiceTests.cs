/*
 * Checks how ResourceService groups bundles into chapter sets and decides when to download,
 * preload or hold a level back. A test picks the situation through m_mapIndex, m_internet and the
 * Loaded, Cached and HoldLoads settings of FakeAssets. It then calls the service or raises a bus
 * event, and reads the outcome from the recorded windows, percentages and counters or from
 * LoadRequests. The constructor has to wire the callbacks and run Initialize before a test acts.
 * xUnit builds a new instance for each case, so no counter carries over.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.App.Resources;

public sealed class ResourceServiceTests : HostTests
{
    private readonly TempStorage m_storage = new();
    private readonly EventHolder m_bus = new();
    private readonly FakeAssets m_assets;
    private readonly ResourceService m_service;
    private readonly List<(AdressableProblemType Type, Action? Retry, Action? Close)> m_windows = new();
    private readonly List<float> m_percents = new();
    private int m_mapIndex;
    private bool m_internet;
    private int m_completions;
    private int m_progressStarts;

    public ResourceServiceTests()
    {
        m_assets = new FakeAssets(m_bus);
        // Created here and not in a field initialiser, because C# runs those before the HostTests
        // constructor and this body after it.
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        var prefixes = new DataModelsResource();
        m_service = new ResourceService(m_assets, prefixes.Map, prefixes.StarBuilding, prefixes.Pazzle, prefixes.History, new LevelDataController(m_bus, TestConfigSession.OfOutput()), runner, m_bus, m_storage.GameState)
        {
            // The lambdas read the fields at call time, so a test can move the player or bring the
            // network back after construction. NetworkTest answers synchronously, which lets a
            // test assert right after the call.
            CurrentMapIndex = () => m_mapIndex,
            CompletedLevelCount = () => 0,
            NetworkTest = done => done(m_internet),
        };
        m_service.Initialize();
        m_bus.OnShowAdressableProblemWindowEvent += (type, retry, close) => m_windows.Add((type, retry, close));
        m_bus.OnSetDownloadPercentageUpdateEvent += m_percents.Add;
        m_bus.OnSetDownloadCompleteEvent += () => m_completions++;
        m_bus.OnStartProgressLoadingEvent += () => m_progressStarts++;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_storage.Dispose();
    }

    /// <summary>
    /// A set spans three chapters of four bundles, starting at chapter 3 * set + 1, so set 1 covers
    /// 4 to 6. Two bundles of chapter 7 and one location bring it to 15 names.
    /// </summary>
    [Fact]
    public void A_set_holds_the_maps_puzzles_and_stories_of_its_chapters_then_the_next_map_and_puzzle_then_its_location()
    {
        Assert.Equal(
            new[]
            {
                "map_4", "pazzle_4", "story_begin_4", "story_end_4", "map_5", "pazzle_5", "story_begin_5", "story_end_5",
                "map_6", "pazzle_6", "story_begin_6", "story_end_6", "map_7", "pazzle_7", "location_1",
            },
            m_service.GetBundleNamesOfSet(1));
        Assert.Equal(new[] { "map_1", "pazzle_1", "story_begin_1", "story_end_1" }, m_service.GetBundleNamesOfSet(0).Take(4));
        Assert.Equal("location_1", m_service.GetBundleNamesOfSet(0)[^1]);
    }

    [Fact]
    public void The_last_set_has_no_next_chapter_and_uses_the_sixth_location()
    {
        var names = m_service.GetBundleNamesOfSet(11);

        // Three chapters of four bundles and the location: 12 + 1 = 13, without the two names a
        // next chapter would add.
        Assert.Equal(13, names.Count);
        Assert.Equal("story_end_36", names[^2]);
        Assert.Equal("location_6", names[^1]);
        Assert.True(m_service.IsLastSet(11));
        Assert.False(m_service.IsLastSet(10));
    }

    /// <summary>
    /// Last levels lie 36 apart, at 36 * (set + 1) - 1, so set 1 ends at 71. The triggers sit 9, 6,
    /// 3, 2 and 1 levels before that.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 26, 29, 32, 33, 34 }, 35)]
    [InlineData(1, new[] { 62, 65, 68, 69, 70 }, 71)]
    [InlineData(11, new[] { 422, 425, 428, 429, 430 }, 431)]
    public void Trigger_levels_and_last_level_of_a_set(int set, int[] triggers, int last)
    {
        Assert.Equal(triggers, ResourceService.GetTriggerLevelNumberForSet(set));
        Assert.Equal(last, ResourceService.GetLastLevelOfSet(set));
    }

    /// <summary>
    /// The zero-based map index divided by three gives the set, so 8 falls in set 2. Index 40 would
    /// give 13 and is held at 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(8, 2)]
    [InlineData(35, 11)]
    [InlineData(40, 11)]
    public void The_current_set_follows_the_map_and_a_chapter_beyond_the_last_takes_the_last_set(int mapIndex, int set)
    {
        m_mapIndex = mapIndex;

        Assert.Equal(set, m_service.GetCurrentSetIndex());
    }

    /// <summary>
    /// The current set leads, the earlier ones follow in falling order down to 1, and the next
    /// comes last. Set 0 is left out, and set 11 has no next one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(2, new[] { 2, 1, 3 })]
    [InlineData(11, new[] { 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    public void The_start_up_download_takes_the_current_set_those_before_it_but_the_shipped_one_and_the_next(int current, int[] expected)
    {
        Assert.Equal(expected, m_service.StartUpSetList(current));
    }

    /// <summary>
    /// m_mapIndex stays 0, so the current set is 0. Its bundles are still requested, but without a
    /// window or a progress start.
    /// </summary>
    [Fact]
    public void A_new_player_offline_is_never_asked_to_download_the_shipped_set()
    {
        m_internet = false;

        var answer = m_service.DownloadSetsIfNeeded();

        Assert.True(answer);
        Assert.Empty(m_windows);
        Assert.Equal(0, m_progressStarts);
        Assert.Equal(m_service.GetBundleNamesOfSet(0), m_assets.LoadRequests);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void With_the_current_set_missing_and_online_the_start_up_download_runs_with_its_progress()
    {
        // Map index 8 means set 2, so the start-up order is 2, 1, 3 and the first request must
        // come from set 2.
        m_mapIndex = 8;
        m_internet = true;
        // Held loads stay open until CompleteHeld, so the answer is given while the download is
        // still under way.
        m_assets.HoldLoads = true;

        var answer = m_service.DownloadSetsIfNeeded();
        m_assets.CompleteHeld();

        Assert.False(answer);
        Assert.Equal(1, m_progressStarts);
        Assert.Equal(m_service.GetBundleNamesOfSet(2)[0], m_assets.LoadRequests[0]);
        Assert.Equal(1f, m_percents[^1]);
        Assert.Equal(1, m_completions);
        Assert.True(m_service.IsSetInCache(1) && m_service.IsSetInCache(2) && m_service.IsSetInCache(3));
    }

    /// <summary>
    /// Index 3 lies in set 1, which is missing here. Without a network no bundle may be requested,
    /// and Close must not lead back to the same question.
    /// </summary>
    [Fact]
    public void Offline_with_the_current_set_missing_the_no_connection_window_comes_once_and_closing_it_asks_no_more()
    {
        m_mapIndex = 3;
        m_internet = false;

        Assert.False(m_service.DownloadSetsIfNeeded());
        var window = Assert.Single(m_windows);
        Assert.Equal(AdressableProblemType.NoInternet, window.Type);
        window.Close?.Invoke();

        Assert.Single(m_windows);
        Assert.Empty(m_assets.LoadRequests);
    }

    [Fact]
    public void Retrying_from_the_no_connection_window_downloads_once_the_network_is_back()
    {
        m_mapIndex = 3;
        m_service.DownloadSetsIfNeeded();
        // Retry asks the network test again, which now answers true, so the stored callback goes
        // on to the download.
        m_internet = true;

        m_windows[0].Retry!.Invoke();

        Assert.Equal(1, m_progressStarts);
        Assert.Equal(1, m_completions);
    }

    [Fact]
    public void Six_of_twelve_awaited_names_carry_one_half()
    {
        m_assets.HoldLoads = true;
        // Three of the 15 names are already loaded, which leaves 12 awaited; six completions then
        // give 6 / 12 = 0.5. The divisor has to be the total from the start, not the number still
        // awaited.
        m_assets.Loaded.UnionWith(m_service.GetBundleNamesOfSet(1).Take(3));
        m_service.PreloadSet(1);
        Assert.Equal(12, m_service.TotalBundlesForDownload);

        // ToList fixes the six names before the first completion, so the loop does not depend on
        // what a completion does to the awaited collection.
        foreach (var name in m_service.BundlesForDownload!.Take(6).ToList())
        {
            m_bus.AssetDownloadComplete(name);
        }

        Assert.Equal(0.5f, m_percents[^1]);
    }

    [Fact]
    public void A_completion_of_a_bundle_that_is_not_awaited_changes_nothing()
    {
        m_assets.HoldLoads = true;
        m_service.PreloadSet(1);

        // Set 1 reaches only from chapter 4 to 7, so this name is foreign to it.
        m_bus.AssetDownloadComplete("map_30");

        Assert.Empty(m_percents);
        Assert.Equal(15, m_service.BundlesForDownload!.Count);
    }

    [Fact]
    public void A_set_operation_that_finds_everything_loaded_completes_at_once()
    {
        m_assets.Loaded.UnionWith(m_service.GetBundleNamesOfSet(1));

        m_service.PreloadSet(1);

        Assert.Equal(1, m_completions);
        Assert.Null(m_service.BundlesForDownload);
    }

    /// <summary>
    /// The next chapter brings its map and puzzle, the previous one only its map. Chapter 1 has no
    /// previous and 36 no next. Both sides are sorted, so the order of the requests is not checked.
    /// </summary>
    [Theory]
    [InlineData(1, new string[] { "map_2", "pazzle_2" })]
    [InlineData(2, new string[] { "map_1", "map_3", "pazzle_3" })]
    [InlineData(36, new string[] { "map_35" })]
    public void The_neighbour_chapters_are_preloaded_around_the_current_one(int chapter, string[] loads)
    {
        m_assets.Cached.UnionWith(new[] { "map_2", "pazzle_2", "map_3", "pazzle_3" });

        m_bus.PreloadNeighbourChapters(chapter);

        Assert.Equal(loads.Order(), m_assets.LoadRequests.Order());
    }

    /// <summary>
    /// Level 35 ends set 0, and set 1 is not in the cache. This refusal has its own window type.
    /// </summary>
    [Fact]
    public void The_last_level_of_a_set_stays_closed_offline_while_the_next_set_is_missing()
    {
        m_internet = false;

        Assert.False(m_service.IsLevelCanBeStarted(35));

        Assert.Equal(AdressableProblemType.NoInternetLast, Assert.Single(m_windows).Type);
    }

    /// <summary>
    /// Level 27 is neither a trigger nor the last, so nothing loads. 26 is a trigger and 35 the
    /// last level, and both request the 15 bundles of set 1 even though they are cached.
    /// </summary>
    [Theory]
    [InlineData(27, false, 0)]
    [InlineData(26, true, 15)]
    [InlineData(35, true, 15)]
    public void A_level_can_start_when_it_is_not_the_last_or_the_next_set_is_cached(int level, bool nextSetCached, int loads)
    {
        if (nextSetCached)
        {
            m_assets.Cached.UnionWith(m_service.GetBundleNamesOfSet(1));
        }

        var done = 0;
        Assert.True(m_service.IsLevelCanBeStarted(level));
        m_service.PreloadNextSetIfNeeded(level, () => done++);

        Assert.Equal(1, done);
        Assert.Empty(m_windows);
        Assert.Equal(loads, m_assets.LoadRequests.Count);
    }

    /// <summary>
    /// The first time, the callback waits for the window's Close. On the second call no window
    /// comes, so it has to run at once.
    /// </summary>
    [Fact]
    public void A_trigger_level_offline_shows_the_no_connection_window_once_for_the_life_of_the_game_state()
    {
        m_internet = false;
        var done = 0;

        m_service.PreloadNextSetIfNeeded(29, () => done++);
        Assert.Single(m_windows);
        Assert.Equal(0, done);
        m_windows[0].Close!.Invoke();
        Assert.Equal(1, done);

        m_service.PreloadNextSetIfNeeded(29, () => done++);

        Assert.Single(m_windows);
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_network_failure_stops_the_download_reports_it_and_repeats_when_the_network_answers()
    {
        m_internet = true;
        var failures = 0;
        m_bus.OnSetDownloadFailedEvent += () => failures++;
        m_mapIndex = 3;
        // The first download is held so that the failure meets it unfinished. Lifting the hold
        // lets the repeated one complete, which gives two starts but one completion.
        m_assets.HoldLoads = true;
        m_service.DownloadSetsIfNeeded();
        m_assets.HoldLoads = false;

        m_bus.OnDownloadInternetError();

        Assert.Equal(1, failures);
        Assert.False(m_assets.IsError());
        Assert.Equal(2, m_progressStarts);
        Assert.Equal(1, m_completions);
    }

    /// <summary>
    /// Two errors in a row give one window, and the error stays set until Close clears it.
    /// </summary>
    [Fact]
    public void Offline_after_a_network_failure_closing_the_window_only_clears_the_error()
    {
        m_internet = false;

        m_bus.OnDownloadInternetError();
        m_bus.OnDownloadInternetError();
        var window = Assert.Single(m_windows);
        Assert.True(m_assets.IsError());
        window.Close!.Invoke();

        Assert.False(m_assets.IsError());
        Assert.Single(m_windows);
    }
    /// <summary>The content server is asked when the network is up; without it, only the game's own server on this machine.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:5123", InternetReachability.NotReachable, false, true)]
    [InlineData("http://[::1]:5123", InternetReachability.NotReachable, false, true)]
    [InlineData("http://127.0.0.1:5123", InternetReachability.NotReachable, true, false)]
    [InlineData("https://content.example.com", InternetReachability.NotReachable, false, false)]
    [InlineData("http://localhost:5123", InternetReachability.NotReachable, false, false)]
    [InlineData("https://content.example.com", InternetReachability.ReachableViaLocalAreaNetwork, false, true)]
    [InlineData("http://127.0.0.1:5123", InternetReachability.ReachableViaLocalAreaNetwork, true, true)]
    public void Without_a_network_only_a_content_server_on_this_machine_is_asked(string url, InternetReachability reachability, bool isForced, bool asked) =>
        Assert.Equal(asked, ResourceService.IsWorthAsking(url, reachability, isForced));
}
