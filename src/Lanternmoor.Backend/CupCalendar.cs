namespace Lanternmoor.Backend;

/// <summary>
/// The cups' calendar: a cup every day from the start hour (07:00 UTC), numbered by the days since 2024-01-01;
/// it takes scores until its day less the settle time has passed, then its scores are counted until the next
/// cup begins.
/// </summary>
public sealed class CupCalendar(int startHourUtc, TimeSpan settleTime)
{
    public static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly TimeSpan Length = TimeSpan.FromHours(24);

    /// <summary>The cup whose day holds <paramref name="utcNow"/>.</summary>
    public long CupAt(DateTime utcNow) => (long)Math.Floor((utcNow - Epoch - TimeSpan.FromHours(startHourUtc)).TotalDays);

    public DateTime Begin(long cup) => Epoch + TimeSpan.FromHours(startHourUtc) + TimeSpan.FromDays(cup);

    /// <summary>When the cup stops taking scores.</summary>
    public DateTime End(long cup) => Begin(cup) + Length - settleTime;

    public bool IsTakingScores(long cup, DateTime utcNow) => utcNow >= Begin(cup) && utcNow < End(cup);

    /// <summary>The share of the cup's scoring time gone at <paramref name="utcNow"/>, 0 to 1.</summary>
    public double Progress(long cup, DateTime utcNow) =>
        Math.Clamp((utcNow - Begin(cup)).TotalSeconds / (End(cup) - Begin(cup)).TotalSeconds, 0, 1);
}
