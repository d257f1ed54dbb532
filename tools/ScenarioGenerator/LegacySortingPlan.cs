using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The sorting levels of the first-generation scenario (numbers 5100 on): groups of pairs, triples or triples and
/// pairs in turn, each belonging to one of two to four boxes, plain and with fog, a heap, wandering items, bombs and
/// crystals, and against the bot. A box's groups take pictures from its own kind's list (ten or more each), so the
/// counts stay small; the level's groups are the sum of its boxes' counts.
/// </summary>
public sealed class LegacySortingPlan : ILegacyKindPlan
{
    public const int FirstNumber = 5100;

    private static readonly (string Type, (string Box, int Count)[] Boxes, int Seconds, (string, string)[] Attributes)[] Rows =
    [
        ("pairs", [("food", 3), ("animals", 3)], 12, []),
        ("pairs", [("iron", 2), ("wood", 2), ("gold", 2)], 12, []),
        ("tripples", [("dress", 2), ("paper", 2)], 16, []),
        ("tripplespairs", [("red", 2), ("blue", 2), ("green", 1)], 15, []),
        ("pairs", [("food", 2), ("animals", 2), ("potion", 2), ("paper", 2)], 12, [("isFog", "true")]),
        ("pairs", [("food", 3), ("animals", 2)], 14, [("isHeap", "true")]),
        ("tripples", [("iron", 2), ("wood", 2)], 18, [("isHeap", "true")]),
        ("pairs", [("dress", 2), ("gold", 2), ("green", 2)], 13, [("isMoving", "true")]),
        ("pairs", [("food", 3), ("animals", 2), ("iron", 2)], 13, [("countOfBombs", "1"), ("crystalCount", "2")]),
        ("pairs", [("food", 3), ("animals", 3), ("wood", 3)], 12, [("botSpeed", "3"), ("botWaitTime", "2"), ("botFighter", "1")]),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = (i + 2) % 6 };
            node.Descriptions.Add(Describe(i, i < 2 ? "easy" : "hard"));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>The first level of the type, as an easy one.</summary>
    public LevelPlan BonusPart(string type) => Describe(Array.FindIndex(Rows, r => r.Type == type), "easy");

    private static LevelPlan Describe(int row, string difficulty)
    {
        var (type, boxes, seconds, attributes) = Rows[row];
        var groups = boxes.Sum(b => b.Count);
        var time = 30 + (groups * seconds);
        var plan = new LevelPlan { DesignedType = type, Type = type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", type);
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(groups));
        plan.Set("fakeCount", "0");
        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(groups, time)));
        plan.Set("groups", "0");
        for (var b = 0; b < boxes.Length; b++)
        {
            var n = Text(b + 1);
            plan.Set("box" + n, boxes[b].Box);
            plan.Set("box" + n + "Count", Text(boxes[b].Count));
        }

        foreach (var (name, value) in attributes)
        {
            plan.Set(name, value);
        }

        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
