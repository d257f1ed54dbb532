namespace Lanternmoor.Game;

/// <summary>
/// A countdown measured on the UTC clock and stepped by its owner once per frame (<see cref="Timetik"/>).
/// Tick events come every <c>tickRate</c> seconds of scaled frame time, so they stop while the game's time
/// scale is 0; the end is read from the UTC clock, so a run whose time is over still ends on the next step.
/// Nobody steps a timer but its owner: the application timers step theirs and every registered one.
/// </summary>
public class RealtimeTimer
{
    /// <summary>Raised with the time left once per tick interval.</summary>
    public Action<TimeSpan>? OnTimeTick;

    private DateTime m_startTime;
    private TimeSpan m_span;
    private Action? m_onFinish;
    private int m_mod;
    private float m_tickrate;

    // Kept across runs on purpose: the first tick of a new run comes after the rest of the interval the old run had begun.
    private float m_tickReitTime;
    private bool m_isRunning;

    /// <summary>The time left: negative once the run is over.</summary>
    public TimeSpan CurrentTime => m_span - (Time.UtcNow - m_startTime);

    public bool IsRunning => m_isRunning;

    /// <summary>Ticks on real frame time, so they go on while the game is paused (a countdown shown over a paused game).</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Seconds between two tick events of the current run.</summary>
    public float TickRate => m_tickrate;

    /// <summary>Starts or restarts a countdown of <paramref name="span"/>; the tick handlers stay as they are.</summary>
    public void Run(TimeSpan span, float tickRate, Action? onFinish)
    {
        m_startTime = Time.UtcNow;
        m_span = span;
        m_tickrate = tickRate;
        m_onFinish = onFinish;
        m_mod = -1;
        m_isRunning = true;
    }

    /// <summary>One step; the owner calls it once per frame.</summary>
    public void Timetik()
    {
        if (!m_isRunning)
        {
            return;
        }

        m_tickReitTime += IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (m_tickReitTime >= m_tickrate)
        {
            m_tickReitTime = 0f;
            OnTimeTick?.Invoke(CurrentTime);
        }

        // A tick handler may have stopped or restarted the run.
        if (m_isRunning && m_mod < 0 && CurrentTime.TotalSeconds <= 0)
        {
            m_isRunning = false;
            m_onFinish?.Invoke();
        }
    }

    /// <summary>Stops the run and calls its finish action.</summary>
    public void Final()
    {
        m_isRunning = false;
        m_onFinish?.Invoke();
    }

    /// <summary>Stops the run without its finish action (an owner going away).</summary>
    public void Stop() => m_isRunning = false;
}
