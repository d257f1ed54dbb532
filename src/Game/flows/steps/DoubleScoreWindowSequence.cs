namespace Lanternmoor.Game;

/// <summary>A pre-level step the handler holds but does not run: shows the double-score showcase when the level has double score.</summary>
public class DoubleScoreWindowSequence(EventHolder eventHolder) : LevelSequenceStep
{
    public override void Execute() => OpenOrRelease(LevelData is { IsDoubleScore: true }, done => eventHolder.OnShowX2Window(done));
}
