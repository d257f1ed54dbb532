using System.Globalization;
using Lanternmoor.Game;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The design of all 36 chapters: which kind each level is, its modifiers, its size and time, rising through
/// the seasons, with the tutorial levels where the tutorials look for them and bot and bonus levels spread
/// over the chapters.
/// </summary>
public static class ScenarioPlan
{
    /// <summary>Points of every turn, and the time terms of the completion score.</summary>
    public const int BaseMatchScore = 15;
    public const int TimeScorePerSecond = 10;
    public const int ExtraTimeScore = 90 * 2;

    /// <summary>
    /// The share of the time a player who is good at the level still has on the clock. The three-star score
    /// asks for that time left and every turn, but no combo, so it is reachable without the boosters.
    /// </summary>
    public const double ExpectedTimeLeft = 0.35;

    public const int FirstBombLevel = 19;

    public const int BotPosition = 7;

    public const int BonusPosition = 9;

    /// <summary>Every kind of the current generation, in the order the chapters introduce them (the registry's order).</summary>
    public static readonly IReadOnlyList<string> KindsByIntroduction = LevelKindRegistry.Current.Select(k => k.Type).ToList();

    private static readonly string[] s_pairsFamily = LevelKindRegistry.Current.Where(k => k.Design.InPairsFamily).Select(k => k.Type).ToArray();

    // The kinds the tutorials look for on their levels.
    private const string PlainPairs = "pairs";
    private const string PlainTriples = "tripples";

