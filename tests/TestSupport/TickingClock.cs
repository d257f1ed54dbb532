namespace Lanternmoor.Tests.Support;

/// <summary>A clock for a spread start's budget that moves 1 ms each time it is read, so a budget of N ms lets a few steps run a frame whatever the machine's load.</summary>
public static class TickingClock
{
    public static Func<TimeSpan> Create()
    {
        var now = TimeSpan.Zero;
        return () => now += TimeSpan.FromMilliseconds(1);
    }
}
