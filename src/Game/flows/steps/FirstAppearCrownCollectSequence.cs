namespace Lanternmoor.Game;

/// <summary>First-entry step: the animated crown progress bar appears; the end of its animation releases.</summary>
public class FirstAppearCrownCollectSequence(EventHolder eventHolder) : SequenceStep
{
    public override void Execute() => eventHolder.OnSpawnCrownProgressBar(OnRelease);
}
