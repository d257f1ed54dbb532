using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The first generation's solo card spot: a deck whose neighbouring cards share one true item, with fake cards to
/// skip from the second level on, the fog, colour pairs and black-and-white pairs. The first level teaches the deck,
/// the second the fake cards. Its block starts at 4500.
/// </summary>
public sealed class LegacyCardspotPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4500;

    /// <summary>Pairs, items a card, fake cards, extra attribute (or none), difficulty.</summary>
    private static readonly (int Pairs, int Items, int Fakes, string? Flag, string Difficulty)[] Rows =
    [
        (4, 6, 0, null, "easy"),
        (5, 6, 2, null, "easy"),
        (6, 8, 1, null, "easy"),
        (5, 6, 1, "isFog", "hard"),
        (5, 6, 1, "isColor", "easy"),
        (6, 8, 2, "isBW", "hard"),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(Rows[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>An easy deck: the first plain row.</summary>
    public LevelPlan BonusPart(string type) => Describe(Rows.First(r => r.Difficulty == "easy" && r.Flag is null));

    internal static LevelPlan Describe((int Pairs, int Items, int Fakes, string? Flag, string Difficulty) row, IEnumerable<(string Name, string Value)>? extra = null)
    {
        var time = 30 + (row.Pairs * 12);
        var plan = new LevelPlan { DesignedType = "cardspot", Type = "cardspot" };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", "cardspot");
        plan.Set("difficulty", row.Difficulty);
        plan.Set("class", row.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(row.Pairs));
        plan.Set("itemsOnCard", Text(row.Items));
        plan.Set("fakeCount", Text(row.Fakes));
        if (row.Flag is { } flag)
        {
            plan.Set(flag, "true");
        }

        foreach (var (name, value) in extra ?? [])
        {
            plan.Set(name, value);
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(row.Pairs, time)));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
