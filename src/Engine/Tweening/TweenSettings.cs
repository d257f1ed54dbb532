/*
 * Configures a tween through chained calls, each storing a value on the tween and handing the same
 * instance back under its concrete type. Loops, delay, relative mode and the From calls go through
 * CanSet, which refuses them with a warning once the tween has started. The other settings are
 * written at any time and take effect when the tween next reads them. Each callback has a single
 * slot, so a second call replaces the earlier callback.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Engine.Tweening;

/// <summary>Fluent settings of tweens; each returns the tween so settings chain. Set them before the tween starts.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float? overshootOrAmplitude = null, float? period = null)
        where T : Tween
    {
        // Unset is resolved to the default now, so a later change of the default does not reach
        // this tween.
        tween.Ease = ease == Ease.Unset ? Tweens.DefaultEase : ease;
        if (overshootOrAmplitude is { } o)
        {
            tween.Overshoot = o;
        }

        if (period is { } p)
        {
            tween.Period = p;
        }

        return tween;
    }

    /// <summary>Eases by an animation curve over time 0..1 (values may leave 0..1 to overshoot).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        tween.Ease = Ease.Custom;
        // Unlike the built-in eases, which are pinned to 0 and 1 at the ends, a curve is evaluated
        // there too, so its last key decides the final value.
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Number of cycles (-1 without end) and how each new cycle starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (!CanSet(tween, "loops"))
        {
            return tween;
        }

        // Any negative count becomes -1 and 0 becomes 1: -5 loops without end, 0 plays once, 3
        // stays 3.
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>
    /// Still accepted while the delay is running: raising it to 2 after 1.5 seconds leaves 0.5 to
    /// wait.
    /// </summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween =>
        SetBeforeStart(tween, "delay", Math.Max(0f, seconds), static (t, v) => t.Delay = v);

    /// <summary>True: plays on unscaled time, so it keeps running while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween =>
        Set(tween, unscaled, static (t, v) => t.IsUnscaled = v);

    /// <summary>
    /// Read at the moment of completion, so it can be switched until then.
    /// </summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween =>
        Set(tween, autoKill, static (t, v) => t.AutoKill = v);

    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : Tween =>
        Set(tween, recyclable, static (t, v) => t.Recyclable = v);

    /// <summary>
    /// The manager matches ids with Equals, so two equal strings address the same group.
    /// </summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween =>
        Set(tween, id, static (t, v) => t.Id = v);

    /// <summary>
    /// The target is also a lifetime: by default, the tween is killed once a target engine object
    /// is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween =>
        Set(tween, target, static (t, v) => t.Target = v);

    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tweener =>
        SetBeforeStart(tween, "relative", relative, static (t, v) => t.IsRelative = v);

    /// <summary>Plays from the given end value to the current one: the value jumps to the given one at once.</summary>
    public static T From<T>(this T tween, bool relative = false)
        where T : Tweener
    {
        if (CanSet(tween, "from"))
        {
            tween.MakeFrom(relative);
        }

        return tween;
    }

    /// <summary>Plays from <paramref name="from"/> to the current value: the value jumps to <paramref name="from"/> at once.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue from, bool relative = false)
        where TValue : struct
    {
        if (CanSet(tween, "from"))
        {
            tween.MakeFrom(from, relative);
        }

        return tween;
    }

    /// <summary>Built paused: it waits for <see cref="Tween.Play"/>.</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        // Pause fires OnPause if that callback is already set, so chain this before OnPause to
        // build silently.
        tween.Pause();
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnStartCallback = v);

    /// <summary>
    /// Fires from Play only; a tween that auto-plays begins without it.
    /// </summary>
    public static T OnPlay<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnPlayCallback = v);

    public static T OnPause<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnPauseCallback = v);

    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnUpdateCallback = v);

    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnStepCompleteCallback = v);

    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnCompleteCallback = v);

    /// <summary>
    /// Fires when backward play reaches the start; Rewind and Restart move there silently.
    /// </summary>
    public static T OnRewind<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnRewindCallback = v);

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween =>
        Set(tween, callback, static (t, v) => t.OnKillCallback = v);

    private static T Set<T, TValue>(T tween, TValue value, Action<T, TValue> set)
        where T : Tween
    {
        set(tween, value);
        return tween;
    }

    private static T SetBeforeStart<T, TValue>(T tween, string what, TValue value, Action<T, TValue> set)
        where T : Tween
    {
        if (CanSet(tween, what))
        {
            set(tween, value);
        }

        return tween;
    }

    private static bool CanSet(Tween tween, string what)
    {
        // HasStarted is set before the start values are read and is not cleared by a rewind, so a
        // restarted tween still refuses these settings.
        if (tween.HasStarted)
        {
            Log.Warning($"[Tween] The {what} of a tween cannot change once it has started.");
            return false;
        }

        return true;
    }
}
