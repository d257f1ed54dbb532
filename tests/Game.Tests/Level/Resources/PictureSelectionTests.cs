/*
 * Checks which pictures the service picks for a level from its group, difficulty, colour mode,
 * season and number of completed levels. Expected names come from ToolPicturePlan, so the service
 * is compared with the art plan and not with itself. Groups count from 0 and subpacks from 1, and
 * a difficulty takes the steps below it. Tests that depend on season or completed levels build
 * their own fixture, since both are fixed in its constructor.
 */
namespace Lanternmoor.Game.Tests.Level.Resources;

public sealed class PictureSelectionTests() : FixtureTests<ResourceFixture>(new())
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(4, false)]
    public void A_difficulty_takes_the_steps_below_it_and_the_rest_are_the_decoys(int difficulty, bool isBw)
    {
        var level = ResourceFixture.Names(m_fixture.Service.GetCammonSprites(1, difficulty, isBw));
        var decoys = ResourceFixture.Names(m_fixture.Service.GetCammonTrashSprites(1, difficulty, isBw));

        // Group 1 is subpack 2. Difficulty 3 gives steps 1 and 2 to the level and leaves step 3
        // for the decoys; difficulty 1 makes this range empty, so the level gets nothing.
        var expected = Enumerable.Range(1, difficulty - 1).SelectMany(step => ResourceFixture.PlanCommon(2, step, isBw));
        Assert.Equal(expected, level);
        Assert.Empty(level.Intersect(decoys));
        // Level and decoys together must be the whole subpack, with no picture lost or doubled.
        // Sorting is needed because the split changes the order.
        Assert.Equal(Enumerable.Range(1, 3).SelectMany(step => ResourceFixture.PlanCommon(2, step, isBw)).Order(), level.Concat(decoys).Order());
    }

    [Fact]
    public void Black_and_white_leaves_out_every_colour_only_picture()
    {
        var colourOnly = ToolPicturePlan.Common.Where(c => c.Subpack == 3).SelectMany(c => c.NoBw).ToList();

        // Difficulty 4 puts every step in the level and difficulty 1 puts every step in the
        // decoys, so both ways of reading the group are covered in full.
        var bw = ResourceFixture.Names(m_fixture.Service.GetCammonSprites(2, 4, isBw: true).Concat(m_fixture.Service.GetCammonTrashSprites(2, 1, isBw: true)));
        var colour = ResourceFixture.Names(m_fixture.Service.GetCammonSprites(2, 4, isBw: false));

        Assert.Empty(bw.Intersect(colourOnly));
        // Shows that the colour-only pictures do load in colour, so their absence above comes from
        // the black and white setting.
        Assert.Superset(colourOnly.ToHashSet(), colour.ToHashSet());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void No_step_is_left_out_from_difficulty_four_on(int ignoreDS)
    {
        // The plan has three steps, and difficulty 4 already takes them all, so nothing is left
        // for decoys at 4 or above.
        Assert.Empty(m_fixture.Service.GetCammonTrashSprites(0, ignoreDS, isBw: false));
    }

    [Fact]
    public void A_missing_atlas_gives_nothing_with_a_warning_and_the_level_keeps_the_others()
    {
        // Difficulty 5 names a fourth step that no subpack has.
        var level = ResourceFixture.Names(m_fixture.Service.GetCammonSprites(0, 5, isBw: false));
        // Group 7 asks for subpack 8, which does not exist; the result is an empty list and not an
        // exception.
        var unknownSubpack = m_fixture.Service.GetCammonSprites(7, 3, isBw: true);

        Assert.Equal(ResourceFixture.Names(m_fixture.Service.GetCammonSprites(0, 4, isBw: false)), level);
        Assert.Empty(unknownSubpack);
        var lines = m_fixture.Folders.Lines;
        Assert.Contains("[ResourceLevelService] No pictures at SpriteAtlases/Tools/Tools_Common_Subpack_1_DS4; the level is built from the other atlases.", lines);
        Assert.Contains(lines, l => l.StartsWith("[ResourceLevelService] No pictures at SpriteAtlases/Tools/Tools_Common_Subpack_8_DS2_ColoredTrash", StringComparison.Ordinal));
        // The summary names the steps asked for, so DS4 is in it although that atlas gave no
        // pictures.
        Assert.Contains("[Dificalty settings] Use sprits atlass Cammon = SubPak_1_DS1_DS2_DS3_DS4", lines);
    }

    [Theory]
    [InlineData(72, 1)]
    [InlineData(73, 2)]
    public void Halves_and_coloured_pictures_open_their_second_subpack_at_73_completed_levels(int completed, int subpacks)
    {
        using var fixture = new ResourceFixture(completedLevels: completed);

        var halves = ResourceFixture.Names(fixture.Service.GetHalvesSprites(0, 3));
        var colored = ResourceFixture.Names(fixture.Service.GetCollorSprites(0, 3));

        // Difficulty 3 takes steps 1 and 2, hence Step < 3. A planned half gives two sprites, left
        // and right, and a planned shape gives three, one per colour.
        var plannedHalves = ToolPicturePlan.Halves.Where(c => c.Subpack <= subpacks && c.Step < 3).SelectMany(c => c.Entries).ToList();
        Assert.Equal(plannedHalves.Count * 2, halves.Count);
        Assert.Equal(plannedHalves.Order(), halves.Select(ResourceLevelService.WordOf).Distinct().Order());
        var plannedShapes = ToolPicturePlan.Colored.Where(c => c.Subpack <= subpacks && c.Step < 3).SelectMany(c => c.Entries).Count();
        Assert.Equal(plannedShapes * 3, colored.Count);

        // Sorted by name, a picture's halves and a shape's colours lie together.
        for (var k = 0; k < halves.Count; k += 2)
        {
            // Reading k + 1 stays in range because the count was checked above to be twice the
            // planned number.
            Assert.Equal(ResourceLevelService.WordOf(halves[k]), ResourceLevelService.WordOf(halves[k + 1]));
        }
    }

    [Fact]
    public void Difficulty_one_gives_no_halves_coloured_or_coloured_decoy_pictures()
    {
        // No step lies below 1. Coloured decoys are empty here as well, unlike the common decoys,
        // which hold every step at this difficulty.
        Assert.Empty(m_fixture.Service.GetHalvesSprites(0, 1));
        Assert.Empty(m_fixture.Service.GetCollorSprites(0, 1));
        Assert.Empty(m_fixture.Service.GetCollorTrashSprites(0, 1));
        Assert.Empty(m_fixture.Service.GetWordSprites(0, 1, isBw: false));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Word_pictures_are_the_listed_words_of_every_common_subpack_of_the_season(int season, bool hasFourthSubpack)
    {
        using var fixture = new ResourceFixture(season);
        // Must be set before Service is first read. Nothing has no picture and is skipped, and
        // Hammer turns up just in the season with a fourth subpack.
        fixture.Words = new NameTexturesModel { m_nameTexture = ["Apple", "Cat", "Hammer", "Nothing"] };

        var words = ResourceFixture.Names(fixture.Service.GetWordSprites(3, 2, isBw: true));

        Assert.Equal(hasFourthSubpack ? ["Apple", "Cat", "Hammer"] : ["Apple", "Cat"], words);
    }

    [Theory]
    [InlineData("Balloon red(Clone)", "Balloon")]
    [InlineData("Apple(Clone)", "Apple")]
    [InlineData("Cat left", "Cat")]
    [InlineData("WateringCan", "WateringCan")]
    public void A_picture_word_is_the_first_word_of_its_name(string textureName, string word)
    {
        // The clone suffix is dropped and the name is cut at its first space, so "Balloon
        // red(Clone)" gives Balloon. WateringCan has no space and stays whole.
        Assert.Equal(word, ResourceLevelService.WordOf(textureName));
        Assert.Equal("Tools/" + word, ResourceLevelService.WordTermOf(textureName));
    }
}
