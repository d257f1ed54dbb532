/*
 * Checks how a level's XML attributes become a LevelModel and which values the model derives from
 * them. Parse feeds a single element through the file manager, while the bonus test reads a whole
 * scenario file from disk. The tests of difficulty, modes and hard levels set properties directly,
 * since those values are computed from the model without any XML.
 */
using System.Xml;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Data;

public sealed class LevelModelParseTests
{
    /// <summary>
    /// The element is read into a new model, so an attribute that is not given shows the model's
    /// default.
    /// </summary>
    private static LevelModel Parse(string attributes)
    {
        var document = new XmlDocument();
        document.LoadXml("<description " + attributes + " />");
        return NewFiles().XMLNodeParse(document.DocumentElement!, new LevelModel());
    }

    private static FileManager NewFiles() =>
        new(new EventHolder(), null, new TestConfigSession { StreamingAssetsPath = Path.GetTempPath(), PersistentDataPath = Path.GetTempPath(), IsUseLocalScenario = true });

    /// <summary>
    /// With box1 the box counts replace pairsCount: 4 + 5 = 9. With box2 alone its count is added:
    /// 10 + 5 = 15. A box without a count is not stored and leaves the 10 as it is.
    /// </summary>
    [Theory]
    [InlineData("pairsCount=\"10\" box1=\"wood\" box1Count=\"4\" box2=\"gold\" box2Count=\"5\"", 9, 2)]
    [InlineData("pairsCount=\"10\" box2=\"gold\" box2Count=\"5\"", 15, 1)]
    [InlineData("pairsCount=\"10\" box1=\"wood\"", 10, 0)]
    public void Boxes_give_the_pair_count(string attributes, int pairs, int boxes)
    {
        var model = Parse(attributes);
        Assert.Equal(pairs, model.PairCount);
        Assert.Equal(boxes, model.Boxes.Count);
    }

    /// <summary>
    /// Each character is one layer, so a layer number cannot exceed 9, and a character that is no
    /// digit becomes 0 without stopping the read.
    /// </summary>
    [Theory]
    [InlineData("3412", new[] { 3, 4, 1, 2 })]
    [InlineData("12a", new[] { 1, 2, 0 })]
    public void Layers_are_read_digit_by_digit(string text, int[] expected) =>
        Assert.Equal(expected, Parse("layers=\"" + text + "\"").Layers);

    [Fact]
    public void Absent_attributes_keep_their_defaults()
    {
        var model = Parse("type=\"pairs\"");
        Assert.Equal("All", model.TypeGP);
        Assert.Equal(1, model.LevelClass);
        Assert.Equal(8, model.ItemsOnCard);
        Assert.Equal(6, model.PlatformCount);
        Assert.Equal(-1, model.OneHitLevelIndex);
        Assert.Equal(1f, model.BotSpeedCoef);
        Assert.Equal(0, model.CurrentLevelDifficulty);
    }

    /// <summary>
    /// Flags accept only true or false, so 1 and yes fail, as do a number in words and an unknown
    /// box name. The exception leaves the parser, so one bad attribute ends the whole read.
    /// </summary>
    [Theory]
    [InlineData("isDouble=\"1\"")]
    [InlineData("isBW=\"yes\"")]
    [InlineData("moves=\"many\"")]
    [InlineData("box1=\"stone\" box1Count=\"2\"")]
    public void A_bad_value_aborts_the_read(string attributes) => Assert.ThrowsAny<FormatException>(() => Parse(attributes));

    [Fact]
    public void A_flag_reads_in_any_letter_case() => Assert.True(Parse("isDouble=\"True\"").IsDouble);

    [Fact]
    public void A_bonus_level_with_three_parts_numbers_them_and_hands_out_copies()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("lanternmoor-level-").FullName, "scenario.xml");
        File.WriteAllText(path, "<game><levels><level levelNumber=\"33\" bgIndex=\"2\" type=\"bonuse\"><a type=\"pairs\"/><b type=\"tripples\"/><c type=\"pairs\"/></level></levels></game>");

        var bonus = Assert.Single(NewFiles().ReadXMLLevelModel(path));

        Assert.Equal("bonuse", bonus.Type);
        Assert.Equal(string.Empty, bonus.TypeGP);
        // The parts are numbered from 1 in file order, whatever their element names, and take the
        // level number and background from the enclosing level.
        Assert.Equal(new[] { 1, 2, 3 }, bonus.SubLevels.Select(p => p.IndexBonuseLevel));
        Assert.All(bonus.SubLevels, p => Assert.Equal((33, 2), (p.LevelNumber, p.BgIndex)));
        // GetSubLevels returns a list of its own, so clearing it must leave the level's three
        // parts in place.
        var copy = bonus.GetSubLevels();
        copy.Clear();
        Assert.Equal(3, bonus.SubLevels.Count);
    }

    /// <summary>
    /// The words are matched with case, so Hard counts as easy, just like a missing text.
    /// </summary>
    [Theory]
    [InlineData("easy", 0)]
    [InlineData("hard", 1)]
    [InlineData("very_hard", 2)]
    [InlineData("Hard", 0)]
    [InlineData(null, 0)]
    public void The_difficulty_text_reads_as_a_number(string? text, int expected) =>
        Assert.Equal(expected, new LevelModel { Difficulty = text }.CurrentLevelDifficulty);

    /// <summary>
    /// Easy and hard do not exclude each other: tripples is easy, and with colour it is hard as
    /// well. A word value of 2 makes pairs hard, and associativeSeries is neither.
    /// </summary>
    [Theory]
    [InlineData("tripples", 0, false, true, false)]
    [InlineData("tripples", 0, true, true, true)]
    [InlineData("pairs", 2, false, false, true)]
    [InlineData("associativeSeries", 0, false, false, false)]
    [InlineData("halves", 0, false, false, true)]
    public void Easy_and_hard_modes(string type, int word, bool color, bool easy, bool hard)
    {
        var model = new LevelModel { Type = type, Word = word, IsColor = color };
        Assert.Equal(easy, model.IsModeEasy);
        Assert.Equal(hard, model.IsModeHard);
    }

    /// <summary>
    /// Multiples of five are hard, and zero is one of them, so the very first level counts as hard.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(7, false)]
    public void Every_fifth_level_is_hard(int number, bool expected) => Assert.Equal(expected, new LevelModel { LevelNumber = number }.IsHardLevel);

    [Fact]
    public void An_empty_markup_has_the_full_object_grid_and_no_counts()
    {
        // The object grid keeps its 10 by 13 size even for a markup of 0 by 0 cells, and -1 stands
        // for no move count.
        var markup = new MatchThreeMarckUpModel(0, 0);
        Assert.Empty(markup.CellsMarkup);
        Assert.Equal((10, 13), (markup.ObjectsOnCellMarkup.GetLength(0), markup.ObjectsOnCellMarkup.GetLength(1)));
        Assert.Equal(-1, markup.MovesCount);
        // A percent sign makes the number a coefficient; without it the number is a count and the
        // coefficient stays 0.
        Assert.Equal(25, FactorySeting.Parse(1, "25%").coeficient);
        Assert.Equal((0, 3), (FactorySeting.Parse(1, "3").coeficient, FactorySeting.Parse(1, "3").count));
    }
}
