using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first-generation level controller on a bare world: every row of its dispatch table, with stand-in kinds that
/// only record how they were started, and the refusals that leave no level and send the player back.
/// </summary>
public sealed class LevelControllerTests : IDisposable
{
    /// <summary>
    /// Created under a unique name for each instance. xUnit makes a new instance for each test
    /// case, so nothing a test saves, such as a tutorial step already seen, can reach another case.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-legacy-controller-").FullName;
    private readonly HeadlessHost m_host;
    private readonly EventHolder m_bus = new();
    private readonly LevelDataController m_levels;
    private readonly GameState m_state;
    private readonly Road m_road = new();
    /// <summary>
    /// Bus events in the order they were raised. Tests compare the whole list, so an extra, missing
    /// or reordered event fails them.
    /// </summary>
    private readonly List<string> m_raised = new();

    public LevelControllerTests()
    {
        // The host comes first because the profile storage is looked up by its world, and the
        // profile id is set before the game state is built on that storage.
        m_host = new HeadlessHost(new HostOptions { DataDir = m_folder });
        var storage = ProfileStorage.For(m_host.World);
        storage.CurrentProfileID = "Test_0";
        m_state = new GameState(storage);
        m_levels = new LevelDataController(m_bus, TestConfigSession.OfOutput());
        m_levels.InitializeLevelProgres(m_state, null);
        // These handlers are attached before any controller exists, so events raised during
        // Initialize are recorded too.
        m_bus.OnUnloadMapEvent += () => m_raised.Add("unload map");
        m_bus.OnEraseActivateEvent += () => m_raised.Add("erase");
        m_bus.OnCloseStepTutorialEvent += () => m_raised.Add("close step");
        // Keeps the start flag in the text, which is why the erase test expects "tutorial False";
        // the first argument is dropped.
        m_bus.OnShowMatchThreeTutorialEvent += (_, start) => m_raised.Add("tutorial " + start);
    }

    public void Dispose()
    {
        // The host goes before the folder, since the folder is its data directory and a file still
        // held open could keep it from being deleted.
        m_host.Dispose();
        TempFolders.TryDelete(m_folder);
    }

