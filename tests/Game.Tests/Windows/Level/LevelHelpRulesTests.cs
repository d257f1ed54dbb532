/*
 * Checks the help page's rules as plain functions of a level model, with no window or running
 * game. A level's type and modifiers go through LevelHelpMediator, which gives the header key, the
 * ordered text keys and the icon tags; a tag then becomes an index into LevelHelpIcons.Names. The
 * later tests tie these results to the data they rely on: the English text file, the registered
 * level kinds and the icon recipes. A new kind, modifier or icon therefore has to be added on both
 * sides.
 */
namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>The help page's rules: which terms make the header and the text, the text's spacing, and which icons a level gets.</summary>
public sealed class LevelHelpRulesTests
{
    [Fact]
    public void A_pairs_level_with_silhouettes_is_headed_and_explained_as_one_and_shows_the_silhouette_icon()
    {
        // One modifier changes three things at once: the header names the silhouette instead of
        // the pairs, the text gains a second piece and an icon appears.
        var level = new LevelModel { m_type = "pairs", Siluet = 2 };

        Assert.Equal("Help/help_header_modifier_silhouette", LevelHelpMediator.HeaderKey(level));
        Assert.Equal(["Help/help_pairs", "Help/modifier_silhouette"], LevelHelpMediator.MessageKeys(level));
        var tags = LevelHelpMediator.ModifierTags(level);
        Assert.Equal(["isSiluet"], tags);
        // Goes from tag to index and back to a name, so a shifted table would be noticed.
        Assert.Equal("isSiluet", LevelHelpIcons.Names[LevelHelpMediator.GetSpriteIndex(tags[0])]);
    }

    [Fact]
    public void A_card_level_against_the_bot_explains_the_rival_but_no_skip_and_has_no_card_icon()
    {
        // The bot's level deals no fake card whatever its false cards say, and hides the skip button.
        var level = new LevelModel { m_type = "cardspot", CardSpot = 3, FalseCard = 1, BotSpeed = 1.2f };

        Assert.Equal(["Help/help_cardspot", "Help/modifier_versusbot"], LevelHelpMediator.MessageKeys(level));
        // The same level without a bot speed: the rival's piece goes and the skip piece takes its
        // place, which shows that the bot alone makes the difference.
        Assert.Equal(["Help/help_cardspot", "Help/modifier_cardspot_skip"], LevelHelpMediator.MessageKeys(new LevelModel { m_type = "cardspot", CardSpot = 3, FalseCard = 1 }));
        // The card tag is still listed for a bot level; it is the index of -1 below that means it
        // has no icon.
        Assert.Equal(["isBot", "isCard"], LevelHelpMediator.ModifierTags(level));
        Assert.Equal(-1, LevelHelpMediator.GetSpriteIndex("isCard"));
    }

    [Fact]
    public void The_odd_one_out_uses_the_triple_series_terms_one_icon_and_ignores_its_silhouettes()
    {
        // The silhouettes are set on purpose: they must bring neither a text piece nor a tag,
        // although on a pairs level they bring both.
        var level = new LevelModel { m_type = "associativeSeries", Siluet = 3 };

        Assert.Equal("Help/levelmode_associativeSeriesTriple_tipHeader", LevelHelpMediator.HeaderKey(level));
        Assert.Equal(["Help/levelmode_associativeSeriesTriple_tips"], LevelHelpMediator.MessageKeys(level));
        Assert.Equal(["associativeSeries"], LevelHelpMediator.MainModes(level.m_type));
        Assert.Empty(LevelHelpMediator.ModifierTags(level));
    }

    [Fact]
    public void The_half_train_is_the_train_with_the_halves_added()
    {
        // There is no header of its own for the half train. It borrows the train's, and the halves
        // show up only as a second text piece and a second main mode.
        var level = new LevelModel { m_type = "trainHalf" };

        Assert.Equal("Help/help_header_train", LevelHelpMediator.HeaderKey(level));
        Assert.Equal(["Help/help_train", "Help/help_halves"], LevelHelpMediator.MessageKeys(level));
        Assert.Equal(["train", "halves"], LevelHelpMediator.MainModes(level.m_type));
    }

    /// <summary>
    /// Rows with two flags matter most, because they fix the order of the rules: a level that is
    /// both heap and black and white gets the heap header, so moving those rules would break that
    /// row.
    /// </summary>
    [Theory]
    [InlineData("tripples", false, false, false, "Help/help_header_tripples")]
    [InlineData("pairs", true, false, false, "Help/help_header_modifier_heap")] // a heap of pairs
    [InlineData("pairs", false, true, false, "Help/help_header_modifier_heap")] // a double heap
    [InlineData("pairs", false, false, true, "Help/help_header_modifier_BW")]
    [InlineData("pairs", true, false, true, "Help/help_header_modifier_heap")] // the heap wins over black and white
    [InlineData("transformationTripples", false, false, false, "Help/help_header_tripplespairs")]
    [InlineData("pairs", false, false, false, "Help/help_header_pairs")]
    public void The_header_follows_the_first_rule_that_matches(string type, bool heap, bool isDouble, bool blackWhite, string expected)
    {
        var level = new LevelModel { m_type = type, IsHeap = heap, IsDouble = isDouble, IsBlackWhite = blackWhite };

        Assert.Equal(expected, LevelHelpMediator.HeaderKey(level));
    }

