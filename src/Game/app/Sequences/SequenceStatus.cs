namespace Lanternmoor.Game;

/// <summary>Where a chain of sequences stands: due, running or idle (<c>None</c> is never set).</summary>
public enum SequenceStatus
{
    None = 0,
    CanBeStarted = 1,
    Active = 2,
    InActive = 3,
}
