/*
 * Checks the task-returning waits of MainLoop against a host whose clock moves only when the test
 * steps it. Each test starts a wait on its own thread, steps m_host by frames or seconds, and
 * reads the task's state between steps. Nothing completes by itself in the meantime, except the
 * worker's body, which runs in real time.
 */
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class MainLoopTaskTests : HostTests
{
    [Fact]
    public void Delays_complete_after_their_scaled_or_real_time_on_the_fake_clock()
    {
        var scaled = MainLoop.Delay(1f);
        var real = MainLoop.Delay(1f, realtime: true);
        // Set after both waits have begun: the scale counts as frames pass and is not fixed when
        // Delay is called.
        Time.TimeScale = 0f;
        m_host.StepSeconds(1f);
        Assert.True(real.IsCompletedSuccessfully);
        Assert.False(scaled.IsCompleted);
        Time.TimeScale = 2f;
        // At scale 2, half a real second gives the scaled wait its full second.
        m_host.StepSeconds(0.5f);
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void Next_frame_and_wait_until_complete_in_the_right_frames()
    {
        var next = MainLoop.NextFrame();
        Assert.False(next.IsCompleted);
        m_host.StepFrame();
        Assert.True(next.IsCompleted);

        var n = 0;
        // The condition is tried once a frame and not at the call. Two frames bring n to 2, the
        // third to 3; a try at the call would finish the wait one frame early.
        var until = MainLoop.WaitUntil(() => ++n >= 3);
        m_host.StepFrames(2);
        Assert.False(until.IsCompleted);
        m_host.StepFrame();
        Assert.True(until.IsCompletedSuccessfully);
    }

    [Fact]
    public void Cancellation_cancels_pending_and_already_cancelled_tokens()
    {
        using var cts = new CancellationTokenSource();
        var delay = MainLoop.Delay(10f, token: cts.Token);
        m_host.StepFrame();
        cts.Cancel();
        m_host.StepFrame();
        Assert.True(delay.IsCanceled);
        // A token cancelled beforehand gives a cancelled task at once, with no frame stepped.
        Assert.True(MainLoop.NextFrame(cts.Token).IsCanceled);
    }

    [Fact]
    public void Work_finished_on_a_worker_thread_comes_back_on_the_main_loop()
    {
        var main = Environment.CurrentManagedThreadId;
        int? workerThread = null;
        int? continuationThread = null;
        async Task Flow()
        {
            var value = await MainLoop.RunOnWorker(() =>
            {
                workerThread = Environment.CurrentManagedThreadId;
                return 42;
            });
            continuationThread = Environment.CurrentManagedThreadId;
            // A failed assert here faults the flow's task, which the success check below then
            // reports.
            Assert.Equal(42, value);
        }

        // Host tests stay synchronous: the test thread is the main loop, and awaiting here would wait on itself.
        // The worker's turn takes real time, more of it on a busy machine, so the wait counts seconds, not frames.
        var flow = Flow();
        m_host.StepUntilWithin(() => flow.IsCompleted);

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.NotEqual(main, workerThread);
        Assert.Equal(main, continuationThread);
    }
}