    /// <summary>
    /// Type names are matched with their case: "pairs" makes a level while "Pairs" and
    /// "hiddenobject" do not. Boxes turn pairs, tripples and tripplespairs into InitSorting, yet
    /// bigsmall with one box stays InitHONew, and a bot speed of 0.5 turns cardspot into
    /// InitCardspotBot. A row with neither operation nor log line is still a refusal, only without
    /// either of the two messages the test looks for.
    /// </summary>
    public static TheoryData<string, string, int, float, string?, string?> Dispatch => new()
    {
        // game-play type, level type, boxes, bot speed, operation, log line
        { "HiddenObject", "pairs", 0, 0f, "InitHONew", null },
        { "HiddenObject", "tripples", 0, 0f, "InitHONew", null },
        { "HiddenObject", "tripplespairs", 0, 0f, "InitHONew", null },
        { "HiddenObject", "pairs", 1, 0f, "InitSorting", null },
        { "HiddenObject", "tripples", 2, 0f, "InitSorting", null },
        { "HiddenObject", "tripplespairs", 1, 0f, "InitSorting", null },
        { "HiddenObject", "bigsmall", 1, 0f, "InitHONew", null },
        { "HiddenObject", "halves", 0, 0f, "InitHONew", null },
        { "HiddenObject", "ice", 0, 0f, "InitIce", null },
        { "HiddenObject", "associations", 0, 0f, "InitAssociations", null },
        { "HiddenObject", "associativeSeries", 0, 0f, "InitAssociativeSeries", null },
        { "HiddenObject", "transformation", 0, 0f, "InitTransformation", null },
        { "HiddenObject", "transformationTripples", 0, 0f, "InitTransformation", null },
        { "HiddenObject", "transformationTripplespairs", 0, 0f, "InitTransformation", null },
        { "HiddenObject", "train", 0, 0f, "InitTrain", null },
        { "HiddenObject", "trainHalf", 0, 0f, "InitTrain", null },
        { "HiddenObject", "stack", 0, 0f, "InitStack", null },
        { "HiddenObject", "stackTripples", 0, 0f, "InitStack", null },
        { "HiddenObject", "stackTripplespairs", 0, 0f, "InitStack", null },
        { "HiddenObject", "stackHalves", 0, 0f, "InitStack", null },
        { "HiddenObject", "tossing", 0, 0f, "InitTossing", null },
        { "HiddenObject", "tossingHalves", 0, 0f, "InitTossing", null },
        { "HiddenObject", "painting", 0, 0f, "InitPainting", null },
        { "HiddenObject", "paintingTripples", 0, 0f, "InitPainting", null },
        { "HiddenObject", "cardspot", 0, 0f, "InitCardspot", null },
        { "HiddenObject", "cardspot", 0, 0.5f, "InitCardspotBot", null },
        { "HiddenObject", "outsider", 0, 0f, null, "[Console] Try to load unknown leveltype" },
        { "HiddenObject", "Pairs", 0, 0f, null, "[Console] Try to load unknown leveltype" },
        { "HiddenObject", "memory", 0, 0f, null, "[Console] Try to load unknown leveltype" },
        { "MatchThree", "pairs", 0, 0f, null, "Matchtree mode permanently disabled" },
        { "MatchThree", "anything", 0, 0f, null, "Matchtree mode permanently disabled" },
        { "All", "memory", 0, 0f, "InitMemory", null },
        { "All", "pepline", 0, 0f, "InitPepline", null },
        { "All", "matchthree", 0, 0f, "InitMatchThree", null },
        { "All", "outsiderEasy", 0, 0f, "InitOutsider", null },
        { "All", "outsider", 0, 0f, "InitOutsider", null },
        { "All", "outsiderHard", 0, 0f, "InitOutsider", null },
        { "All", "ice", 0, 0f, null, null },
        { "All", "pairs", 0, 0f, null, null },
        { "hiddenobject", "pairs", 0, 0f, null, null },
        { "", "pairs", 0, 0f, null, null },
    };

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void The_dispatch_makes_the_kind_its_table_names_or_logs_its_refusal(string typeGP, string type, int boxes, float botSpeed, string? operation, string? log)
    {
        // Opened before the controller is built so that lines written while it starts are caught
        // as well.
        using var lines = new LogCapture(LogType.Log, LogType.Error);
        var model = Model(700, typeGP, type);
        model.BotSpeed = botSpeed;
        // The number of boxes is what a row varies; their content is the same for each.
        for (var i = 0; i < boxes; i++)
        {
            model.Boxes.Add((default, 1));
        }

        var controller = Controller(model);
        controller.Initialize();

        // The recorded operation is compared even for refused rows, where it must be null.
        Assert.Equal(operation, controller.ChosenOperation);
        if (operation is null)
        {
            Assert.Null(controller.CurrentLevel);
            // A refusal has to reach the road exactly once, or the player would be sent back twice
            // or not at all.
            Assert.Equal(1, m_road.Refusals);
        }
        else
        {
            // Each operation makes its own kind's template, initialised once with the model, the boosters and, for a
            // heap kind, the play area.
            var level = Assert.IsAssignableFrom<IStandIn>(controller.CurrentLevel);
            // The spawner names the object after the template it was given, so a row for "ice"
            // must yield "Template/InitIce". This catches a controller that picks the right
            // operation but reads another kind's template field.
            Assert.Equal(TemplateOf(operation), controller.CurrentLevel!.GameObject.Name);
            // Compared by reference: the level must get the very model of the session, not an
            // equal copy.
            Assert.Same(model, level.Given);
            Assert.Equal([NonConsumableLevelBoostType.DoubleScore], level.Boosts);
            Assert.Same(operation is "InitMatchThree" or "InitMemory" or "InitPepline" ? null : controller.m_itemsAreaShape, level.Areas);
            Assert.Equal(1, level.Initialized);
            Assert.Same(controller.CurrentLevel, m_road.Made);
        }

        // Only the two dispatch messages are kept, so unrelated log lines can't fail a row.
        // Comparing lists also demands that the expected message appears once, not twice.
        var logged = lines.Lines.Where(l => l.Contains("Try to load", StringComparison.Ordinal) || l.Contains("permanently disabled", StringComparison.Ordinal)).ToList();
        Assert.Equal(log is null ? [] : [log], logged);
        // Holds for refused rows as well: the map is unloaded whether or not a level is made.
        Assert.Equal(["unload map"], m_raised);
    }

