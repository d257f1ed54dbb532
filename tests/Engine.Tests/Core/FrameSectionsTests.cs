namespace Lanternmoor.Engine.Tests.Core;

// The sections' clock is the process's: nothing else may run frames beside these tests.
[Collection("Process")]
public sealed class FrameSectionsTests : HostTests
{
    [Fact]
    public void Updates_are_timed_by_component_type_apart_from_late_updates_and_only_while_a_clock_is_set()
    {
        var journal = new List<string>();
        new GameObject("a").AddComponent(new Probe { Journal = journal });
        new GameObject("b").AddComponent(new Probe { Journal = journal });
        var slow = new GameObject("c").AddComponent(new Probe { Journal = journal });
        m_host.StepFrame();
        FrameSections.TakeUpdates();

        // Every reading moves the clock on by one; the slow probe's update reads it four times more.
        var now = 0d;
        slow.OnUpdate = () => now += 4;
        FrameSections.Clock = () => ++now;
        try
        {
            m_host.StepFrame();
            m_host.StepFrame();
        }
        finally
        {
            FrameSections.Clock = null;
        }

        var updates = FrameSections.TakeUpdates().Where(u => u.Type.StartsWith(nameof(Probe), StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { (nameof(Probe), 14d, 6), (nameof(Probe) + " (late)", 6d, 6) }, updates);
        FrameSections.Take();

        m_host.StepFrame();
        Assert.Empty(FrameSections.TakeUpdates());
    }
}
