using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The first-generation levels: a scenario of their own, numbered outside the map's 0 to 431 so that no chapter level
/// is ever one of them, and the parts they add to the bonus levels of the map. Each heap kind is one row of
/// <see cref="Kinds"/> and plays every row of <see cref="Variants"/>; a kind's levels take the numbers of its row's
/// block, so a new row never moves the levels of the rows before it (their stored results stay theirs).
/// </summary>
public static class LegacyScenarioPlan
{
    /// <summary>The number of the first level of the first kind; every kind has a block of <see cref="BlockSize"/> numbers.</summary>
    public const int FirstNumber = 1000;

    public const int BlockSize = 100;

    /// <summary>The first generation's game-play group of the heap kinds.</summary>
    public const string HiddenObject = "HiddenObject";

    /// <summary>
    /// The pictures one picture group of a first-generation level holds: a level's pictures (one a decoy, one a group,
    /// one for the two matches of a big-and-small picture) stay within it, so no build runs out of them.
    /// </summary>
    public const int PicturesInASet = 12;

    /// <summary>
    /// Bonus levels of the chapters below this one add one first-generation part after their three parts; from this
    /// chapter on a bonus level keeps its first part and its other places are first-generation parts.
    /// </summary>
    public const int BonusPartChapters = 12;

    /// <summary>The places a bonus level has on the map (its fan-out).</summary>
    public const int BonusPlaces = 4;

    /// <summary>
    /// One first-generation kind: its type string and game-play group, the groups and decoys of its plain level, the
    /// seconds its clock gives a group, and the attributes it reads beyond the common ones. The sizes stay within what
    /// the heap builder can lay out from one picture group: pictures for every group and decoy (the decoys give way
    /// where a variant's extra groups would pass <see cref="PicturesInASet"/>), crystals under at most every second
    /// group, big-and-small counts even (one picture makes two of its matches).
    /// </summary>
    public sealed record Kind(string Type, string TypeGP, int Groups, int Fakes, int SecondsPerGroup, int TurnsPerSet = 1, IReadOnlyList<(string Name, string Value)>? Attributes = null);

