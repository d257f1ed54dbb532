/*
 * Turns a fixed table of settings into the attributes of the associative-series levels. Levels
 * numbers the rows in table order, while BonusPart supplies a small row of its own; both go
 * through Describe, which derives the clock and score. No state is kept, so each call builds new
 * plans.
 */
using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The first-generation associative-series levels: a number of series ("pairsCount") whose out-of-line picture the
/// player finds twice, one series at a time on the objective cards. The levels grow from two series to five with
/// bombs, crystals, leaves and moving items.
/// </summary>
public sealed class LegacyAssociativeSeriesPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4300;
    public const string Type = "associativeSeries";
    public const int SecondsPerSeries = 15;

    private sealed record Level(int Series, string Difficulty = "easy", int Bombs = 0, int Crystals = 0, int Leaves = 0, bool Moving = false);

    /// <summary>
    /// A row's position sets its level number and background, so inserting one mid-table shifts the
    /// rows after it.
    /// </summary>
    private static readonly Level[] s_levels =
    [
        new(2),
        new(3, Crystals: 1),
        new(3, Bombs: 1),
        new(4, Leaves: 3, Moving: true),
        new(5, Difficulty: "hard", Bombs: 1, Crystals: 2, Leaves: 2),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < s_levels.Length; i++)
        {
            // The remainder keeps the background within 0 to 5: the five rows get 3, 4, 5, 0 and
            // 1.
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = (i + 3) % 6 };
            node.Descriptions.Add(Describe(s_levels[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>
    /// Ignores the type argument; its two plain series get 70 seconds.
    /// </summary>
    public LevelPlan BonusPart(string type) => Describe(new Level(2));

    private static LevelPlan Describe(Level level)
    {
        // A base of 40 seconds plus 15 a series: five series give 115.
        var time = 40 + (level.Series * SecondsPerSeries);
        var plan = new LevelPlan { DesignedType = Type, Type = Type };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", Type);
        plan.Set("difficulty", level.Difficulty);
        plan.Set("class", level.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(level.Series));
        plan.Set("fakeCount", "0");
        plan.Set("crystalCount", Text(level.Crystals));
        // Zero leaves this attribute out, whereas crystalCount is written even at 0.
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

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(level.Series, time)));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
