/*
 * Checks how a board markup becomes a grid of cells and chips. Boards are drawn as text rows,
 * turned into a markup by BoardFixture, sometimes altered, then given to a MatchThree_Builder with
 * a line model and a seeded RandomSource. Constructing the builder validates the markup; BuildAll
 * then returns the grid and also fills the line model, so its lists are read only after that call.
 * Fixed seeds make each run repeatable, and loops over seeds stand in for the many ways random
 * chips can fall.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class BoardBuilderTests
{
    /// <summary>
    /// Nine rows of nine random chips leave every neighbour to chance. The board is scanned cell by
    /// cell once complete, because a chip that was harmless when placed could still be joined by
    /// later ones.
    /// </summary>
    [Fact]
    public void Random_boards_start_without_a_run_and_every_chip_is_placed_within_its_redraw_bound()
    {
        var markup = BoardFixture.Markup(Enumerable.Repeat("*********", 9).ToArray());
        for (var seed = 0; seed < 500; seed++)
        {
            var builder = new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(seed));
            var board = builder.BuildAll();

            Assert.True(builder.MostRedraws <= MatchThree_Builder.RedrawLimit, $"seed {seed}");
            foreach (var cell in board)
            {
                Assert.Empty(MatchThreeAnalyzer.GetAllMatches(cell, board, false));
            }
        }
    }

    /// <summary>
    /// With 103 as the only level colour, redrawing can never avoid a run on a 3 by 5 board. The
    /// builder must stop redrawing and choose a colour itself, which PickedOutright counts.
    /// </summary>
    [Fact]
    public void One_colour_does_not_hang_the_build_it_picks_colours_that_make_no_run()
    {
        var markup = BoardFixture.Markup("*****", "*****", "*****");
        markup.LevelColors.Clear();
        markup.LevelColors.Add(103);

        var builder = new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(5));
        var board = builder.BuildAll();

        Assert.True(builder.PickedOutright > 0);
        Assert.All(board.Cast<MatchThreeCell>(), cell => Assert.Empty(MatchThreeAnalyzer.GetAllMatches(cell, board, false)));
    }

    /// <summary>
    /// The two fixed reds at [1, 0] and [1, 1] leave [1, 2] a choice of red (103) or green (104).
    /// Red would make three in a row, so green is the only valid result whichever colour a seed
    /// draws first.
    /// </summary>
    [Fact]
    public void A_random_chip_that_would_complete_a_row_with_two_fixed_chips_is_recoloured()
    {
        var markup = BoardFixture.Markup("BGB", "RR*");
        markup.LevelColors.Clear();
        markup.LevelColors.AddRange([103, 104]);
        for (var seed = 0; seed < 50; seed++)
        {
            var board = BoardFixture.Board(markup, seed);
            Assert.Equal(MatchThreeElementType.M3_Chip_Green, board[1, 2].Item!.CurrentMatchThreeType);
        }
    }

    /// <summary>
    /// Each entry pairs a fragment of the expected message with one change to a valid 2 by 3
    /// markup. Adding 154 leaves four good colours in the list, so a single bad entry is enough to
    /// fail. "310:77" has a readable number that names no element, while "310:x" fails earlier, at
    /// reading the number. The last entry points a portal at [5, 0], and 5 lies beyond both two
    /// rows and three columns.
    /// </summary>
    public static TheoryData<string, Action<MatchThreeMarckUpModel>> BrokenMarkups => new()
    {
        { "rows", m => m.RowsCount = 0 },
        { "no chip colour", m => m.LevelColors.Clear() },
        { "no chip colour", m => m.LevelColors.Add(154) },
        { "no element", m => m.ItemsMarkup[0, 0] = 999 },
        { "no cell", m => m.CellsMarkup[0, 1] = 4 },
        { "no element", m => m.TilesOnCellMarkup[0, 0] = "310:77" },
        { "no number", m => m.TilesOnCellMarkup[0, 0] = "310:x" },
        { "no playable cell", m => { for (var c = 0; c < 3; c++) { m.CellsMarkup[0, c] = 0; m.CellsMarkup[1, c] = 3; } } },
        { "outside the board", m => m.ObjectsOnCellMarkup[0, 0].Add(new ElementInCell { elementIndex = 500, portalConnect = [5, 0] }) },
    };

    [Theory]
    [MemberData(nameof(BrokenMarkups))]
    public void A_markup_that_cannot_make_a_board_fails_with_its_reason(string reason, Action<MatchThreeMarckUpModel> breakIt)
    {
        var markup = BoardFixture.Markup("RGB", "GBR");
        breakIt(markup);

        // Only the constructor runs inside the assertion, so a markup rejected as late as BuildAll
        // would fail the test.
        var failure = Assert.Throws<MatchThreeBoardException>(() => new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(1)));
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void Cells_take_their_state_place_and_holds_from_the_markup()
    {
        var markup = BoardFixture.Markup("F#R", "r.H");
        // Replaces the 3 the fixture writes for 'F'; the cell must still come out as a factory.
        markup.CellsMarkup[0, 0] = 550;
        markup.TilesOnCellMarkup[1, 1] = "311";
        var line = new MatchThreeLineModel();
        var board = new MatchThree_Builder(markup, line, new RandomSource(1)).BuildAll();

        Assert.Equal(TypeOfCell.Cell_Factory, board[0, 0].CellType);
        Assert.Equal(TypeOfCell.Cell_Absent, board[0, 1].CellType);
        Assert.Equal(TypeOfCell.Cell_Full, board[0, 2].CellType);
        Assert.Equal(TypeOfCell.Cell_Emty, board[1, 1].CellType);
        Assert.Equal(2, board[1, 1].Item!.IceLevel);
        Assert.False(board[1, 1].Item!.IsDestroyByBomb);
        Assert.Equal(TypeOfCell.Cell_Virtual_Hold_Matching, board[1, 2].CellType);
        Assert.Equal(ItemHoldType.Item_Hold_Not_Visible, board[1, 2].Item!.ItemHoldType);
        Assert.Equal([board[0, 0]], line.AllFactorysOnField);
        Assert.Equal(MatchItemColor.RED, Assert.Single(line.AllBalloonsOnField).IsItemColor);
        Assert.Equal(MatchThreeAtlas.SetOffset(MatchThreeElementType.M3_Balloon_Red), board[1, 0].Item!.AtlasOffset);
        // The cell step is 1.02, x grows with the column and y falls with the row: row 1, column 2
        // gives 2 * 1.02 = 2.04 and -1.02. LocalPointOf also takes the row first, so (2, 3) gives
        // 3.06 and -2.04.
        Assert.Equal(new Vector3(2.04f, -1.02f, -3f), board[1, 2].Item!.LocalPosition);
        Assert.Equal(new Vector3(3.06f, -2.04f, 0f), MatchThreeCell.LocalPointOf(2, 3));
        Assert.Equal("M3_Chip_Red_0_2", board[0, 2].Item!.Name);
        Assert.Equal(2, new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(1)).pureRowsCountAfterBuild());
    }
}

internal static class BuilderProbe
{
    /// <summary>
    /// Builds before reading, since the row count is wanted as it stands after BuildAll; the
    /// returned grid is dropped.
    /// </summary>
    public static int pureRowsCountAfterBuild(this MatchThree_Builder builder)
    {
        builder.BuildAll();
        return builder.pureRowsCount;
    }
}
