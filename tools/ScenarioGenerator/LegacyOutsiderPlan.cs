using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The odd-one-out levels of the first-generation scenario (block 4400): two levels of each difficulty (easy cards of
/// one item, normal of two, hard of three), and an easy level for a bonus part. The card counts stay inside what the
/// objective tables deal (18 easy, 60 normal and 44 hard entries); the clock gives a card more time the more items it
/// shows. The match counter counts cards, so a level's pairs are its cards.
/// </summary>
public sealed class LegacyOutsiderPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4400;

    private static readonly (string Type, int Cards, int SecondsPerCard, string Difficulty)[] s_levels =
    [
        ("outsiderEasy", 8, 7, "easy"),
        ("outsiderEasy", 12, 6, "easy"),
        ("outsider", 10, 10, "easy"),
        ("outsider", 15, 9, "hard"),
        ("outsiderHard", 10, 14, "hard"),
        ("outsiderHard", 14, 12, "hard"),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < s_levels.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(s_levels[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>The smaller level of the type, as an easy one.</summary>
    public LevelPlan BonusPart(string type) => Describe(s_levels.First(l => l.Type == type) with { Difficulty = "easy" });

    private static LevelPlan Describe((string Type, int Cards, int SecondsPerCard, string Difficulty) level)
    {
        var (type, cards, seconds, difficulty) = level;
        var time = 30 + (cards * seconds);
        var plan = new LevelPlan { DesignedType = type, Type = type };
        plan.Set("typeGP", "All");
        plan.Set("type", type);
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(cards));
        plan.Set("cardSpot", Text(cards));
        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(cards, time)));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
