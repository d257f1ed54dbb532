namespace Lanternmoor.Engine.Tests.Core;

/// <summary>
/// A host puts its main loop's context on the thread and gives it back when disposed. Hosts disposed in the order
/// they were made must not leave the thread with a context nobody pumps any more: an await on that thread (the
/// test runner's own) would never resume.
/// </summary>
public sealed class HostContextTests
{
    [Fact]
    public void Hosts_disposed_in_the_order_they_were_made_leave_no_dead_context_on_the_thread()
    {
        var before = SynchronizationContext.Current;
        var first = new HeadlessHost();
        var second = new HeadlessHost();
        first.Dispose();
        var current = SynchronizationContext.Current;
        Assert.Same(second.World.Tasks.Context, current);

        second.Dispose();

        Assert.Same(before, SynchronizationContext.Current);
    }

    [Fact]
    public void Work_posted_to_the_context_of_a_disposed_host_still_runs()
    {
        var before = SynchronizationContext.Current;
        var context = ContextOfDisposedHost();

        using var ran = new ManualResetEventSlim();
        context.Post(_ => ran.Set(), null);
        var sent = false;
        context.Send(_ => sent = true, null);

        Assert.True(ran.Wait(Waits.HangGuard));
        Assert.True(sent);
        Assert.Same(before, SynchronizationContext.Current);
    }

    [Fact]
    public void Work_left_over_from_a_disposed_host_does_not_see_the_next_hosts_world_and_its_errors_are_kept_in()
    {
        var context = ContextOfDisposedHost();
        using var next = new HeadlessHost();

        using var ran = new ManualResetEventSlim();
        var sawWorld = true;
        context.Post(_ =>
        {
            sawWorld = World.HasCurrent;
            ran.Set();
            _ = World.Current;
        }, null);

        Assert.True(ran.Wait(Waits.HangGuard));
        Assert.False(sawWorld);
        Assert.True(World.HasCurrent);
        Assert.Same(next.World, World.Current);
    }

    [Fact]
    public void Work_left_over_from_a_disposed_host_sees_a_world_it_makes_itself()
    {
        var context = ContextOfDisposedHost();
        using var next = new HeadlessHost();

        using var ran = new ManualResetEventSlim();
        World? seen = null;
        World? made = null;
        context.Post(_ =>
        {
            using var own = new HeadlessHost();
            made = own.World;
            seen = World.HasCurrent ? World.Current : null;
            ran.Set();
        }, null);

        Assert.True(ran.Wait(Waits.HangGuard));
        Assert.NotNull(made);
        Assert.Same(made, seen);
    }

    /// <summary>The main-loop context of a host made and disposed at once.</summary>
    private static SynchronizationContext ContextOfDisposedHost()
    {
        var host = new HeadlessHost();
        var context = host.World.Tasks.Context;
        host.Dispose();
        return context;
    }
}
