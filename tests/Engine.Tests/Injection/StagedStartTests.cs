using Lanternmoor.Engine.Injection;
using DataBaseHolder = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.DataBaseHolder;
using EventHolder = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.EventHolder;
using Journal = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.Journal;
using LevelDataModel = Lanternmoor.Engine.Tests.Injection.LifecycleStepTests.LevelDataModel;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class StagedStartTests : IDisposable
{
    private readonly World m_world = new(new FakeClock());
    private readonly Journal m_journal = new();

    public void Dispose() => m_world.Dispose();

    // Ten steps, the ticking clock: each check of the budget reads 1 ms, so a whole 5 ms budget runs five steps. A frame that had spent part of its
    // budget before runs fewer steps; one past its budget still runs one; a step ending the frame stops the rest.
    [Theory]
    [InlineData(0, -1, 5)]
    [InlineData(2, -1, 3)]
    [InlineData(20, -1, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(20, 0, 1)]
    public void A_frame_keeps_its_steps_to_what_is_left_of_its_budget_and_a_step_can_end_it(int spentMs, int endsFrameAt, int expected)
    {
        var start = new StagedStart(TimeSpan.FromMilliseconds(5), TickingClock.Create());
        var ran = 0;
        for (var i = 0; i < 10; i++)
        {
            var index = i;
            start.Add("step " + i, () =>
            {
                ran++;
                if (index == endsFrameAt)
                {
                    start.EndFrame();
                }
            });
        }

        start.RunFrame(TimeSpan.FromMilliseconds(spentMs));
        Assert.Equal(expected, ran);

        // The next frame has its whole budget again, an ended frame's steps carry on.
        start.RunFrame();
        Assert.Equal(expected + 5, ran);
    }

    // Counted in steps, a frame runs the same steps whatever the frame spent before them (a host on a fake clock
    // passes its real time in), so the start takes the same frames every run.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(1000)]
    public void A_start_counted_in_steps_runs_that_many_a_frame_whatever_the_frame_spent(int spentMs)
    {
        var start = StagedStart.StepsAFrame(3);
        var ran = 0;
        for (var i = 0; i < 10; i++)
        {
            start.Add("step " + i, () => ran++);
        }

        var frames = new List<int>();
        while (start.HasWaiting)
        {
            var before = ran;
            start.RunFrame(TimeSpan.FromMilliseconds(spentMs));
            frames.Add(ran - before);
        }

        Assert.Equal([3, 3, 3, 1], frames);
    }

    [Fact]
    public void A_start_that_collects_each_frame_collects_the_young_generations_once_a_frame_that_ran_steps()
    {
        var start = new StagedStart(TimeSpan.FromMilliseconds(5), TickingClock.Create()) { CollectsEachFrame = true };
        start.Add("make", () => GC.KeepAlive(new byte[64]));

        // Counted, not read off an object's generation: a background collection other tests ask for meanwhile may
        // leave a young survivor where it was.
        var before = GC.CollectionCount(1);
        start.RunFrame();

        Assert.True(GC.CollectionCount(1) > before, "the frame's steps were not followed by a young collection");
    }

    // Ten steps, the ticking clock (1 ms a check, a 5 ms budget runs five): a collection's pause after a frame's steps
    // is taken from the next frame's budget, at least one step still running.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 2)]
    [InlineData(9, 1)]
    public void The_last_frames_collection_counts_against_the_next_frames_budget(int pauseMs, int nextFrameSteps)
    {
        var collections = 0;
        var start = new StagedStart(TimeSpan.FromMilliseconds(5), TickingClock.Create())
        {
            CollectsEachFrame = true,
            Collect = () =>
            {
                collections++;
                return TimeSpan.FromMilliseconds(pauseMs);
            },
        };
        var ran = 0;
        for (var i = 0; i < 10; i++)
        {
            start.Add("step " + i, () => ran++);
        }

        start.RunFrame();
        Assert.Equal(5, ran);
        start.RunFrame();
        Assert.Equal(5 + nextFrameSteps, ran);
        Assert.Equal(2, collections);
    }

    [Fact]
    public void Steps_added_by_a_step_run_next_in_the_order_added_before_the_steps_already_waiting()
    {
        var ran = new List<string>();
        var start = new StagedStart(TimeSpan.Zero);
        start.Add("a", () =>
        {
            ran.Add("a");
            start.Add("a1", () =>
            {
                ran.Add("a1");
                start.Add("a1x", () => ran.Add("a1x"));
            });
            start.Add("a2", () => ran.Add("a2"));
        });
        start.Add("b", () => ran.Add("b"));

        var frames = 0;
        while (!start.RunFrame())
        {
            frames++;
        }

        // Each step a frame of its own with no budget; the order is the one nested calls would have had.
        Assert.Equal(new[] { "a", "a1", "a1x", "a2", "b" }, ran);
        Assert.Equal(4, frames);

        var immediate = new List<string>();
        var now = StagedStart.Immediate();
        now.Add("a", () =>
        {
            immediate.Add("a");
            now.Add("a1", () => immediate.Add("a1"));
            immediate.Add("a after a1");
        });
        Assert.Equal(new[] { "a", "a1", "a after a1" }, immediate);
    }

    /// <summary>A loop of rounds inside a step, and a step after it: the order of a plain loop and the call after it, however spread.</summary>
    [Theory]
    [InlineData(null, 5, 9, "r0 r1 r2 r3 r4 after next")]
    [InlineData(0, 5, 9, "r0 r1 r2 r3 r4 after next")]
    [InlineData(3, 5, 9, "r0 r1 r2 r3 r4 after next")]
    [InlineData(0, 5, 2, "r0 r1 r2 after next")]
    [InlineData(0, 0, 9, "after next")]
    [InlineData(null, 5, 2, "r0 r1 r2 after next")]
    public void A_loop_of_rounds_runs_in_order_before_what_was_added_after_it(int? budgetMs, int count, int stopAfter, string expected)
    {
        var ran = new List<string>();
        var start = budgetMs is { } ms ? new StagedStart(TimeSpan.FromMilliseconds(ms), TickingClock.Create()) : StagedStart.Immediate();
        start.Add("outer", () =>
        {
            start.AddLoop("round", count, i =>
            {
                ran.Add("r" + i);
                return i < stopAfter;
            });
            start.AddOrRun("after", () => ran.Add("after"));
        });
        start.Add("next", () => ran.Add("next"));

        start.RunAll();

        Assert.Equal(expected, string.Join(' ', ran));
    }

    [Fact]
    public void After_the_start_is_over_a_step_and_a_loop_are_plain_calls_whose_failure_reaches_the_caller()
    {
        var start = new StagedStart(TimeSpan.Zero);
        start.Finish();
        var ran = new List<int>();

        start.AddLoop("round", 3, i =>
        {
            ran.Add(i);
            return true;
        });

        Assert.Equal(new[] { 0, 1, 2 }, ran);
        Assert.Throws<InvalidOperationException>(() => start.AddOrRun("failing", () => throw new InvalidOperationException()));
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_rest_still_run_and_the_start_finishes_only_when_its_owner_says_so()
    {
        using var errors = new LogCapture(LogType.Error, LogType.Exception);
        var start = new StagedStart(TimeSpan.FromMilliseconds(3), TickingClock.Create());
        var finished = 0;
        var ran = 0;
        start.Add("broken", () => throw new InvalidOperationException("no saves"));
        for (var i = 0; i < 5; i++)
        {
            start.Add("step " + i, () => ran++);
        }

        start.WhenFinished(() => finished++);
        while (start.HasWaiting)
        {
            start.RunFrame();
        }

        Assert.Equal(5, ran);
        Assert.Contains(errors.Lines, e => e.Contains("broken", StringComparison.Ordinal));
        Assert.False(start.IsFinished);
        Assert.Equal(0, finished);

        start.Add("last", () => ran++);
        start.Finish();
        Assert.False(start.IsFinished);
        start.RunFrame();
        Assert.True(start.IsFinished);
        Assert.Equal(1, finished);
        Assert.Equal(6, start.Done - 1);
    }

    public sealed class CoreInstaller(Journal journal) : Installer
    {
        public override void InstallBindings()
        {
            foreach (var (_, install) in InstallSteps())
            {
                install();
            }
        }

        public override IEnumerable<(string Name, Action Install)> InstallSteps() =>
        [
            ("journal and bus", () =>
            {
                Container.Bind<Journal>().FromInstance(journal);
                Container.BindInterfacesAndSelfTo<EventHolder>().AsSingle();
            }),
            ("saves", () => Container.BindInterfacesAndSelfTo<DataBaseHolder>().AsSingle()),
            ("level data", () => Container.BindInterfacesAndSelfTo<LevelDataModel>().AsSingle()),
        ];
    }

    /// <summary>A scene component that takes the saves.</summary>
    public sealed class SavesReader : Component
    {
        public Journal Journal { get; set; } = new();

        public DataBaseHolder? Saves { get; private set; }

        [Inject]
        public void Construct(DataBaseHolder saves)
        {
            Saves = saves;
            Journal.Add("reader.Construct");
        }

        protected override void Awake() => Journal.Add("reader.Awake");
    }

    public static TheoryData<int?> Budgets => new() { null, 0, 3, 1000 };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void A_scene_built_over_any_number_of_frames_ends_with_the_same_services_in_the_same_order(int? budgetMs)
    {
        var start = budgetMs is { } ms ? new StagedStart(TimeSpan.FromMilliseconds(ms), TickingClock.Create()) : null;
        m_world.Scenes.Register("main", _ =>
        {
            new GameObject("reader").AddComponent(new SavesReader { Journal = m_journal });
            new GameObject("SceneContext").AddComponent(new SceneContext { StagedStart = start }.SetApplicationRoot(true).AddInstaller(new CoreInstaller(m_journal)));
        });

        m_world.Scenes.LoadNow("main");
        var frames = 0;
        var reader = m_world.FindObjectOfType<SavesReader>(includeInactive: true)!;
        var context = m_world.FindObjectOfType<SceneContext>()!;
        while (context.Container is not { IsReady: true } && frames < 1000)
        {
            // The scene sleeps until it is injected: nothing of it wakes with its services missing.
            Assert.True(reader.Saves is not null || !m_journal.Lines.Contains("reader.Awake"));
            m_world.RunFrame(1f / 30f);
            frames++;
        }

        var container = context.Container!;
        Assert.Equal(
            new[] { "EventHolder.made", "DataBaseHolder.made", "reader.Construct", "reader.Awake", "LevelDataModel.made", "EventHolder.Initialize", "DataBaseHolder.Initialize", "LevelDataModel.Initialize" },
            m_journal.Lines.Where(l => !l.EndsWith("Tick", StringComparison.Ordinal)));
        Assert.Equal(new[] { typeof(EventHolder), typeof(DataBaseHolder), typeof(LevelDataModel) }, container.Initialized.Select(s => s.GetType()));
        Assert.Same(container.Resolve<DataBaseHolder>(), reader.Saves);
        Assert.Same(container.Resolve<StagedStart>(), start ?? container.Resolve<StagedStart>());

        // Nothing ticks before every service is initialised, however many frames that took.
        var firstTick = m_journal.Lines.FindIndex(l => l.EndsWith("Tick", StringComparison.Ordinal));
        Assert.True(firstTick < 0 || firstTick > m_journal.Lines.IndexOf("LevelDataModel.Initialize"));
        var steps = start?.Ran.Count ?? 0;
        Assert.Equal(budgetMs switch { null => 0, 0 => steps, 1000 => 1, _ => frames }, frames);
        Assert.InRange(frames, budgetMs == 3 ? steps / 4 : frames, budgetMs == 3 ? steps / 2 : frames);
    }

    // A tree of services: the root is a lifecycle service, the rest plain; each notes the step it was made in.
    public sealed class Made(StagedStart start)
    {
        public List<(string Service, string? Step)> Lines { get; } = new();

        public void Add(string service) => Lines.Add((service, start.Current));
    }

    public sealed class Leaf
    {
        public Leaf(Made made) => made.Add(nameof(Leaf));
    }

    public sealed class Twig
    {
        public Twig(Made made, Leaf leaf) => made.Add(nameof(Twig));
    }

    public sealed class Branch
    {
        public Branch(Made made, Leaf leaf, Twig twig) => made.Add(nameof(Branch));
    }

    public sealed class Trunk : IInitializable
    {
        private readonly Made m_made;

        public Trunk(Made made, Branch branch, Leaf leaf)
        {
            m_made = made;
            made.Add(nameof(Trunk));
        }

        public void Initialize() => m_made.Add("Trunk.Initialize");
    }

    public sealed class Ring : IInitializable
    {
        public Ring(Loop loop)
        {
        }

        public void Initialize()
        {
        }
    }

    public sealed class Loop
    {
        public Loop(Ring ring)
        {
        }
    }

    /// <summary>
    /// A service with a tree of dependencies, started over frames: each is made in a step of its own, the tree's
    /// leaves first, in the order a start at once makes them; a cycle is still reported, and the start still ends.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(3)]
    public void A_service_with_a_tree_of_dependencies_is_made_a_service_a_step_in_the_order_made_at_once(int? budgetMs)
    {
        var start = budgetMs is { } ms ? new StagedStart(TimeSpan.FromMilliseconds(ms), TickingClock.Create()) : StagedStart.Immediate();
        var container = new DiContainer(m_world);
        var made = new Made(start);
        container.Bind<Made>().FromInstance(made);
        container.Bind<Leaf>().AsSingle();
        container.Bind<Twig>().AsSingle();
        container.Bind<Branch>().AsSingle();
        container.BindInterfacesAndSelfTo<Trunk>().AsSingle();

        container.Start(start);
        start.RunAll();

        Assert.True(container.IsReady);
        Assert.Equal(new[] { "Leaf", "Twig", "Branch", "Trunk", "Trunk.Initialize" }, made.Lines.Select(l => l.Service));
        if (budgetMs is not null)
        {
            Assert.All(made.Lines.Take(4), l => Assert.Equal("make StagedStartTests." + l.Service, l.Step));
        }

        using var errors = new LogCapture(LogType.Error, LogType.Exception);
        var cyclic = new DiContainer(m_world);
        cyclic.BindInterfacesAndSelfTo<Ring>().AsSingle();
        cyclic.Bind<Loop>().AsSingle();
        var again = budgetMs is { } b ? new StagedStart(TimeSpan.FromMilliseconds(b), TickingClock.Create()) : StagedStart.Immediate();
        cyclic.Start(again);
        again.RunAll();

        Assert.True(cyclic.IsReady);
        Assert.Contains(errors.Lines, e => e.Contains("Circular dependency", StringComparison.Ordinal));
    }
}
