/*
 * Exercises what a save remembers about played levels: completion counts, best scores, lose
 * counts, puzzles and result records, and also how the scenario is loaded and when a level may
 * start. Most tests call Controller, which sets the completed count in a temporary save and then
 * initializes progress over 48 plain levels. They act through the controller and often read the
 * save directly as well, to prove that a change was stored. The scenario tests instead build the
 * controller over the shipped files and a download folder of their own.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Data;

public sealed class LevelProgressTests : IDisposable
{
    private readonly TempStorage m_storage = new();

    public void Dispose() => m_storage.Dispose();

    /// <summary>
    /// The count is written first because InitializeLevelProgres works from the save. Levels count
    /// from zero, so completed is also the number of the next level to play; the 48 levels make
    /// four chapters of 12.
    /// </summary>
    private LevelDataController Controller(int completed, params int[] bonusLevels)
    {
        m_storage.GameState.Global().CurrentLevel.Set(completed);
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        controller.SetLevels(Enumerable.Range(0, 48).Select(n => new LevelModel
        {
            LevelNumber = n,
            Type = bonusLevels.Contains(n) ? "bonuse" : "pairs",
            TotalScore = 1000,
        }).ToList());
        controller.InitializeLevelProgres(m_storage.GameState, new SessionDataContainer(m_storage.GameState));
        return controller;
    }

    [Fact]
    public void Twenty_five_completed_levels_fill_two_chapters_and_start_a_third()
    {
        var controller = Controller(25);

        Assert.Equal(new[] { 12, 12, 1, 0 }, new[] { 1, 2, 3, 4 }.Select(controller.GetLevelCountCompleteByChapter));
        // The map index counts from zero, so 2 is the third chapter, where the 25th level lies.
        Assert.Equal(2, controller.GetCurrentMapIndex());
        // Level 25 is next to play and has score 0, while level 26 is not reached yet and gives
        // -1.
        Assert.Equal(0f, controller.GetScore(25));
        Assert.Equal(-1f, controller.GetScore(26));
        // Level 13 is the second level of the second chapter: 13 / 12 = 1 with remainder 1, and
        // both are named from one.
        Assert.Equal("c2_l2", controller.GetLevelNameByNumber(13));
    }

    [Fact]
    public void A_save_without_level_results_gets_rebuilt_records()
    {
        // Only the plain score exists, without a level record. Initialization has to build one:
        // 1000 of 1000 points gives three stars, and the record is also written to the save.
        m_storage.GameState.SetState("level_score_0", 1000f);
        var controller = Controller(2);

        var record = controller.GetLCData(0)!;
        Assert.Equal(3, record.GetStarsCount());
        Assert.InRange(record.GetPlace(), 1, 10);
        Assert.True(m_storage.GameState.Level(0).Score.HasValue);
    }

    [Fact]
    public void Winning_the_level_before_a_bonus_level_counts_the_bonus_level_too()
    {
        // Levels 0 to 7 are done and 9 is the bonus level. Winning 8 completes both, so the count
        // goes from 8 to 10, and the bonus level gets a stored score of 0.
        var controller = Controller(8, 9);

        controller.SetScore(8, 700f);

        Assert.Equal(10, controller.GetLevelCountComplete());
        Assert.Equal(10, m_storage.GameState.Global().CurrentLevel.Get());
        Assert.Equal(0f, controller.GetScore(9));
        Assert.True(m_storage.GameState.HasKey("level_score_9"));
    }

    [Fact]
    public void A_replay_keeps_the_better_score()
    {
        // Level 3 is the next to play, so 800 is its first result. The later 500 is dropped, while
        // 900 replaces it and reaches the save.
        var controller = Controller(3);
        controller.SetScore(3, 800f);

        controller.SetScore(3, 500f);
        Assert.Equal(800f, controller.GetScore(3));
        controller.SetScore(3, 900f);
        Assert.Equal(900f, m_storage.GameState.GetStateFloatValue("level_score_3", 0f));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(4, 3)]
    public void A_lose_count_ages_out_after_five_days(int daysAgo, int expected)
    {
        var controller = Controller(5);
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        // The clock is set back while the loss is recorded and then moved to the present, so the
        // count looks daysAgo days old when it is read.
        controller.LevelProgres.UtcNow = () => now.AddDays(-daysAgo);
        controller.SetLoseCount(5, 3);
        controller.LevelProgres.UtcNow = () => now;

        Assert.Equal(expected, controller.GetLoseCount(5));
        // The save must agree with the value returned: an expired count is stored as 0, and the
        // default of -1 would show a missing key.
        Assert.Equal(expected, m_storage.GameState.GetStateIntValue("level_lose_count_5", -1));
    }

    [Fact]
    public void The_lose_time_is_stored_in_the_culture_of_the_device()
    {
        var before = CultureInfo.CurrentCulture;
        // German dates put the day before the month, so the time must be written and read in the
        // same way. Nine days pass between the two clocks, so the count of 2 has to expire.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var controller = Controller(5);
            controller.LevelProgres.UtcNow = () => new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
            controller.SetLoseCount(5, 2);
            controller.LevelProgres.UtcNow = () => new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
            Assert.Equal(0, controller.GetLoseCount(5));
        }
        finally
        {
            // Restored even when an assertion fails, or later code on this thread would run with
            // German formats.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_last_chapter_of_a_season_keeps_the_puzzle_there()
    {
        var controller = Controller(12);
        controller.SetPuzzleAsComplete(11);
        // After puzzle 11 is completed the index stays at 11 instead of moving on to 12, and the
        // completion is kept under a key of its own.
        Assert.Equal(11, controller.GetCurrentPuzzleIndex());
        Assert.True(m_storage.GameState.HasKey("current_puzzle_complete_chapter11"));
    }

    [Fact]
    public void A_stored_result_is_never_lowered_by_a_replay()
    {
        var state = m_storage.GameState;
        // This constructor stores the result as a side effect, so the object itself is thrown
        // away. What is written with 4 is read back with 5 by the constructor that takes only a
        // number and the state.
        _ = new LevelCompleteData(4, 900f, 1, 2, 0, 10f, 0, state, season: 1);

        // Same stars and flag: nothing is written.
        _ = new LevelCompleteData(4, 300f, 5, 2, 2, 3f, 0, state, season: 1);
        Assert.Equal(900f, new LevelCompleteData(5, state).GetScore());

        // The free-star flag changed: the record is written, but the best score stays.
        _ = new LevelCompleteData(4, 300f, 5, 2, 2, 3f, 1, state, season: 1);
        var stored = new LevelCompleteData(5, state);
        Assert.Equal((900f, 1), (stored.GetScore(), stored.GetHasAcceptedFreeStarADS()));
    }

    [Fact]
    public void A_level_never_played_reads_the_defaults()
    {
        var record = new LevelCompleteData(8, m_storage.GameState);
        // A missing record does not fail. Time left is -1, season is 1, and the try count starts
        // at 1, so the first increase gives 2.
        Assert.Equal((0, 0f, 0, 1, -1f, 1), (record.GetPlace(), record.GetScore(), record.GetStarsCount(), record.GetSeason(), record.GetTimeLeft(), record.GetTryCount()));
        record.IncreaseTryCount();
        Assert.Equal(2, record.GetTryCount());
    }

    [Fact]
    public void A_corrupt_downloaded_scenario_is_deleted_and_the_shipped_one_used()
    {
        var persistent = Directory.CreateTempSubdirectory("lanternmoor-download-").FullName;
        var (session, files, features, downloaded) = ScenarioFiles(persistent, brokenDownload: true);

        var controller = new LevelDataController(new EventHolder(), session, files, features, new CampaignConfigManager(features, files));

        // The deletion happens while the controller is built, and the 432 levels then come from
        // the shipped scenario.
        Assert.False(File.Exists(downloaded));
        Assert.Equal(432, controller.GetLevelCount());
        Assert.NotEmpty(controller.DifficultyModel);
    }

    /// <summary>
    /// Over frames the scenario is read on a worker: the same levels, scenario version, deleted broken download and
    /// logged error as a read at once, whoever asks for the levels first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scenario_read_on_a_worker_gives_what_a_read_at_once_gives(bool brokenDownload)
    {
        // Both reads use a new download folder, because the first one deletes the broken file and
        // would leave nothing for the second to stumble over.
        var once = ReadScenario(brokenDownload, spread: false);
        var ahead = ReadScenario(brokenDownload, spread: true);

        Assert.Equal(once.Levels, ahead.Levels);
        Assert.Equal((once.Version, once.DownloadLeft), (ahead.Version, ahead.DownloadLeft));
        Assert.Equal(once.Errors, ahead.Errors);
        // A broken download logs exactly one error, and an intact start logs none.
        Assert.Equal(brokenDownload, once.Errors.Count == 1);
        Assert.Equal(432, once.Levels.Count);
    }

    /// <summary>The configuration files over the shipped data and a download folder, with a broken scenario downloaded there when asked.</summary>
    private static (TestConfigSession Session, FileManager Files, FeatureConfigManager Features, string Downloaded) ScenarioFiles(string persistent, bool brokenDownload)
    {
        var session = new TestConfigSession { StreamingAssetsPath = ShippedData.Folder, PersistentDataPath = persistent };
        var files = new FileManager(new EventHolder(), null, session);
        var features = FeatureConfigManager.Standalone(session, PurchaseBundleStorage.Standalone(), files);
        var downloaded = features.GetFileXmlPath("scenario", true);
        if (brokenDownload)
        {
            // The download folder starts out empty, so the directories on the path are created
            // before the file can be written.
            Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
            // The XML is well formed, but maybe is no flag value, so the failure comes from
            // parsing an attribute.
            File.WriteAllText(downloaded, "<game><levels><level><description isDouble=\"maybe\"/></level></levels></game>");
        }

        return (session, files, features, downloaded);
    }

    /// <summary>
    /// Each level is flattened into one line of text, so two separate reads can be compared by
    /// value. Version, leftover download and logged errors are returned with the levels.
    /// </summary>
    private static (List<string> Levels, string Version, bool DownloadLeft, List<string> Errors) ReadScenario(bool brokenDownload, bool spread)
    {
        var persistent = Directory.CreateTempSubdirectory("lanternmoor-download-").FullName;
        try
        {
            var (session, files, features, downloaded) = ScenarioFiles(persistent, brokenDownload);
            using var errors = new LogCapture(LogType.Error, LogType.Exception);
            // Passing a staged start makes the controller read on a worker; null makes it read at
            // once.
            var start = spread ? new StagedStart(TimeSpan.FromMilliseconds(12)) : null;
            var controller = new LevelDataController(new EventHolder(), session, files, features, new CampaignConfigManager(features, files), start: start);

            var levels = controller.Levels.Select(l => FormattableString.Invariant($"{l.LevelNumber} {l.Type} {l.Difficulty} {l.PairCount} {l.FakeCount} {l.Time} {l.TotalScore} {l.m_subLevels.Count}")).ToList();
            // Each run has its own temporary folder, so its path is replaced before error texts
            // are compared. The values are computed and copied into lists here, before the log
            // capture is disposed and the folder deleted.
            return (levels, files.GetVersionScenario(), File.Exists(downloaded), errors.Lines.Select(e => e.Replace(persistent, "~", StringComparison.Ordinal)).ToList());
        }
        finally
        {
            Directory.Delete(persistent, recursive: true);
        }
    }

    [Fact]
    public void A_level_that_cannot_be_built_is_refused()
    {
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        // Difficulty covers levels 0 to 9 but the bot settings only 0 to 4, so the level numbers
        // below can fall outside one range or both.
        controller.SetDifficulty([new DifficultyModel { LevelMin = 0, LevelMax = 9 }]);
        var bots = new List<BotSettingsModel> { new() { LevelMin = 0, LevelMax = 4 } };

        Assert.True(controller.CanStartLevel(new LevelModel { Type = "pairs", LevelNumber = 3, BotSpeed = 1 }, bots, out var difficulty));
        Assert.NotNull(difficulty);
        // Refused for its type, then for level 12 beyond the difficulty range, then for level 6,
        // which has a difficulty but no settings for the bot that its BotSpeed asks for.
        Assert.False(controller.CanStartLevel(new LevelModel { Type = "puzzle", LevelNumber = 3 }, bots, out _));
        Assert.False(controller.CanStartLevel(new LevelModel { Type = "pairs", LevelNumber = 12 }, bots, out _));
        Assert.False(controller.CanStartLevel(new LevelModel { Type = "pairs", LevelNumber = 6, BotSpeed = 1 }, bots, out _));

        // A bonus level's first-generation part is the first-generation scene's to judge; a part of no kind is not.
        LevelModel Bonus(params LevelModel[] parts) => new() { Type = FileManager.BONUSE_LEVEL_TYPE, LevelNumber = 5, SubLevels = [.. parts] };
        // Level 5 lies beyond the bot settings, yet it may start because none of the parts sets a
        // BotSpeed. Each part is judged on its own, so a single puzzle part is enough to refuse
        // the whole bonus level.
        Assert.True(controller.CanStartLevel(Bonus(new() { Type = "pairs" }, new() { Type = "stack", TypeGP = "HiddenObject" }), bots, out _));
        Assert.False(controller.CanStartLevel(Bonus(new() { Type = "pairs" }, new() { Type = "puzzle" }), bots, out _));
        Assert.True(controller.CanStartLevel(Bonus(new() { Type = "pairs" }, new() { Type = "matchthree", TypeGP = "All" }), bots, out _));
    }
}
