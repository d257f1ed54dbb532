namespace Lanternmoor.Game.Tests.Events;

/// <summary>A permanent kind in the place of the cups event: allowed, on network UTC.</summary>
internal sealed class TestCupsEvent : PermanentGameEventBase
{
    public TestCupsEvent(PermanentGameEventInfo info, PermanentGameEventConfig? config)
        : base(info, config)
    {
    }

    public int Loads { get; private set; }

    public override int Priority => 5;

    public override bool IsAllowed() => true;

    public override long GetCurrentTimestamp() => GameEventClocks.UtcDate(Hub).Ticks;

    public override void Load() => Loads++;
}
