using Lanternmoor.Game.Tests.Level.Data;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.Scenario;

public sealed class ScenarioGeneratorTests
{
    public static TheoryData<string> Files => new(ScenarioFiles.Generate().Select(f => f.Path));

    [Theory]
    [MemberData(nameof(Files))]
    public void The_committed_file_is_what_the_generator_writes(string path)
    {
        var expected = ScenarioFiles.Generate().Single(f => f.Path == path).Text;
        var committed = File.ReadAllText(Path.Combine(ShippedData.Root, path)).ReplaceLineEndings("\n");
        Assert.True(expected == committed, path + " differs from the generator's output: run tools/ScenarioGenerator");
    }

    [Fact]
    public void The_generator_is_deterministic() =>
        Assert.Equal(ScenarioFiles.Generate().Select(f => f.Text), ScenarioFiles.Generate().Select(f => f.Text));

    [Fact]
    public void The_design_holds_every_current_kind_and_writes_only_built_ones()
    {
        var plans = ScenarioPlan.Build().SelectMany(n => n.Descriptions).ToList();

        Assert.Equal(LevelKinds.Current.Order(), plans.Select(p => p.DesignedType).Distinct().Order());
        Assert.All(plans, p => Assert.Contains(p.Type, GeneratorSettings.PlayableKinds));
    }

    /// <summary>
    /// The first-generation parts only add to the bonus levels of the first season, after the parts they had: with
    /// them taken out, the shipped scenario is the chapter plan's, so no chapter level or earlier bonus part moved.
    /// </summary>
    [Fact]
    public void First_generation_parts_only_follow_the_parts_of_the_first_season_bonus_levels()
    {
        var path = "data/Configs/Features/None/NotPaying/scenario.xml";
        var shipped = File.ReadAllText(Path.Combine(ShippedData.Root, path)).ReplaceLineEndings("\n");
        var lines = shipped.Split('\n');
        var added = lines.Where(l => l.Contains("typeGP=", StringComparison.Ordinal)).ToList();

        Assert.Equal(ScenarioFiles.Scenario(ScenarioPlan.Build()), string.Join('\n', lines.Where(l => !added.Contains(l))));
        var bonus = LegacyScenarioPlan.WithBonusParts(ScenarioPlan.Build()).Where(n => n.IsBonus).ToList();
        var firstSeason = bonus.Where(n => n.Number < LegacyScenarioPlan.BonusPartChapters * GeneratorSettings.LevelsPerChapter).ToList();
        Assert.NotEmpty(firstSeason);
        Assert.Equal(firstSeason.Count, added.Count);
        Assert.All(firstSeason, n => Assert.Equal(LegacyScenarioPlan.HiddenObject, n.Descriptions[^1].Get("typeGP")));
        Assert.All(bonus, n => Assert.Equal(firstSeason.Contains(n) ? 1 : 0, n.Descriptions.Count(d => d.Get("typeGP") is not null)));
    }

    [Fact]
    public void Every_first_generation_kind_plays_every_variant_in_its_own_block_of_numbers()
    {
        var nodes = LegacyScenarioPlan.Build().Where(n => n.Number < MatchThreeBoardFiles.FirstLevelNumber).ToList();

        Assert.Equal(LegacyScenarioPlan.Kinds.Count * LegacyScenarioPlan.Variants.Count, nodes.Count);
        Assert.All(nodes, n => Assert.InRange(n.Number, LevelDataController.FirstLegacyLevelNumber, int.MaxValue));
        foreach (var (kind, k) in LegacyScenarioPlan.Kinds.Select((kind, k) => (kind, k)))
        {
            var block = nodes.Where(n => (n.Number - LegacyScenarioPlan.FirstNumber) / LegacyScenarioPlan.BlockSize == k).ToList();
            Assert.Equal(LegacyScenarioPlan.Variants.Count, block.Count);
            Assert.All(block, n => Assert.Equal(kind.Type, Assert.Single(n.Descriptions).Type));
        }
    }
}
