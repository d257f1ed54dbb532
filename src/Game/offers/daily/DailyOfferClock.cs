namespace Lanternmoor.Game;

/// <summary>
/// What the daily rewards need to know of the world: network UTC (moved by the debug day shift), the device's
/// present offset from UTC and how many times the game has been started. Tests give their own.
/// </summary>
public sealed class DailyOfferClock
{
    private readonly Func<DateTime> m_networkUtc;
    private readonly Func<int> m_deviceOffsetMinutes;
    private readonly Func<int> m_sessionCount;

    public DailyOfferClock(Func<DateTime> networkUtc, Func<int> deviceOffsetMinutes, Func<int> sessionCount)
    {
        m_networkUtc = networkUtc;
        m_deviceOffsetMinutes = deviceOffsetMinutes;
        m_sessionCount = sessionCount;
    }

    /// <summary>
    /// Network UTC. The game clock (<see cref="NTPDate.Date"/>) is network time less 7 hours once a time is known;
    /// before that it is the device's local time, which moved by 7 hours and the stored offset would count the
    /// device's time zone twice, so until then the device's UTC stands in.
    /// </summary>
    public static DailyOfferClock Of(NTPDate ntp, GameTimeManager? sessions)
    {
        var wall = ntp.GameObject.World.WallClock;
        return new DailyOfferClock(
            () => ntp.IsTimeInitialized ? ntp.Date.AddHours(NTPDate.TIME_OFFSET) : wall.UtcNow.AddDays(ntp.m_shiftDays),
            () => (int)Math.Round((wall.Now - wall.UtcNow).TotalMinutes),
            () => sessions?.TotalSessionsCount ?? 0);
    }

    public DateTime NetworkUtc => DateTime.SpecifyKind(m_networkUtc(), DateTimeKind.Unspecified);

    /// <summary>Minutes east of UTC of the device's time zone at its present local time.</summary>
    public int DeviceOffsetMinutes => m_deviceOffsetMinutes();

    /// <summary>The application's total session count: 0 in the first run ever.</summary>
    public int SessionCount => m_sessionCount();

    /// <summary>Network UTC shown in the time zone captured as <paramref name="offsetMinutes"/>: the day both daily halves count by.</summary>
    public DateTime ActualDate(int offsetMinutes) => NetworkUtc.AddMinutes(offsetMinutes);
}
