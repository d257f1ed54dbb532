/*
 * Checks the static and small helper rules behind the level windows directly, without starting the
 * game. Each theory feeds plain values to a mediator, controller or selector and compares the
 * index, text, sprite name or number that comes back. Icon indices are turned into names through
 * LevelHelpIcons.Names, so the cases say which picture is shown rather than where it stands in the
 * list.
 */
namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>The rules the level windows show their figures by: kind pictures, line breaks, event pictures, sets found, the score bar, stars and rounding.</summary>
public sealed class LevelWindowRulesTests
{

    /// <summary>
    /// Related types can share an icon, as transformationTripples does with transformation, while
    /// transformationHalves has its own. An empty or unknown type must still give a valid index,
    /// that of pairs.
    /// </summary>
    [Theory]
    [InlineData("pairs", "pairs")]
    [InlineData("transformation", "transformation")]
    [InlineData("transformationTripples", "transformation")]
    [InlineData("transformationHalves", "halves")]
    [InlineData("memories", "memories")]
    [InlineData("trainHalf", "train")]
    [InlineData("", "pairs")]
    [InlineData("no such kind", "pairs")]
    public void The_exit_warning_shows_the_kinds_first_icon_and_the_pairs_icon_for_an_unknown_type(string type, string icon) =>
        Assert.Equal(icon, LevelHelpIcons.Names[LevelExitWarningMediator.GetLevelTypeIndex(type)]);

    /// <summary>
    /// Besides the level kinds, this lookup knows looks such as word and blackwhite, which have
    /// icons of their own.
    /// </summary>
    [Theory]
    [InlineData("transformationHalves", "halves")]
    [InlineData("associativeSeriesTriple", "associativeSeries")]
    [InlineData("trainHalf", "train")]
    [InlineData("word", "isWord")]
    [InlineData("blackwhite", "isBW")]
    [InlineData("unknown mode", "pairs")]
    public void The_lose_window_shows_the_look_or_the_kinds_icon_with_pairs_for_unknown_modes(string mode, string icon) =>
        Assert.Equal(icon, LevelHelpIcons.Names[LoseLevelController.GetSpriteIndex(mode)]);

    [Fact]
    public void Every_kind_the_windows_name_has_an_icon()
    {
        // Walks the registry instead of a fixed list, so a newly registered kind is checked too,
        // and the message names the kind and mode that lack a picture.
        foreach (var kind in LevelKindRegistry.Current)
        {
            Assert.True(LevelExitWarningMediator.GetLevelTypeIndex(kind.Type) >= 0, kind.Type);
            Assert.All(LevelPreviewMediatorBase.Modes(kind.Type), m => Assert.True(LevelPreviewMediatorBase.PictureIndex(m) >= 0, $"{kind.Type}: {m}"));
        }
    }

    /// <summary>
    /// The input holds a backslash followed by the letter n, two characters, and the result must
    /// hold one real line break.
    /// </summary>
    [Fact]
    public void A_translations_backslash_n_breaks_the_line() =>
        Assert.Equal("Leave?\nReally", LevelExitWarningMediator.BreakLines("Leave?\\nReally"));

    [Theory]
    [InlineData(7, 15, 7, true, "7/7")]
    [InlineData(7, 15, 7, false, "7/15")]
    [InlineData(0, 10, 5, true, "0/5")]
    [InlineData(5, 10, 10, true, "5/10")] // a continuation added five sets to the race
    [InlineData(0, 6, 0, true, "0/6")] // a first-generation race, whose level told the aim
    public void The_sets_found_read_against_the_races_aim_in_a_bot_level(int found, int pairs, int need, bool isBot, string text)
    {
        // In a bot level the aim is PlayerTurnCountNeed, so 7 found of 15 pairs reads 7/7; without
        // a bot the same numbers read 7/15. A need of 0 falls back to the pair count, giving 0/6.
        var level = new LevelDataModel { PairCount = pairs, PlayerTurnCountNeed = need };
        Assert.Equal(text, LoseLevelController.PairsText(found, LoseLevelController.AimOf(level, isBot)));
    }

    /// <summary>
    /// Reward levels count from one: level 3 takes the third picture, flower3. Level 0 and level 4
    /// of three lie outside the list and give no picture instead of an error.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, false)]
    public void The_flowers_bubble_is_the_picture_of_the_reached_reward_level(int rewardsLevel, int pictures, bool hasPicture)
    {
        var selector = new LevelExitBubbleSpriteSelector();
        for (var i = 0; i < pictures; i++)
        {
            selector.m_flowersEventBubbleSprites.Add(Picture("flower" + (i + 1)));
        }

        var flowers = new GameEventFlowers(new TimedGameEventInfo(), null) { Progress = new TimedGameEventProgress() };
        flowers.Progress.RewardsLevel = rewardsLevel;

        var sprite = selector.GetSprite(flowers);

        Assert.Equal(hasPicture, sprite is not null);
        if (hasPicture)
        {
            Assert.Equal("flower" + rewardsLevel, sprite!.Name);
        }
    }

