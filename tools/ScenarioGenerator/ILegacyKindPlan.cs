namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// One first-generation kind's share of the scenario files: its levels of the first-generation scenario (numbered in
/// its own block, so a new kind never moves another kind's levels) and the part it puts into a bonus level.
/// </summary>
public interface ILegacyKindPlan
{
    /// <summary>The kind's levels of the first-generation scenario, each numbered within the kind's block.</summary>
    IReadOnlyList<LevelNodePlan> Levels();

    /// <summary>The kind's bonus part for its <paramref name="round"/>-th bonus place (0 for its first), an easy level.</summary>
    LevelPlan BonusPart(int round);
}
