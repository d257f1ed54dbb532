/*
 * Checks the conversion of a match-three board file into the grids the game builds from: cells,
 * items, tiles, objects and gnomes, with the moves, tasks and level colours beside them. Each test
 * passes XML fragments to Convert, which wraps them in a whole level file, writes it to the test's
 * config folder and reads it back through the file manager before converting. The largest test
 * also builds a board from the result, to show that the grids work together.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class MarkupConverterTests : ConfigFolderTests
{
    private MatchThreeMarckUpModel Convert(string fields, string settings = """<s value="101" coefficient="25%" /><s value="103" coefficient="50%" />""")
    {
        // The cells under test go into the first field, a 3 by 3 grid; the second field must not
        // affect the result.
        m_folders.WriteResource(FileManager.MATCH_THREE_MARKUP_FOLDER + "t", $"""
            <level>
              <attributes moves="18" score="700" balloonsOnField="2" />
              <tasks><t element="103" count="9" /><t element="201" count="4" /><t element="104" count="1" /></tasks>
              <factorySettings>{settings}</factorySettings>
              <fields><field id="3" rows="3" cols="3">{fields}</field><field id="4" rows="1" cols="1" /></fields>
            </level>
            """);
        return MatchThreeMarkupConverter.ToMarkup(m_folders.NewFileManager().ReadMatchThreeXML("t")!);
    }

    [Fact]
    public void Cells_items_tiles_and_objects_go_to_their_grids_and_unlisted_cells_are_holes()
    {
        var markup = Convert("""
            <r>
              <c row="0" col="0" isFactory="" />
              <c row="0" col="1" isFactory="" generatorPatern="101,154" generatorIcon="bomb" />
              <c row="0" col="2" isAnchorGetter=""><e element="2" /><e element="310" /><e element="350" /></c>
            </r>
            <r>
              <c row="1" col="0"><e element="2" /><e element="103" /><e element="500" portalConnect="1;2" /></c>
              <c row="1" col="1"><e element="1" /><e element="4" /></c>
              <c row="1" col="2"><e element="207" addMove="5" /></c>
            </r>
            <r><c row="2" col="2"><e element="2" /><e element="501" portalConnect="0;0" /><e element="400" part="1;1" bodyOrientation="1;1;0" /></c></r>
            """);

        Assert.Equal((3, 3, 18, 2), (markup.RowsCount, markup.ColumnsCount, markup.MovesCount, markup.BalloonsOnField));
        Assert.Equal((103, 9, 201, 4), (markup.TaskOneType, markup.TaskOneCount, markup.TaskTwoType, markup.TaskTwoCount));
        // Weights become repeated entries: 25% and 50% stand one to two, so 101 is listed once and
        // 103 twice.
        Assert.Equal([101, 103, 103], markup.LevelColors);
        // The cell at row 1, column 2 lists just an item and still gets the cell value 2. A
        // factory with a generator pattern becomes 550 instead of 3, and unlisted cells become 0.
        Assert.Equal(new[,] { { 3, 550, 2 }, { 2, 1, 2 }, { 0, 0, 2 } }, markup.CellsMarkup);
        // Where no item is listed an ordinary cell gets 100 and a factory 4, while a hole stays 0.
        Assert.Equal(new[,] { { 4, 4, 100 }, { 103, 4, 207 }, { 0, 0, 100 } }, markup.ItemsMarkup);
        // The anchor getter is an attribute in the file but becomes one more tile, 601, after the
        // listed ones.
        Assert.Equal("310:350:601", markup.TilesOnCellMarkup[0, 2]);
        Assert.Equal([101, 154], markup.ObjectsOnCellMarkup[0, 1][0].generatorPatern);
        Assert.Equal("bomb", markup.ObjectsOnCellMarkup[0, 1][0].generatorIcon);
        Assert.Equal(5, Assert.Single(markup.ObjectsOnCellMarkup[1, 2]).addMoveCount);
        Assert.Equal(400, markup.GnomesMarkup[2, 2].elementIndex);

        var board = new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(1)).BuildAll();
        Assert.Same(board[2, 2], board[1, 0].CellModel.PortalOnCell!.AnotherSide);
        Assert.True(board[0, 1].IsGenereator);
        Assert.Equal(MatchThreeElementType.M3_ItemAddMove, board[1, 2].Item!.CurrentMatchThreeType);
        Assert.Equal(5, board[1, 2].Item!.AddMoveCount);
        Assert.Equal(TypeOfCell.Cell_Absent, board[2, 0].CellType);
    }

    [Fact]
    public void Counted_colours_keep_their_counts_and_unweighted_ones_are_left_out()
    {
        var markup = Convert("""<r><c row="1" col="1" /></r>""", """<s value="102" coefficient="2" /><s value="104" coefficient="4" /><s value="105" coefficient="0" />""");

        // The counts 2 and 4 are brought down to one and two entries, the same proportion, and the
        // weight 0 adds none.
        Assert.Equal([102, 104, 104], markup.LevelColors);
    }

    /// <summary>
    /// Rows run from 0 to 2 here, so row 3 lies outside; the second case lists the same cell two
    /// times.
    /// </summary>
    [Theory]
    [InlineData("""<r><c row="3" col="0" /></r>""", "outside")]
    [InlineData("""<r><c row="1" col="1" /><c row="1" col="1" /></r>""", "twice")]
    public void A_board_file_that_cannot_make_grids_fails_with_its_reason(string fields, string reason)
    {
        Assert.Contains(reason, Assert.Throws<MatchThreeBoardException>(() => Convert(fields)).Message);
    }
}