    [Fact]
    public void A_bags_event_takes_the_bags_pictures_even_when_the_flowers_list_is_longer()
    {
        var selector = new LevelExitBubbleSpriteSelector();
        selector.m_flowersEventBubbleSprites.AddRange([Picture("f1"), Picture("f2")]);
        selector.m_bagsEventBubbleSprites.Add(Picture("b1"));
        var bags = new GameEventBags(new TimedGameEventInfo(), null) { Progress = new TimedGameEventProgress() };
        // Level 2 exists in the flowers list but not in the bags list, so a mix-up of the two
        // would return f2 here instead of null.
        bags.Progress.RewardsLevel = 2;

        Assert.Null(selector.GetSprite(bags));
        bags.Progress.RewardsLevel = 1;
        Assert.Equal("b1", selector.GetSprite(bags)!.Name);
        Assert.Null(selector.GetSprite(null));
    }

    /// <summary>
    /// With a three-star score of 100 the bar is full at 125, so 62.5 fills 0.5 and 200 is capped
    /// at 1. Just short of a star the fill is lowered by 0.1: 60 would give 0.48 but shows 0.38,
    /// and 95 would give 0.76 but shows 0.66.
    /// </summary>
    [Theory]
    [InlineData(62.5f, 0.5f)]
    [InlineData(60f, 0.38f)]
    [InlineData(95f, 0.66f)]
    [InlineData(200f, 1f)]
    [InlineData(0f, 0f)]
    public void The_score_bar_fills_against_a_quarter_more_than_the_three_star_score_and_stops_short_just_below_a_star(float score, float fill) =>
        Assert.Equal(fill, LevelCompleteWindowBaseMediator.BarFill(score, 100f), 3);

    /// <summary>
    /// The limits are inclusive: for a three-star score of 100 they are 25, 62.5 and 100, so 24.9
    /// still earns nothing.
    /// </summary>
    [Theory]
    [InlineData(24.9f, 0)]
    [InlineData(25f, 1)]
    [InlineData(62.5f, 2)]
    [InlineData(100f, 3)]
    public void The_stars_light_at_a_quarter_five_eighths_and_all_of_the_three_star_score(float score, int stars) =>
        Assert.Equal(stars, LevelCompleteWindowBaseMediator.StarsFor(score, 100f));

    /// <summary>
    /// With a three-star score of 0 every limit would be 0 as well, and a score of 0 would reach
    /// them all; this case must give no star.
    /// </summary>
    [Fact]
    public void A_result_without_a_three_star_score_lights_no_star_by_score() =>
        Assert.Equal(0, LevelCompleteWindowBaseMediator.StarsFor(0f, 0f));

    /// <summary>
    /// Both 2.5 and 3.5 are exact as floats, so they are true halves: one goes down to 2 and the
    /// other up to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1234.4f, 1234)]
    public void Figures_round_halves_to_the_even_number(float value, long shown) =>
        Assert.Equal(shown, LevelCompleteWindowBaseMediator.Rounded(value));

    /// <summary>
    /// Nothing found has its own text, and one set short of the total, 4 of 5 or 7 of 8, counts as
    /// close. A total of 0 gets the ordinary text even though nothing was found.
    /// </summary>
    [Theory]
    [InlineData(0, 5, LevelWindowTerms.LostTextStart)]
    [InlineData(1, 5, LevelWindowTerms.LostText)]
    [InlineData(3, 5, LevelWindowTerms.LostText)]
    [InlineData(4, 5, LevelWindowTerms.LostTextClose)]
    [InlineData(7, 8, LevelWindowTerms.LostTextClose)]
    [InlineData(0, 0, LevelWindowTerms.LostText)]
    public void The_word_of_comfort_says_so_close_only_when_the_player_nearly_made_it(int found, int total, string term) =>
        Assert.Equal(term, LevelWindowTerms.LostTextFor(found, total));

    /// <summary>
    /// The sprites are told apart by name alone, so a tiny plain texture is enough.
    /// </summary>
    private static Sprite Picture(string name) => new(name, Texture.Solid(name, 4, 4, Color.White));
}
