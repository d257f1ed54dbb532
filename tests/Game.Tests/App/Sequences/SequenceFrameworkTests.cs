/*
 * Drives ChainHandler with small scripted steps over a task queue that the fixture advances frame
 * by frame or by seconds. Linked builds each handler ready to run; the tests then start it,
 * advance time, and check its status, how often each step ran and what the input blocker did.
 * Blocker events arrive on the shared bus and are recorded in order, and the stuck-step tests also
 * capture warnings.
 */
using Lanternmoor.Game.Tests.App.Tasks;

namespace Lanternmoor.Game.Tests.App.Sequences;

[Collection("Process")]
public sealed class SequenceFrameworkTests : FixtureTests<TaskQueueHost>
{
    private readonly EventHolder m_bus = new();
    /// <summary>
    /// True is a raise and false a lowering, in order of arrival, so { true, false } also proves
    /// that neither was sent twice.
    /// </summary>
    private readonly List<bool> m_blocker = new();

    public SequenceFrameworkTests()
        : base(new()) => m_bus.OnSetRaycastBlockerActivityEvent += m_blocker.Add;

    public override void Dispose()
    {
        // Two tests shorten this static delay; putting it back keeps them from affecting tests
        // that run later.
        BaseSequenceHandler.StepReportSeconds = BaseSequenceHandler.DefaultStepReportSeconds;
        base.Dispose();
    }

    /// <summary>
    /// One step runs per frame. With n = 4 the series is still active after three frames, and the
    /// fourth runs the last step, which releases inside Execute and so ends the series in that same
    /// frame. With n = 1 no frame passes before the first check: RunSequence alone makes the
    /// handler active.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_series_of_n_instant_steps_takes_n_frames_and_ends_inactive(int n)
    {
        var steps = Enumerable.Range(0, n).Select(_ => new InstantStep()).ToArray();
        var handler = Linked(steps);

        handler.ActivateSequence();
        Assert.True(handler.IsSequenceCanBeStarted());
        Assert.False(handler.IsSequenceActive());
        handler.RunSequence();
        m_fixture.Step(n - 1);

        Assert.Equal(SequenceStatus.Active, handler.SequenceStatus);
        m_fixture.Step();
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.All(steps, s => Assert.Equal(1, s.Runs));
        Assert.Equal(new[] { true, false }, m_blocker);
    }

    [Fact]
    public void A_step_that_throws_ends_its_series_and_lowers_the_blocker()
    {
        var broken = new InstantStep { Throws = new InvalidOperationException("window template missing") };
        var after = new InstantStep();
        var handler = Linked(new InstantStep(), broken, after);

        handler.RunSequence();
        // Five frames are more than the three steps need, so the last step's zero runs mean it was
        // dropped, not merely late.
        m_fixture.Step(5);

        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.Equal(0, after.Runs);
        Assert.Equal(new[] { true, false }, m_blocker);
        Assert.False(handler.IsBlockerRaised);
    }

    [Fact]
    public void A_step_that_never_releases_keeps_its_series_active_is_reported_once_and_lets_the_input_go()
    {
        BaseSequenceHandler.StepReportSeconds = 2f;
        var stuck = new InstantStep { Holds = true };
        var handler = Linked(new InstantStep(), stuck);
        using var warnings = new LogCapture(LogType.Warning);
        handler.RunSequence();
        // Thirty frames stay below the 2-second delay: the step is already holding, but nothing is
        // reported and the input is still blocked.
        m_fixture.Step(30);
        Assert.Empty(warnings.Lines);
        Assert.Equal(new[] { true }, m_blocker);
        m_fixture.Host.StepSeconds(2f);
        // A further 5 seconds would bring out a second report if the handler repeated it.
        m_fixture.Host.StepSeconds(5f);

        Assert.Equal(SequenceStatus.Active, handler.SequenceStatus);
        var report = Assert.Single(warnings.Lines);
        Assert.Contains("InstantStep has not released", report, StringComparison.Ordinal);
        Assert.Equal(new[] { true, false }, m_blocker);
        Assert.False(m_fixture.Queue.IsBusy());

        // A late release still counts after the report: the series ends normally.
        stuck.Finish();
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }

