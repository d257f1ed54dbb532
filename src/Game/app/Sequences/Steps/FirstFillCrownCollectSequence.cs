namespace Lanternmoor.Game;

/// <summary>First-entry step: the animated crown bar plays its collecting animation; its end releases.</summary>
public class FirstFillCrownCollectSequence : SequenceStep
{
    private readonly EventHolder m_eventHolder;

    public FirstFillCrownCollectSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public override void Execute() => m_eventHolder.OnActivateAnimatedProgressBarFill(OnRelease);
}
