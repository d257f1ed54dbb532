/*
 * Checks the tween routines and easing formulas of BaseTransformAnimation against a headless clock
 * that advances 1/30 s per stepped frame. The formulas are called directly as plain functions of
 * elapsed time and duration. The routines are started on a component of the separate Runner
 * object, so a test can destroy either the runner or the animated target and see how the routine
 * ends. Starting a routine runs its first step at once, which is why many tests assert a value
 * before stepping any frame.
 */
namespace Lanternmoor.Game.Tests.UI.Animations;

public sealed class BaseTransformAnimationTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly BaseTransformAnimation m_animation = new();
    private readonly GameObject m_target = new("Target");
    private readonly RoutineHost m_runner;

    public BaseTransformAnimationTests()
    {
        m_runner = new GameObject("Runner").AddComponent<RoutineHost>();

        // A routine's first step adds the previous frame's time, so the clock needs one frame behind it.
        m_host.StepFrame();
    }

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("Linear", 0f, 0.5f, 1f)]
    [InlineData("Exponent", 0.015625f, 0.125f, 1f)]
    [InlineData("CubicParabola", -0.012f, 0.5f, 1.012f)]
    [InlineData("Tangens", 0.00426f, 0.5f, 0.99574f)]
    [InlineData("Sinus", 0f, 0.5f, 1f)]
    [InlineData("Asseleration", 0f, 0.25f, 1f)]
    [InlineData("Braking", 0f, 0.75f, 1f)]
    public void Each_formula_gives_its_values_at_the_start_the_middle_and_the_end(string formula, float atStart, float atMiddle, float atEnd)
    {
        // The rows use a span of 2, so elapsed 1 is the halfway point. Exponent fits 2^(6(t-1)):
        // 2^-6 = 0.015625 at the start, 2^-3 = 0.125 halfway and 1 at the end. CubicParabola
        // overshoots both ends, and Tangens stops just short of them.
        var f = Formula(formula);

        Assert.Equal(atStart, f(0f, 2f), 5);
        Assert.Equal(atMiddle, f(1f, 2f), 5);
        Assert.Equal(atEnd, f(2f, 2f), 5);
    }

    [Theory]
    [InlineData("Linear")]
    [InlineData("Exponent")]
    [InlineData("CubicParabola")]
    [InlineData("Tangens")]
    [InlineData("Sinus")]
    [InlineData("Asseleration")]
    [InlineData("Braking")]
    public void A_zero_span_counts_as_complete_instead_of_dividing_by_zero(string formula)
    {
        var f = Formula(formula);

        Assert.True(float.IsFinite(f(0f, 0f)));
        // The zero-span result is compared with the formula's own end value and not with 1,
        // because CubicParabola ends at 1.012 and Tangens at 0.99574.
        Assert.Equal(f(1f, 1f), f(0f, 0f));
    }

    [Fact]
    public void A_one_second_sinus_move_at_30_frames_writes_every_frame_then_end_and_calls_back_once()
    {
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(30, -60, 0);
        var calls = 0;
        m_runner.StartRoutine(m_animation.SinusMove(m_target.Transform, start, end, 1f, () => calls++));

        // The first step runs at once with e = 0; each later frame adds 1/30 s in single precision.
        var e = 0f;
        Assert.Equal(start, m_target.Transform.LocalPosition);
        while (true)
        {
            // The sum is built by the same repeated single-precision additions as in the routine,
            // so both cross the duration on the same frame. Computing it as a frame count times
            // 1/30 could round differently and shift the final frame by one.
            e += HeadlessHost.FrameSeconds;
            m_host.StepFrame();
            // The frame whose sum first passes the duration writes the end position itself instead
            // of a formula value, so it is checked after the loop.
            if (e > 1f)
            {
                break;
            }

            var f = m_animation.Sinus(e, 1f);
            AssertClose(start + ((end - start) * f), m_target.Transform.LocalPosition);
            Assert.Equal(0, calls);
        }

        Assert.Equal(end, m_target.Transform.LocalPosition);
        Assert.Equal(1, calls);
        // Further frames after the end show that the callback is not repeated.
        m_host.StepFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_exponent_move_starts_a_64th_of_the_way_and_a_tangens_bezier_move_off_its_start()
    {
        m_runner.StartRoutine(m_animation.ExponentMove(m_target.Transform, Vector3.Zero, new Vector3(64, 0, 0), 1f, null));
        // Exponent is 1/64 at elapsed 0, so a move of 64 units stands at 1 straight after the
        // start.
        AssertClose(new Vector3(1, 0, 0), m_target.Transform.LocalPosition);

        var other = new GameObject("Curve");
        m_runner.StartRoutine(m_animation.TangensBezierMove(other.Transform, Vector3.Zero, new Vector3(0, 10, 0), new Vector3(10, 0, 0), 0.5f, null));
        // 0.0042583 is the Tangens start value with more digits than in the table above, as the
        // comparison allows only 1e-4 of distance.
        AssertClose(m_animation.Bezier(Vector3.Zero, new Vector3(0, 10, 0), new Vector3(10, 0, 0), 0.0042583f), other.Transform.LocalPosition);
        m_host.StepSeconds(1f);
        // The end must be exact although Tangens itself gives only 0.99574 there, which shows that
        // the last write takes the end point and not the curve.
        Assert.Equal(new Vector3(10, 0, 0), other.Transform.LocalPosition);
    }

    [Fact]
    public void A_zero_duration_move_and_a_zero_period_loop_never_write_a_non_finite_value()
    {
        var calls = 0;
        m_runner.StartRoutine(m_animation.ExponentMove(m_target.Transform, Vector3.Zero, Vector3.One, 0f, () => calls++));
        Assert.True(float.IsFinite(m_target.Transform.LocalPosition.X));
        // With a duration of 0, one frame of elapsed time is already past the end, so this step
        // must write the end and call back.
        m_host.StepFrame();
        Assert.Equal((Vector3.One, 1), (m_target.Transform.LocalPosition, calls));

        var looped = new GameObject("Loop");
        m_runner.StartRoutine(m_animation.SinusScaleLoop(looped.Transform, Vector3.One, new Vector3(2, 2, 2), 0f));
        // A loop has no final write to correct a bad value, so several frames are checked one
        // after another.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(float.IsFinite(looped.Transform.LocalScale.X));
            m_host.StepFrame();
        }
    }

    [Fact]
    public void A_position_loop_reaches_end_at_half_its_period_and_ends_silently_when_its_target_goes()
    {
        var start = Vector3.Zero;
        var end = new Vector3(10, 0, 0);
        var routine = m_runner.StartRoutine(m_animation.PositionLoop(m_target.Transform, start, end, 2f));

        // Thirty frames make one second, half of the period of 2, where the loop turns back. The
        // tolerance is wider than the default because the time is a sum of rounded frames.
        m_host.StepFrames(30);
        AssertClose(end, m_target.Transform.LocalPosition, 0.01f);
        m_host.StepFrames(30);
        AssertClose(start, m_target.Transform.LocalPosition, 0.01f);

        // Only the target goes while the runner lives on, so the routine has to notice the loss
        // and end by itself.
        EngineObject.Destroy(m_target);
        m_host.StepFrames(2);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Scaled_scale_stands_still_in_the_pause_while_the_realtime_one_runs_to_its_end()
    {
        var realtime = new GameObject("Realtime");
        var realtimeDone = false;
        Time.TimeScale = 0f;
        // A frame at scale 0 passes before the routines start, so the last frame's scaled time is
        // zero. Any leftover time would move the scale off the exact zero asserted below.
        m_host.StepFrame();
        m_runner.StartRoutine(m_animation.SinusScale(m_target.Transform, Vector3.Zero, Vector3.One, 0.5f, null));
        m_runner.StartRoutine(m_animation.RealtimeSinusScale(realtime.Transform, Vector3.Zero, Vector3.One, 0.5f, () => realtimeDone = true));

        m_host.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, m_target.Transform.LocalScale);
        Assert.Equal((Vector3.One, true), (realtime.Transform.LocalScale, realtimeDone));
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_fade_in_starts_from_alpha_0_whatever_the_alpha_and_keeps_the_colour()
    {
        var image = new GameObject("Image", null, new RectTransform()).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        m_runner.StartRoutine(m_animation.Fade(image, 1, 0.5f, null));
        // The image starts at alpha 0.5, so reading 0 before any frame shows that the fade sets
        // its own starting alpha.
        Assert.Equal(0f, image.Color.A);
        m_host.StepSeconds(1f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
    }

    [Fact]
    public void The_two_leg_move_calls_its_middle_once_with_the_first_second_leg_write()
    {
        var p1 = new Vector3(5, 0, 0);
        var end = new Vector3(5, 5, 0);
        var log = new List<string>();
        // The finish callback comes before the middle one in the argument list. The middle
        // callback logs the position at the moment it runs, and Sinus is 0 at elapsed 0, so the
        // first write of the second leg still stands at p1.
        m_runner.StartRoutine(m_animation.SinusMove(m_target.Transform, Vector3.Zero, p1, end, 1f, () => log.Add("finish"), () => log.Add($"middle at {m_target.Transform.LocalPosition}")));

        m_host.StepSeconds(2f);

        Assert.Equal([$"middle at {p1}", "finish"], log);
        Assert.Equal(end, m_target.Transform.LocalPosition);
    }

    [Fact]
    public void Rotating_toward_90_degrees_at_90_a_second_takes_about_a_second_and_stops_within_a_degree()
    {
        var finished = -1;
        var frames = 0;
        m_runner.StartRoutine(m_animation.Rotate(m_target.Transform, new Vector3(0, 0, 90), 90f, () => finished = frames));

        // The cap of 90 frames, three seconds, keeps a rotation that never finishes from hanging
        // the test; finished then stays -1 and fails the range check.
        while (finished < 0 && frames < 90)
        {
            frames++;
            m_host.StepFrame();
        }

        // At 90 degrees a second each frame turns 3 degrees, so 90 degrees take about 30 frames.
        Assert.InRange(finished, 27, 31);
        Assert.InRange(m_target.Transform.Rotation, 89f, 90f);
    }

    [Fact]
    public void Destroying_the_host_mid_tween_ends_it_without_the_callback()
    {
        var called = false;
        var routine = m_runner.StartRoutine(m_animation.LinearMove(m_target.Transform, Vector3.Zero, Vector3.One, 1f, () => called = true));
        m_host.StepFrames(5);

        // The target survives here, so it is the loss of the runner alone that stops the routine,
        // before its callback.
        EngineObject.Destroy(m_runner.GameObject);
        m_host.StepSeconds(2f);

        Assert.False(routine.IsRunning);
        Assert.False(called);
    }

    [Fact]
    public void A_routine_cannot_be_reset_to_run_again()
    {
        var routine = m_animation.WaitFor(1f, null);

        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    /// <summary>
    /// The tolerance applies to the straight-line distance between the points, not to each
    /// component.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last arm takes each name not listed above it, so a new formula needs its own arm or its
    /// rows will exercise Braking.
    /// </summary>
    private Func<float, float, float> Formula(string name) => name switch
    {
        "Linear" => m_animation.Linear,
        "Exponent" => m_animation.Exponent,
        "CubicParabola" => m_animation.CubicParabola,
        "Tangens" => m_animation.Tangens,
        "Sinus" => m_animation.Sinus,
        "Asseleration" => m_animation.Asseleration,
        _ => m_animation.Braking,
    };

    private sealed class RoutineHost : Component
    {
    }
}
