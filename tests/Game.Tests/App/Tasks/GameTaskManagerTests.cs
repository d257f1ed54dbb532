/*
 * Checks the order, timing and reporting of a task queue that TaskQueueHost ticks once a frame.
 * Tests schedule work, step frames, and compare the recorded runs with the expected order or frame
 * numbers. The callback given with a task receives false when its work ended normally and true
 * when it was stopped or failed. Tasks wait in line by priority, parallel ones run beside that
 * line, and a TaskCompletionSource serves as a gate where a test must decide when work ends.
 */
namespace Lanternmoor.Game.Tests.App.Tasks;

public sealed class GameTaskManagerTests() : FixtureTests<TaskQueueHost>(new())
{
    private GameTaskManager Queue => m_fixture.Queue;

    [Fact]
    public void Two_default_tasks_scheduled_together_run_in_two_frames_in_order()
    {
        Queue.ScheduleSyncTask(m_fixture.Record("first"));
        Queue.ScheduleSyncTask(m_fixture.Record("second"));

        m_fixture.Step(3);

        Assert.Equal(new[] { "first", "second" }, m_fixture.Order);
        // The queue starts one such task a frame, so the second runs exactly one frame after the
        // first, even though both were waiting from the beginning.
        Assert.Equal(m_fixture.Runs[0].Frame + 1, m_fixture.Runs[1].Frame);
    }

    /// <summary>
    /// Each high task goes to the head of the line: after "high 1" the line is high 1, default 1,
    /// default 2, and "high 2" then goes before them all.
    /// </summary>
    [Fact]
    public void High_tasks_go_before_waiting_default_tasks_last_in_first_out()
    {
        Queue.ScheduleSyncTask(m_fixture.Record("default 1"));
        Queue.ScheduleSyncTask(m_fixture.Record("default 2"));
        Queue.ScheduleSyncTask(m_fixture.Record("high 1"), null, EnumGameTaskPriority.High);
        Queue.ScheduleSyncTask(m_fixture.Record("high 2"), null, EnumGameTaskPriority.High);

        m_fixture.Step(5);

        Assert.Equal(new[] { "high 2", "high 1", "default 1", "default 2" }, m_fixture.Order);
    }

    [Fact]
    public void An_interrupt_stops_the_running_task_and_starts_once_the_queue_is_free()
    {
        var reports = new List<bool>();
        using var cts = new CancellationTokenSource();
        // The delay doesn't receive the token, so its work goes on after the stop; the
        // cancellation source given to the queue is what lets the queue let go of it.
        Queue.ScheduleAsyncTask(() => MainLoop.Delay(60f), reports.Add, EnumGameTaskPriority.Default, cts);
        m_fixture.Step();
        Assert.True(Queue.IsBusy());

        Queue.ScheduleSyncTask(m_fixture.Record("interrupt"), null, EnumGameTaskPriority.Interrupt);

        // The stop is reported while the interrupt is being scheduled, before another frame is
        // stepped.
        Assert.Equal(new[] { true }, reports);
        m_fixture.Step(2);
        Assert.Equal(new[] { "interrupt" }, m_fixture.Order);
        Assert.False(Queue.IsBusy());
    }

    [Fact]
    public void An_interrupt_waits_at_the_head_while_another_interrupt_runs()
    {
        var reports = new List<bool>();
        var gate = new TaskCompletionSource();
        // The gate keeps this interrupt running until the test opens it, so the second one has to
        // wait and can't stop it.
        Queue.ScheduleAsyncTask(() => gate.Task, reports.Add, EnumGameTaskPriority.Interrupt, null);
        m_fixture.Step();

        Queue.ScheduleSyncTask(m_fixture.Record("second interrupt"), null, EnumGameTaskPriority.Interrupt);
        Queue.ScheduleSyncTask(m_fixture.Record("default"));
        m_fixture.Step(3);

        Assert.Empty(reports);
        Assert.Empty(m_fixture.Runs);
        gate.SetResult();
        m_fixture.Step(3);
        Assert.Equal(new[] { false }, reports);
        // The second interrupt has kept its place ahead of the default task, though neither could
        // start while the gate was closed.
        Assert.Equal(new[] { "second interrupt", "default" }, m_fixture.Order);
    }

    [Fact]
    public void Without_focus_nothing_starts_and_finished_parallel_tasks_stay_until_focus_returns()
    {
        Queue.ScheduleAsyncTask(() => Task.CompletedTask, null, EnumGameTaskPriority.Default, null, isParallel: true);
        m_fixture.Step();
        // The work had completed when it was started, yet the task still counts as running:
        // finished parallel tasks are removed by a later tick.
        Assert.Equal(1, Queue.RunningParallelCount);

        m_fixture.Host.World.SendFocus(false);
        Queue.ScheduleSyncTask(m_fixture.Record("while away"));
        m_fixture.Step(5);

        Assert.Empty(m_fixture.Runs);
        // Ticks without focus don't remove finished tasks either, so the count stays at 1 through
        // five frames.
        Assert.Equal(1, Queue.RunningParallelCount);

        m_fixture.Host.World.SendFocus(true);
        m_fixture.Step(2);
        Assert.Equal(new[] { "while away" }, m_fixture.Order);
        Assert.Equal(0, Queue.RunningParallelCount);
    }

