namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// A punch or a shake: the value swings around where it was when the tween started and comes back to
/// it exactly at the end. A punch swings along its vector, overshooting back by <c>elasticity</c> of
/// the swing each time with decreasing strength; a shake jumps in random directions within the
/// strength, fading out if asked. <c>vibrato</c> is swings per second.
/// </summary>
public sealed class VibrationTween : Tween
{
    private static int s_seed = 7919;
    private readonly Func<Vector3> m_getter;
    private readonly Action<Vector3> m_setter;
    private readonly Vector3[] m_keys;
    private Vector3 m_base;

    private VibrationTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] keys, float duration, object? target)
    {
        m_getter = getter;
        m_setter = setter;
        m_keys = keys;
        Duration = Math.Max(0f, duration);
        Target = target;
        // The swings carry their own smoothing; the tween's time runs evenly unless the caller eases it.
        Ease = Ease.Linear;
    }

    /// <summary>Offsets at equal steps of the tween's time, first and last zero.</summary>
    public IReadOnlyList<Vector3> Keys => m_keys;

    internal static VibrationTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, object? target)
    {
        var swings = SwingCount(duration, vibrato);
        var keys = new Vector3[swings + 1];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        keys[1] = punch;
        for (var i = 2; i < swings; i++)
        {
            var decay = 1f - (i - 1f) / (swings - 1f);
            keys[i] = punch * ((i % 2 == 0 ? -1f : 1f) * elasticity * decay);
        }

        return Register(new VibrationTween(getter, setter, keys, duration, target));
    }

    internal static VibrationTween Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, bool planar, object? target)
    {
        var swings = SwingCount(duration, vibrato);
        var keys = new Vector3[swings + 1];
        var random = new Random(Interlocked.Increment(ref s_seed));
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var angle = (float)(random.NextDouble() * MathF.PI * 2);
        for (var i = 1; i < swings; i++)
        {
            var fade = fadeOut ? 1f - (i - 1f) / (swings - 1f) : 1f;
            // Each swing turns away from the last one by half a turn, give or take the randomness.
            angle += MathF.PI + (float)((random.NextDouble() * 2 - 1) * spread);
            var dir = planar
                ? new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f)
                : Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle), (float)(random.NextDouble() * 2 - 1)));
            keys[i] = dir * strength * fade;
        }

        return Register(new VibrationTween(getter, setter, keys, duration, target));
    }

    protected override void Startup() => m_base = m_getter();

    protected override void Render(int cycle, float previousFraction, float fraction, bool jump, bool forward, bool callbacks)
    {
        if (Target is EngineObject { IsDestroyed: true })
        {
            return;
        }

        var segments = m_keys.Length - 1;
        var pos = Math.Clamp(fraction, 0f, 1f) * segments;
        var i = Math.Min((int)pos, segments - 1);
        var local = pos - i;
        // Smooth in and out of each swing so the motion has no corners.
        var s = 0.5f - 0.5f * MathF.Cos(local * MathF.PI);
        m_setter(m_base + Vector3.Lerp(m_keys[i], m_keys[i + 1], s));
    }

    private static int SwingCount(float duration, int vibrato) => Math.Max(2, (int)(Math.Max(0, vibrato) * duration) + 1);

    private static VibrationTween Register(VibrationTween tween)
    {
        Tweens.Manager.Add(tween);
        return tween;
    }
}
