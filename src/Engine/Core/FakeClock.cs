namespace Lanternmoor.Engine;

/// <summary>A clock that only moves when told to; the headless host advances it one frame at a time.</summary>
public sealed class FakeClock : IClock
{
    private DateTime m_utc;

    /// <param name="utcStart">Where the clock starts; by default a Thursday in March, outside the game's seasons, so a headless run sees no seasonal event unless it sets a date of its own.</param>
    public FakeClock(DateTime? utcStart = null, TimeSpan? localOffset = null)
    {
        m_utc = DateTime.SpecifyKind(utcStart ?? DefaultStart, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public static readonly DateTime DefaultStart = new(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => m_utc;

    public DateTime Now => DateTime.SpecifyKind(m_utc + LocalOffset, DateTimeKind.Local);

    public double Elapsed { get; private set; }

    public void Advance(TimeSpan span)
    {
        m_utc += span;
        Elapsed += span.TotalSeconds;
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Jumps the wall clock (as when the device clock is changed); elapsed time is untouched.</summary>
    public void SetUtc(DateTime utc) => m_utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
