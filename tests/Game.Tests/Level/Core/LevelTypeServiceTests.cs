/*
 * Checks how the level entry component starts a level. Start builds a new component around a given
 * level and calls Construct with an immediate staged start, so the build has happened when it
 * returns. The recording builder notes what it was given and what the shared models held at that
 * moment. The tests then read these records, the event bus answers and the stored try counts. The
 * bus, level data controller, game state and builder are shared by the starts of one test, while
 * the level data and placement are new for each start.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Core;

/// <summary>The level entry on a bare world: an application container holding the level, a builder that only records.</summary>
public sealed class LevelTypeServiceTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-level-entry-").FullName;
    private readonly HeadlessHost m_host;
    private readonly ApplicationContainer m_app;
    private readonly ApplicationController m_controller;
    private readonly EventHolder m_bus = new();
    private readonly LevelDataController m_levels;
    private readonly RecordingBuilder m_builder = new();
    private readonly GameState m_state;

    public LevelTypeServiceTests()
    {
        m_host = new HeadlessHost(new HostOptions { DataDir = m_folder });
        var storage = ProfileStorage.For(m_host.World);
        storage.CurrentProfileID = "Test_0";
        m_state = new GameState(storage);
        m_app = new GameObject("ApplicationContainer").AddComponent<ApplicationContainer>();
        m_controller = new GameObject(ApplicationController.ObjectName).AddComponent<ApplicationController>();
        m_app.m_eventHolder = m_bus;
        m_app.m_applicationController = m_controller;
        m_levels = new LevelDataController(m_bus, TestConfigSession.OfOutput());
        m_levels.InitializeLevelProgres(m_state, null);
    }

    public void Dispose()
    {
        // The host works in this folder, so it is shut down before the folder is deleted.
        m_host.Dispose();
        TempFolders.TryDelete(m_folder);
    }

    /// <summary>
    /// Three turns are made on a level of ten pairs. Without a bot ten sets are needed; with one,
    /// 10 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 10)]
    public void The_exit_warning_gets_the_turns_made_against_the_sets_needed_which_a_bot_halves(bool hasBot, int overall)
    {
        var model = Level(4, pairCount: 10, botSpeed: hasBot ? 1f : 0f, difficulty: LevelModel.HARD);
        var service = Start(model, out var data);
        data.TurnCount = 3;

        var exit = m_bus.GetLevelExitData()!;

        Assert.Equal((3, overall), (exit.CurrentProgress, exit.OverallProgress));
        Assert.Equal("pairs", exit.LevelType);
        Assert.Equal(LevelDifficulty.Hard, exit.CurrentLevelDifficulty);
        Assert.Same(data, exit.LevelModel);
        Assert.Same(model, service.CurrentLevelModel);
    }

    [Fact]
    public void The_builder_gets_the_held_level_after_the_shared_state_knows_it_and_the_borders_are_set()
    {
        var model = Level(2, pairCount: 6);

        Start(model, out var data, cycled: true);

        // These values were captured inside Build, so they prove the order: reading the models
        // after Start would not show whether they were set before or after the build.
        var (built, seenModel, seenCycled, seenBorderModel) = Assert.Single(m_builder.Builds);
        Assert.Same(model, built);
        Assert.Same(model, seenModel);
        Assert.True(seenCycled);
        Assert.Same(model, seenBorderModel);
        Assert.True(data.IsCycledLevel);
    }

    [Fact]
    public void Starting_the_same_level_twice_raises_its_stored_try_count_by_two()
    {
        var model = Level(7, pairCount: 6);

        // The count is compared with its earlier value, so the test does not depend on what a new
        // profile starts with.
        var before = new LevelCompleteData(8, m_state).GetTryCount();

        Start(model, out _);
        Start(model, out _);

        // The record is opened with the level number counted from 1; its neighbour is left alone.
        Assert.Equal(before + 2, new LevelCompleteData(8, m_state).GetTryCount());
        Assert.Equal(before, new LevelCompleteData(7, m_state).GetTryCount());
    }

    /// <summary>
    /// The ranges are read in pairs, minimum then maximum. Level 12 matches the one-level range 12
    /// to 12 at index 1; level 0 lies in both 0 to 0 and 0 to 23, and the first wins; level 30 is
    /// in none, written here as -1, and the builder gets null.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 0, 11, 12, 23 }, 1)]
    [InlineData(12, new[] { 0, 11, 12, 12, 13, 23 }, 1)]
    [InlineData(11, new[] { 0, 11, 12, 23 }, 0)]
    [InlineData(0, new[] { 0, 0, 0, 23 }, 0)]
    [InlineData(30, new[] { 0, 11, 12, 23 }, -1)]
    public void The_difficulty_record_is_the_first_range_holding_the_level_both_ends_included(int levelNumber, int[] ranges, int expected)
    {
        var records = new List<DifficultyModel>();
        for (var i = 0; i < ranges.Length; i += 2)
        {
            records.Add(new DifficultyModel { LevelMin = ranges[i], LevelMax = ranges[i + 1] });
        }

        // Set before Start, because the record is looked up while the level is being started.
        m_levels.SetDifficulty(records);

        Start(Level(levelNumber, pairCount: 6), out _);

        Assert.Equal(expected < 0 ? null : records[expected], m_builder.Difficulties.Single());
    }

    [Fact]
    public void The_help_button_opens_the_help_window_with_the_running_level_until_the_component_is_disabled()
    {
        var model = Level(1, pairCount: 6);
        var shown = new List<LevelModel>();
        m_bus.OnShowLevelHelpWindowEvent += shown.Add;
        var service = Start(model, out _);

        m_bus.OnHelpButtonClick();
        // Disabling takes the component off the bus: the second click adds no window, and the exit
        // query finds no one to answer and gives null.
        service.Enabled = false;
        m_bus.OnHelpButtonClick();

        Assert.Same(model, Assert.Single(shown));
        Assert.Null(m_bus.GetLevelExitData());
    }

    [Fact]
    public void Disabling_the_component_after_the_application_container_is_gone_still_lets_its_bus_answers_go()
    {
        var service = Start(Level(1, pairCount: 6), out _);
        // With the container destroyed, the bus can no longer be reached through it, so letting go
        // must work without that path.
        EngineObject.DestroyImmediate(m_app.GameObject);

        var error = Record.Exception(() => service.Enabled = false);

        Assert.Null(error);
        // A delegate is null once its last handler is removed, so this shows that no answer is
        // left behind.
        Assert.Null(m_bus.OnGetLevelExitDataEvent);
    }

    [Fact]
    public void A_level_scene_opened_without_a_level_builds_nothing()
    {
        // The component is still constructed; a null level leaves it and the level data without a
        // model, and the builder is not called.
        var service = Start(null, out var data);

        Assert.Empty(m_builder.Builds);
        Assert.Null(data.CurrentModel);
        Assert.Null(service.CurrentLevelModel);
    }

    private static LevelModel Level(int number, int pairCount, float botSpeed = 0f, string difficulty = LevelModel.EASY) =>
        new() { LevelNumber = number, Type = "pairs", PairCount = pairCount, BotSpeed = botSpeed, Difficulty = difficulty };

    private LevelTypeService Start(LevelModel? model, out LevelDataModel data, bool cycled = false)
    {
        var load = new LoadLevelDataModel();
        load.Set(model, null, cycled);
        data = new LevelDataModel();
        var border = new LevelBorderDataModel();
        var grid = new ItemGridService(border);
        var placement = new RandomPosForItemService(border, grid, LevelScreens.Of(m_host.World));
        // The builder needs these before Construct, since Build reads them during that call. Set
        // later, it would record null or the values of the previous start.
        m_builder.Placement = placement;
        m_builder.Data = data;
        var service = new GameObject("LevelTypeService").AddComponent<LevelTypeService>();
        // If the load model holds no session, an empty one takes its place.
        service.Construct(m_levels, m_builder, data, placement, grid, new LevelItemScaleService(LevelScreens.Of(m_host.World)), m_bus, load.Session ?? new LevelSession(), m_state, new AnaliticsEventHolder(), StagedStart.Immediate());
        return service;
    }

    private sealed class RecordingBuilder : ILevelBuilder
    {
        public List<(LevelModel Model, LevelModel? SeenModel, bool SeenCycled, LevelModel? SeenBorderModel)> Builds { get; } = new();

        public List<DifficultyModel?> Difficulties { get; } = new();

        public RandomPosForItemService? Placement { get; set; }

        public LevelDataModel? Data { get; set; }

        public void Build(LevelModel levelModel, DifficultyModel? difficultyModel)
        {
            Builds.Add((levelModel, Data?.CurrentModel, Data?.IsCycledLevel ?? false, Placement?.LevelModel));
            Difficulties.Add(difficultyModel);
        }
    }
}
