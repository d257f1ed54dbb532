namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>One level number of the scenario: a plain level with one description, or a bonus level with its parts.</summary>
public sealed class LevelNodePlan
{
    public required int Number { get; init; }

    public required int BgIndex { get; init; }

    public bool IsBonus { get; init; }

    public List<LevelPlan> Descriptions { get; } = new();
}
