namespace Lanternmoor.Game;

/// <summary>
/// What the timed offers need of the world: the device's local time moved by the debug day shift
/// (<see cref="NTPDate.DateNow"/>), the number of earlier launches and the content scene on screen. Tests give
/// their own.
/// </summary>
public sealed class OfferClock
{
    private readonly Func<DateTime> m_localNow;
    private readonly Func<int> m_sessionCount;
    private readonly Func<SceneLoaded> m_scene;

    public OfferClock(Func<DateTime> localNow, Func<int> sessionCount, Func<SceneLoaded> scene)
    {
        m_localNow = localNow;
        m_sessionCount = sessionCount;
        m_scene = scene;
    }

    public static OfferClock Of(NTPDate ntp, GameTimeManager? sessions, Func<IApplicationState?> application) =>
        new(() => ntp.DateNow, () => sessions?.TotalSessionsCount ?? 0, () => application()?.CurrentScene ?? SceneLoaded.None);

    /// <summary>Local time, as stored in the offers' start dates.</summary>
    public DateTime Now => DateTime.SpecifyKind(m_localNow(), DateTimeKind.Unspecified);

    /// <summary>Launches before this one: 0 in the first run ever.</summary>
    public int SessionCount => m_sessionCount();

    public SceneLoaded Scene => m_scene();

    /// <summary>
    /// Time elapsed since <paramref name="start"/>; a start later than now (the clock was put back) counts as now,
    /// so a chain never gains time beyond its full length.
    /// </summary>
    public TimeSpan Since(DateTime start)
    {
        var elapsed = Now - start;
        return elapsed < TimeSpan.Zero ? TimeSpan.Zero : elapsed;
    }
}
