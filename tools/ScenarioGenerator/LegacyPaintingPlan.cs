using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The tossing levels of the first-generation scenario (block 5300): simple, halves and colour levels over two to
/// four columns, one grey. A level's clock gives each pair about one wave and a half. Its bonus part is a small
/// simple level over two columns.
/// </summary>
public sealed class LegacyPaintingPlan : ILegacyKindPlan
{
    public const int FirstNumber = 5300;

    private sealed record Row(string Type, int Objectives, bool Moving = false, string Difficulty = "easy");

    private static readonly IReadOnlyList<Row> s_rows =
    [
        new("painting", Objectives: 5),
        new("painting", Objectives: 7),
        new("paintingTripples", Objectives: 5),
        new("painting", Objectives: 8, Moving: true, Difficulty: "hard"),
        new("paintingTripples", Objectives: 7, Difficulty: "hard"),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < s_rows.Count; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(s_rows[i], groupsIndex: i % 3));
            nodes.Add(node);
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type) => Describe(new Row(s_rows.First(r => r.Type == type).Type, Objectives: 5), groupsIndex: 0);

    private static LevelPlan Describe(Row row, int groupsIndex)
    {
        var time = 40 + (row.Objectives * 15);
        var plan = new LevelPlan { DesignedType = row.Type, Type = row.Type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", row.Type);
        plan.Set("difficulty", row.Difficulty);
        plan.Set("class", row.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(row.Objectives));
        if (row.Moving)
        {
            plan.Set("isMoving", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(row.Objectives, time)));
        plan.Set("groups", Text(groupsIndex));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
