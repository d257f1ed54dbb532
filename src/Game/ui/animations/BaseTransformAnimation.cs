/*
 * Supplies easing formulas and the routines that move, scale and loop transforms with them. A
 * public tween picks a formula, a space or a clock and passes them to a private helper, most of
 * which wrap a per-frame write in Timed. Timed owns the elapsed time, the check on the target, the
 * final write and the callback; the fades and most turns use it too. The three-point SinusMove and
 * Loop run their own frame loops. Elapsed time lives in each routine, not in the instance, so one
 * object can serve several tweens at once.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The game's own small tween library. Every operation builds a new timed routine and does nothing until a host
/// component runs it; the host's life bounds the routine, and a target that is gone ends it silently.
/// </summary>
public partial class BaseTransformAnimation
{
    private const int WorldSpace = 0;
    private const int LocalSpace = 1;
    private const float Pi = 3.1415927f;
    private const float DegToRad = 0.017453292f;
    private const float RadToDeg = 57.29578f;

    // ---- formulas -------------------------------------------------------------------------------------------

    public float Linear(float time, float duration) => Progress(time, duration);

    /// <summary>
    /// Gives 2^(6(u - 1)) for progress u: 1/64 at the start, 0.125 halfway and 1 at the end. It
    /// does not start at 0, so a tween makes a small jump on its first frame.
    /// </summary>
    public float Exponent(float time, float duration) => MathF.Pow(2f, 6f * (Progress(time, duration) - 1f));

    /// <summary>
    /// Fast at both ends and slow in the middle. x runs from -0.8 to 0.8 and its cube from -0.512
    /// to 0.512, so the result spans -0.012 to 1.012 and a caller that needs 0 to 1 must clamp it.
    /// </summary>
    public float CubicParabola(float time, float duration)
    {
        var x = 1.6f * (Progress(time, duration) - 0.5f);
        return (x * x * x) + 0.5f;
    }

    /// <summary>
    /// Also slowest in the middle. The tangent's argument runs from -1 to 1, giving about 0.004 to
    /// 0.996, so the exact end is reached by the tween's final write and not by the formula.
    /// </summary>
    public float Tangens(float time, float duration) => (MathF.Tan((2f * Progress(time, duration)) - 1f) * 0.31830987f) + 0.5f;

    /// <summary>
    /// Equals (1 - cos(πu)) / 2 for progress u: 0 at the start, 0.5 halfway, 1 at the end. Past the
    /// end it swings back, reaching 0 at u = 2, and Loop depends on that.
    /// </summary>
    public float Sinus(float time, float duration) => (MathF.Cos((Pi * Progress(time, duration)) - Pi) + 1f) * 0.5f;

    /// <summary>
    /// Starts slowly and speeds up: halfway through the time it gives 0.25.
    /// </summary>
    public float Asseleration(float time, float duration)
    {
        var u = Progress(time, duration);
        return u * u;
    }

    /// <summary>
    /// Starts fast and slows down: halfway through the time it gives 0.75. Past the end it falls
    /// again, so time should not exceed duration.
    /// </summary>
    public float Braking(float time, float duration)
    {
        var u = Progress(time, duration) - 1f;
        return 1f - (u * u);
    }

    /// <summary>
    /// Starts at p0 and ends at p2, while p1 only pulls the curve: at t = 0.5 the weights are 0.25,
    /// 0.5 and 0.25. t is not clamped, and values outside 0 to 1 run beyond the end points.
    /// </summary>
    public Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var r = 1f - t;
        return (r * r * p0) + (2f * t * r * p1) + (t * t * p2);
    }

    /// <summary>
    /// Two control points shape this curve: at t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    public Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var r = 1f - t;
        return (r * r * r * p0) + (3f * t * r * r * p1) + (3f * t * t * r * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// time / duration, except that a zero-length span counts as already complete: 0 / 0 would otherwise put NaN
    /// into a transform on the first step of a zero-duration tween or on every step of a zero-period loop.
    /// </summary>
    private static float Progress(float time, float duration)
    {
        if (duration == 0f)
        {
            return 1f;
        }

        var u = time / duration;
        // A tiny duration can still overflow the division to infinity; that counts as complete
        // too. Finite results are not clamped, so time past the duration gives more than 1.
        return float.IsFinite(u) ? u : 1f;
    }

    /// <summary>
    /// NaN fails both comparisons and passes through, so Progress has to keep it out beforehand.
    /// </summary>
    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>
    /// Does not limit f; callers clamp it when the value must stay between a and b.
    /// </summary>
    private static Vector3 Lerp(Vector3 a, Vector3 b, float f) => a + ((b - a) * f);

    /// <summary>
    /// The frame loop of every timed tween: while <paramref name="alive"/> holds, <paramref name="begin"/> runs on
    /// the first frame, then <paramref name="step"/> gets the elapsed time each frame up to and including
    /// <paramref name="duration"/>; the frame after, <paramref name="end"/> and <paramref name="onFinish"/> run. A
    /// target that is gone ends it silently.
    /// </summary>
    private static IEnumerator Timed(Func<bool> alive, float duration, Action<float> step, Action? end, Action? onFinish, bool realtime = false, Action? begin = null)
    {
        // Nothing here runs until the host first advances the routine, so the target is first
        // checked then and not when the tween is created.
        var e = 0f;
        while (alive())
        {
            // Cleared after its single run, so start values are read once, just before the first
            // step and only from a live target.
            if (begin is not null)
            {
                begin();
                begin = null;
            }

            // With duration 1 and frames of 0.4 s, the steps get 0, 0.4 and 0.8, and the next
            // frame finds 1.2 and finishes. The last step usually falls short of the duration,
            // which is why end exists. A zero duration still gets a step at 0, which Progress
            // treats as complete.
            if (e <= duration)
            {
                step(e);
                // Advanced after the step, so the first step sees 0. The unscaled clock keeps a
                // realtime tween moving while game time is slowed or stopped.
                e += realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
                yield return null;
                continue;
            }

            // Runs before onFinish and in the same frame, so the callback sees the target at its
            // final value. When end is null the last step's value stays.
            end?.Invoke();
            onFinish?.Invoke();
            yield break;
        }
    }

    private static Color LerpColor(Color a, Color b, float f) =>
        new(a.R + ((b.R - a.R) * f), a.G + ((b.G - a.G) * f), a.B + ((b.B - a.B) * f), a.A + ((b.A - a.A) * f));

    /// <summary>
    /// Any space other than WorldSpace is written as local.
    /// </summary>
    private static void WritePosition(Transform target, Vector3 value, int space)
    {
        if (space == WorldSpace)
        {
            target.Position = value;
        }
        else
        {
            target.LocalPosition = value;
        }
    }

    // ---- moves ---------------------------------------------------------------------------------------------

    public IEnumerator LinearMove(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Linear, onFinish, LocalSpace);

    public IEnumerator ExponentMove(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Exponent, onFinish, LocalSpace);

    public IEnumerator SinusMove(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Sinus, onFinish, LocalSpace);

    /// <summary>
    /// Passes the same formula and space as ExponentMoveWorldPosition, so changing one alone makes
    /// the two differ.
    /// </summary>
    public IEnumerator ExponentMoveWorld(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Exponent, onFinish, WorldSpace);

    public IEnumerator LinearMoveWorldPosition(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Linear, onFinish, WorldSpace);

    public IEnumerator ExponentMoveWorldPosition(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Exponent, onFinish, WorldSpace);

    public IEnumerator SinusMoveWorldPosition(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Move(objTransform, start, end, duration, Sinus, onFinish, WorldSpace);

    /// <summary>Accelerates from <paramref name="start"/> to <paramref name="p1"/> over half the time, then brakes into <paramref name="end"/>.</summary>
    public IEnumerator SinusMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish, Action? onMiddle)
    {
        // Runs on through both halves without a reset, so time left over from the first half
        // counts toward the second.
        var e = 0f;
        var h = duration * 0.5f;
        while (true)
        {
            if (!objTransform.IsAlive())
            {
                yield break;
            }

            if (e > h)
            {
                break;
            }

            // Advanced before the write, so the first frame already moves, and e can pass h; the
            // Min below then holds the target at p1. With duration 1 and frames of 0.2 s, the
            // fractions are 0.16, 0.64 and 1.
            e += Time.DeltaTime;
            var u = h > 0f ? e / h : 1f;
            objTransform.LocalPosition = Lerp(start, p1, MathF.Min(1f, u * u));
            yield return null;
        }

        // Called once, in the frame after the first half's last write. The loop below checks the
        // target again before writing, so the callback may destroy it.
        onMiddle?.Invoke();
        while (true)
        {
            if (!objTransform.IsAlive())
            {
                yield break;
            }

            if (e > duration)
            {
                objTransform.LocalPosition = end;
                onFinish?.Invoke();
                yield break;
            }

            // v runs from -1 to 0 over the second half, so 1 - v² rises quickly and levels off at
            // end. In the example above, e enters at 0.6, giving v = -0.8 and a fraction of 0.36.
            var v = (h > 0f ? (e - h) / h : 2f) - 1f;
            objTransform.LocalPosition = Lerp(p1, end, Clamp01(1f - (v * v)));
            e += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// The clamp keeps a formula that overshoots between start and end, and the final write lands
    /// exactly on end.
    /// </summary>
    private static IEnumerator Move(Transform objTransform, Vector3 start, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish, int space) =>
        Timed(() => objTransform.IsAlive(), duration, e => WritePosition(objTransform, Lerp(start, end, Clamp01(formula(e, duration))), space), () => WritePosition(objTransform, end, space), onFinish);

    // ---- Bezier moves ------------------------------------------------------------------------------------------

    public IEnumerator LinearBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, end, duration, Linear, onFinish, LocalSpace);

    public IEnumerator ExponentBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, end, duration, Exponent, onFinish, LocalSpace);

    public IEnumerator TangensBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, end, duration, Tangens, onFinish, LocalSpace);

    public IEnumerator SinusBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, end, duration, Sinus, onFinish, LocalSpace);

    public IEnumerator SinusBezierMoveWorld(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, end, duration, Sinus, onFinish, WorldSpace);

    public IEnumerator ExponentBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 p2, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, p2, end, duration, Exponent, onFinish, LocalSpace);

    public IEnumerator SinusBezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 p2, Vector3 end, float duration, Action? onFinish) =>
        BezierMove(objTransform, start, p1, p2, end, duration, Sinus, onFinish, LocalSpace);

    /// <summary>
    /// Unlike Move, this passes the formula's result on unclamped. The formulas used here stay
    /// within 0 to 1 while Timed is stepping; one that does not, such as CubicParabola, would carry
    /// the target past the ends of the curve.
    /// </summary>
    private IEnumerator BezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish, int space) =>
        Timed(() => objTransform.IsAlive(), duration, e => WritePosition(objTransform, Bezier(start, p1, end, formula(e, duration)), space), () => WritePosition(objTransform, end, space), onFinish);

    private IEnumerator BezierMove(Transform objTransform, Vector3 start, Vector3 p1, Vector3 p2, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish, int space) =>
        Timed(() => objTransform.IsAlive(), duration, e => WritePosition(objTransform, Bezier(start, p1, p2, end, formula(e, duration)), space), () => WritePosition(objTransform, end, space), onFinish);

    // ---- scales ----------------------------------------------------------------------------------------------

    public IEnumerator LinearScale(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Scale(objTransform, start, end, duration, Linear, onFinish);

    public IEnumerator SinusScale(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        Scale(objTransform, start, end, duration, Sinus, onFinish);

    /// <summary>
    /// Keeps its pace when game time is slowed or stopped, because Timed then counts unscaled time.
    /// </summary>
    public IEnumerator RealtimeSinusScale(Transform objTransform, Vector3 start, Vector3 end, float duration, Action? onFinish) =>
        RealtimeScale(objTransform, start, end, duration, Sinus, onFinish);

    private IEnumerator Scale(Transform objTransform, Vector3 start, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish) =>
        ScaleOnClock(objTransform, start, end, duration, formula, onFinish, realtime: false);

    private IEnumerator RealtimeScale(Transform objTransform, Vector3 start, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish) =>
        ScaleOnClock(objTransform, start, end, duration, formula, onFinish, realtime: true);

    private static IEnumerator ScaleOnClock(Transform objTransform, Vector3 start, Vector3 end, float duration, Func<float, float, float> formula, Action? onFinish, bool realtime) =>
        Timed(() => objTransform.IsAlive(), duration, e => objTransform.LocalScale = Lerp(start, end, Clamp01(formula(e, duration))), () => objTransform.LocalScale = end, onFinish, realtime);

    // ---- loops -----------------------------------------------------------------------------------------------

    public IEnumerator PositionLoop(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        Loop(objTransform, start, end, period, LoopTarget.LocalPosition, realtime: false);

    public IEnumerator PositionLoopWorldPosition(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        Loop(objTransform, start, end, period, LoopTarget.WorldPosition, realtime: false);

    public IEnumerator SinusScaleLoop(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        ScaleLoop(objTransform, start, end, period);

    public IEnumerator RealtimeSinusScaleLoop(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        RealtimeScaleLoop(objTransform, start, end, period);

    private IEnumerator ScaleLoop(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        Loop(objTransform, start, end, period, LoopTarget.Scale, realtime: false);

    private IEnumerator RealtimeScaleLoop(Transform objTransform, Vector3 start, Vector3 end, float period) =>
        Loop(objTransform, start, end, period, LoopTarget.Scale, realtime: true);

    /// <summary>
    /// Has no end and no callback: it runs until the target is gone or the host stops the routine.
    /// </summary>
    private IEnumerator Loop(Transform objTransform, Vector3 start, Vector3 end, float period, LoopTarget target, bool realtime)
    {
        var e = 0f;
        while (objTransform.IsAlive())
        {
            // Half the period serves as the duration, so the cosine makes the trip out and back.
            // With period 2 the fraction is 0 at 0 s, 0.5 at 0.5 s, 1 at 1 s and 0 again at 2 s. A
            // zero period holds the target at end.
            var value = Lerp(start, end, Clamp01(Sinus(e, period * 0.5f)));
            switch (target)
            {
                case LoopTarget.LocalPosition:
                    objTransform.LocalPosition = value;
                    break;
                case LoopTarget.WorldPosition:
                    objTransform.Position = value;
                    break;
                default:
                    objTransform.LocalScale = value;
                    break;
            }

            e += realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// Scale is handled by the default branch in Loop, so a new value without its own case would be
    /// written as a scale.
    /// </summary>
    private enum LoopTarget
    {
        LocalPosition,
        WorldPosition,
        Scale,
    }
}
