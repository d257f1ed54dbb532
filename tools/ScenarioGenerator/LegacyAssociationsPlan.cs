using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The first-generation associations levels: products to make from pairs of items, of generation 2 ("pairsCount"),
/// 3 ("secondPairsCount") and 4 ("thirdPairsCount"), a few at a time in the objective slots ("siluet"). The levels
/// grow from three plain products to seven of every generation with bombs, leaves and moving items.
/// </summary>
public sealed class LegacyAssociationsPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4200;
    public const string Type = "associations";

    /// <summary>Seconds the clock gives one objective of generation 2, 3 and 4: one, two and three combinations.</summary>
    public const int SecondsPerSecond = 15;
    public const int SecondsPerThird = 25;
    public const int SecondsPerFourth = 35;

    private sealed record Level(int Second, int Third, int Fourth, int Slots, int Fakes, string Difficulty = "easy", int Bombs = 0, int Crystals = 0, int Leaves = 0, bool Moving = false);

    private static readonly Level[] s_levels =
    [
        new(3, 0, 0, 2, 4),
        new(3, 1, 0, 2, 4, Bombs: 1),
        new(2, 1, 1, 3, 5, Crystals: 2),
        new(2, 2, 1, 3, 5, Leaves: 3, Moving: true),
        new(3, 2, 2, 3, 6, Difficulty: "hard", Bombs: 1, Crystals: 1, Leaves: 2),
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

    public LevelPlan BonusPart(string type) => Describe(new Level(2, 0, 0, 2, 3));

    private static LevelPlan Describe(Level level)
    {
        var objectives = level.Second + level.Third + level.Fourth;
        var time = 40 + (level.Second * SecondsPerSecond) + (level.Third * SecondsPerThird) + (level.Fourth * SecondsPerFourth);
        var plan = new LevelPlan { DesignedType = Type, Type = Type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", Type);
        plan.Set("difficulty", level.Difficulty);
        plan.Set("class", level.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(level.Second));
        if (level.Third > 0)
        {
            plan.Set("secondPairsCount", Text(level.Third));
        }

        if (level.Fourth > 0)
        {
            plan.Set("thirdPairsCount", Text(level.Fourth));
        }

        plan.Set("siluet", Text(level.Slots));
        plan.Set("fakeCount", Text(level.Fakes));
        plan.Set("crystalCount", Text(level.Crystals));
        if (level.Bombs > 0)
        {
            plan.Set("countOfBombs", Text(level.Bombs));
        }

        if (level.Leaves > 0)
        {
            plan.Set("countOfLeaves", Text(level.Leaves));
        }

        if (level.Moving)
        {
            plan.Set("isMoving", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(objectives, time)));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