    /// <summary>
    /// With withTemplates false the helper leaves the template fields unfilled. The second
    /// Initialize must not refuse again, so the road's count stays at 1 after two calls.
    /// </summary>
    [Fact]
    public void A_kind_this_build_does_not_make_leaves_no_level_and_is_refused_once()
    {
        using var errors = new LogCapture(LogType.Error);
        var controller = Controller(Model(700, "HiddenObject", "ice"), withTemplates: false);

        controller.Initialize();
        controller.Initialize();

        Assert.Null(controller.CurrentLevel);
        Assert.Equal(1, m_road.Refusals);
        Assert.Contains(errors.Lines, l => l.Contains("InitIce", StringComparison.Ordinal) && l.Contains("not made by this build", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both parts lead to InitHONew because neither has boxes, so the part's type is what tells
    /// index 0 (pairs) from index 1 (bigsmall).
    /// </summary>
    [Theory]
    [InlineData(1, "bigsmall")]
    [InlineData(0, "pairs")]
    public void A_bonus_part_is_the_part_at_the_sessions_index_of_its_levels_list(int index, string type)
    {
        var level = Model(20, "All", "bonuse");
        level.m_subLevels.Add(Model(20, "HiddenObject", "pairs"));
        level.m_subLevels.Add(Model(20, "HiddenObject", "bigsmall"));
        // The overload taking a session adds nothing to the level list, so the parent level has to
        // be registered here first.
        m_levels.SetLevels([level]);

        var controller = Controller(new LevelSession(20, level.m_subLevels[index], [], false, index + 1, index));
        controller.Initialize();

        Assert.Equal(type, controller.CurrentLevelModel!.Type);
        Assert.Equal("InitHONew", controller.ChosenOperation);
    }

    /// <summary>
    /// The list holds one part, so 2 lies past its end and -1 before its start. The session still
    /// carries a valid part as its model, which shows that the index alone causes the refusal.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_bonus_index_outside_the_parts_or_a_missing_level_is_an_error_and_the_way_back(int index)
    {
        using var errors = new LogCapture(LogType.Error);
        var level = Model(20, "All", "bonuse");
        level.m_subLevels.Add(Model(20, "HiddenObject", "pairs"));
        m_levels.SetLevels([level]);

        var controller = Controller(new LevelSession(20, level.m_subLevels[0], [], false, 1, index));
        controller.Initialize();

        Assert.Null(controller.CurrentLevel);
        Assert.Equal(1, m_road.Refusals);
        Assert.Contains(errors.Lines, l => l.Contains("no bonus part at index", StringComparison.Ordinal));

        // A level number the scenario lacks, other than the session's own level's, has no model.
        var missing = Controller(new LevelSession(900, Model(901, "HiddenObject", "pairs"), [], false));
        // The road is shared with the first controller, so this refusal raises the count from 1 to
        // 2.
        missing.Initialize();
        Assert.Equal(2, m_road.Refusals);
    }

    /// <summary>
    /// The answer is asked for through the bus, as a caller without a reference to the controller
    /// would. It passes through three states: no level yet, a heap level, and a level that is not a
    /// heap.
    /// </summary>
    [Fact]
    public void The_safe_position_is_the_heap_levels_answer_and_zero_for_any_other_level_or_none()
    {
        var heap = Controller(Model(700, "HiddenObject", "pairs"));
        Assert.Equal(Vector2.Zero, m_bus.GetLevelAreaSafePosition(null!));
        heap.Initialize();
        // The value comes from HeapStandIn, which returns it for any element, so seeing it proves
        // the controller passed the question on to its level.
        Assert.Equal(new Vector2(1.5f, -2f), m_bus.GetLevelAreaSafePosition(null!));
        // Both controllers listen on the same bus, so the first has to let go before the second is
        // asked; otherwise two handlers would be attached to one question.
        heap.UnInitEvents();

        var plain = Controller(Model(701, "All", "anything"));
        plain.Initialize();
        // "All" with "anything" makes no level, so one that doesn't derive from LevelHOBase is put
        // in by hand to reach that branch.
        plain.m_currentLevel = new GameObject("Plain").AddComponent<PlainStandIn>();
        Assert.Equal(Vector2.Zero, m_bus.GetLevelAreaSafePosition(null!));
    }

    [Fact]
    public void The_erase_button_needs_an_erase_shows_its_tutorial_once_and_toggles_the_hammer_on_every_press()
    {
        var controller = Controller(Model(700, "HiddenObject", "pairs"));
        controller.Initialize();
        // Drops the "unload map" that Initialize raised, leaving only what the presses cause.
        m_raised.Clear();
        controller.CurrentLevel!.m_eraseCount = 0;

        m_bus.OnEraseButtonClick();
        Assert.Empty(m_raised);

        // Two presses give four entries: the first closes the step, shows the tutorial and toggles
        // the hammer, the second only toggles it.
        controller.CurrentLevel.m_eraseCount = 2;
        m_bus.OnEraseButtonClick();
        m_bus.OnEraseButtonClick();

        Assert.Equal(["close step", "tutorial False", "erase", "erase"], m_raised);
        // The default is 0, so reading 1 proves the step was stored; that stored value outlives
        // the controller, unlike a field.
        Assert.Equal(1, m_state.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "114", 0));
    }

    /// <summary>
    /// Destroy takes effect as the world steps, so the frame has to run before anything is checked.
    /// </summary>
    [Fact]
    public void Destroying_the_controller_unloads_its_level_and_lets_go_of_both_answers()
    {
        var controller = Controller(Model(700, "HiddenObject", "pairs"));
        controller.Initialize();
        // A pairs level without boxes is made from a heap template, so the cast holds. The
        // reference is kept because the controller clears its own.
        var level = (HeapStandIn)controller.CurrentLevel!;

        GameObject.Destroy(controller.GameObject);
        m_host.StepFrame();

        Assert.Equal(1, level.Unloaded);
        Assert.True(level.GameObject.IsDestroyed);
        Assert.Null(controller.CurrentLevel);
        Assert.Null(controller.CurrentLevelModel);
        // An event delegate is null only when no handler is left, so these two checks show that
        // the controller removed its handlers from the bus.
        Assert.Null(m_bus.OnGetLevelAreaSafePositionEvent);
        Assert.Null(m_bus.OnEraseButtonClickEvent);
    }

    /// <summary>
    /// Used both to fill the template fields and to check the spawned object's name, so the two
    /// sides can't drift apart.
    /// </summary>
    private static string TemplateOf(string operation) => "Template/" + operation;

    private static LevelModel Model(int number, string typeGP, string type) => new()
    {
        LevelNumber = number,
        m_typeGP = typeGP,
        m_type = type,
        PairCount = 4,
        Time = 60,
    };

    /// <summary>
    /// Adds the model to the level list when its number is not there yet, because the controller
    /// looks levels up by number. If the number is already taken, the list keeps its own model and
    /// only the session carries this one. The DoubleScore boost is what the dispatch test expects
    /// to find in the level.
    /// </summary>
    private LevelController Controller(LevelModel model, bool withTemplates = true)
    {
        if (model.LevelNumber >= 0 && m_levels.GetLevelModel(model.LevelNumber) is null)
        {
            m_levels.SetLevels([.. m_levels.Levels, model]);
        }

        return Controller(new LevelSession(model.LevelNumber, model, [NonConsumableLevelBoostType.DoubleScore], false), withTemplates);
    }

    private LevelController Controller(LevelSession session, bool withTemplates = true)
    {
        var controller = new GameObject("LevelController").AddComponent<LevelController>();
        if (withTemplates)
        {
            // Finds the public string fields whose names begin with "m_level" by reflection. A new
            // template field therefore reaches OperationOf, which throws until it is mapped there,
            // so it can't go untested unnoticed.
            foreach (var field in typeof(LevelController).GetFields().Where(f => f.Name.StartsWith("m_level", StringComparison.Ordinal) && f.FieldType == typeof(string)))
            {
                field.SetValue(controller, TemplateOf(OperationOf(field.Name)));
            }
        }

        // Templates are filled before this call and Initialize is left to the test, which may
        // still change the model or attach captures first.
        controller.Construct(session, m_levels, m_bus, null!, m_state, new ConsoleLog(), new Spawner(), m_road, new Screen());
        return controller;
    }

    // The template field of each operation, as the controller's fields name them.
    private static string OperationOf(string field) => field switch
    {
        "m_levelHONewobj" => "InitHONew",
        "m_levelAssociationsObj" => "InitAssociations",
        "m_levelAssociativeSeriesObj" => "InitAssociativeSeries",
        "m_levelPaintingObj" => "InitPainting",
        "m_levelTrainObj" => "InitTrain",
        "m_levelIceObj" => "InitIce",
        "m_levelStackObj" => "InitStack",
        "m_levelTossingObj" => "InitTossing",
        "m_levelMemoryObj" => "InitMemory",
        "m_levelPeplineObj" => "InitPepline",
        "m_levelMatchThreeObj" => "InitMatchThree",
        "m_levelTransformationObj" => "InitTransformation",
        "m_levelOutsiderObj" => "InitOutsider",
        "m_levelCardspotobj" => "InitCardspot",
        "m_levelCardspotBotobj" => "InitCardspotBot",
        "m_levelSortingobj" => "InitSorting",
        _ => throw new InvalidOperationException(field),
    };

    /// <summary>
    /// Lets the dispatch test read what a level was started with, whichever of the two base classes
    /// it has.
    /// </summary>
    private interface IStandIn
    {
        LevelModel? Given { get; }

        List<NonConsumableLevelBoostType>? Boosts { get; }

        List<AreaRect>? Areas { get; }

        int Initialized { get; }
    }

    /// <summary>
    /// Overrides Initialize without calling the base, so no play field is built and just the
    /// arguments are kept. The counters reveal a second start or unload that a flag would hide.
    /// </summary>
    private sealed class HeapStandIn : LevelHOBase, IStandIn
    {
        public LevelModel? Given { get; private set; }

        public List<NonConsumableLevelBoostType>? Boosts { get; private set; }

        public List<AreaRect>? Areas { get; private set; }

        public int Initialized { get; private set; }

        public int Unloaded { get; private set; }

        public override Vector2 GetAreaSafePosition(Lanternmoor.Game.Legacy.LevelItem element) => new(1.5f, -2f);

        public override void OnResum()
        {
        }

        public override void UnloadData() => Unloaded++;

        internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
        {
            (Given, Boosts, Areas) = (levelModel, boost, areas);
            Initialized++;
        }
    }

    /// <summary>
    /// Stands for kinds that take no play area; Areas is fixed at null because its Initialize has
    /// no such argument.
    /// </summary>
    private sealed class PlainStandIn : LevelBase, IStandIn
    {
        public LevelModel? Given { get; private set; }

        public List<NonConsumableLevelBoostType>? Boosts { get; private set; }

        public List<AreaRect>? Areas => null;

        public int Initialized { get; private set; }

        internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost)
        {
            (Given, Boosts) = (levelModel, boost);
            Initialized++;
        }
    }

    private sealed class Spawner : ILevelTemplateSpawner
    {
        public LevelBase? Spawn(string template, Transform parent)
        {
            var go = new GameObject(template, parent);
            return template is "Template/InitMatchThree" or "Template/InitMemory" or "Template/InitPepline"
                ? go.AddComponent<PlainStandIn>()
                : go.AddComponent<HeapStandIn>();
        }
    }

    /// <summary>
    /// Keeps the latest level made and the number of refusals; the reason text is ignored, so tests
    /// check it through the log.
    /// </summary>
    private sealed class Road : ILegacyLevelRoad
    {
        public int Refusals { get; private set; }

        public LevelBase? Made { get; private set; }

        public void LevelMade(LevelBase level) => Made = level;

        public void CannotBuild(LevelModel? model, string reason) => Refusals++;
    }

    private sealed class Screen : IAreaScreen
    {
        public float Width => 1920f;

        public float Height => 1080f;

        public float StartAspectRatio => 16f / 9f;
    }
}
