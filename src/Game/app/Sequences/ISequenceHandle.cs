namespace Lanternmoor.Game;

/// <summary>The status and steps of one chain of sequences.</summary>
public interface ISequenceHandle
{
    SequenceStatus SequenceStatus { get; }

    bool IsSequenceActive();

    bool IsSequenceCanBeStarted();

    void InitializeSequence();

    void RegisterSequences();

    void ActivateSequence();

    void RunSequence();
}
