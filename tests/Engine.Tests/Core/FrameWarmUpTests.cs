using Lanternmoor.Tests.Support;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class FrameWarmUpTests
{
    [Fact]
    public void Its_frames_run_through_without_a_fault_in_a_world_of_their_own_and_leave_the_callers_world_as_it_was()
    {
        using var world = new World();
        var before = world.FindObjectsOfType<Component>(includeInactive: true).Count();
        using var log = new LogCapture();

        FrameWarmUp.Run();

        // A fault is only logged (the window's start must not stop for it): the log is where one would show.
        Assert.Empty(log.Lines);
        Assert.Same(world, World.Current);
        Assert.Equal(before, world.FindObjectsOfType<Component>(includeInactive: true).Count());
    }
}
