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

    [Fact]
    public void Frames_another_thread_runs_meanwhile_are_not_counted_in_the_measured_threads_steps()
    {
        var now = 0d;
        FrameSections.Clock = () => ++now;
        try
        {
            FrameSections.Take();
            // The frame warm-up runs a world of its own beside the opening window while the host's frames may be timed.
            var beside = new Thread(FrameWarmUp.Run);
            beside.Start();
            beside.Join();
            Assert.Empty(FrameSections.Take());
            Assert.Equal((null, 0d), FrameSections.TakeSleepiest());

            m_host.StepFrame();
            Assert.Contains(FrameSections.Take(), t => t.Step == "updates");
        }
        finally
        {
            FrameSections.Clock = null;
        }
    }

    [Fact]
    public void The_frames_heaviest_part_is_the_innermost_that_took_most_of_its_update_and_a_later_heavier_one_wins()
    {
        var now = 0d;
        var outer = new GameObject("outer").AddComponent(new Probe());
        var plain = new GameObject("plain").AddComponent(new Probe());
        m_host.StepFrame();
        FrameSections.UpdateClock = () => now;
        try
        {
            // The outer update (11) holds a part of 8: the part names the frame's work.
            outer.OnUpdate = () =>
            {
                var t = FrameSections.BeginPart();
                now += 8;
                FrameSections.EndPart("inner work", "the inner", t);
                now += 3;
            };
            m_host.StepFrame();
            var (_, _, part, what, took) = FrameSections.TakeHeaviest();
            Assert.Equal(("inner work", "the inner", 8d), (part, what, took));

            // A part that took under half of its update leaves the update named; so does a heavier update after it.
            outer.OnUpdate = () =>
            {
                var t = FrameSections.BeginPart();
                now += 2;
                FrameSections.EndPart("inner work", "the inner", t);
                now += 10;
            };
            m_host.StepFrame();
            (_, _, part, what, took) = FrameSections.TakeHeaviest();
            Assert.Equal(("update", typeof(Probe), 12d), (part, what, took));

            outer.OnUpdate = () =>
            {
                var t = FrameSections.BeginPart();
                now += 8;
                FrameSections.EndPart("inner work", "the inner", t);
            };
            plain.OnUpdate = () => now += 20;
            m_host.StepFrame();
            (_, _, part, what, took) = FrameSections.TakeHeaviest();
            Assert.Equal(("update", typeof(Probe), 20d), (part, what, took));
        }
        finally
        {
            FrameSections.UpdateClock = null;
            FrameSections.TakeUpdates();
            FrameSections.TakeHeaviest();
        }
    }
}
