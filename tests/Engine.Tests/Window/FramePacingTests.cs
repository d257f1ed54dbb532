using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>The window host waits between frames itself, so a frame's end never holds the wait for the next one.</summary>
public sealed class FramePacingTests
{
    private const double Period = 1.0 / 60;

    [Theory]
    // last due, now (seconds), next due
    [InlineData(1.0, 1.005, 1.0 + Period)] // a quick frame waits out the rest of its period
    [InlineData(1.0, 1.0 + Period, 1.0 + Period)] // a frame that took its period exactly goes on at once
    [InlineData(1.0, 1.030, 1.030)] // a slow frame is followed at once, not a period later
    [InlineData(1.0, 1.500, 1.500)] // after a long stall the pace starts again from now: no burst of frames to catch up
    public void The_next_frame_is_due_a_period_after_the_last_or_at_once_when_late(double lastDue, double now, double expected)
    {
        Assert.Equal(expected, RaylibHost.NextFrameDue(lastDue, Period, now), precision: 9);
    }

    [Fact]
    public void Paced_frames_keep_the_rate_when_each_takes_less_than_its_period()
    {
        var due = 0.0;
        var now = 0.0;
        for (var frame = 0; frame < 600; frame++)
        {
            now += 0.004; // the frame's work
            due = RaylibHost.NextFrameDue(due, Period, now);
            now = due; // the wait
        }

        Assert.Equal(600 * Period, now, precision: 6);
    }
}
