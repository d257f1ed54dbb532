/*
 * Checks which services receive lifecycle steps from a container, in what order, and how parent
 * and child containers share and tear down their singles. Recorder subclasses write
 * "ClassName.Step" lines into a Journal bound as an instance, and the tests compare those lines
 * with an exact sequence. Tests often clear the journal after Start, so that the lines compared
 * come from the step under test. Order matters in the containers too: Start makes and initialises
 * services, Tick and LateTick then drive them, and Dispose ends them.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Engine.Tests.Injection;

public sealed class LifecycleStepTests
{
    public interface IRecorder
    {
    }

    public sealed class Journal
    {
        public List<string> Lines { get; } = new();

        public void Add(string line) => Lines.Add(line);
    }

    /// <summary>Has every lifecycle step and writes each into the journal under its class name.</summary>
    public class Recorder : IRecorder, ITickable, ILateTickable, IInitializable, IDisposable, ILateDisposable
    {
        private readonly Journal m_journal;

        public Recorder(Journal journal)
        {
            m_journal = journal;
            Log("made");
        }

        public void Tick() => Log("Tick");

        public void LateTick() => Log("LateTick");

        public void Initialize() => Log("Initialize");

        public void Dispose() => Log("Dispose");

        public void LateDispose() => Log("LateDispose");

        /// <summary>
        /// GetType gives the runtime class even while the base constructor runs, so making an
        /// EventHolder writes "EventHolder.made", not "Recorder.made".
        /// </summary>
        private void Log(string step) => m_journal.Add($"{GetType().Name}.{step}");
    }

    /// <summary>
    /// The subclasses without bodies exist for their names, which identify them in the journal and
    /// let execution orders be bound per type.
    /// </summary>
    public sealed class CheckMatchItemService(Journal j) : Recorder(j);

    public sealed class LevelBoostService(Journal j) : Recorder(j);

    public sealed class ShakeItemService(Journal j) : Recorder(j);

    public sealed class LevelComboTimer(Journal j) : Recorder(j);

    public sealed class CalculateScoreService(Journal j) : Recorder(j);

    public sealed class LevelCompleteService(Journal j) : Recorder(j);

    public sealed class MatchItemService(Journal j) : Recorder(j);

    public sealed class LevelTimerService(Journal j) : Recorder(j);

    public sealed class LateService(Journal j) : Recorder(j);

    public sealed class EventHolder(Journal j) : Recorder(j);

    /// <summary>
    /// Needing EventHolder forces that service to be created first, which fixes its place in the
    /// disposal order.
    /// </summary>
    public sealed class DataBaseHolder(Journal j, EventHolder events) : Recorder(j)
    {
        public EventHolder Events { get; } = events;
    }

    public sealed class LevelDataModel(Journal j, EventHolder events) : Recorder(j)
    {
        public EventHolder Events { get; } = events;
    }

    /// <summary>
    /// The parameter order, model before data, decides which of the two is created first when
    /// neither exists yet.
    /// </summary>
    public sealed class LevelBuilder(Journal j, LevelDataModel model, DataBaseHolder data) : Recorder(j)
    {
        public object[] Dependencies { get; } = { model, data };
    }

    /// <summary>
    /// Has no lifecycle interface, so even when bound with its interfaces there is no step that
    /// would make Start create it.
    /// </summary>
    public sealed class QuietModel
    {
        public QuietModel(Journal journal) => journal.Add("QuietModel.made");
    }

    [Theory]
    [InlineData("plain", false)]
    [InlineData("with interfaces", true)]
    [InlineData("interfaces only", true)]
    [InlineData("interface to class", false)]
    [InlineData("with interfaces, new per request", false)]
    public void Only_singles_bound_with_their_interfaces_get_lifecycle_steps(string registration, bool hasSteps)
    {
        var journal = new Journal();
        var container = WritingInto(journal);
        // The discard arm serves the fifth row, the transient binding; a new InlineData name
        // without its own arm would silently land there too.
        _ = registration switch
        {
            "plain" => container.Bind<Recorder>().AsSingle(),
            "with interfaces" => container.BindInterfacesAndSelfTo<Recorder>().AsSingle(),
            "interfaces only" => container.BindInterfacesTo<Recorder>().AsSingle(),
            "interface to class" => container.Bind<IRecorder>().To<Recorder>().AsSingle(),
            _ => container.BindInterfacesAndSelfTo<Recorder>().AsTransient(),
        };

        // Where no steps are expected the journal must stay empty, "Recorder.made" included:
        // nothing requests the service, and Start must not create it.
        container.Start();
        container.Tick();
        container.LateTick();
        container.Dispose();

        var expected = hasSteps
            ? new[] { "Recorder.made", "Recorder.Initialize", "Recorder.Tick", "Recorder.LateTick", "Recorder.Dispose", "Recorder.LateDispose" }
            : Array.Empty<string>();
        Assert.Equal(expected, journal.Lines);
    }

    [Fact]
    public void The_level_services_tick_and_initialise_in_execution_order_and_unnumbered_ones_after_in_binding_order()
    {
        var journal = new Journal();
        var container = WritingInto(journal);
        // Bound in an order unlike the expected one, so binding order alone cannot make the test
        // pass.
        container.BindInterfacesAndSelfTo<ShakeItemService>().AsSingle();
        container.BindInterfacesAndSelfTo<CheckMatchItemService>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelComboTimer>().AsSingle();
        container.BindInterfacesAndSelfTo<LateService>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelBoostService>().AsSingle();
        container.BindInterfacesAndSelfTo<MatchItemService>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelTimerService>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelCompleteService>().AsSingle();
        container.BindInterfacesAndSelfTo<CalculateScoreService>().AsSingle();
        container.BindExecutionOrder<CheckMatchItemService>(-100);
        container.BindExecutionOrder<LevelBoostService>(-96);
        container.BindExecutionOrder<ShakeItemService>(-95);
        container.BindExecutionOrder<LevelComboTimer>(-90);
        container.BindExecutionOrder<CalculateScoreService>(-80);
        container.BindExecutionOrder<LevelCompleteService>(-70);
        // The two services without a number, MatchItemService and LevelTimerService, run after -70
        // and before 10, so a positive order places a service behind them. Between themselves they
        // keep binding order.
        container.BindExecutionOrder<LateService>(10);

        container.Start();
        // ToList copies the lines now; a lazy query would be read after the Clear below and find
        // no Initialize lines.
        var initialised = journal.Lines.Where(l => l.EndsWith(".Initialize", StringComparison.Ordinal)).ToList();
        journal.Lines.Clear();
        container.Tick();

        var expected = new[]
        {
            "CheckMatchItemService", "LevelBoostService", "ShakeItemService", "LevelComboTimer", "CalculateScoreService",
            "LevelCompleteService", "MatchItemService", "LevelTimerService", "LateService",
        };
        Assert.Equal(expected.Select(n => n + ".Tick"), journal.Lines);
        Assert.Equal(expected.Select(n => n + ".Initialize"), initialised);
    }

    [Fact]
    public void Disposal_runs_in_reverse_creation_order_and_late_disposal_after_all_of_it()
    {
        var journal = new Journal();
        var container = WritingInto(journal);
        // LevelBuilder is bound first but finished last, because its dependencies must exist
        // before it. Creation runs EventHolder, LevelDataModel, DataBaseHolder, LevelBuilder, and
        // the expected disposal is exactly the reverse.
        container.BindInterfacesAndSelfTo<LevelBuilder>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelDataModel>().AsSingle();
        container.BindInterfacesAndSelfTo<DataBaseHolder>().AsSingle();
        container.BindInterfacesAndSelfTo<EventHolder>().AsSingle();
        container.Start();
        journal.Lines.Clear();

        container.Dispose();
        // The repeated call must add no lines, since the expected list holds one Dispose and one
        // LateDispose per service.
        container.Dispose();

        Assert.Equal(
            new[]
            {
                "LevelBuilder.Dispose", "DataBaseHolder.Dispose", "LevelDataModel.Dispose", "EventHolder.Dispose",
                "LevelBuilder.LateDispose", "DataBaseHolder.LateDispose", "LevelDataModel.LateDispose", "EventHolder.LateDispose",
            },
            journal.Lines);
        Assert.Throws<ObjectDisposedException>(() => container.Resolve<EventHolder>());
    }

    [Fact]
    public void Start_makes_the_services_with_steps_and_leaves_other_singles_for_their_first_request()
    {
        var journal = new Journal();
        var container = WritingInto(journal);
        container.BindInterfacesAndSelfTo<QuietModel>().AsSingle();
        container.BindInterfacesAndSelfTo<EventHolder>().AsSingle();

        container.Start();

        // No "QuietModel.made" line appears, although that service was bound first.
        Assert.Equal(new[] { "EventHolder.made", "EventHolder.Initialize" }, journal.Lines);
    }

    [Fact]
    public void A_child_takes_what_it_does_not_bind_from_its_parent_and_its_disposal_leaves_the_parent_alone()
    {
        var journal = new Journal();
        var (app, level) = StartedAppWithLevel(journal);

        var model = level.Resolve<LevelDataModel>();
        Assert.Same(app.Resolve<EventHolder>(), model.Events);
        // Lookup goes from child to parent and not back: the application container does not see
        // what the level binds.
        Assert.Null(app.TryResolve<LevelDataModel>());

        level.Dispose();
        Assert.Equal(new[] { "LevelDataModel.Dispose", "LevelDataModel.LateDispose" }, journal.Lines);
        // The shared EventHolder must still tick after the level has gone, as the last journal
        // line shows.
        app.Tick();
        Assert.Equal("EventHolder.Tick", journal.Lines[^1]);

        var nextLevel = app.CreateChild();
        nextLevel.Bind<LevelDataModel>().AsSingle();
        Assert.NotSame(model, nextLevel.Resolve<LevelDataModel>());
    }

    [Fact]
    public void A_parent_single_is_built_from_the_parent_even_when_a_child_asks_for_it()
    {
        var journal = new Journal();
        var app = WritingInto(journal);
        app.Bind<EventHolder>().AsSingle();
        app.Bind<DataBaseHolder>().AsSingle();
        var level = app.CreateChild();
        // Gives the child its own EventHolder as a decoy. If the parent's DataBaseHolder picked it
        // up, an application-wide single would depend on a service that ends with the level.
        level.Bind<EventHolder>().AsSingle();

        var fromChild = level.Resolve<DataBaseHolder>();

        Assert.Same(app.Resolve<EventHolder>(), fromChild.Events);
        Assert.NotSame(level.Resolve<EventHolder>(), fromChild.Events);
    }

    [Fact]
    public void Tearing_down_a_parent_tears_down_its_children_first()
    {
        var journal = new Journal();
        var (app, level) = StartedAppWithLevel(journal);

        app.Dispose();

        Assert.True(level.IsDisposed);
        // The child finishes both disposal phases before the parent begins its first, so late
        // disposal is last within a container, not across the tree.
        Assert.Equal(new[] { "LevelDataModel.Dispose", "LevelDataModel.LateDispose", "EventHolder.Dispose", "EventHolder.LateDispose" }, journal.Lines);
    }

    /// <summary>A container whose recorders write into <paramref name="journal"/>.</summary>
    private static DiContainer WritingInto(Journal journal)
    {
        var container = new DiContainer();
        // Bound as a ready instance so that recorders in this container, and in children that look
        // up to it, share the list the test reads.
        container.Bind<Journal>().FromInstance(journal);
        return container;
    }

    /// <summary>An application container with the bus, and a level container under it with the level model, both started; the journal is emptied.</summary>
    private static (DiContainer App, DiContainer Level) StartedAppWithLevel(Journal journal)
    {
        var app = WritingInto(journal);
        app.BindInterfacesAndSelfTo<EventHolder>().AsSingle();
        app.Start();
        var level = app.CreateChild();
        level.BindInterfacesAndSelfTo<LevelDataModel>().AsSingle();
        level.Start();
        // Removes the made and Initialize lines of both containers, so callers compare only what
        // happens afterwards.
        journal.Lines.Clear();
        return (app, level);
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_others_still_tick()
    {
        var ticks = 0;
        var container = new DiContainer();
        // Bound first so that its exception comes before the counting service's turn; a tick loop
        // that stopped there would leave ticks at 0.
        container.BindInterfacesTo<ThrowingTicker>().AsSingle();
        // An instance made by the test gets lifecycle steps as well, without AsSingle.
        container.BindInterfacesTo<CountingTicker>().FromInstance(new CountingTicker(() => ticks++));
        container.Start();

        container.Tick();

        Assert.Equal(1, ticks);
    }

    public sealed class ThrowingTicker : ITickable
    {
        public void Tick() => throw new InvalidOperationException("broken");
    }

    public sealed class CountingTicker(Action onTick) : ITickable
    {
        public void Tick() => onTick();
    }
}
