using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The first generation's card spot against the bot: a race to the pair count on cards of six or eight symbols, any
/// two of which share exactly one. The bot quickens from level to level. Its block starts at 4600.
/// </summary>
public sealed class LegacyCardspotBotPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4600;

    /// <summary>Pairs, symbols a card, the bot's speed and wait, its avatar, difficulty.</summary>
    private static readonly (int Pairs, int Items, string Speed, string Wait, int Fighter, string Difficulty)[] Rows =
    [
        (5, 6, "2.5", "4", 1, "easy"),
        (6, 8, "3", "3.5", 2, "easy"),
        (7, 8, "3.5", "3", 3, "hard"),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = (i + 2) % 6 };
            node.Descriptions.Add(Describe(Rows[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>An easy race: the first easy row.</summary>
    public LevelPlan BonusPart(string type) => Describe(Rows.First(r => r.Difficulty == "easy"));

    private static LevelPlan Describe((int Pairs, int Items, string Speed, string Wait, int Fighter, string Difficulty) row)
    {
        var plan = LegacyCardspotPlan.Describe((row.Pairs, row.Items, 0, null, row.Difficulty), [("botSpeed", row.Speed), ("botWaitTime", row.Wait), ("botFighter", Text(row.Fighter))]);
        var time = 30 + (row.Pairs * 15);
        plan.Set("time", Text(time));
        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(row.Pairs, time)));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
