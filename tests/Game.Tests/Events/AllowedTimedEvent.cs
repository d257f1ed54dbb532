namespace Lanternmoor.Game.Tests.Events;

/// <summary>A timed kind that is allowed, as flowers and bags would be in a game that ran them; it notes what the hub asks of it.</summary>
internal sealed class AllowedTimedEvent : TimedGameEventBase
{
    public AllowedTimedEvent(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public List<string> Calls { get; } = new();

    /// <summary>When set, "now" on the event's clock instead of the hub's.</summary>
    public long? FixedNow { get; set; }

    public override int Priority => 1;

    public override bool HasCustomWarning => false;

    public override bool IsAllowed() => true;

    /// <summary>Runs at every status check of the event while it is not active (the check asks its start conditions first).</summary>
    public Action? OnCheck { get; set; }

    public override bool CanBeStarted()
    {
        OnCheck?.Invoke();
        return true;
    }

    public override long GetCurrentTimestamp() => FixedNow ?? base.GetCurrentTimestamp();

    public override void Start()
    {
        Calls.Add("Start");
        base.Start();
    }

    public override void Finish(bool force) => Calls.Add($"Finish({force})");

    public override void OnStatusChanged(GameEventStatus newStatus)
    {
        Calls.Add($"Status({newStatus})");
        base.OnStatusChanged(newStatus);
    }

    public override void Dispose() => Calls.Add("Dispose");
}
