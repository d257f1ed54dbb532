/*
 * Covers the scenario reader of FileManager, which turns the level elements of a game document
 * into LevelModel objects and remembers the version from the info element. The Scenario helper
 * builds the document, and Read writes it to a loose file and returns the levels. A strict reader
 * is expected: a bad flag, number or node fails the whole file. That failure reaches the caller as
 * ConfigFormatException unless the file was a download, in which case the file is deleted and the
 * shipped copy is read. The cups scenario is read separately, without touching the version.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class ScenarioReaderTests : ConfigFolderTests
{
    /// <summary>
    /// The type "bonuse" changes the shape of the result: one model for the level, with its
    /// children in m_subLevels, where a plain level gives a separate model for every child. Parts
    /// are numbered from 1 and take over the level number and background of the parent.
    /// </summary>
    [Fact]
    public void A_bonus_level_gives_one_model_whose_parts_are_numbered_in_order()
    {
        var levels = Read("""
            <level levelNumber="11" bgIndex="2" type="bonuse">
              <part type="pairs" pairsCount="4" />
              <part type="tripples" typeGP="HiddenObject" />
              <part type="halves" />
            </level>
            """);

        var bonus = Assert.Single(levels);
        Assert.Equal(("bonuse", 11, 2, string.Empty), (bonus.m_type, bonus.LevelNumber, bonus.m_bgIndex, bonus.m_typeGP));
        Assert.Equal(new[] { 1, 2, 3 }, bonus.m_subLevels.Select(p => p.m_indexBonuseLevel));
        Assert.All(bonus.m_subLevels, p => Assert.Equal((11, 2), (p.LevelNumber, p.m_bgIndex)));
        Assert.Equal(new[] { "pairs", "tripples", "halves" }, bonus.m_subLevels.Select(p => p.m_type));
        // A part without typeGP gets "All", but on the bonus level itself the field stays empty,
        // as checked above.
        Assert.Equal(new[] { "All", "HiddenObject", "All" }, bonus.m_subLevels.Select(p => p.m_typeGP));
    }

    [Fact]
    public void A_plain_level_gives_one_model_per_description_and_defaults_its_number_and_background_to_0()
    {
        var levels = Read("""
            <level><a type="pairs" /><b type="halves" /></level>
            <level levelNumber="4" />
            """);

        // The second level has no description inside it and so adds no model, even though it has a
        // number.
        Assert.Equal(new[] { "pairs", "halves" }, levels.Select(l => l.m_type));
        Assert.All(levels, l => Assert.Equal((0, 0), (l.LevelNumber, l.m_bgIndex)));
        Assert.Equal((1, 8, 6, 1f), (levels[0].m_levelClass, levels[0].ItemsOnCard, levels[0].PlatformCount, levels[0].m_speedTrain));
    }

    /// <summary>
    /// A complete box1 replaces the pair count, while box2 and box3 add to it. In the first row
    /// box1 sets 3 and box3 adds 2, giving 5, and the 10 from pairsCount is lost. In the third row
    /// there is no box1, so 2 is added to 7 and gives 9. A box without its count is ignored and
    /// leaves the pair count alone.
    /// </summary>
    [Theory]
    [InlineData("""box1="gold" box1Count="3" box3="wood" box3Count="2" box2="red" pairsCount="10" """, 5, "gold:3 wood:2")]
    [InlineData("""pairsCount="10" box1="wood" box1Count="4" box2="gold" box2Count="5" """, 9, "wood:4 gold:5")]
    [InlineData("""pairsCount="7" box2="iron" box2Count="2" """, 9, "iron:2")]
    [InlineData("""pairsCount="7" box1="paper" """, 7, "")]
    public void Boxes_count_only_with_both_attributes_and_set_the_pair_count(string attributes, int pairCount, string boxes)
    {
        var model = Assert.Single(Read($"<level><d {attributes} /></level>"));

        Assert.Equal(pairCount, model.PairCount);
        Assert.Equal(boxes, string.Join(' ', model.m_boxes.Select(b => $"{b.Type}:{b.Count}")));
    }

    /// <summary>
    /// Spaces around the word are accepted as well. A flag that is not given is false, so IsFog is
    /// also false in the row that sets only isDouble.
    /// </summary>
    [Theory]
    [InlineData("""isDouble="True" """)]
    [InlineData("""isFog=" false " """)]
    public void Strict_flags_take_true_and_false_in_any_case(string attributes)
    {
        var model = Assert.Single(Read($"<level><d {attributes} /></level>"));
        // The expected value comes from the row's own text; this search is case-sensitive, so a
        // new row that writes "true" in another case would expect false.
        Assert.Equal(attributes.Contains("True"), model.IsDouble);
        Assert.False(model.IsFog);
    }

    /// <summary>
    /// The rows cover flags other than true and false, a box type in the wrong case, numbers and
    /// task types that are not numeric, and comments or text where only elements may stand. The
    /// file is written as the shipped copy, so there is nothing to fall back on and the exception
    /// reaches the caller.
    /// </summary>
    [Theory]
    [InlineData("""<level><d isDouble="1" /></level>""")]
    [InlineData("""<level><d isBW="yes" /></level>""")]
    [InlineData("""<level><d box1="Gold" box1Count="2" /></level>""")]
    [InlineData("""<level><d box1="gold" box1Count="two" /></level>""")]
    [InlineData("""<level><d moves="ten" /></level>""")]
    [InlineData("""<level><d taskOneType="chip" /></level>""")]
    [InlineData("""<!-- chapter one --><level><d /></level>""")]
    [InlineData("""<level><!-- a note --><d /></level>""")]
    [InlineData("""<level>text<d /></level>""")]
    public void A_bad_strict_value_or_a_node_that_is_not_an_element_fails_the_whole_read(string levels)
    {
        var path = m_folders.WriteConfig("scenario", Scenario(levels));
        Assert.Throws<ConfigFormatException>(() => m_folders.NewFileManager().ReadXMLLevelModel(path));
    }

    /// <summary>
    /// The download is well-formed XML and fails only on its flag value, so the fallback must also
    /// cover errors found while the levels are being read.
    /// </summary>
    [Fact]
    public void A_broken_download_is_logged_deleted_and_replaced_by_the_shipped_copy()
    {
        m_folders.WriteConfig("scenario", Scenario("""<level levelNumber="0"><d type="pairs" /></level>""", "2.0.0"));
        var downloaded = m_folders.WriteConfig("scenario", Scenario("""<level><d isDouble="1" /></level>""", "9.9.9"), downloaded: true);
        var files = m_folders.NewFileManager();

        var levels = files.ReadXMLLevelModel(downloaded);

        Assert.Equal("pairs", Assert.Single(levels).m_type);
        // The failed download carries version 9.9.9. Getting 2.0.0 shows that the version belongs
        // to the file whose levels were returned.
        Assert.Equal("2.0.0", files.GetVersionScenario());
        Assert.False(File.Exists(downloaded));
        Assert.Contains(m_folders.Lines, l => l.Contains(downloaded, StringComparison.Ordinal) && l.Contains("shipped copy", StringComparison.Ordinal));
    }

    /// <summary>
    /// In these rows the text does not parse as XML at all, which is logged with a different
    /// message than a bad value in a well-formed file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<game><levels>")]
    [InlineData("not xml at all")]
    public void An_empty_or_cut_download_falls_back_to_the_shipped_copy(string broken)
    {
        m_folders.WriteConfig("scenario", Scenario("""<level levelNumber="3"><d /></level>"""));
        var downloaded = m_folders.WriteConfig("scenario", broken, downloaded: true);

        var levels = m_folders.NewFileManager().ReadXMLLevelModel(downloaded);

        Assert.Equal(3, Assert.Single(levels).LevelNumber);
        Assert.Contains(m_folders.Lines, l => l.Contains("Caught XML exception! File: " + downloaded, StringComparison.Ordinal));
    }

    /// <summary>
    /// Both reads must go through the same file manager, because the version is kept in it between
    /// calls. Before the first read it is "0.0.1", and the second document has no info element, so
    /// 1.4.2 remains.
    /// </summary>
    [Fact]
    public void The_version_comes_from_info_and_a_scenario_without_one_keeps_the_last()
    {
        var files = m_folders.NewFileManager();
        Assert.Equal("0.0.1", files.GetVersionScenario());

        files.ReadXMLLevelModel(m_folders.WriteLoose("a.xml", Scenario("<level><d /></level>", "1.4.2")));
        Assert.Equal("1.4.2", files.m_version);

        files.ReadXMLLevelModel(m_folders.WriteLoose("b.xml", Scenario("<level><d /></level>")));
        Assert.Equal("1.4.2", files.m_version);
    }

    /// <summary>
    /// The field is 7 by 7 and item i goes to row i / 7, cell i % 7. With 9 items the last index is
    /// 8, which is row 1, cell 1; with 49 it is 48, which is row 6, cell 6.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 1)]
    [InlineData(49, 6, 6)]
    public void Pipeline_items_fill_the_field_row_by_row(int count, int lastRow, int lastCell)
    {
        var items = string.Join(',', Enumerable.Range(0, count).Select(i => "i" + i));
        var grid = Assert.Single(Read($"""<level><d items="{items}" /></level>""")).m_itemsPepline!;

        Assert.Equal(7, grid.Length);
        Assert.All(grid, row => Assert.Equal(7, row.Length));
        Assert.Equal("i0", grid[0][0]);
        Assert.Equal("i" + (count - 1), grid[lastRow][lastCell]);
        // Cells beyond the last item stay null, so counting the others shows that nothing was lost
        // or written twice.
        Assert.Equal(count, grid.Sum(row => row.Count(c => c is not null)));
    }

    /// <summary>
    /// The field has 7 times 7, or 49, cells, so the fiftieth item must fail the read instead of
    /// being cut off.
    /// </summary>
    [Fact]
    public void Fifty_pipeline_items_are_more_than_the_field_holds()
    {
        var items = string.Join(',', Enumerable.Range(0, 50));
        var path = m_folders.WriteLoose("s.xml", Scenario($"""<level><d items="{items}" /></level>"""));
        Assert.Throws<ConfigFormatException>(() => m_folders.NewFileManager().ReadXMLLevelModel(path));
    }

    /// <summary>
    /// German and French write decimals with a comma, so values such as trainSpeed="1.5" test that
    /// parsing ignores the culture. A new attribute should be added to both the XML and the tuples
    /// below, with a value that differs from its default.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Every_attribute_reaches_its_field_whatever_the_culture(string culture)
    {
        // The name _ is an ordinary variable here, so the culture scope lasts until the method
        // ends and covers the read as well as the assertions.
        using var _ = new CultureScope(culture);
        var model = Assert.Single(Read("""
            <level levelNumber="7" bgIndex="1"><d type="train" difficulty="hard" totalScore="1500" class="3" time="140"
              crystalCount="2" pairsCount="6" secondPairsCount="2" trainSpeed="1.5" thirdPairsCount="1" fakeCount="4"
              platformCount="5" isMoving="true" groups="3,,5" countOfBombs="1" countOfLeaves="2" speed="0.5"
              botSpeed="0.8" botWaitTime="2.25" botFighter="3" siluet="1" word="2" cardSpot="6" itemsOnCard="9" falseCard="1"
              taskOneType="101" taskTwoType="200" taskOneCount="12" taskTwoCount="3" moves="20"
              layers="12a" layerWidth="43" layerHeight="3,2" anchorsOnField="2" currentMatchLevelNumber="5" /></level>
            """));

        Assert.Equal((7, 1, "train", "hard", 1500, 3, 140), (model.LevelNumber, model.m_bgIndex, model.m_type, model.Difficulty, model.TotalScore, model.m_levelClass, model.Time));
        Assert.Equal((2, 6, 2, 1, 4, 5), (model.CristalCount, model.PairCount, model.SecondPairCount, model.ThirdPairCount, model.FakeCount, model.PlatformCount));
        Assert.Equal((1.5f, 0.5f, 0.8f, 2.25f), (model.m_speedTrain, model.Speed, model.BotSpeed, model.BotWaitTime));
        // The list is split at commas and an empty entry becomes 0 instead of being dropped, so
        // later groups keep their positions.
        Assert.Equal(new[] { 3, 0, 5 }, model.Groups);
        Assert.True(model.IsMoving);
        Assert.Equal((1, 2, 3, 1, 2, 6, 9, 1), (model.CountOfBombs, model.CountOfLeaves, model.BotFighter, model.Siluet, model.Word, model.CardSpot, model.ItemsOnCard, model.FalseCard));
        Assert.Equal((MatchThreeElementType.M3_Chip_White, MatchThreeElementType.M3_Anchor, 12, 3, 20), (model.m_taskOneType, model.m_taskTwoType, model.m_taskOneCount, model.m_taskTwoCount, model.m_movesCount));
        // Layer values are read one character at a time, and a character that is not a digit gives
        // 0. So "12a" becomes 1, 2, 0, and in layerHeight "3,2" the comma itself takes a place,
        // giving 3, 0, 2.
        Assert.Equal(new[] { 1, 2, 0 }, model.m_layers);
        Assert.Equal(new[] { 4, 3 }, model.m_layerWidth);
        Assert.Equal(new[] { 3, 0, 2 }, model.m_layerHeight);
        Assert.Equal((2, 5), (model.m_anchorsOnField, model.m_currentMatchLevelNumber));
    }

    /// <summary>
    /// The document has version 5.0.0, yet m_version keeps its starting value after the cups read.
    /// Cut XML and a missing file both give an empty list and no exception.
    /// </summary>
    [Fact]
    public void The_cups_scenario_skips_the_version_and_a_file_that_does_not_load_gives_no_levels()
    {
        var files = m_folders.NewFileManager();
        var cups = files.ReadXMLCupsLevelModel(m_folders.WriteLoose("cups.xml", Scenario("<level levelNumber=\"2\"><d /></level>", "5.0.0")));
        Assert.Equal(2, Assert.Single(cups).LevelNumber);
        Assert.Equal("0.0.1", files.m_version);

        Assert.Empty(files.ReadXMLCupsLevelModel(m_folders.WriteLoose("broken.xml", "<game>")));
        Assert.Empty(files.ReadXMLCupsLevelModel(Path.Combine(m_folders.Root, "missing.xml")));
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager] Error. Xml was not loaded ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The info element is written only when a version is given, which the test for a scenario
    /// without a version relies on.
    /// </summary>
    private static string Scenario(string levels, string? version = null) =>
        $"<game>{(version is null ? string.Empty : $"<info version=\"{version}\" />")}<levels>{levels}</levels></game>";

    /// <summary>
    /// The text goes to a loose file outside the config folders, and every call uses a new file
    /// manager, so no version carries over between reads.
    /// </summary>
    private List<LevelModel> Read(string levels) =>
        m_folders.NewFileManager().ReadXMLLevelModel(m_folders.WriteLoose("scenario.xml", Scenario(levels)));
}
