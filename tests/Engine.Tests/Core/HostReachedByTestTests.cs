namespace Lanternmoor.Engine.Tests.Core;

/// <summary>
/// A host made in a test class's constructor, then reached in the test method: the runner puts its own context
/// on the thread around the method, counting what is posted to it and waiting for all of it before it goes on.
/// Game work started there and finished after the last frame would be posted through that context to a main
/// loop no frame pumps any more, and the runner would wait for it forever.
/// </summary>
public sealed class HostReachedByTestTests : HostTests
{
    [Fact]
    public void Work_started_before_the_first_frame_and_finished_after_the_last_leaves_the_runner_nothing_to_wait_for()
    {
        var runners = SynchronizationContext.Current;
        var work = new TaskCompletionSource();
        async Task AwaitWork() => await work.Task;

        var world = m_host.World;
        var seen = SynchronizationContext.Current;
        _ = AwaitWork();
        m_host.StepFrame();
        var worker = new Thread(() => work.SetResult());
        worker.Start();
        worker.Join();

        Assert.NotSame(world.Tasks.Context, runners);
        Assert.Same(world.Tasks.Context, seen);
        Assert.Equal(1, world.Tasks.Context.PendingCount);
    }

    [Fact]
    public void Another_thread_reaching_the_world_keeps_its_own_context()
    {
        SynchronizationContext? seen = null;
        var other = new Thread(() =>
        {
            _ = m_host.World;
            seen = SynchronizationContext.Current;
        });
        other.Start();
        other.Join();

        Assert.Null(seen);
    }
}
