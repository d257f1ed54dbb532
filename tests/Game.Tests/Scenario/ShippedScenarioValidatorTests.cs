using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.Scenario;

/// <summary>Every level of the shipped scenario, read as the game reads it, is one the game can start.</summary>
public sealed class ShippedScenarioValidatorTests
{
    public static TheoryData<bool> Segments => new() { false, true };

    private static (List<LevelModel> Levels, List<DifficultyModel> Difficulty, List<BotSettingsModel> Bots) Read(bool paying)
    {
        var shipped = ShippedConfig.Read(paying);
        var files = shipped.Files;
        return (files.ReadXMLLevelModel(shipped.PathOf("scenario")),
            files.ReadXMLDifficultySettings(shipped.PathOf("difficulty_settings")),
            files.ReadXMLBotSettingsModel(shipped.PathOf("bot_settings")));
    }

    // A bonus part of a kind only the first generation has is held to its own kind's rules, not the chapters'.
    private static IEnumerable<LevelModel> Playable(IEnumerable<LevelModel> levels) =>
        levels.SelectMany(l => l.Type == "bonuse" ? l.SubLevels.Where(p => LevelKindRegistry.IsCurrent(p.Type)) : [l]);

    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_level_can_start(bool paying)
    {
        var (levels, difficulty, bots) = Read(paying);
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        controller.SetLevels(levels);
        controller.SetDifficulty(difficulty);

        Assert.Equal(Enumerable.Range(0, 432), levels.Select(l => l.LevelNumber));
        Assert.All(levels, l => Assert.True(controller.CanStartLevel(l, bots, out _), "level " + l.LevelNumber));
        Assert.All(Playable(levels), l => Assert.Contains(l.Type, GeneratorSettings.PlayableKinds));
        Assert.All(Playable(levels), l => Assert.Contains(l.Difficulty, new[] { "easy", "hard", "very_hard" }));
    }

    [Fact]
    public void Bonus_and_bot_levels_are_where_the_map_expects_them()
    {
        var levels = Read(false).Levels;

        var bonus = levels.Where(l => l.Type == "bonuse").ToList();
        Assert.NotEmpty(bonus);
        Assert.All(bonus, b => Assert.True(b.SubLevels.Count >= 3));
        Assert.All(bonus, b => Assert.NotEqual(11, b.LevelNumber % 12));
        Assert.Contains(levels, l => l.HasBot);
        Assert.All(levels.Where(l => l.HasBot), l => Assert.InRange(l.BotFighter, 0, 10));
    }

