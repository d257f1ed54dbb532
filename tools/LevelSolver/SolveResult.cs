namespace Lanternmoor.Tools.LevelSolver;

/// <summary>How one level (or one part of a bonus level) went for the solver.</summary>
public sealed record SolveResult(
    int ShownNumber,
    int Part,
    string Type,
    bool Won,
    bool HasBot,
    float TimeLeft,
    float TimeInLevel,
    int Frames,
    int Taps,
    int Skips,
    string Detail)
{
    /// <summary>The share of the clock the solver must leave.</summary>
    public const float TimeMargin = 0.1f;

    /// <summary>Won, with a tenth of the clock left; a win against the bot is the bot beaten.</summary>
    public bool Passed => Won && TimeLeft >= TimeMargin * TimeInLevel;

    public string Name => Part > 0 ? $"level {ShownNumber} part {Part} ({Type})" : $"level {ShownNumber} ({Type})";

    public override string ToString() =>
        $"{Name}: {(Passed ? "won" : Won ? "won too late" : "not won")} with {TimeLeft:0.0} of {TimeInLevel:0} s left{(HasBot ? " against the bot" : string.Empty)}, {Taps} taps, {Skips} skips, {Frames} frames{(Detail.Length > 0 ? "; " + Detail : string.Empty)}";
}
