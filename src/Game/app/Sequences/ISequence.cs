namespace Lanternmoor.Game;

/// <summary>One step of a chained flow: initialise, execute, and <see cref="Release"/> when done, which lets the next step run.</summary>
public interface ISequence
{
    /// <summary>A callback without arguments or result.</summary>
    delegate void ReleaseHandler();

    event ReleaseHandler? Release;

    void Initialize();

    void Execute();
}
