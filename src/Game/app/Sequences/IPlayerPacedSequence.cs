namespace Lanternmoor.Game;

/// <summary>
/// A step that may rightly wait on the player: while it says it is waiting for the player (a window of its own is
/// open), its handler's watch keeps waiting instead of reporting the step as stuck.
/// </summary>
public interface IPlayerPacedSequence : ISequence
{
    bool IsWaitingForPlayer { get; }
}