    [Fact]
    public void Every_modifier_adds_its_piece_in_the_fixed_order()
    {
        var level = EveryModifier("tripplespairs");

        // The shared "Help/" prefix is cut off to keep the expected list readable.
        var pieces = LevelHelpMediator.MessageKeys(level).Select(k => k["Help/".Length..]);

        // The comparison is by position, because the pieces are joined in this order to make the
        // text the player reads.
        Assert.Equal(
            ["help_tripplespairs", "modifier_versusbot", "modifier_bombs", "modifier_leaves", "modifier_words", "modifier_silhouette", "modifier_stay",
             "modifier_moving", "modifier_BW", "modifier_color", "modifier_heap", "modifier_doubleForHeap", "modifier_fog", "help_halves", "modifier_sorting"],
            pieces);
    }

    /// <summary>
    /// The space is added after the last stop as well, so a text ending in one gets a trailing
    /// space. A text without any stop comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Find the pairs.Tap them.", "Find the pairs. Tap them. ")] // joined without a space
    [InlineData("Find the pairs. Tap them.", "Find the pairs. Tap them. ")] // one space stays one
    [InlineData("No full stop", "No full stop")]
    public void Every_full_stop_is_followed_by_exactly_one_space(string joined, string expected)
    {
        Assert.Equal(expected, LevelHelpMediator.Spaced(joined));
    }

    [Fact]
    public void The_pieces_run_together_with_a_space_after_each_sentence()
    {
        var level = new LevelModel { m_type = "pairs", CountOfBombs = 1 };
        // The lookup holds just these two keys, so asking for any other piece would throw and fail
        // the test.
        var texts = new Dictionary<string, string> { ["Help/help_pairs"] = "Find the twins.", ["Help/modifier_bombs"] = "Mind the bombs." };

        Assert.Equal("Find the twins. Mind the bombs. ", LevelHelpMediator.MessageText(level, null, k => texts[k]));
    }

    [Fact]
    public void Every_piece_a_built_level_kind_can_ask_for_has_an_english_text()
    {
        // Each entry is a line of the form "key = text", and the key is what stands before the
        // first " = ". Lines without that mark are skipped. The file is read from the test's
        // output folder, so it has to be copied there.
        var english = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "Localization", "English.level_help.txt"))
            .Where(l => l.Contains(" = ", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(" = ", StringComparison.Ordinal)]).ToHashSet();
        var everything = EveryModifier("pairs");
        var kinds = LevelKindRegistry.All.Select(k => k.Type);

        var wanted = new HashSet<string>();
        foreach (var kind in kinds)
        {
            // One level with every modifier is reused, and only its type changes from kind to
            // kind.
            everything.m_type = kind;
            wanted.UnionWith(LevelHelpMediator.MessageKeys(everything));
            // Headers are asked of a bare level, because with every modifier on, a rule such as
            // the heap's would hide the kind's own header.
            wanted.Add(LevelHelpMediator.HeaderKey(new LevelModel { m_type = kind }));
        }

        // The headers that come from a modifier are added one at a time, since each level yields
        // only one header.
        foreach (var pairs in new[] { new LevelModel { m_type = "pairs", Siluet = 1 }, new LevelModel { m_type = "pairs", Word = 1 }, new LevelModel { m_type = "pairs", IsDouble = true }, new LevelModel { m_type = "pairs", IsBlackWhite = true } })
        {
            wanted.Add(LevelHelpMediator.HeaderKey(pairs));
        }

        // The level with everything has a bot, which suppresses the skip piece, so a card level
        // without one is needed to ask for it.
        wanted.UnionWith(LevelHelpMediator.MessageKeys(new LevelModel { m_type = "cardspot", CardSpot = 1, FalseCard = 1 }));
        wanted.Add(LevelHelpMediator.HeaderKey(new LevelModel { m_type = "cardspot" }));

        // What is left are the keys without an English text, so a failure lists exactly the
        // missing ones.
        Assert.Empty(wanted.Except(english));
    }

    [Fact]
    public void Every_named_icon_has_its_painted_picture_in_table_order()
    {
        // Names have to be unique, or looking up the second of two equal ones could not give its
        // own index.
        Assert.Equal(LevelHelpIcons.Names.Count, LevelHelpIcons.Names.Distinct().Count());
        for (var i = 0; i < LevelHelpIcons.Names.Count; i++)
        {
            Assert.Equal(i, LevelHelpMediator.GetSpriteIndex(LevelHelpIcons.Names[i]));
        }

        // Pictures are matched to names by position, so the recipes have to follow the same order
        // as the table; adding an icon to one list alone fails here.
        Assert.Equal(LevelHelpIcons.Names, LevelHelpIcons.Recipes().Select(r => r.Name));
    }

    /// <summary>A level of <paramref name="type"/> with every modifier the help page has a piece for.</summary>
    private static LevelModel EveryModifier(string type) => new()
    {
        m_type = type,
        BotSpeed = 1f,
        CountOfBombs = 1,
        CountOfLeaves = 2,
        Word = 1,
        Siluet = 1,
        IsStaying = true,
        IsMoving = true,
        IsBlackWhite = true,
        IsColor = true,
        IsHeap = true,
        IsDouble = true,
        IsFog = true,
        IsHalves = true,
        m_boxes = [(default, 1)],
    };
}
