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
    /// The first-generation parts only go into bonus levels: a first-season bonus level keeps its three parts as they
    /// were and gains a fourth, a second-season one keeps its first part and fills its other places, a last-season one
    /// fills them all; every other level of the shipped scenario is the chapter plan's.
    /// </summary>
    [Fact]
    public void First_generation_parts_only_fill_the_places_of_bonus_levels()
    {
        var plain = ScenarioPlan.Build();
        var withParts = LegacyScenarioPlan.WithBonusParts(ScenarioPlan.Build());
        Assert.Equal(plain.Count, withParts.Count);
        for (var i = 0; i < plain.Count; i++)
        {
            var before = plain[i].Descriptions;
            var after = withParts[i].Descriptions;
            if (!plain[i].IsBonus)
            {
                Assert.Equal(before.Select(d => d.Attributes), after.Select(d => d.Attributes));
                continue;
            }

            var chapter = plain[i].Number / GeneratorSettings.LevelsPerChapter;
            var kept = chapter < LegacyScenarioPlan.BonusPartChapters ? LegacyScenarioPlan.BonusPlaces - 1 : chapter < LegacyScenarioPlan.AllPlacesChapters ? 1 : 0;
            Assert.Equal(LegacyScenarioPlan.BonusPlaces, after.Count);
            Assert.Equal(before.Take(kept).Select(d => d.Attributes), after.Take(kept).Select(d => d.Attributes));
            Assert.All(after.Skip(kept), d => Assert.NotNull(d.Get("typeGP")));
        }
    }

    /// <summary>
    /// A player meets on the map every type the first-generation scenario plays, and match-three boards of every
    /// family: the bonus parts of the shipped map scenario hold each at least once.
    /// </summary>
    [Fact]
    public void The_maps_bonus_parts_meet_every_first_generation_type_and_every_family_of_boards()
    {
        var parts = LegacyScenarioPlan.WithBonusParts(ScenarioPlan.Build()).Where(n => n.IsBonus).SelectMany(n => n.Descriptions).Where(d => d.Get("typeGP") is not null).ToList();
        var types = LegacyScenarioPlan.Build().SelectMany(n => n.Descriptions).Select(d => d.Get("type")!).Distinct();

        Assert.Empty(types.Except(parts.Select(p => p.Get("type")!)));
        var boards = parts.Where(p => p.Get("type") == "matchthree").Select(p => MatchThreeBoardFiles.FamilyOf(int.Parse(p.Get("groups")!, System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal(Enum.GetValues<MatchThreeBoardFiles.BoardFamily>(), boards.Distinct().Order());
        Assert.All(parts, p => Assert.Equal("easy", p.Get("difficulty")));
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
