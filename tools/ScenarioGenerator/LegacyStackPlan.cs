using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The stack levels of the first-generation scenario (numbers 5000 on): pairs, triples, triples and pairs in turn,
/// and halves on five conveyor stacks, plain, with fakes hidden inside the stacks, in colour variants and under fog.
/// A stack level takes its groups' pictures and five runs of fakes from one picture set, so its groups and hidden
/// fakes stay small: groups + 5 x (hidden fakes + 4) pictures (colour: runs of three; halves: runs of two).
/// </summary>
public sealed class LegacyStackPlan : ILegacyKindPlan
{
    public const int FirstNumber = 5000;

    /// <summary>(type, groups, hidden fakes per stack, seconds per group, extra attributes) of each level, in order.</summary>
    private static readonly (string Type, int Groups, int Fakes, int Seconds, (string, string)[] Attributes)[] Rows =
    [
        ("stack", 6, 0, 12, []),
        ("stack", 8, 1, 11, []),
        ("stackTripples", 6, 0, 15, []),
        ("stackTripplespairs", 7, 1, 14, []),
        ("stackHalves", 6, 0, 13, []),
        ("stack", 8, 1, 12, [("isFog", "true")]),
        ("stack", 6, 0, 12, [("isColor", "true")]),
        ("stack", 7, 2, 12, [("isBW", "true")]),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(i, i < 2 ? "easy" : "hard"));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>The first level of the type, as an easy one.</summary>
    public LevelPlan BonusPart(string type) => Describe(Array.FindIndex(Rows, r => r.Type == type), "easy");

    private static LevelPlan Describe(int row, string difficulty)
    {
        var (type, groups, fakes, seconds, attributes) = Rows[row];
        var time = 30 + (groups * seconds);
        var plan = new LevelPlan { DesignedType = type, Type = type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", type);
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(groups));
        plan.Set("fakeCount", Text(fakes));
        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(groups, time)));
        plan.Set("groups", "0");
        if (type == "stackHalves")
        {
            plan.Set("isHalves", "true");
        }

        foreach (var (name, value) in attributes)
        {
            plan.Set(name, value);
        }

        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
