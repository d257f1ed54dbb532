namespace Lanternmoor.Game;

/// <summary>
/// What the calendar track and the tarot streak share: the visit days counted in stored state, the last visit's
/// date, and the time zone captured when the track began (network UTC is seen in it, so changing the device's
/// zone or clock moves nothing until the track starts again).
/// </summary>
public abstract class DailyTrackController
{
    /// <summary>
    /// How far ahead of today a stored visit may lie: a week, so a clock put back by days changes nothing and counts no
    /// visit twice, while a visit left years ahead is pulled back and the days count again within a week.
    /// </summary>
    public static readonly TimeSpan MaxVisitAhead = TimeSpan.FromDays(7);

    protected readonly FeatureConfigManager m_featureConfigManager;
    protected readonly IGameState m_gameState;
    protected readonly FileManager m_fileManager;
    protected DateTime m_lastVisitDate = DateTime.MinValue;
    protected int m_dayProgress;
    protected int m_dateOffsetMins;
    private readonly DailyOfferClock m_clock;
    private readonly StoredTimeLimit m_visitLimit;

    protected DailyTrackController(FeatureConfigManager featureConfigManager, IGameState gameState, FileManager fileManager, DailyOfferClock clock, int firstDay)
    {
        m_featureConfigManager = featureConfigManager;
        m_gameState = gameState;
        m_fileManager = fileManager;
        m_clock = clock;
        m_dayProgress = firstDay;
        m_visitLimit = new StoredTimeLimit($"[{GetType().Name}]", "last visit");
    }

    public int DayProgress => m_dayProgress;

    public DateTime LastVisitDate => m_lastVisitDate;

    public int DateOffsetMins => m_dateOffsetMins;

    /// <summary>The stored-state key of the captured time zone, in minutes from UTC.</summary>
    protected abstract string DateOffsetKey { get; }

    protected IGameState State => m_gameState;

    public DateTime GetActualDate() => m_clock.ActualDate(m_dateOffsetMins);

    /// <summary>
    /// The last visit stored under <paramref name="key"/>; one lying more than <see cref="MaxVisitAhead"/> ahead (the
    /// clock was moved years forward and back) is stored as that, so the next day's visit counts again soon.
    /// </summary>
    protected DateTime ReadLastVisit(string key)
    {
        var stored = DailyDates.Read(State, key);
        var limited = m_visitLimit.Apply(stored, GetActualDate(), MaxVisitAhead);
        if (limited != stored)
        {
            State.SetState(key, DailyDates.Write(limited));
        }

        return limited;
    }

    /// <summary>Captures the zone the device has now when none is stored yet.</summary>
    protected void InitializeTimeZone()
    {
        if (!State.HasKey(DateOffsetKey))
        {
            UpdateTimeZone();
        }
    }

    /// <summary>Captures the zone the device has now.</summary>
    protected void UpdateTimeZone()
    {
        m_dateOffsetMins = m_clock.DeviceOffsetMinutes;
        State.SetState(DateOffsetKey, m_dateOffsetMins);
    }
}
