/*
 * Checks routines started on a component: when they step, what their waits count, and what ends
 * them. Each test starts iterator bodies on m_owner, steps m_host, and reads a log or counter that
 * the bodies change as they run. StartRoutine itself runs a body to its first yield, so the
 * expected counts include that step in frame 0, before any frame is stepped.
 */
using System.Collections;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class RoutineTests : HostTests
{
    private readonly Host m_owner;

    public RoutineTests()
    {
        // The base constructor has already run here, so the owner is made with the host in place.
        m_owner = new GameObject("owner").AddComponent<Host>();
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_then_once_per_frame()
    {
        var log = new List<int>();
        IEnumerator Body()
        {
            log.Add(Time.FrameCount);
            yield return null;
            log.Add(Time.FrameCount);
            yield return null;
            log.Add(Time.FrameCount);
        }

        var r = m_owner.StartRoutine(Body());
        Assert.Equal(new[] { 0 }, log);
        // Frames 1 and 2 resume the body, and it ends in frame 2. The third step shows that a
        // finished routine adds nothing.
        m_host.StepFrames(3);
        Assert.Equal(new[] { 0, 1, 2 }, log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_time_waits_do_not()
    {
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            scaledDone = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            realDone = true;
        }

        m_owner.StartRoutine(Scaled());
        m_owner.StartRoutine(Real());
        Time.TimeScale = 0f;
        // Two real seconds pass, enough for the real-time wait, while the scaled one gains
        // nothing.
        m_host.StepSeconds(2f);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.TimeScale = 1f;
        m_host.StepSeconds(1f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Two_seconds_of_scaled_time_is_sixty_frames_at_half_speed_it_is_one_hundred_twenty()
    {
        // Lies outside the checked range, so a body that never resumes fails the test.
        var doneAt = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(2f);
            doneAt = Time.FrameCount;
        }

        Time.TimeScale = 0.5f;
        m_owner.StartRoutine(Body());
        // Two scaled seconds at half speed are four real ones, 120 frames at the host's 30 a
        // second. The ten extra frames leave room for a late finish to show as a wrong number, not
        // as -1.
        m_host.StepFrames(130);
        Assert.InRange(doneAt, 119, 121);
    }

    [Fact]
    public void Nested_routines_wait_until_until_and_end_of_frame_order()
    {
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return null;
            log.Add("inner end");
        }

        IEnumerator Outer()
        {
            // Yielding another iterator runs it as part of this routine; the lines below wait
            // until it has ended.
            yield return Inner();
            log.Add("after inner");
            yield return new WaitUntil(() => flag);
            log.Add("flag seen");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
        }

        // The probe writes to the same log, which places the routine's steps among the frame's
        // Update and LateUpdate.
        var probe = new GameObject("late").AddComponent(new Probe { Journal = log, Tag = "probe" });
        m_owner.StartRoutine(Outer());
        m_host.StepFrames(3);
        flag = true;
        // Three frames bring the routine to its wait for the flag. Clearing now leaves only what
        // frame 4 writes.
        log.Clear();
        m_host.StepFrame();
        // The condition is tried after Update and before LateUpdate, and the end-of-frame wait
        // resumes after LateUpdate of the same frame.
        Assert.Equal(new[] { "probe.Update@4", "flag seen", "probe.LateUpdate@4", "end of frame" }, log);
        Assert.True(probe.IsAlive());
    }

    [Fact]
    public void Routines_end_silently_when_their_host_is_deactivated_or_destroyed()
    {
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var r = m_owner.StartRoutine(Forever());
        m_host.StepFrames(2);
        m_owner.GameObject.SetActive(false);
        m_host.StepFrames(2);
        Assert.False(r.IsRunning);
        // One tick at the start and one for each of two frames; the frames after deactivation add
        // none.
        Assert.Equal(3, ticks);

        m_owner.GameObject.SetActive(true);
        var again = m_owner.StartRoutine(Forever());
        EngineObject.Destroy(m_owner.GameObject);
        m_host.StepFrames(2);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void Stop_one_and_stop_all()
    {
        var a = 0;
        var b = 0;
        IEnumerator Count(Func<int> bump)
        {
            while (true)
            {
                bump();
                yield return null;
            }
        }

        var ra = m_owner.StartRoutine(Count(() => a++));
        m_owner.StartRoutine(Count(() => b++));
        // The first bump came at the start, so a is already 1 and stays there, while b goes on to
        // 3.
        m_owner.StopRoutine(ra);
        m_host.StepFrames(2);
        Assert.Equal(1, a);
        Assert.Equal(3, b);
        m_owner.StopAllRoutines();
        m_host.StepFrames(2);
        Assert.Equal(3, b);
    }

    [Fact]
    public void An_exception_ends_the_routine_with_a_logged_stack()
    {
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        using var exceptions = new LogCapture(LogType.Exception);
        var r = m_owner.StartRoutine(Broken());
        // The throw happens in the first of these frames and does not come out of StepFrames; it
        // ends the routine and goes to the log.
        m_host.StepFrames(2);
        Assert.False(r.IsRunning);

        Assert.Contains("bad step", Assert.Single(exceptions.Stacks));
    }

    /// <summary>
    /// Empty because m_owner needs only the routine methods that Component brings.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
