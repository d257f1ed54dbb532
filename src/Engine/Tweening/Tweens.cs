namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// Entry point of the tween library for the current world: generic and virtual tweens, sequences, and
/// group control by target or id. Transform and picture tweens are extension methods
/// (<see cref="TransformTweens"/>, <see cref="TargetTweens"/>).
/// </summary>
public static class Tweens
{
    /// <summary>Ease of tweens that set none. Quadratic ease-out: quick start, soft landing.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static bool DefaultAutoPlay { get; set; } = true;

    public static bool DefaultAutoKill { get; set; } = true;

    public static TweenManager Manager => TweenManager.For(World.Current);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<long> To(Func<long> getter, Action<long> setter, long end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Make(getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Make(getter, setter, end, duration);

    /// <summary>A tween of a number that belongs to nothing; <paramref name="onUpdate"/> gets every value.</summary>
    public static ValueTween<float> Virtual(float from, float to, float duration, Action<float> onUpdate) => Detached(from, to, duration, onUpdate);

    /// <summary>A tween of a whole number (rounded to the nearest) that belongs to nothing.</summary>
    public static ValueTween<int> Virtual(int from, int to, float duration, Action<int> onUpdate) => Detached(from, to, duration, onUpdate);

    /// <summary>A tween that only waits; with a callback it is a delayed call.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        var s = Sequence();
        s.AppendInterval(seconds).AppendCallback(callback);
        s.IsUnscaled = unscaled;
        return s;
    }

    public static Sequence Sequence()
    {
        var s = new Sequence();
        Manager.Add(s);
        return s;
    }

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int KillById(object id, bool complete = false) => Manager.KillById(id, complete);

    public static bool IsTweening(object target, bool alsoPaused = false) => Manager.IsTweening(target, alsoPaused);

    public static int PlayById(object id) => Manager.PlayById(id);

    public static int PauseById(object id) => Manager.PauseById(id);

    public static int PlayForwardById(object id) => Manager.PlayForwardById(id);

    public static int PlayBackwardsById(object id) => Manager.PlayBackwardsById(id);

    public static int RestartById(object id, bool includeDelay = true) => Manager.RestartById(id, includeDelay);

    public static int CompleteById(object id, bool withCallbacks = false) => Manager.CompleteById(id, withCallbacks);

    public static int GotoById(object id, float seconds, bool andPlay = false) => Manager.GotoById(id, seconds, andPlay);

    // The tween keeps the value itself; it starts at <paramref name="from"/> whatever it was.
    private static ValueTween<T> Detached<T>(T from, T to, float duration, Action<T> onUpdate)
        where T : struct
    {
        var value = from;
        var t = Make(() => value, v => value = v, to, duration);
        t.FixStart(from);
        t.OnValue = onUpdate;
        return t;
    }

    internal static ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, object? target = null)
        where T : struct
    {
        var t = new ValueTween<T>(getter, setter, end, duration, (IValueMath<T>)(object)ValueMath.Instance) { Target = target };
        Manager.Add(t);
        return t;
    }

    internal static float ShortestEnd(float start, float end)
    {
        var delta = (end - start) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return start + delta;
    }
}