    [Fact]
    public void A_step_waiting_on_the_player_is_not_reported_until_it_stops_waiting()
    {
        BaseSequenceHandler.StepReportSeconds = 2f;
        var popup = new PlayerPacedStep { IsWaitingForPlayer = true };
        var handler = Linked(new InstantStep(), popup);
        using var warnings = new LogCapture(LogType.Warning);
        handler.RunSequence();
        m_fixture.Step(2);
        m_fixture.Host.StepSeconds(7f);
        Assert.Empty(warnings.Lines);
        Assert.Equal(new[] { true }, m_blocker);

        // The popup's window went without releasing the step: now it is stuck.
        popup.IsWaitingForPlayer = false;
        m_fixture.Host.StepSeconds(3f);

        var report = Assert.Single(warnings.Lines);
        // The 8 seconds run from the step's start and include about 7 spent waiting on the player,
        // which fits a check repeated every 2 seconds (2, 4, 6, 8) that reports only once the flag
        // is off.
        Assert.Contains("PlayerPacedStep has not released after 8 s", report, StringComparison.Ordinal);
        Assert.Equal(new[] { true, false }, m_blocker);
        popup.Finish();
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }

    [Fact]
    public void One_handlers_restart_does_not_drop_the_next_step_of_another_handler()
    {
        var other = new InstantStep();
        var otherHandler = Linked(new InstantStep(), other);
        var restarting = Linked(new InstantStep(), new InstantStep());

        otherHandler.RunSequence();
        // After this frame the other handler has its second step pending in the queue both
        // handlers share. Starting the second handler must clear only its own leftovers, or that
        // step would never run.
        m_fixture.Step();
        restarting.RunSequence();
        m_fixture.Step(4);

        Assert.Equal(1, other.Runs);
        Assert.Equal(SequenceStatus.InActive, otherHandler.SequenceStatus);
        Assert.Equal(SequenceStatus.InActive, restarting.SequenceStatus);
    }

    /// <summary>
    /// The first run stops at its holding second step, with the third still to come. The rerun
    /// begins again from the first step and holds at the second, so those two count 2 runs each and
    /// the third 0.
    /// </summary>
    [Fact]
    public void A_restart_drops_what_was_left_of_the_same_series()
    {
        var first = new InstantStep();
        var second = new InstantStep { Holds = true };
        var third = new InstantStep();
        var handler = Linked(first, second, third);

        handler.RunSequence();
        m_fixture.Step(2);
        handler.RunSequence();
        m_fixture.Step(3);

        Assert.Equal(2, first.Runs);
        Assert.Equal(2, second.Runs);
        Assert.Equal(0, third.Runs);
        Assert.True(handler.IsSequenceActive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_delay_step_blocks_input_while_it_waits_and_releases_once_whether_it_ends_or_is_stopped(bool stopped)
    {
        using var delay = new DelayBetweenSequence(m_fixture.Queue, m_bus) { DelayDurationInSeconds = 0.5f };
        var releases = 0;
        delay.Release += () => releases++;

        // Executed without a handler, so the blocker events here come from the delay step itself.
        delay.Execute();
        m_fixture.Step();
        Assert.Equal(new[] { true }, m_blocker);
        if (stopped)
        {
            // Clearing the queue stops the wait early; the step must still release, or a series
            // containing it would hang.
            m_fixture.Queue.Clear();
        }
        else
        {
            m_fixture.Host.StepSeconds(0.4f);
            Assert.Equal(0, releases);
            // 0.4 and 0.2 seconds together pass the 0.5-second delay.
            m_fixture.Host.StepSeconds(0.2f);
        }

        m_fixture.Step(2);
        Assert.Equal(1, releases);
        Assert.Equal(new[] { true, false }, m_blocker);
    }

    private ChainHandler Linked(params ISequence[] steps)
    {
        // Steps are initialised and registered before the caller may run the handler.
        var handler = new ChainHandler(m_fixture.Queue, m_bus, steps);
        handler.InitializeSequence();
        handler.RegisterSequences();
        return handler;
    }

    /// <summary>
    /// Execute does nothing, so only Finish releases this step; the flag alone decides whether its
    /// waiting is excused.
    /// </summary>
    private sealed class PlayerPacedStep : IPlayerPacedSequence
    {
        public event ISequence.ReleaseHandler? Release;

        public bool IsWaitingForPlayer { get; set; }

        public void Initialize()
        {
        }

        public void Execute()
        {
        }

        public void Finish() => Release?.Invoke();
    }
}
