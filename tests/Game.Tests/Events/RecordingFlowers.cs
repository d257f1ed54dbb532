/*
 * Notes the hub's calls in one ordered list, passing ResetProgress and OnStatusChanged on to the
 * real flowers, while Finish and Dispose are only noted and their real work does not run.
 */
namespace Lanternmoor.Game.Tests.Events;

/// <summary>The real flowers kind, noting what the hub asks of it.</summary>
internal sealed class RecordingFlowers : GameEventFlowers
{
    public RecordingFlowers(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config)
    {
    }

    public List<string> Calls { get; } = new();

    public override void Finish(bool force) => Calls.Add($"Finish({force})");

    public override void ResetProgress()
    {
        // Written before the base call, so the entry holds the status the event had when the reset
        // was asked for.
        Calls.Add($"ResetProgress while {Info.Status}");
        base.ResetProgress();
    }

    public override void OnStatusChanged(GameEventStatus newStatus)
    {
        Calls.Add($"Status({newStatus})");
        base.OnStatusChanged(newStatus);
    }

    public override void Dispose() => Calls.Add("Dispose");
}
