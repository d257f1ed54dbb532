/*
 * Checks the list of atlas paths that AtlasPathsOf builds for a level before it is played: its
 * length per level type, that each path is registered, and that none repeats. The pictures are
 * registered in the constructor, which xUnit runs before each case, because the lookup in
 * PictureLibrary depends on it.
 */
namespace Lanternmoor.Game.Tests.Level.Resources;

public sealed class LevelAtlasesAheadTests
{
    public LevelAtlasesAheadTests() => GamePictures.Register();

    [Theory]
    [InlineData("pairs", false, false, "1,2", 2 * 3 * 3)]
    [InlineData("pairs", true, false, "1,2", 2 * 3 * 2)]
    [InlineData("pairs", false, true, "", (2 * 3) + (3 * 3))]
    [InlineData("halves", false, false, "", 2 * 3)]
    [InlineData("tripples", false, false, "", 3 * 3)]
    [InlineData("transformation", false, false, "", (4 * 3 * 3) + (2 * 3) + (2 * 3))]
    public void The_atlases_painted_ahead_for_a_level_are_registered_and_cover_its_family(string type, bool blackWhite, bool colour, string groups, int count)
    {
        // An empty groups text needs its own branch, since Split would return one empty string and
        // int.Parse would throw on it.
        var level = new LevelModel
        {
            Type = type,
            IsBlackWhite = blackWhite,
            IsColor = colour,
            Groups = groups.Length == 0 ? [] : groups.Split(',').Select(int.Parse).ToList(),
        };

        var paths = ResourceLevelService.AtlasPathsOf(level, cammonSubpacks: 3, halvesAndColorSubpacks: 2);

        // For pairs with groups 1 and 2 the count is 2 * 3 * 3 = 18; black and white drops one
        // atlas in three and leaves 12.
        Assert.Equal(count, paths.Count);
        Assert.All(paths, p => Assert.True(PictureLibrary.HasAtlas(p), p + " is not a registered atlas"));
        Assert.Equal(paths.Count, paths.Distinct(StringComparer.Ordinal).Count());
        if (type == "pairs" && !colour)
        {
            // Groups 1 and 2 are subpacks 2 and 3; black and white levels read no colour-only atlas.
            Assert.All(paths, p => Assert.Matches("Subpack_[23]_", p));
            Assert.Equal(!blackWhite, paths.Any(p => p.EndsWith("_NoBW", StringComparison.Ordinal)));
        }
    }
}
