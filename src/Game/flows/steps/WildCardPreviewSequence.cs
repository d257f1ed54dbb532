namespace Lanternmoor.Game;

/// <summary>A pre-level step the handler holds but does not run: plays the wild-card animation when the level allows wild cards.</summary>
public class WildCardPreviewSequence(EventHolder eventHolder) : LevelSequenceStep
{
    public override void Execute() => OpenOrRelease(LevelData is { IsActiveWildcard: true }, done => eventHolder.PlayWildcardDefaultAnimation(done));
}
