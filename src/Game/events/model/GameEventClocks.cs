using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The two clocks events read, from the application's <see cref="NTPDate"/>; without one (before the
/// application scene exists, or in a tool) they are the device clocks that <see cref="NTPDate"/> itself shows
/// before a time is known.
/// </summary>
internal static class GameEventClocks
{
    /// <summary>The game clock (<see cref="NTPDate.Date"/>): events other than cups and the weekday rule.</summary>
    public static DateTime GameDate(NTPDate? clock)
    {
        if (clock is not null)
        {
            return clock.Date;
        }

        return World.HasCurrent ? World.Current.WallClock.Now : DateTime.Now;
    }

    /// <summary>Network UTC (<see cref="NTPDate.UTCDate"/>): the cups event.</summary>
    public static DateTimeOffset UtcDate(NTPDate? clock)
    {
        if (clock is not null)
        {
            return clock.UTCDate;
        }

        var utc = World.HasCurrent ? World.Current.WallClock.UtcNow : DateTime.UtcNow;
        return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeSpan.Zero);
    }
}
