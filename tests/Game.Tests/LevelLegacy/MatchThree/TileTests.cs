/*
 * Checks how obstacle tiles lose layers, in two ways. Some tests call the hit methods directly and
 * read the result at once: ChangeTileOnMatch strikes the cell itself, ChangeTilesOncell strikes it
 * from the side. Others settle the board, then swap, detonate or use the hammer and settle again,
 * to see which of these hits the game deals. The tile lists, the piece's ice level and hold type,
 * the cell type and the goal counters have to change together, so most checks compare several of
 * them.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// The obstacle tiles: what the on-cell and side hits do to each kind's layers, goals and cells; the hits a run, a
/// blast and the hammer deal; the iced cascade that repeats and ends; the gnome found under grass.
/// </summary>
public sealed class TileTests
{
    // A board from chip rows with tiles laid on cells: (row, column) -> the tile entry ("311", "304:352").
    private static MatchThreeTurnLoop Loop(string[] rows, (int R, int C, string Tiles)[] tiles, (int Type, int Count) goalOne = default, (int Type, int Count) goalTwo = default, int moves = 20)
    {
        // A goal with count 0 is treated as not given: goal one then becomes 103 with 500, too
        // many to finish by chance, and goal two becomes -1 with 0.
        var markup = BoardFixture.Markup(rows);
        markup.MovesCount = moves;
        foreach (var (r, c, entry) in tiles)
        {
            foreach (var part in entry.Split(':'))
            {
                // These three codes go into the cell's object list, while the others are written
                // to its tile string.
                if (part is "300" or "301" or "302")
                {
                    markup.ObjectsOnCellMarkup[r, c].Add(new ElementInCell { elementIndex = int.Parse(part, CultureInfo.InvariantCulture) });
                }
                else
                {
                    // Further tiles are appended with a colon, so "352:304" keeps its order, with
                    // the grass before the chain.
                    markup.TilesOnCellMarkup[r, c] = markup.TilesOnCellMarkup[r, c] is { } before ? before + ":" + part : part;
                }
            }
        }

        (markup.TaskOneType, markup.TaskOneCount) = goalOne.Count > 0 ? goalOne : (103, 500);
        (markup.TaskTwoType, markup.TaskTwoCount) = goalTwo.Count > 0 ? goalTwo : (-1, 0);
        return new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(7));
    }

    /// <summary>
    /// The names keep the order of TilesOnCell, so comparisons also fix the order of the layers; a
    /// bare cell gives an empty array.
    /// </summary>
    private static string[] Types(MatchThreeCell cell) => cell.CellModel.TilesOnCell.Select(t => t.CurrentMatchThreeType.ToString()).ToArray();

    private static void Swap(MatchThreeTurnLoop loop, (int, int) first, (int, int) second)
    {
        loop.Tap(loop.Board[first.Item1, first.Item2]);
        loop.Tap(loop.Board[second.Item1, second.Item2]);
    }

    /// <summary>
    /// No row or column holds three alike, so settling this board starts no cascade and the tile
    /// under test is still untouched afterwards.
    /// </summary>
    private static readonly string[] s_plain = ["FFFF", "RGBW", "GBWR", "BWRG"];

    [Fact]
    public void Ice_two_cracks_to_one_then_breaks_for_its_goal_each_hit_absorbed_and_scored()
    {
        var loop = Loop(s_plain, [(2, 1, "311")], goalOne: (310, 3));
        var cell = loop.Board[2, 1];
        var item = cell.Item!;
        // Code 311 starts with two layers, and while iced the piece cannot be destroyed by a bomb.
        Assert.Equal((2, false), (item.IceLevel, item.IsDestroyByBomb));

        var hits = new List<(bool Absorbed, int Ice, string Tiles, int Goal, float Score)>();
        for (var i = 0; i < 3; i++)
        {
            // True means the tile took the hit and the piece below is spared; false lets the hit
            // through to the piece.
            var absorbed = loop.ChangeTileOnMatch(cell);
            hits.Add((absorbed, item.IceLevel, string.Join(":", Types(cell)), loop.TaskOneCounter, loop.Score));
        }

        // Going from two layers to one scores 10 but leaves the goal at 3. The second hit removes
        // the last layer, scores another 10 and takes the goal to 2.
        Assert.Equal((true, 1, "M3_Ice_1", 3, 10f), hits[0]);
        Assert.Equal((true, 0, "", 2, 20f), hits[1]);
        // Nothing left to hit: no change, no score.
        Assert.Equal((false, 0, "", 2, 20f), hits[2]);
        Assert.True(item.IsDestroyByBomb);
        Assert.Null(cell.CellModel.IceOnCell);
    }

    [Fact]
    public void Chains_are_hit_before_grass_and_the_grass_only_once_both_chains_are_gone()
    {
        var loop = Loop(s_plain, [(2, 1, "352:304")]);
        var cell = loop.Board[2, 1];
        // A chain holds its cell and piece from the start, though the chip stays visible.
        Assert.Equal((TypeOfCell.Cell_Virtual_Hold_Matching, ItemHoldType.Item_Hold_Visible), (cell.CellType, cell.Item!.ItemHoldType));

        var after = new List<string>();
        var absorbed = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            absorbed.Add(loop.ChangeTileOnMatch(cell));
            after.Add(string.Join(":", Types(cell)));
        }

        Assert.Equal(["M3_Grass_2:M3_Chain_1", "M3_Grass_2", "M3_Grass_1", ""], after);
        // Chains absorb their hits, but grass does not: it loses a layer and still lets the chip
        // above it be matched.
        Assert.Equal([true, true, false, false], absorbed);
        // With the chains gone the cell counts as full and the chip may fall again.
        Assert.Equal((TypeOfCell.Cell_Full, ItemHoldType.Item_Can_Move_Diagonal), (cell.CellType, cell.Item!.ItemHoldType));
    }

    [Theory]
    [InlineData("308", new[] { "M3_Box_2", "" }, 1)]
    [InlineData("307", new[] { "M3_Box_1", "" }, 0)]
    public void A_box_opens_on_the_first_side_hit_and_breaks_on_the_second_counting_a_feather_only_if_it_had_one(string box, string[] after, int feathers)
    {
        // The dot leaves (2,1) without a chip, so nothing lies beneath the box.
        var loop = Loop(["FFFF", "RGBW", "G.WR", "BWRG"], [(2, 1, box)], goalOne: (306, 2));
        var cell = loop.Board[2, 1];
        Assert.Equal(TypeOfCell.Cell_Virtual_Hold_Matching, cell.CellType);

        var removed = new List<bool>();
        var seen = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // The result is true only on the hit that takes away the last layer.
            removed.Add(loop.ChangeTilesOncell(cell));
            seen.Add(string.Join(":", Types(cell)));
        }

        Assert.Equal(after, seen);
        Assert.Equal([false, true], removed);
        // Box 308 gives one feather, 2 - 1 = 1, while box 307 leaves the goal at 2.
        Assert.Equal(2 - feathers, loop.TaskOneCounter);
        // With no chip beneath, the broken box leaves an empty cell that waits for the refill.
        Assert.Equal(TypeOfCell.Cell_Emty, cell.CellType);
        // Side hits score nothing.
        Assert.Equal(0f, loop.Score);

        // The open cell is refilled from the factory above.
        TurnLoopTests.StepUntilRest(loop);
        Assert.Equal(TypeOfCell.Cell_Full, cell.CellType);
    }

    [Theory]
    [InlineData(302, 0)]
    [InlineData(301, 1)]
    [InlineData(300, 2)]
    public void A_carton_box_counts_the_goal_of_each_layer_it_loses_in_order(int goal, int onHit)
    {
        // The goal needs a single layer, so its counter shows on which hit that layer was counted.
        var loop = Loop(["FFFF", "RGBW", "G.WR", "BWRG"], [(2, 1, "302")], goalOne: (goal, 1));
        var cell = loop.Board[2, 1];
        var counters = new List<int>();
        var layers = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            loop.ChangeTilesOncell(cell);
            counters.Add(loop.TaskOneCounter);
            layers.Add(string.Join(":", Types(cell)));
        }

        // The counter stays 1 until the matching hit and 0 after it: with onHit 1 the three
        // readings are 1, 0, 0.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i >= onHit ? 0 : 1), counters);
        Assert.Equal(["M3_Carton_Box_2", "M3_Carton_Box_1", ""], layers);
        Assert.Equal(TypeOfCell.Cell_Emty, cell.CellType);
    }

    [Fact]
    public void A_carton_box_over_a_chip_shows_it_on_its_last_layer_and_the_chip_matches_at_once()
    {
        // The hidden W at (2,1) sits between two W: it makes no run while covered, and one when shown.
        var loop = Loop(["FFFF", "RGBR", "WWWR", "BRGB"], [(2, 1, "300")]);
        var cell = loop.Board[2, 1];
        Assert.Equal(ItemHoldType.Item_Hold_Not_Visible, cell.Item!.ItemHoldType);
        // The covered chip does not join its neighbours, so the whites on both sides are still in
        // place before the hit.
        Assert.Equal(TypeOfCell.Cell_Full, loop.Board[2, 0].CellType);

        Assert.True(loop.ChangeTilesOncell(cell));

        Assert.Empty(cell.CellModel.TilesOnCell);
        // No step is taken between the hit and these checks, so the run is cleared inside the call
        // itself.
        Assert.Equal(TypeOfCell.Cell_Emty, loop.Board[2, 0].CellType);
        Assert.Equal(TypeOfCell.Cell_Emty, loop.Board[2, 2].CellType);
    }

    [Fact]
    public void A_run_beside_a_box_opens_it_but_an_iced_cell_of_the_run_shields_its_neighbour()
    {
        // Moving the R of (1,2) down makes R R R on row 2. The box at (3,0) is beside the plain R at (2,0); the box at
        // (3,1) only beside the iced R at (2,1), whose hit the ice absorbs.
        var loop = Loop(["FFFF", "GBRW", "RRGB", "..WB"], [(2, 1, "311"), (3, 0, "308"), (3, 1, "308")]);
        TurnLoopTests.StepUntilRest(loop);

        Swap(loop, (1, 2), (2, 2));
        TurnLoopTests.StepUntilRest(loop);

        // The side hit takes the box from M3_Box_4 to M3_Box_2, while the other box keeps its
        // first state.
        Assert.Equal(["M3_Box_2"], Types(loop.Board[3, 0]));
        Assert.Equal(["M3_Box_4"], Types(loop.Board[3, 1]));
        // The run's hit cracks the ice from 2 to 1 and the red stays in its cell.
        Assert.Equal(1, loop.Board[2, 1].Item!.IceLevel);
        Assert.Equal(19, loop.MovesCount);
    }

    [Fact]
    public void A_cascade_run_whose_cells_are_all_iced_is_collapsed_again_until_the_ice_is_gone_and_then_leaves_its_bomb()
    {
        var loop = Loop(["FFFFF", "RRRRG", "GBWBW", "BWGWB"], [(1, 0, "311"), (1, 1, "311"), (1, 2, "311"), (1, 3, "311")]);
        var run = Enumerable.Range(0, 4).Select(c => loop.Board[1, c]).ToList();

        // One call has to do it all: a pass takes each ice from 2 to 1, the next to 0, and then
        // the bare run collapses.
        loop.TotalCollapse(run, false);

        Assert.All(run, c => Assert.Null(c.CellModel.IceOnCell));
        // No piece was swapped, so the bomb takes the first cell of the run and the other three
        // are emptied.
        Assert.Equal(MatchThreeElementType.M3_Bomb_1, run[0].Item!.CurrentMatchThreeType);
        Assert.All(run.Skip(1), c => Assert.Equal(TypeOfCell.Cell_Emty, c.CellType));
        TurnLoopTests.StepUntilRest(loop);
        Assert.True(loop.IsAtRest);
    }

    [Fact]
    public void An_iced_run_whose_ice_another_tile_shields_still_ends_after_a_bounded_number_of_passes()
    {
        // A tile of the ice's priority listed before the ice takes every on-cell hit and changes nothing, so the ice
        // would never crack.
        var loop = Loop(["FFFF", "RRRG", "GBWB", "BWGW"], [(1, 0, "311"), (1, 1, "311"), (1, 2, "311")]);
        var run = Enumerable.Range(0, 3).Select(c => loop.Board[1, c]).ToList();
        foreach (var cell in run)
        {
            // The index decides between equal priorities, so the added tile has to go in at the
            // front; at the end the ice would be struck first and the run would clear.
            cell.CellModel.TilesOnCell.Insert(0, new MatchThreeTile(MatchThreeElementType.M3_Bear) { Priority = GlobalConst.MATCHTHREE_ICE_PRIORITY, CurrentCell = cell });
        }

        loop.TotalCollapse(run, false);

        // Each pass scores 10 for each cell's tile hit, for the bound of passes, and the run stands.
        Assert.Equal(MatchThreeTurnLoop.MaxIcedPasses * 3 * GlobalConst.MATCHTHREE_SCORE_TILE_MATCH, loop.Score);
        // The ice is still whole, which shows that the bound ended the passes and not the ice.
        Assert.All(run, c => Assert.Equal(2, c.Item!.IceLevel));
    }

    [Fact]
    public void A_blast_over_a_box_scores_its_on_cell_hit_and_opens_it_with_its_own_side_hit()
    {
        var loop = Loop(["FFFF", "RGBW", "GX.R", "BWRG"], [(2, 2, "308"), (1, 1, "304")]);
        TurnLoopTests.StepUntilRest(loop);

        // Fires the bomb directly, with no tap and no move, so the checks see the blast alone.
        loop.Detonate(loop.Board[2, 1]);

        // The box is struck both on its cell and from the side but loses one layer, because only
        // the side hit opens it.
        Assert.Equal(["M3_Box_2"], Types(loop.Board[2, 2]));
        // The chained chip is hit, not removed.
        Assert.Equal(["M3_Chain_1"], Types(loop.Board[1, 1]));
        // The chain absorbed the blast, so the green chip beneath is still the one laid out at the
        // start.
        Assert.Equal(MatchThreeElementType.M3_Chip_Green, loop.Board[1, 1].Item!.CurrentMatchThreeType);
    }

    [Theory]
    [InlineData("304", "M3_Chain_1")]
    [InlineData("308", "M3_Box_2")]
    [InlineData("311", "M3_Ice_1")]
    [InlineData("352", "M3_Grass_1")]
    public void The_hammer_on_a_tile_strikes_its_cell_as_a_blast_for_no_move(string tile, string after)
    {
        var loop = Loop(["FFFF", "RGBW", "GBWR", "BWRG"], [(2, 1, tile)]);
        TurnLoopTests.StepUntilRest(loop);
        var used = 0;
        var sounds = new List<string>();
        loop.HammerUsed += () => used++;
        loop.Sound += sounds.Add;

        loop.HammerArmed = true;
        loop.Tap(loop.Board[2, 1]);
        TurnLoopTests.StepUntilRest(loop);

        // Single also fails if the stroke removed the tile entirely or left a second one on the
        // cell.
        Assert.Equal(after, Types(loop.Board[2, 1]).Single());
        // The stroke counts as one use and disarms the hammer, while the 20 moves stay untouched.
        Assert.Equal((1, 20, false), (used, loop.MovesCount, loop.HammerArmed));
        Assert.Contains("m3/hint_chips_kill", sounds);
    }

    [Fact]
    public void A_hand_swapped_iced_piece_keeps_its_ice_which_its_run_cracks_and_the_hammer_breaks()
    {
        // The iced R of (2,3) moves left: R R R on row 2 through it.
        var loop = Loop(["FFFF", "WBGW", "RRGR", "BWRG"], [(2, 3, "311")], goalOne: (310, 1));
        TurnLoopTests.StepUntilRest(loop);
        // Keeps a reference to the piece so that later checks can tell a moved piece from a new
        // one of the same colour.
        var iced = loop.Board[2, 3].Item!;
        var hammers = 0;
        loop.HammerUsed += () => hammers++;

        Swap(loop, (2, 3), (2, 2));
        TurnLoopTests.StepUntilRest(loop);

        // The same object now stands at (2,2): its ice absorbed the run's hit while the two plain
        // reds were removed.
        Assert.Same(iced, loop.Board[2, 2].Item);
        Assert.Equal(1, iced.IceLevel);
        Assert.Equal(["M3_Ice_1"], Types(loop.Board[2, 2]));
        // The ice tile has to leave the old cell with its piece, or the chip that falls in there
        // would lie under ice it does not carry.
        Assert.Empty(Types(loop.Board[2, 3]));
        AssertIceHoldsItsPiece(loop);

        loop.HammerArmed = true;
        loop.Tap(loop.Board[2, 2]);
        TurnLoopTests.StepUntilRest(loop);

        // The stroke takes the last layer, which brings the ice goal from 1 to 0.
        Assert.Equal((1, 0, 0), (hammers, iced.IceLevel, loop.TaskOneCounter));
        Assert.Null(loop.Board[2, 2].CellModel.IceOnCell);
        AssertIceHoldsItsPiece(loop);
    }

    // Ice lies exactly on the cells whose pieces carry it, at the piece's layer count.
    private static void AssertIceHoldsItsPiece(MatchThreeTurnLoop loop)
    {
        foreach (var cell in loop.Board)
        {
            // SingleOrDefault throws on a second ice tile, so the helper also holds each cell to
            // one at most. A cell without a piece counts as level 0 and must have no ice.
            var ice = cell.CellModel.TilesOnCell.SingleOrDefault(t => t is TileIce);
            var layers = ice?.CurrentMatchThreeType switch { MatchThreeElementType.M3_Ice_2 => 2, MatchThreeElementType.M3_Ice_1 => 1, _ => 0 };
            Assert.True(layers == (cell.Item?.IceLevel ?? 0) && ice == cell.CellModel.IceOnCell && (ice is null || ice.CurrentCell == cell), $"cell {cell.Row},{cell.Column}: ice {layers}, piece {cell.Item?.IceLevel}");
        }
    }

    // The hammer in hand on a cell where a stroke does nothing stays in hand, unspent.
    [Theory]
    [InlineData("rainbow")]
    [InlineData("empty")]
    [InlineData("hole")]
    public void The_hammer_is_not_spent_where_a_stroke_does_nothing(string what)
    {
        var loop = Loop(["FFFF", "RGBW", "GB#R", "BWRG"], []);
        TurnLoopTests.StepUntilRest(loop);
        var target = what switch
        {
            "rainbow" => loop.Board[1, 1],
            "empty" => loop.Board[0, 0],
            _ => loop.Board[2, 2],
        };
        // The kind is set once the board is at rest, so no cascade can move or remove the piece
        // before the stroke.
        if (what == "rainbow")
        {
            target.Item!.CurrentMatchThreeType = MatchThreeElementType.M3_Rainbow;
        }

        var hammers = 0;
        loop.HammerUsed += () => hammers++;
        loop.HammerArmed = true;
        loop.Tap(target);
        TurnLoopTests.StepUntilRest(loop);

        // The hammer is still armed and neither a use nor a move has been counted.
        Assert.Equal((0, true, 20), (hammers, loop.HammerArmed, loop.MovesCount));
    }

    [Fact]
    public void A_tap_on_a_box_without_the_hammer_does_nothing_and_a_chained_chip_does_not_swap()
    {
        var loop = Loop(["FFFF", "RGBW", "G.RW", "BWRG"], [(2, 1, "308"), (1, 0, "303")]);
        TurnLoopTests.StepUntilRest(loop);

        // An empty cell under a box gives the tap nothing to select, so it must not disturb the
        // swap tried next.
        loop.Tap(loop.Board[2, 1]);
        Swap(loop, (1, 0), (1, 1));
        TurnLoopTests.StepUntilRest(loop);

        Assert.Equal(["M3_Box_4"], Types(loop.Board[2, 1]));
        // The red chip has not moved: its chain blocks the swap, and the refused swap costs no
        // move.
        Assert.Equal(MatchThreeElementType.M3_Chip_Red, loop.Board[1, 0].Item!.CurrentMatchThreeType);
        Assert.Equal(20, loop.MovesCount);
    }

    [Fact]
    public void A_gnome_is_found_only_when_the_last_grass_leaves_the_last_of_its_cells_and_then_turns_upright()
    {
        // One gnome lies across (2,1) with two layers of grass and (2,2) with one, so the cells
        // are uncovered at different times.
        var markup = BoardFixture.Markup(s_plain);
        markup.TilesOnCellMarkup[2, 1] = "352";
        markup.TilesOnCellMarkup[2, 2] = "351";
        // The first entry gives the size of two columns by one row and the turn of 90; the second
        // marks (2,2) as part 1 of the same object.
        markup.GnomesMarkup[2, 1] = new ElementInCell { elementIndex = 400, collectingObject = [new CollectingObject { objectCollectingIndex = 1, objectColumnsCount = 2, objectRowsCount = 1, objectRotation = 90 }] };
        markup.GnomesMarkup[2, 2] = new ElementInCell { elementIndex = 400, collectingObject = [new CollectingObject { objectCollectingIndex = 1, partCollectingIndex = 1 }] };
        (markup.TaskOneType, markup.TaskOneCount) = (400, 1);
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(7));
        var gnome = Assert.IsType<TileGnomes>(loop.Board[2, 1].CellModel.TilesOnCell.Last());
        // Both cells must share one gnome object, since it keeps the list of cells still under
        // grass.
        Assert.Same(gnome, loop.Board[2, 2].CellModel.GnomeOnCell);
        var found = new List<TileGnomes>();
        loop.GnomeRevealed += found.Add;

        // Grass 2 -> 1 on the first cell; the gnome waits.
        loop.ChangeTileOnMatch(loop.Board[2, 1]);
        loop.ChangeTileOnMatch(loop.Board[2, 2]);
        // The single hit on (2,2) removed its last grass and took that cell off the list; (2,1)
        // has one layer left and holds the gnome back.
        Assert.Equal([loop.Board[2, 1]], gnome.PartList);
        Assert.Empty(found);

        // The last grass leaves the last listed cell, so the event and the goal follow within this
        // call, before any step.
        loop.ChangeTileOnMatch(loop.Board[2, 1]);
        Assert.Equal([gnome], found);
        Assert.Equal(0, loop.TaskOneCounter);
        Assert.True(gnome.IsFound);

        // The turn from 90 to 0 runs with time; the extra hundredth of a second passes its end, so
        // the rotation must be exactly 0.
        loop.Step(TileGnomes.TurnTime + 0.01f);
        Assert.Equal(0f, gnome.Rotation);
        // The gnome stays on the board.
        Assert.Contains(gnome, loop.Board[2, 1].CellModel.TilesOnCell);
    }

    [Theory]
    [InlineData(0, 0, new[] { "0,1", "1,0" })]
    [InlineData(2, 1, new[] { "2,0", "2,2", "3,1", "1,1" })]
    [InlineData(3, 3, new[] { "3,2", "2,3" })]
    public void Neighbours_come_left_right_below_above_without_sides_off_the_board(int r, int c, string[] expected)
    {
        var loop = Loop(s_plain, []);
        // The comparison is ordered, so a change of sequence fails too. Corner (0,0) has no left
        // or upper side and gives just right, then below.
        Assert.Equal(expected, loop.NeighboursOf(loop.Board[r, c]).Select(n => n.Row + "," + n.Column));
    }
}
