using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The tossing levels of the first-generation scenario (block 5200): simple, halves and colour levels over two to
/// four columns, one grey. A level's clock gives each pair about one wave and a half. Its bonus part is a small
/// simple level over two columns.
/// </summary>
public sealed class LegacyTossingPlan : ILegacyKindPlan
{
    public const int FirstNumber = 5200;

    private sealed record Row(string Type, int Columns, int Pairs, bool Colour = false, bool Grey = false, string Difficulty = "easy");

    private static readonly IReadOnlyList<Row> s_rows =
    [
        new("tossing", Columns: 2, Pairs: 6),
        new("tossing", Columns: 3, Pairs: 8),
        new("tossingHalves", Columns: 3, Pairs: 7),
        new("tossing", Columns: 2, Pairs: 6, Colour: true),
        new("tossing", Columns: 4, Pairs: 12, Grey: true, Difficulty: "hard"),
        new("tossingHalves", Columns: 4, Pairs: 9, Difficulty: "hard"),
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

    public LevelPlan BonusPart(string type) => Describe(new Row(type, Columns: 2, Pairs: 5), groupsIndex: 0);

    private static LevelPlan Describe(Row row, int groupsIndex)
    {
        var time = 40 + (row.Pairs * 15);
        var plan = new LevelPlan { DesignedType = row.Type, Type = row.Type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", row.Type);
        plan.Set("difficulty", row.Difficulty);
        plan.Set("class", row.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(row.Pairs));
        plan.Set("siluet", Text(row.Columns));
        if (row.Colour)
        {
            plan.Set("isColor", "true");
        }

        if (row.Grey)
        {
            plan.Set("isBW", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(row.Pairs, time)));
        plan.Set("groups", Text(groupsIndex));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
