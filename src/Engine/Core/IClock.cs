namespace Lanternmoor.Engine;

/// <summary>Wall clock used by the game (UTC and local). Tests use <see cref="FakeClock"/>.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }

    /// <summary>Seconds since the clock was created, monotonic.</summary>
    double Elapsed { get; }
}
