/*
 * Checks the Timer component as a countdown, as a count-up and across pause, resume, restart and
 * prolonging. xUnit builds the class anew for each test, so each has its own timer on a fresh
 * object. The tests start it with Initialize, let the host step its frames and read the state,
 * with ranges that leave room for the length of a frame.
 */
namespace Lanternmoor.Game.Tests.App.Timers;

public sealed class TimerTests : HostTests
{
    private readonly Timer m_timer;

    public TimerTests()
    {
        // Initialize takes a first step at once, and a count-up whose first step has no frame time
        // ends there, so a frame is run before any timer starts.
        m_host.StepFrame();
        m_timer = new GameObject("Timer").AddComponent<Timer>();
    }

    [Fact]
    public void A_countdown_ends_once_with_its_finish_action()
    {
        var finished = 0;
        m_timer.Initialize(1f, () => finished++);

        m_host.StepSeconds(2f);

        Assert.Equal(1, finished);
        Assert.True(m_timer.CurrentTime <= 0f);
        Assert.False(m_timer.IsRunning);
    }

    [Fact]
    public void An_optional_action_fires_once_when_the_countdown_passes_it_and_not_again_after_a_restart()
    {
        var fired = new List<float>();
        m_timer.Initialize(10f, null);
        m_timer.AddOptionalAction(5f, () => fired.Add(m_timer.CurrentTime));

        m_host.StepSeconds(6f);
        m_timer.Restart(10f);
        // Both runs go from 10 down to about 4 and so pass 5 twice, yet the list must hold a
        // single entry.
        m_host.StepSeconds(6f);

        var at = Assert.Single(fired);
        Assert.InRange(at, 4.9f, 5f);
    }

    [Fact]
    public void The_full_time_runs_on_across_a_restart()
    {
        m_timer.Initialize(10f, null);
        m_host.StepSeconds(2f);

        m_timer.Restart(10f);
        m_host.StepSeconds(1f);

        // Two seconds before the restart and one after make about 3 for the full time, while the
        // current time starts again at 10 and stands near 9.
        Assert.InRange(m_timer.FullTime, 2.95f, 3.15f);
        Assert.InRange(m_timer.CurrentTime, 8.9f, 9.05f);
    }

    [Fact]
    public void Prolonging_a_count_up_turns_it_into_a_countdown()
    {
        m_timer.Initialize();
        m_host.StepSeconds(1f);

        m_timer.ProlongTime(2f);
        m_host.StepSeconds(1f);

        Assert.Equal(-1, m_timer.Mode);
        // One second counted up plus two added, less one counted down, leaves about 2; still
        // counting up it would be near 4.
        Assert.InRange(m_timer.CurrentTime, 1.9f, 2.1f);
    }

    [Fact]
    public void After_a_countdown_ended_by_itself_resume_does_nothing_and_restart_starts_a_new_one()
    {
        m_timer.Initialize(0.5f, null);
        m_host.StepSeconds(1f);

        m_timer.Resume();
        Assert.False(m_timer.IsRunning);
        m_timer.Restart(3f);

        Assert.True(m_timer.IsRunning);
    }

    [Fact]
    public void Pause_holds_the_time_and_resume_goes_on_from_it()
    {
        m_timer.Initialize(10f, null);
        m_host.StepSeconds(1f);
        m_timer.Pause();
        var held = m_timer.CurrentTime;
        m_host.StepSeconds(2f);
        Assert.Equal(held, m_timer.CurrentTime);

        m_timer.Resume();
        m_host.StepSeconds(1f);

        Assert.InRange(m_timer.CurrentTime, held - 1.1f, held - 0.9f);
    }

    [Fact]
    public void A_count_up_whose_first_step_has_no_frame_time_ends_at_once()
    {
        // The frame must run after the scale is set to zero, so that Initialize finds a frame time
        // of zero.
        Time.TimeScale = 0f;
        m_host.StepFrame();
        m_timer.Initialize();

        Assert.False(m_timer.IsRunning);
        // The scale is static and would otherwise stay at zero for code that runs later.
        Time.TimeScale = 1f;
    }
}
