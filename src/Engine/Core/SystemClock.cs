/*
 * Takes dates from the system clock but Elapsed from a stopwatch, which clock changes cannot move.
 */
using System.Diagnostics;

namespace Lanternmoor.Engine;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch m_watch = Stopwatch.StartNew();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;

    public double Elapsed => m_watch.Elapsed.TotalSeconds;
}
