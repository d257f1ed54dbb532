namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// One first-generation kind's share of the scenario files: its levels of the first-generation scenario (numbered in
/// its own block, so a new kind never moves another kind's levels) and the part it puts into a bonus level.
/// </summary>
public interface ILegacyKindPlan
{
    /// <summary>The kind's levels of the first-generation scenario, each numbered within the kind's block.</summary>
    IReadOnlyList<LevelNodePlan> Levels();

    /// <summary>The kind's bonus part of type <paramref name="type"/> (one of the type strings its levels play), an easy level.</summary>
    LevelPlan BonusPart(string type);
}
