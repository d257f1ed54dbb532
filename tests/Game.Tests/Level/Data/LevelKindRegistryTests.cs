namespace Lanternmoor.Game.Tests.Level.Data;

public sealed class LevelKindRegistryTests
{
    [Fact]
    public void Every_type_string_has_one_descriptor()
    {
        var types = LevelKindRegistry.All.Select(k => k.Type).ToList();

        Assert.Equal(types.Count, types.Distinct(StringComparer.Ordinal).Count());
        Assert.All(LevelKindRegistry.All, k => Assert.Same(k, LevelKindRegistry.Find(k.Type)));
        Assert.Null(LevelKindRegistry.Find("Pairs"));
        Assert.Same(LevelKindRegistry.Unknown, LevelKindRegistry.Of("heap"));
    }

    [Fact]
    public void A_kind_is_played_when_it_has_a_build_and_stands_in_for_by_a_played_kind_until_then()
    {
        Assert.All(LevelKindRegistry.All, k => Assert.Equal(k.IsPlayable, k.Builder is not null));
        Assert.All(LevelKindRegistry.All.Where(k => k.IsLegacy), k => Assert.False(k.IsPlayable));
        Assert.All(LevelKindRegistry.Current, k => Assert.True(LevelKindRegistry.Of(k.Design.StandIn).IsPlayable, k.Type));
        Assert.Contains(LevelKindRegistry.Of("pairs"), LevelKindRegistry.Playable);
        Assert.Equal(LevelKindRegistry.Current, LevelKindRegistry.Playable);
    }

    [Fact]
    public void Kinds_not_built_yet_keep_their_match_rules_and_hint_finders()
    {
        Assert.IsType<BigSmallMatchRule>(LevelKindRegistry.Of("bigsmall").MatchRule);
        Assert.IsType<CardSpotMatchRule>(LevelKindRegistry.Of("cardspot").MatchRule);
        Assert.IsType<MemoriesMatchRule>(LevelKindRegistry.Of("memories").MatchRule);
        Assert.IsType<SeriesMatchRule>(LevelKindRegistry.Of("associativeSeriesTriple").MatchRule);
        Assert.IsType<TransformMatchRule>(LevelKindRegistry.Of("transformationBigSmol").MatchRule);
        Assert.IsType<TrainHintTargets>(LevelKindRegistry.Of("trainHalf").HintTargets);
        Assert.IsType<CardSpotHintTargets>(LevelKindRegistry.Of("cardspot").HintTargets);
        Assert.Same(MatchRule.Common, LevelKindRegistry.Of("pairs").MatchRule);
    }

    [Theory]
    [InlineData("pairs", "")]
    [InlineData("halves", "halves")]
    [InlineData("tripples", "triples")]
    [InlineData("transformationTripples", "triples transform")]
    [InlineData("transformationBigSmol", "bigsmall transform")]
    [InlineData("transformationHalves", "halves transform")]
    [InlineData("associations", "association")]
    [InlineData("associativeSeriesTriple", "series seriesTriple")]
    [InlineData("cardspot", "cardspot")]
    [InlineData("trainHalf", "train")]
    public void The_running_levels_kind_flags_follow_its_type_string(string type, string flags)
    {
        var data = new LevelDataModel { TypeLevel = type };
        var set = new[]
        {
            (data.IsTripple, "triples"), (data.IsHalves, "halves"), (data.IsBigSmall, "bigsmall"), (data.IsTransform, "transform"),
            (data.IsAssociation, "association"), (data.IsAssociativeSerie, "series"), (data.IsAssociativeSeriesTriple, "seriesTriple"),
            (data.IsCardspot, "cardspot"), (data.IsMemories, "memories"), (data.IsTrain, "train"),
        };

        Assert.Same(LevelKindRegistry.Of(type), data.Kind);
        Assert.Equal(flags, string.Join(" ", set.Where(f => f.Item1).Select(f => f.Item2)));
    }
}