    /// <summary>What a level adds to its kind's plain level: bombs, crystals, leaves, groups, and a tighter clock.</summary>
    public sealed record Variant(string Name, int Bombs = 0, int Crystals = 0, int Leaves = 0, int ExtraGroups = 0, int SecondsOff = 0, string Difficulty = "easy");

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 10),
        new("tripples", HiddenObject, Groups: 6, Fakes: 4, SecondsPerGroup: 14),
        new("tripplespairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 12),
        new("bigsmall", HiddenObject, Groups: 8, Fakes: 4, SecondsPerGroup: 10, TurnsPerSet: 2),
        new("halves", HiddenObject, Groups: 6, Fakes: 3, SecondsPerGroup: 12, Attributes: [("isHalves", "true")]),

        // The heap pairs level's variants: word and silhouette cards, the race against the bot, fog, wandering
        // items, black and white, colour, staying items and the double heap.
        new("pairs", HiddenObject, Groups: 8, Fakes: 4, SecondsPerGroup: 12, Attributes: [("word", "3")]),
        new("pairs", HiddenObject, Groups: 8, Fakes: 4, SecondsPerGroup: 12, Attributes: [("siluet", "3")]),
        new("bigsmall", HiddenObject, Groups: 8, Fakes: 4, SecondsPerGroup: 12, TurnsPerSet: 2, Attributes: [("siluet", "2")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 12, Attributes: [("botSpeed", "3"), ("botWaitTime", "2"), ("botFighter", "1")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 12, Attributes: [("isFog", "true")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 12, Attributes: [("isMoving", "true")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 10, Attributes: [("isBW", "true")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 10, Attributes: [("isColor", "true")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 10, Attributes: [("isStaying", "true")]),
        new("pairs", HiddenObject, Groups: 7, Fakes: 4, SecondsPerGroup: 12, Attributes: [("isHeap", "true"), ("isDouble", "true")]),
    ];

    public static readonly IReadOnlyList<Variant> Variants =
    [
        new("plain"),
        new("bombs", Bombs: 2),
        new("crystals", Crystals: 2, ExtraGroups: 1),
        new("leaves", Leaves: 4),
        new("timed", Bombs: 1, Crystals: 1, Leaves: 3, ExtraGroups: 2, SecondsOff: 3, Difficulty: "hard"),
    ];

    /// <summary>The level number of variant <paramref name="variant"/> of kind row <paramref name="kind"/>.</summary>
    public static int NumberOf(int kind, int variant) => FirstNumber + (kind * BlockSize) + variant;

    /// <summary>Every level of the first-generation scenario: each kind's variants in table order.</summary>
    public static IReadOnlyList<LevelNodePlan> Build()
    {
        var nodes = new List<LevelNodePlan>();
        for (var k = 0; k < Kinds.Count; k++)
        {
            for (var v = 0; v < Variants.Count; v++)
            {
                var node = new LevelNodePlan { Number = NumberOf(k, v), BgIndex = (k + v) % 6 };
                node.Descriptions.Add(Describe(Kinds[k], Variants[v], groupsIndex: (k + v) % 3));
                nodes.Add(node);
            }
        }

        nodes.AddRange(MatchThreeBoardFiles.ScenarioNodes());

        // Each further kind's levels, in the block of numbers its plan owns.
        foreach (var plan in KindPlans)
        {
            nodes.AddRange(plan.Levels());
        }

        return nodes;
    }

    /// <summary>
    /// The kinds beyond the heap kinds and match-three, each with its own plan: one line each (a kind joins once its
    /// levels play).
    /// </summary>
    public static readonly IReadOnlyList<ILegacyKindPlan> KindPlans =
    [
        new LegacyStackPlan(),
        new LegacyCardspotPlan(),
        new LegacyCardspotBotPlan(),
        new LegacyTossingPlan(),
        new LegacyPaintingPlan(),
        new LegacyAssociationsPlan(),
        new LegacyAssociativeSeriesPlan(),
        new LegacyTransformationPlan(),
        new LegacyIcePlan(),
        new LegacyMemoryPlan(),
        new LegacyPipelinePlan(),
        new LegacyOutsiderPlan(),
        new LegacySortingPlan(),
        new LegacyTrainPlan(),
    ];

    /// <summary>
    /// The first-generation parts of the map's bonus levels, in the order the map meets them: the first season's
    /// four places the plain heap kinds and a plain board; the second season's the other heap kinds and the kinds
    /// with one plain game each, and a board with special pieces; the third season's the harder types of every
    /// kind (halves, triples, the hard odd one out) and the boards with obstacle and area tiles. Every type string
    /// the first-generation scenario plays has a place, and every family of boards.
    /// </summary>
    public static IReadOnlyList<LevelPlan> BonusParts() =>
    [
        // Chapters 2, 5, 8 and 11: one place each.
        Heap("pairs", groupsIndex: 0),
        Heap("tripples", groupsIndex: 1),
        MatchThreeBoardFiles.BonusPart(MatchThreeBoardFiles.BoardFamily.Plain, 0),
        Heap("tripplespairs", groupsIndex: 2),

        // Chapters 14, 17, 20 and 23: three places each.
        Heap("bigsmall", groupsIndex: 0),
        Heap("halves", groupsIndex: 1),
        new LegacyCardspotPlan().BonusPart("cardspot"),
        new LegacyStackPlan().BonusPart("stack"),
        MatchThreeBoardFiles.BonusPart(MatchThreeBoardFiles.BoardFamily.Specials, 0),
        new LegacyMemoryPlan().BonusPart(LegacyMemoryPlan.Type),
        new LegacyTossingPlan().BonusPart("tossing"),
        new LegacyPaintingPlan().BonusPart("painting"),
        new LegacyOutsiderPlan().BonusPart("outsiderEasy"),
        new LegacyAssociationsPlan().BonusPart(LegacyAssociationsPlan.Type),
        new LegacyTrainPlan().BonusPart("train"),
        new LegacyIcePlan().BonusPart("ice"),

        // Chapters 26, 29, 32 and 35: four places each.
        MatchThreeBoardFiles.BonusPart(MatchThreeBoardFiles.BoardFamily.ObstacleTiles, 0),
        new LegacySortingPlan().BonusPart("pairs"),
        new LegacyTransformationPlan().BonusPart("transformation"),
        new LegacyTossingPlan().BonusPart("tossingHalves"),
        new LegacyPaintingPlan().BonusPart("paintingTripples"),
        new LegacyAssociativeSeriesPlan().BonusPart(LegacyAssociativeSeriesPlan.Type),
        new LegacyOutsiderPlan().BonusPart("outsider"),
        new LegacyTrainPlan().BonusPart("trainHalf"),
        MatchThreeBoardFiles.BonusPart(MatchThreeBoardFiles.BoardFamily.AreaTiles, 0),
        new LegacyStackPlan().BonusPart("stackTripples"),
        new LegacyTransformationPlan().BonusPart("transformationTripples"),
        new LegacyPipelinePlan().BonusPart(LegacyPipelinePlan.Type),
        new LegacyOutsiderPlan().BonusPart("outsiderHard"),
        new LegacyStackPlan().BonusPart("stackHalves"),
        new LegacyStackPlan().BonusPart("stackTripplespairs"),
        new LegacyTransformationPlan().BonusPart("transformationTripplespairs"),
    ];

    /// <summary>The chapter from which a bonus level's every place is a first-generation part (the last season's).</summary>
    public const int AllPlacesChapters = 24;

    /// <summary>The current-generation parts a bonus level of the scenario plan keeps in front of its first-generation ones.</summary>
    public static int KeptParts(int levelNumber)
    {
        var chapter = levelNumber / GeneratorSettings.LevelsPerChapter;
        return chapter < BonusPartChapters ? BonusPlaces - 1 : chapter < AllPlacesChapters ? 1 : 0;
    }

    /// <summary>
    /// The chapter scenario's nodes with first-generation parts in their bonus levels. A bonus level of the first
    /// season keeps its three parts (their places and text, so a stored bonus result still names the same part) and
    /// gains a fourth; one of the second season keeps its first part and its other places become first-generation
    /// parts; one of the last season has first-generation parts in all its places. They take
    /// <see cref="BonusParts"/> in order.
    /// </summary>
    public static IReadOnlyList<LevelNodePlan> WithBonusParts(IReadOnlyList<LevelNodePlan> chapters)
    {
        var parts = BonusParts();
        var place = 0;
        foreach (var node in chapters.Where(n => n.IsBonus))
        {
            var keep = Math.Min(node.Descriptions.Count, KeptParts(node.Number));
            node.Descriptions.RemoveRange(keep, node.Descriptions.Count - keep);
            while (node.Descriptions.Count < BonusPlaces)
            {
                node.Descriptions.Add(parts[place++]);
            }
        }

        if (place != parts.Count)
        {
            throw new InvalidOperationException("the bonus levels have " + place + " first-generation places for " + parts.Count + " parts");
        }

        return chapters;
    }

    /// <summary>The plain level of a heap kind as a bonus part.</summary>
    private static LevelPlan Heap(string type, int groupsIndex) =>
        Describe(Kinds.First(k => k.Type == type), Variants[0], groupsIndex);

    private static LevelPlan Describe(Kind kind, Variant variant, int groupsIndex)
    {
        var groups = kind.Groups + variant.ExtraGroups;
        groups -= groups % kind.TurnsPerSet;
        var fakes = Math.Min(kind.Fakes, PicturesInASet - (groups / kind.TurnsPerSet));
        var time = 30 + (groups * (kind.SecondsPerGroup - variant.SecondsOff));
        var plan = new LevelPlan { DesignedType = kind.Type, Type = kind.Type };
        plan.Set("typeGP", kind.TypeGP);
        plan.Set("type", kind.Type);
        plan.Set("difficulty", variant.Difficulty);
        plan.Set("class", variant.Difficulty == "easy" ? "1" : "2");
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(groups));
        plan.Set("fakeCount", Text(fakes));
        plan.Set("crystalCount", Text(Math.Min(variant.Crystals, groups / 2)));
        if (variant.Bombs > 0)
        {
            plan.Set("countOfBombs", Text(variant.Bombs));
        }

        if (variant.Leaves > 0)
        {
            plan.Set("countOfLeaves", Text(variant.Leaves));
        }

        plan.Set("totalScore", Text(ScenarioPlan.TotalScore(groups, time)));
        plan.Set("groups", Text(groupsIndex));
        foreach (var (name, value) in kind.Attributes ?? [])
        {
            plan.Set(name, value);
        }

        return plan;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
