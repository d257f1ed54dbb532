namespace Lanternmoor.Game;

/// <summary>First-entry step: the animated crown progress bar appears; the end of its animation releases.</summary>
public class FirstAppearCrownCollectSequence : SequenceStep
{
    private readonly EventHolder m_eventHolder;

    public FirstAppearCrownCollectSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public override void Execute() => m_eventHolder.OnSpawnCrownProgressBar(OnRelease);
}
