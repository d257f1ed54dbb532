namespace Lanternmoor.Game;

/// <summary>Runs one chain of sequences and tells whether it can start, is active or is inactive.</summary>
public abstract class BaseSequenceHandler : ISequenceHandle
{
    protected SequenceStatus m_sequenceStatus = SequenceStatus.InActive;

    public SequenceStatus SequenceStatus => m_sequenceStatus;

    public virtual bool IsSequenceActive() => m_sequenceStatus == SequenceStatus.Active;

    public virtual bool IsSequenceCanBeStarted() => m_sequenceStatus == SequenceStatus.CanBeStarted;

    public virtual void InitializeSequence() => m_sequenceStatus = SequenceStatus.InActive;

    public virtual void RegisterSequences()
    {
    }

    public virtual void ActivateSequence() => m_sequenceStatus = SequenceStatus.CanBeStarted;

    public virtual void RunSequence() => m_sequenceStatus = SequenceStatus.Active;
}
