namespace Lanternmoor.Game;

/// <summary>First-entry step: the animated crown bar plays its collecting animation; its end releases.</summary>
public class FirstFillCrownCollectSequence(EventHolder eventHolder) : SequenceStep
{
    public override void Execute() => eventHolder.OnActivateAnimatedProgressBarFill(OnRelease);
}
