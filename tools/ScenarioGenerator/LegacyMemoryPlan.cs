using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The memory levels ("memory"): layers of cards lying over each other, written as the digit string of their layer
/// keys, bottom first, consecutive. Each key names a layer's grid (the level's layouts): 0 is 4 by 3, 1 is 4 by 2,
/// 2 is 3 by 2, 3 is 5 by 2, 4 is 4 by 4, 5 is 6 by 3, 6 is 5 by 4.
/// </summary>
public sealed class LegacyMemoryPlan : ILegacyKindPlan
{
    public const int FirstNumber = 4700;
    public const string Type = "memory";

    /// <summary>The cards of each layer key.</summary>
    public static readonly IReadOnlyList<int> CardsOfLayer = [12, 8, 6, 10, 16, 18, 20];

    /// <summary>One level: its layer keys, its seconds and its picture group.</summary>
    public sealed record Design(string Layers, int Time, int Group, bool Easy);

    public static readonly IReadOnlyList<Design> Designs =
    [
        new("0", 100, 0, Easy: true),
        new("01", 160, 1, Easy: true),
        new("4", 140, 2, Easy: true),
        new("12", 140, 0, Easy: true),
        new("56", 280, 1, Easy: false),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Designs.Count; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = (i + 2) % 6 };
            node.Descriptions.Add(Describe(Designs[i]));
            nodes.Add(node);
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type) => Describe(Designs.First(d => d.Easy));

    /// <summary>The pairs of a level: half the cards of all its layers.</summary>
    public static int PairsOf(string layers) => layers.Sum(c => CardsOfLayer[c - '0']) / 2;

    private static LevelPlan Describe(Design design)
    {
        var plan = new LevelPlan { DesignedType = Type, Type = Type };
        plan.Set("typeGP", "All");
        plan.Set("type", Type);
        plan.Set("difficulty", design.Easy ? "easy" : "hard");
        plan.Set("class", design.Easy ? "1" : "2");
        plan.Set("time", Text(design.Time));
        plan.Set("pairsCount", Text(PairsOf(design.Layers)));
        plan.Set("layers", design.Layers);
        plan.Set("groups", Text(design.Group));

        // Three stars for a board cleared in half its time.
        plan.Set("totalScore", Text(((design.Time / 2 * 10) + 180) / 10 * 10));
        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
