using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The ice levels of the first-generation scenario (block 4100): pairs in a heap with every fourth pair's second
/// picture frozen, from a first level of four pairs (one block) to one of sixteen (four blocks), with bombs,
/// crystals, leaves, colour and wandering pictures among them, and an easy level of eight pairs for a bonus part.
/// The level holds three pieces of ammunition a block, so each of them can be won; the clock gives a block the time
/// to gather its pieces and shoot.
/// </summary>
public sealed class LegacyIcePlan : ILegacyKindPlan
{
    public const int FirstNumber = 4100;

    private static readonly (int Pairs, int Bombs, int Crystals, int Leaves, bool Colour, bool Moving, string Difficulty)[] s_levels =
    [
        (4, 0, 0, 0, false, false, "easy"),
        (8, 0, 0, 0, false, false, "easy"),
        (8, 2, 0, 0, false, false, "easy"),
        (9, 0, 2, 0, false, false, "easy"),
        (10, 0, 0, 4, false, false, "easy"),
        (8, 0, 0, 0, true, false, "easy"),
        (12, 1, 1, 0, false, true, "hard"),
        (16, 1, 1, 3, false, false, "hard"),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < s_levels.Length; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(i));
            nodes.Add(node);
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type) => Describe(1);

    private static LevelPlan Describe(int index)
    {
        var (pairs, bombs, crystals, leaves, colour, moving, difficulty) = s_levels[index];
        var blocks = pairs / 4;
        var time = 40 + (pairs * 11) + (blocks * 12);
        var plan = new LevelPlan { DesignedType = "ice", Type = "ice" };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", "ice");
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(pairs));
        plan.Set("fakeCount", "0");
        plan.Set("crystalCount", Text(Math.Min(crystals, pairs / 2)));
        plan.Set("isHeap", "true");
        if (bombs > 0)
        {
            plan.Set("countOfBombs", Text(bombs));
        }

        if (leaves > 0)
        {
            plan.Set("countOfLeaves", Text(leaves));
        }

        if (colour)
        {
            plan.Set("isColor", "true");
        }

        if (moving)
        {
            plan.Set("isMoving", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(pairs, time)));
        plan.Set("groups", Text(index % 3));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
