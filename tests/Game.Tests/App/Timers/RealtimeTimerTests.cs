/*
 * Checks RealtimeTimer by driving it by hand: Step advances the host one frame and then calls
 * Timetik, and the tests count the tick events and finish calls that result. Ticks follow scaled
 * time while the end follows the UTC clock, so the two can part when the time scale changes.
 */
namespace Lanternmoor.Game.Tests.App.Timers;

public sealed class RealtimeTimerTests : HostTests
{
    [Fact]
    public void Ticks_come_once_a_tick_interval_with_the_time_left_and_the_end_calls_the_finish_action_once()
    {
        var timer = new RealtimeTimer();
        var ticks = new List<TimeSpan>();
        var finished = 0;
        timer.OnTimeTick += ticks.Add;
        timer.Run(TimeSpan.FromSeconds(3), 1f, () => finished++);

        // Runs well past the three seconds, so a fourth tick or a second finish call would show in
        // the counts.
        Step(timer, 120);

        Assert.Equal(3, ticks.Count);
        Assert.True(ticks[0].TotalSeconds is > 1.9 and <= 2.01, $"first tick {ticks[0]}");
        Assert.Equal(1, finished);
        Assert.False(timer.IsRunning);
        Assert.True(timer.CurrentTime < TimeSpan.Zero);
    }

    [Fact]
    public void With_the_time_scale_at_zero_no_tick_comes_but_the_end_still_fires_on_the_utc_clock()
    {
        var timer = new RealtimeTimer();
        var ticks = 0;
        var finished = 0;
        timer.OnTimeTick += _ => ticks++;
        timer.Run(TimeSpan.FromSeconds(2), 0.5f, () => finished++);
        // Stopped after Run, so the run is already under way when scaled time stands still.
        Time.TimeScale = 0f;

        Step(timer, 90);

        Assert.Equal(0, ticks);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_new_run_keeps_the_part_of_the_tick_interval_the_old_run_had_begun()
    {
        var timer = new RealtimeTimer();
        var ticks = 0;
        timer.OnTimeTick += _ => ticks++;
        timer.Run(TimeSpan.FromMinutes(5), 1f, null);
        Step(timer, 21);

        timer.Run(TimeSpan.FromMinutes(5), 1f, null);
        // 21 and 6 frames make 27, just short of the one-second interval; 6 more make 33 and pass
        // it. Had the second Run started the interval afresh, only 12 frames would count by then
        // and no tick would come.
        Step(timer, 6);
        Assert.Equal(0, ticks);
        Step(timer, 6);

        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Final_stops_the_run_and_calls_its_finish_action()
    {
        var timer = new RealtimeTimer();
        var finished = 0;
        timer.Run(TimeSpan.FromMinutes(1), 1f, () => finished++);

        timer.Final();
        // Further frames after Final show that the stopped run does not call its action again.
        Step(timer, 30);

        Assert.False(timer.IsRunning);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_run_of_no_time_ends_at_its_first_step()
    {
        var timer = new RealtimeTimer();
        var finished = 0;
        timer.Run(TimeSpan.Zero, 1f, () => finished++);

        Step(timer, 1);

        Assert.Equal(1, finished);
    }

    private void Step(RealtimeTimer timer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The frame comes first so that the clocks have moved on before the timer reads them.
            m_host.StepFrame();
            timer.Timetik();
        }
    }
}
