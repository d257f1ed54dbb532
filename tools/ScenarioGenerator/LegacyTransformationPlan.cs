using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The transformation levels of the first-generation scenario (block 4000): each of its three types (pairs, triples,
/// pairs and triples in turn) in five variants, then each type once more under fog (4015 to 4017, after the others so
/// their numbers stay), and an easy pairs level for a bonus part. A group costs two pictures
/// of one shape family and a decoy one, so the sizes stay well inside the common pictures' families. The clock gives
/// a group more time than a plain heap does: a group can be taken only while its pictures agree.
/// </summary>
public sealed class LegacyTransformationPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4000;

    private static readonly (string Type, int Groups, int SecondsPerGroup)[] s_types =
    [
        ("transformation", 7, 14),
        ("transformationTripples", 6, 17),
        ("transformationTripplespairs", 7, 16),
    ];

    private static readonly (string Name, int Fakes, int Bombs, int Crystals, int Leaves, int ExtraGroups, bool Moving, bool Fog, string Difficulty)[] s_variants =
    [
        ("plain", 4, 0, 0, 0, 0, false, false, "easy"),
        ("bombs", 4, 2, 0, 0, 0, false, false, "easy"),
        ("crystals", 3, 0, 2, 0, 1, false, false, "easy"),
        ("leaves", 4, 0, 0, 4, 0, false, false, "easy"),
        ("moving", 2, 1, 1, 0, 2, true, false, "hard"),
        ("fog", 3, 0, 0, 0, 0, false, true, "hard"),
    ];

    // The variants each type has in the first block of numbers; the ones after come type by type behind them.
    private const int FirstBlockVariants = 5;

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var t = 0; t < s_types.Length; t++)
        {
            for (var v = 0; v < FirstBlockVariants; v++)
            {
                var node = new LevelNodePlan { Number = FirstNumber + (t * FirstBlockVariants) + v, BgIndex = (t + v) % 6 };
                node.Descriptions.Add(Describe(t, v));
                nodes.Add(node);
            }
        }

        for (var v = FirstBlockVariants; v < s_variants.Length; v++)
        {
            for (var t = 0; t < s_types.Length; t++)
            {
                var node = new LevelNodePlan { Number = FirstNumber + nodes.Count, BgIndex = (t + v) % 6 };
                node.Descriptions.Add(Describe(t, v));
                nodes.Add(node);
            }
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type)
    {
        var plan = Describe(Array.FindIndex(s_types, t => t.Type == type), 0);
        plan.Set("difficulty", "easy");
        return plan;
    }

    private static LevelPlan Describe(int type, int variant)
    {
        var (name, groups, seconds) = s_types[type];
        var (_, fakes, bombs, crystals, leaves, extra, moving, fog, difficulty) = s_variants[variant];
        groups += extra;
        var time = 40 + (groups * seconds);
        var plan = new LevelPlan { DesignedType = name, Type = name };
        plan.Set("typeGP", LegacyScenarioPlan.HiddenObject);
        plan.Set("type", name);
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(groups));
        plan.Set("fakeCount", Text(fakes));
        plan.Set("crystalCount", Text(Math.Min(crystals, groups / 2)));
        if (bombs > 0)
        {
            plan.Set("countOfBombs", Text(bombs));
        }

        if (leaves > 0)
        {
            plan.Set("countOfLeaves", Text(leaves));
        }

        if (moving)
        {
            plan.Set("isMoving", "true");
        }

        if (fog)
        {
            plan.Set("isFog", "true");
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(groups, time)));
        plan.Set("groups", Text(type));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
