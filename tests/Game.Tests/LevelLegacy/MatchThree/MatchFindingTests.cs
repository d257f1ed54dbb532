/*
 * Checks how the analyzer finds runs of one colour through a given cell, and the neighbour and
 * tile checks that go with it. The finder methods are static and read a board made by BoardFixture
 * from strings or markup, so a test just sets up cells and compares the returned list. A swapping
 * cell, an empty cell and a tile on a cell each have a rule of their own.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class MatchFindingTests
{
    // board, searched cell, expected cells of the match in result order ("" for none)
    public static TheoryData<string[], (int, int), string> Runs => new()
    {
        { ["RRRR", "BGBG"], (0, 1), "0,1 0,0 0,2 0,3" },
        { ["RRGB", "BRGB", "GRBG"], (0, 1), "0,1 1,1 2,1" },
        { ["RrR", "BGB"], (0, 0), "0,0 0,1 0,2" },
        { ["RrR", "BGB"], (0, 2), "0,2 0,1 0,0" },
        { ["RXR", "BGB"], (0, 0), "" },
        { ["RR.", "BGB"], (0, 0), "" },
        { ["BRB", "RRR", "BRB"], (1, 1), "1,1 1,0 1,2 0,1 2,1" },
        { ["RRB", "BGR", "GBR", "BGR"], (1, 2), "1,2 2,2 3,2" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_match_holds_the_run_through_the_searched_cell(string[] rows, (int Row, int Col) at, string expected)
    {
        var board = BoardFixture.Board(rows);

        // The list starts with the searched cell, then goes left, right, up and down. A direction
        // adds its cells just when the run reaches three: in the second board the pair in the top
        // row is left out and the column of three is kept.
        var match = MatchThreeAnalyzer.GetAllMatches(board[at.Row, at.Col], board, false);

        Assert.Equal(expected, string.Join(' ', match.Select(c => $"{c.Row},{c.Column}")));
    }

    [Fact]
    public void A_cell_in_a_swap_is_passed_over_and_the_run_counts_across_it()
    {
        var board = BoardFixture.Board("RRRR", "BGBG");
        board[0, 1].IsSwap = true;

        // The swapping cell is missing from the result but does not end the run, so the two cells
        // beyond it still count.
        var match = MatchThreeAnalyzer.GetMatchesHorizontally(board[0, 0], board, false);

        Assert.Equal([board[0, 0], board[0, 2], board[0, 3]], match);
    }

    [Fact]
    public void An_empty_searched_cell_matches_only_when_it_is_the_first_cell_of_a_hand_swap()
    {
        var board = BoardFixture.Board(".RR", "BGB");
        // The empty cell still holds an item object, and its colour is what the search compares
        // once the last argument allows it.
        board[0, 0].Item!.IsItemColor = MatchItemColor.RED;

        Assert.Empty(MatchThreeAnalyzer.GetAllMatches(board[0, 0], board, false));
        Assert.Equal(3, MatchThreeAnalyzer.GetAllMatches(board[0, 0], board, true).Count);
    }

    [Fact]
    public void Ore_kinds_count_as_one_and_a_tile_needs_a_higher_priority_than_those_on_its_cell()
    {
        var markup = BoardFixture.Markup("RGB", "GBR");
        markup.TilesOnCellMarkup[0, 1] = "313";
        markup.TilesOnCellMarkup[1, 0] = "303";
        var board = BoardFixture.Board(markup);

        Assert.True(MatchThreeAnalyzer.CheckNeighbourForCell(0, 0, MatchThreeElementType.M3_Rock_Ore_2, new Vector2(1, 0), board, false, null));
        // The same question as above, answered from the markup with no board built; the flag
        // selects which of the two is read.
        Assert.True(MatchThreeAnalyzer.CheckNeighbourForCell(0, 0, MatchThreeElementType.M3_Rock_Ore_2, new Vector2(1, 0), null, true, markup));
        // The offset is column first, then row, so this one points above the top row and must give
        // false rather than fail on the index.
        Assert.False(MatchThreeAnalyzer.CheckNeighbourForCell(0, 0, MatchThreeElementType.M3_Rock_Ore_2, new Vector2(0, -1), board, false, null));
        Assert.False(MatchThreeAnalyzer.CheckNeighbourForCell(0, 0, MatchThreeElementType.M3_Cell, new Vector2(0, 1), null, true, markup));
        // The box priority is enough over tile 303 but not over tile 313 below; a cell with no
        // tile added accepts even priority 1.
        Assert.True(MatchThreeAnalyzer.CheckTileLevelOnCell(board[1, 0], GlobalConst.MATCHTHREE_BOX_PRIORITY));
        Assert.False(MatchThreeAnalyzer.CheckTileLevelOnCell(board[0, 1], GlobalConst.MATCHTHREE_BOX_PRIORITY));
        Assert.True(MatchThreeAnalyzer.CheckTileLevelOnCell(board[0, 0], 1));
    }
}
