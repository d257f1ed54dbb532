namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// A tween of a value read and written through a getter and a setter. The start value is read when the
/// tween starts (after its delay), unless <see cref="TweenSettings.From{T}(ValueTween{T}, T, bool)"/> fixed it.
/// Incremental loops add the whole change again each cycle.
/// </summary>
public sealed class ValueTween<T> : Tweener
    where T : struct
{
    private readonly Func<T> m_getter;
    private readonly Action<T> m_setter;
    private readonly IValueMath<T> m_math;
    private T m_endGiven;
    private bool m_hasFixedStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, IValueMath<T> math)
    {
        m_getter = getter;
        m_setter = setter;
        m_endGiven = end;
        m_math = math;
        Duration = Math.Max(0f, duration);
    }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Changes the end value given at start-up (for example to rotate the shortest way).</summary>
    internal Func<T, T, T>? AdjustEnd { get; set; }

    /// <summary>Called with every value written (virtual tweens use it instead of a target).</summary>
    internal Action<T>? OnValue { get; set; }

    internal void FixStart(T start)
    {
        StartValue = start;
        m_hasFixedStart = true;
    }

    // Plays from the end value it was given, which becomes the start.
    internal override void MakeFrom(bool relative) => MakeFrom(m_endGiven, relative);

    internal void MakeFrom(T from, bool relative)
    {
        var current = m_getter();
        var start = relative ? m_math.Add(current, from) : from;
        IsRelative = false;
        m_endGiven = current;
        FixStart(start);
        Write(start);
    }

    protected override void Startup()
    {
        if (!m_hasFixedStart)
        {
            StartValue = m_getter();
        }

        var end = IsRelative ? m_math.Add(StartValue, m_endGiven) : m_endGiven;
        if (AdjustEnd is not null)
        {
            end = AdjustEnd(StartValue, end);
        }

        EndValue = end;
    }

    protected override void Render(int cycle, float previousFraction, float fraction, bool jump, bool forward, bool callbacks)
    {
        // An incremental cycle n runs from start + n * change to start + (n + 1) * change.
        var t = LoopType == LoopType.Incremental ? cycle + fraction : fraction;
        Write(m_math.Lerp(StartValue, EndValue, t));
    }

    private void Write(T value)
    {
        m_setter(value);
        if (OnValue is not null)
        {
            try
            {
                OnValue(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Tween] value callback");
            }
        }
    }
}