    public static IReadOnlyList<LevelNodePlan> Build()
    {
        var rng = new Rng(GeneratorSettings.Seed);
        var nodes = new List<LevelNodePlan>();
        var total = GeneratorSettings.ChapterCount * GeneratorSettings.LevelsPerChapter;
        for (var n = 0; n < total; n++)
        {
            var chapter = n / GeneratorSettings.LevelsPerChapter;
            var bonus = IsBonusLevel(n);
            var node = new LevelNodePlan { Number = n, BgIndex = chapter % 6, IsBonus = bonus };
            if (bonus)
            {
                var parts = chapter >= 24 ? 4 : 3;
                for (var i = 0; i < parts; i++)
                {
                    node.Descriptions.Add(Describe(n, DesignKind(n, rng), rng, isBonusPart: true));
                }
            }
            else
            {
                node.Descriptions.Add(Describe(n, DesignKind(n, rng), rng, isBonusPart: false));
            }

            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>From chapter 2 on, in every third chapter, not at a chapter's end (its story follows it).</summary>
    public static bool IsBonusLevel(int n)
    {
        var chapter = n / GeneratorSettings.LevelsPerChapter;
        return n % GeneratorSettings.LevelsPerChapter == BonusPosition && chapter >= 2 && chapter % 3 == 2;
    }

    public static bool IsBotLevel(int n) => n % GeneratorSettings.LevelsPerChapter == BotPosition && n >= GeneratorSettings.LevelsPerChapter;

    /// <summary>The kind a level is written as: the designed one when it is built, else the built kind of the same group size.</summary>
    public static string Playable(string designed)
    {
        if (GeneratorSettings.PlayableKinds.Contains(designed))
        {
            return designed;
        }

        var fallback = LevelKindRegistry.Of(designed).Design.StandIn;
        return GeneratorSettings.PlayableKinds.Contains(fallback) ? fallback : GeneratorSettings.PlayableKinds[0];
    }

    private static string DesignKind(int n, Rng rng)
    {
        // The tutorials look for these: the first level, freeze time (2), line hint (4), double score (6),
        // add time (8), magnet (10) on plain pairs; the triple wild card (13) on triples; a heap at 9.
        switch (n)
        {
            case 0 or 1 or 2 or 4 or 6 or 8 or 9 or 10 or FirstBombLevel:
                return PlainPairs;
            case 3 or 11 or 13:
                return PlainTriples;
        }

        var chapter = n / GeneratorSettings.LevelsPerChapter;
        var unlocked = Math.Min(KindsByIntroduction.Count, 2 + chapter);

        // The newest kind opens its chapter, so its tutorial meets it on a plain level.
        if (n % GeneratorSettings.LevelsPerChapter == 1 && chapter >= 1 && chapter + 1 < KindsByIntroduction.Count)
        {
            return KindsByIntroduction[chapter + 1];
        }

        // Half of the levels stay in the pairs family, the rest spread over every kind opened so far.
        return rng.Chance(50) ? s_pairsFamily[rng.Next(0, Math.Min(3, unlocked))] : KindsByIntroduction[rng.Next(0, unlocked)];
    }

    private static LevelPlan Describe(int n, string designed, Rng rng, bool isBonusPart)
    {
        var chapter = n / GeneratorSettings.LevelsPerChapter;
        var position = n % GeneratorSettings.LevelsPerChapter;
        var season = (chapter / 12) + 1;
        var type = Playable(designed);
        var design = LevelKindRegistry.Of(type).Design;
        var plan = new LevelPlan { DesignedType = designed, Type = type };
        var difficulty = DifficultyOf(n, season, isBonusPart);

        // Sizes grow through the chapters and within a chapter; later seasons give less time per group.
        var groups = 5 + (chapter / 3) + (position / 4) + (difficulty == "easy" ? 0 : 1);
        groups = Math.Min(groups, design.MaxGroups);
        if (isBonusPart)
        {
            groups = Math.Max(4, groups - 3);
        }

        if (n == 0)
        {
            groups = 4;
        }

        var fakes = Math.Min(4 + (chapter / 2), 18);

        if (design.FinalMaxGroups is { } most)
        {
            groups = Math.Min(groups, most);
        }

        if (design.MaxFakes is { } mostFakes)
        {
            fakes = Math.Min(fakes, mostFakes);
        }

        // A kind whose sets make two turns asks for whole sets, so every turn it asks for can be made.
        groups = Math.Max(2 * design.TurnsPerSet, groups - (groups % design.TurnsPerSet));

        var secondsPerGroup = design.SecondsPerGroup - season - (difficulty == "very_hard" ? 2 : difficulty == "hard" ? 1 : 0);
        var time = 30 + (groups * secondsPerGroup);
        var crystals = position == 11 ? 2 : rng.Chance(25) ? 1 : 0;

        plan.Set("type", type);
        plan.Set("plannedType", designed);
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty switch { "very_hard" => "3", "hard" => "2", _ => "1" });
        plan.Set("time", Text(time));
        plan.Set("pairsCount", Text(groups));
        plan.Set("fakeCount", Text(fakes));
        plan.Set("crystalCount", Text(crystals));
        plan.Set("totalScore", Text(TotalScore(groups, time)));
        plan.Set("groups", GroupsOf(season, rng));
        AddModifiers(plan, n, chapter, design, rng);
        if (type == designed)
        {
            // What the kind reads besides the common attributes.
            design.Attributes?.Invoke(plan.Set, groups, rng.Next);
        }

        if (IsBotLevel(n) && !isBonusPart && design.HasBot)
        {
            var speed = 1.0 + (0.1 * season) + (0.05 * (chapter % 12) / 2);
            plan.Set("botSpeed", speed.ToString("0.00", CultureInfo.InvariantCulture));
            plan.Set("botWaitTime", Math.Max(1.0, 4.0 - (0.1 * chapter)).ToString("0.0", CultureInfo.InvariantCulture));
            plan.Set("botFighter", Text(chapter % 11));
        }

        return plan;
    }

    /// <summary>Every turn at the base score and the expected time left; combos are the player's margin.</summary>
    public static int TotalScore(int groups, int time)
    {
        var score = (groups * BaseMatchScore) + (ExpectedTimeLeft * time * TimeScorePerSecond) + ExtraTimeScore;
        return (int)(score / 10) * 10;
    }

    private static string DifficultyOf(int n, int season, bool isBonusPart)
    {
        if (isBonusPart || n < 12)
        {
            return "easy";
        }

        var position = n % GeneratorSettings.LevelsPerChapter;
        if (position == 11 && n >= 36)
        {
            return "very_hard";
        }

        if (position is 5 or 10 || (season >= 2 && position == 2) || (season >= 3 && position == 8))
        {
            return "hard";
        }

        return "easy";
    }

    private static void AddModifiers(LevelPlan plan, int n, int chapter, ScenarioDesign design, Rng rng)
    {
        if (n == 9)
        {
            plan.Set("isHeap", "true");
            return;
        }

        if (n < 12)
        {
            return;
        }

        if (n == FirstBombLevel || (n > FirstBombLevel && rng.Chance(15)))
        {
            // The draw is made for every kind, so the levels after one without bombs keep their design.
            var bombs = 1 + rng.Next(0, 1 + (chapter / 12));
            if (design.HasBombs)
            {
                plan.Set("countOfBombs", Text(bombs));
            }
        }

        // One modifier at most per level, from those the chapters have opened. A kind that names the modifiers it
        // reads draws them as its stand-in did before the kind was built, so the levels after it keep their design.
        var draws = design.Modifiers is null ? design : LevelKindRegistry.Of(design.StandIn).Design;
        var open = new List<string> { "isBW", "isHeap" };
        // Mixed groups and halves have no coloured pictures of their own.
        if (chapter >= 2 && draws.HasColourPictures)
        {
            open.Add("isColor");
        }

        if (chapter >= 3)
        {
            open.Add("countOfLeaves");
            open.Add("word");
        }

        if (chapter >= 4)
        {
            open.Add("siluet");
        }

        if (chapter >= 5)
        {
            open.Add("isMoving");
        }

        if (chapter >= 6)
        {
            open.Add("isStaying");
        }

        if (chapter >= 7 && draws.HasDoubleHeap)
        {
            open.Add("isDouble");
        }

        if (chapter >= 8)
        {
            open.Add("isFog");
        }

        if (chapter >= 9)
        {
            open.Add("isRotate");
        }

        if (!rng.Chance(60))
        {
            return;
        }

        // A kind that does not read the modifier drawn plays without one.
        var modifier = open[rng.Next(0, open.Count)];
        if (design.Modifiers is { } read && !read.Contains(modifier))
        {
            var scratch = new LevelPlan { DesignedType = plan.DesignedType, Type = plan.Type };
            scratch.Attributes.AddRange(plan.Attributes);
            plan = scratch;
        }

        switch (modifier)
        {
            case "countOfLeaves":
                plan.Set(modifier, Text(2 + rng.Next(0, 4)));
                break;
            case "word":
            case "siluet":
                plan.Set(modifier, Text(Math.Min(6, 2 + rng.Next(0, 4))));
                break;
            case "isColor":
                // Colour levels pair two colours of one shape: fewer groups fit the coloured pictures.
                plan.Set(modifier, "true");
                plan.Set("pairsCount", Text(Math.Min(int.Parse(plan.Get("pairsCount")!, CultureInfo.InvariantCulture), 10)));
                plan.Set("totalScore", Text(TotalScore(int.Parse(plan.Get("pairsCount")!, CultureInfo.InvariantCulture), int.Parse(plan.Get("time")!, CultureInfo.InvariantCulture))));
                break;
            default:
                plan.Set(modifier, "true");
                break;
        }
    }

    private static string GroupsOf(int season, Rng rng)
    {
        // Subpacks are 0-based; the fourth opens in the second season.
        var packs = season == 1 ? 3 : 4;
        var first = rng.Next(0, packs);
        var count = 1 + rng.Next(0, 2);
        var list = new List<int>();
        for (var i = 0; i < count; i++)
        {
            list.Add((first + i) % packs);
        }

        list.Sort();
        return string.Join(",", list);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
