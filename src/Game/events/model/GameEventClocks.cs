namespace Lanternmoor.Game;

/// <summary>
/// The two clocks events read, from the hub's <see cref="NTPDate"/>; without one (before the application scene
/// gives it, or in a tool) they are the device clocks of the hub's world that <see cref="NTPDate"/> itself shows
/// before a time is known, and the machine's clock for an event no hub holds.
/// </summary>
internal static class GameEventClocks
{
    /// <summary>The game clock (<see cref="NTPDate.Date"/>): events other than cups and the weekday rule.</summary>
    public static DateTime GameDate(GameEventsHub? hub)
    {
        if (hub?.NetworkTime is { } clock)
        {
            return clock.Date;
        }

        return hub?.World.WallClock.Now ?? DateTime.Now;
    }

    /// <summary>Network UTC (<see cref="NTPDate.UTCDate"/>): the cups event.</summary>
    public static DateTimeOffset UtcDate(GameEventsHub? hub)
    {
        if (hub?.NetworkTime is { } clock)
        {
            return clock.UTCDate;
        }

        var utc = hub?.World.WallClock.UtcNow ?? DateTime.UtcNow;
        return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeSpan.Zero);
    }
}
