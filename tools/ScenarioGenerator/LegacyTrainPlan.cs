using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The train levels ("train", "trainHalf"): scene items over the play area and six carriages that carry their twins
/// (or the pictures' other halves); a level has at least as many pairs as the train has carriages. A carriage gets
/// its next cargo when it next comes in at the left, so the clock gives each pair 15 s. In a moving level the scene
/// items of the pairs still waiting for a carriage wander over the field.
/// </summary>
public sealed class LegacyTrainPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4900;

    /// <summary>One level: its type, pairs, fakes, crystals, black and white, picture group, and whether its waiting items wander.</summary>
    public sealed record Design(string Type, int Pairs, int Fakes, int Crystals, bool BlackWhite, int Group, bool Easy, bool Moving = false);

    public static readonly IReadOnlyList<Design> Designs =
    [
        new("train", 8, 3, 0, false, 0, Easy: true),
        new("trainHalf", 8, 2, 0, false, 0, Easy: true),
        new("train", 10, 4, 1, false, 1, Easy: true),
        new("train", 7, 3, 0, true, 2, Easy: false),
        new("trainHalf", 9, 2, 1, false, 1, Easy: false),
        new("train", 10, 3, 0, false, 2, Easy: false, Moving: true),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Designs.Count; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = (i + 4) % 6 };
            node.Descriptions.Add(Describe(Designs[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type) => Describe(Designs.First(d => d.Easy && d.Type == type));

    private static LevelPlan Describe(Design design)
    {
        var time = 30 + (design.Pairs * 15);
        var plan = new LevelPlan { DesignedType = design.Type, Type = design.Type };
        plan.Set("typeGP", "HiddenObject");
        plan.Set("type", design.Type);
        plan.Set("difficulty", design.Easy ? "easy" : "hard");
        plan.Set("class", design.Easy ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(design.Pairs));
        plan.Set("fakeCount", Text(design.Fakes));
        plan.Set("crystalCount", Text(design.Crystals));
        if (design.BlackWhite)
        {
            plan.Set("isBW", "true");
        }

        if (design.Moving)
        {
            plan.Set("isMoving", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(design.Pairs, time)));
        plan.Set("groups", Text(design.Group));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