    [Fact]
    public void The_tutorial_levels_offer_what_their_tutorials_need()
    {
        var levels = Read(false).Levels;
        LevelModel At(int n) => levels.Single(l => l.LevelNumber == n);

        foreach (var n in new[] { 0, 2, 4, 6, 8, 10 })
        {
            Assert.Equal("pairs", At(n).Type);
            Assert.False(At(n).HasBot);
        }

        Assert.True(At(0).PairCount * 2 >= 4);
        Assert.True((At(4).PairCount * 2) + At(4).FakeCount >= 8);
        Assert.True(At(13).IsTripple);
        Assert.True(At(9).IsHeap);
        Assert.DoesNotContain(Playable(levels), l => l.LevelNumber < 19 && l.CountOfBombs > 0);
        Assert.True(At(19).CountOfBombs > 0);
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void Three_stars_are_reachable_and_the_levels_get_harder(bool paying)
    {
        var levels = Playable(Read(paying).Levels).ToList();

        // The best a player can do without combos: every turn and all the time left.
        Assert.All(levels, l => Assert.InRange(l.TotalScore, 1, (l.PairCount * 15) + (l.Time * 10) + 180));

        double Mean(int season, Func<LevelModel, double> of) => levels.Where(l => l.LevelNumber / 144 == season).Average(of);
        Assert.True(Mean(0, l => l.PairCount) < Mean(1, l => l.PairCount) && Mean(1, l => l.PairCount) < Mean(2, l => l.PairCount));
        Assert.True(Mean(0, l => (double)l.Time / l.PairCount) > Mean(2, l => (double)l.Time / l.PairCount));
        Assert.True(levels.Count(l => l.LevelNumber >= 288 && l.CurrentLevelDifficulty > 0) > levels.Count(l => l.LevelNumber < 144 && l.CurrentLevelDifficulty > 0));
    }

    [Fact]
    public void The_pictures_each_level_needs_are_registered()
    {
        GamePictures.Register();
        var atlases = GamePictures.AllAtlasPaths().ToHashSet(StringComparer.Ordinal);
        var (levels, difficulty, _) = Read(false);

        foreach (var level in Playable(levels))
        {
            // A first-generation part of a kind with a plan of its own draws its pictures by name from every common
            // atlas (its own tests hold its table to them); the heap kinds' budget does not apply to it.
            if (level.TypeGP != FileManager.DEFAULT_TYPE_GP && !LegacyScenarioPlan.Kinds.Any(k => k.Type == level.Type))
            {
                continue;
            }

            var range = difficulty.First(d => d.Contains(level.LevelNumber));

            // The easiest step losing can reach draws the fewest pictures; the default draws the most.
            var leanest = range.ToolsRemovingSettings.Select(s => s.Difficulty).DefaultIfEmpty(4).Min();
            foreach (var group in level.Groups)
            {
                Assert.InRange(group, 0, 3);
                for (var step = 1; step < 4; step++)
                {
                    Assert.Contains(ToolAtlases.CommonPath(group + 1, step), atlases);
                    Assert.Contains(ToolAtlases.ColoredTrashPath(group + 1, step), atlases);
                }
            }

            if (level.IsColor)
            {
                Assert.Contains(ToolAtlases.ColoredPath(1, 1), atlases);
            }

            // Within the largest level of its kind the atlases are known to serve at that step. Transformations
            // and associations draw from every step whatever the difficulty, so their rows stand at the full one.
            var kind = LevelKindRegistry.Of(level.Type);
            var everyStep = kind.Has(LevelKindTraits.Transform) || kind.Has(LevelKindTraits.Association) || kind.Has(LevelKindTraits.AssociativeSeries) || kind.Has(LevelKindTraits.CardSpot);
            var budget = kind.LargestLevels.Where(b => b.IsColor == level.IsColor && (everyStep || b.Difficulty <= Math.Max(2, leanest))).ToList();
            Assert.NotEmpty(budget);
            // A memories level is held to the pairs of its layers, a card-spot level to its fake cards and items a card.
            Assert.True(
                budget.Any(b => (b.LayerPairs > 0 ? level.PairCount <= b.LayerPairs && MemoriesBuilder.PairsOf(level) == level.PairCount : level.PairCount <= b.PairCount)
                    && (kind.Has(LevelKindTraits.CardSpot) ? level.FalseCard <= b.FakeCount && level.ItemsOnCard <= b.ItemsOnCard && (!level.HasBot || level.ItemsOnCard >= CardspotBuilder.MIN_VERSUS_ITEMS) : level.FakeCount <= b.FakeCount)
                    && (!kind.Has(LevelKindTraits.Train) || level.PairCount >= level.PlatformCount)
                    && (!level.HasBot || kind.Design.HasBot)),
                $"level {level.LevelNumber} ({level.Type}) is larger than its pictures allow");
        }
    }

    /// <summary>
    /// Every level of the shipped first-generation scenario, read as the game reads it: numbered after the map, of a
    /// first-generation game-play group, within a difficulty range, and sized so the heap builder lays it out whole
    /// from one picture group (a picture for every group and decoy, crystals under at most every second group,
    /// big-and-small counts even, a clock that leaves time to play).
    /// </summary>
    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_first_generation_level_can_be_built(bool paying)
    {
        var shipped = ShippedConfig.Read(paying);
        // The heap kinds' rows; every further kind's levels are held to their own kind's rules by its own tests.
        static bool IsHeap(LevelModel l) => LegacyScenarioPlan.Kinds.Any(k => k.Type == l.Type) && l.Boxes.Count == 0;
        var legacy = shipped.Files.ReadXMLLegacyLevelModel(shipped.PathOf(LevelDataController.LEGACY_SCENARIO_NAME)).Where(IsHeap).ToList();
        var difficulty = shipped.Files.ReadXMLDifficultySettings(shipped.PathOf("difficulty_settings"));
        var bonusParts = Read(paying).Levels.Where(l => l.Type == "bonuse").SelectMany(l => l.SubLevels).Where(p => p.TypeGP != FileManager.DEFAULT_TYPE_GP && IsHeap(p)).ToList();

        Assert.Equal(legacy.Count, legacy.Select(l => l.LevelNumber).Distinct().Count());
        Assert.Equal(LegacyScenarioPlan.Kinds.Select(k => k.Type).Distinct().Order(), legacy.Select(l => l.Type).Distinct().Order());
        Assert.NotEmpty(bonusParts);
        foreach (var level in legacy.Concat(bonusParts))
        {
            var name = $"level {level.LevelNumber} ({level.Type})";
            Assert.True(level.LevelNumber >= LevelDataController.FirstLegacyLevelNumber || level.IndexBonuseLevel > 0, name + " is numbered among the map's levels");
            Assert.Equal(LegacyScenarioPlan.HiddenObject, level.TypeGP);
            Assert.Contains(difficulty, d => d.Contains(level.LevelNumber));
            Assert.InRange(level.CristalCount, 0, level.PairCount / 2);
            Assert.True(level.Type != "bigsmall" || level.PairCount % 2 == 0, name + ": big-and-small counts come two a picture");
            var turnsAPicture = level.Type == "bigsmall" ? 2 : 1;
            Assert.InRange((level.PairCount / turnsAPicture) + level.FakeCount, 4, LegacyScenarioPlan.PicturesInASet);
            Assert.True(level.Time >= 30 + (level.PairCount * 5), name + " leaves too little time");
            Assert.InRange(level.TotalScore, 1, (level.PairCount * 15) + (level.Time * 10) + 180);
            Assert.False(level.Boxes.Count > 0, name + " asks for boxes, which the sorting level plays, not the pairs family");
        }
    }
}
