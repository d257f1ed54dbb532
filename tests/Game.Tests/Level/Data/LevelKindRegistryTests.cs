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
    public void A_kind_of_the_current_generation_stands_in_as_a_played_kind_and_a_first_generation_kind_is_never_played()
    {
        Assert.All(LevelKindRegistry.Current, k => Assert.True(LevelKindRegistry.Of(k.Design.StandIn).IsPlayable, k.Type));
        Assert.All(LevelKindRegistry.All.Where(k => k.IsLegacy), k => Assert.False(k.IsPlayable, k.Type));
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
