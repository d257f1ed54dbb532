namespace Lanternmoor.Game.Tests.Economy;

/// <summary>Network time that moves only when a test says so, forward or back.</summary>
public sealed class FakeNetworkClock
{
    public FakeNetworkClock(DateTime start)
    {
        Now = start;
    }

    public DateTime Now { get; set; }

    public Func<DateTime> Read => () => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