    [Fact]
    public void Clear_cancels_a_running_task_with_a_cancellation_source_and_reports_the_stop_once()
    {
        var reports = new List<bool>();
        using var cts = new CancellationTokenSource();
        // Here the delay does take the token, so cancelling the source also ends the work itself.
        Queue.ScheduleAsyncTask(() => MainLoop.Delay(60f, token: cts.Token), reports.Add, EnumGameTaskPriority.Default, cts);
        Queue.ScheduleSyncTask(m_fixture.Record("dropped"));
        m_fixture.Step();

        Queue.Clear();
        // A second Clear must not report again; the single true below covers both calls.
        Queue.Clear();
        m_fixture.Step(3);

        Assert.True(cts.IsCancellationRequested);
        Assert.Equal(new[] { true }, reports);
        Assert.Empty(m_fixture.Runs);
        Assert.False(Queue.IsBusy());
    }

    [Fact]
    public void A_finished_task_that_is_still_current_does_not_report_again_when_cleared()
    {
        var reports = new List<bool>();
        Queue.ScheduleSyncTask(() => { }, reports.Add);
        m_fixture.Step();
        // A finished task stays current after the frame it ran in, so Clear still meets it and
        // must not add a true to the false already reported.
        Assert.NotNull(Queue.GetCurrentTask());

        Queue.Clear();

        Assert.Equal(new[] { false }, reports);
    }

    [Fact]
    public void Parallel_tasks_start_one_a_frame_and_never_make_the_queue_busy()
    {
        var started = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Queue.ScheduleAsyncTask(
                () =>
                {
                    // Records the frame of each start; the starts must fall in consecutive frames,
                    // such as 5, 6 and 7.
                    started.Add(Time.FrameCount);
                    return MainLoop.Delay(10f);
                },
                null,
                EnumGameTaskPriority.Default,
                null,
                isParallel: true);
        }

        for (var i = 0; i < 4; i++)
        {
            m_fixture.Step();
            // The delays outlast these four frames, so parallel tasks are still running while the
            // queue says it isn't busy.
            Assert.False(Queue.IsBusy());
        }

        Assert.Equal(3, started.Count);
        Assert.Equal(new[] { started[0], started[0] + 1, started[0] + 2 }, started);
    }

    [Fact]
    public void Clear_drops_parallel_tasks_that_have_not_started_without_a_word()
    {
        var reports = new List<bool>();
        var ran = 0;
        for (var i = 0; i < 2; i++)
        {
            Queue.ScheduleAsyncTask(() => { ran++; return Task.CompletedTask; }, reports.Add, EnumGameTaskPriority.Default, null, isParallel: true);
        }

        // No frame has been stepped, so neither task has started; unlike a running task, they are
        // dropped without a report.
        Queue.Clear();
        m_fixture.Step(3);

        Assert.Equal(0, ran);
        Assert.Empty(reports);
        Assert.Equal(0, Queue.QueuedParallelCount);
    }

    [Fact]
    public void A_task_that_throws_is_logged_reports_a_stop_and_the_queue_goes_on()
    {
        var reports = new List<bool>();
        using var logged = new LogCapture();
        // The two failures take different paths: this action throws when called, while the next
        // one returns a task that has already failed. Both must report true.
        Queue.ScheduleSyncTask(() => throw new InvalidOperationException("broken step"), reports.Add);
        Queue.ScheduleAsyncTask(() => Task.FromException(new InvalidOperationException("broken work")), reports.Add);
        Queue.ScheduleSyncTask(m_fixture.Record("after"));
        m_fixture.Step(4);

        Assert.Equal(new[] { true, true }, reports);
        Assert.Equal(new[] { "after" }, m_fixture.Order);
        Assert.Contains(logged.Lines, l => l.Contains("broken step", StringComparison.Ordinal));
        Assert.Contains(logged.Lines, l => l.Contains("broken work", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_without_a_cancellation_source_keeps_the_queue_busy_until_its_work_ends_even_when_stopped()
    {
        var gate = new TaskCompletionSource();
        // With no cancellation source the queue can't end the work, so Clear leaves it busy until
        // the gate opens. Starting "next" earlier would let two tasks run at once.
        Queue.ScheduleAsyncTask(() => gate.Task);
        m_fixture.Step();

        Queue.Clear();
        Queue.ScheduleSyncTask(m_fixture.Record("next"));
        m_fixture.Step(3);
        Assert.True(Queue.IsBusy());
        Assert.Empty(m_fixture.Runs);

        gate.SetResult();
        m_fixture.Step(2);
        Assert.Equal(new[] { "next" }, m_fixture.Order);
    }

    [Fact]
    public void Clearing_by_owner_leaves_the_tasks_of_other_owners_alone()
    {
        var mine = new object();
        var theirs = new object();
        Queue.ScheduleSyncTask(m_fixture.Record("mine"), null, EnumGameTaskPriority.Default, null, mine);
        Queue.ScheduleSyncTask(m_fixture.Record("theirs"), null, EnumGameTaskPriority.Default, null, theirs);
        // This task has no owner, and clearing by owner must leave it in the line as well.
        Queue.ScheduleSyncTask(m_fixture.Record("nobody's"));

        Queue.Clear(mine);
        m_fixture.Step(4);

        Assert.Equal(new[] { "theirs", "nobody's" }, m_fixture.Order);
    }

    [Fact]
    public void An_absent_action_or_an_unknown_priority_schedules_nothing()
    {
        Queue.ScheduleSyncTask(null);
        Queue.ScheduleAsyncTask(null);
        // The cast compiles for any number, so the queue itself has to turn away a priority it
        // doesn't know.
        Queue.ScheduleSyncTask(m_fixture.Record("unknown"), null, (EnumGameTaskPriority)7);

        m_fixture.Step(3);

        Assert.Empty(m_fixture.Runs);
        Assert.Equal(0, Queue.WaitingCount);
    }
}
