/*
 * Small boards drawn as strings, one drawing for the pieces and one for the tiles over them, are
 * turned into markup and played by a turn loop with a fixed random seed. Some tests call growth,
 * spread or tiling directly. Others play a move: the loop is stepped to rest, two cells are
 * tapped, the loop is stepped to rest again, and then the tiles, cell types and goal counter are
 * read. No loop is shared between tests, so a test may leave its board in any state. The second
 * class builds the shipped boards instead and checks their goals and rocks against what they hold.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// The area tiles: their joined drawing (and its re-tiling when a neighbour gains the kind), the growth of
/// darkness and slime with its bounds, the clouds test and spread, and the ore rock riding its item down.
/// </summary>
public sealed class AreaTilesTests
{
    // A second drawing over the pieces: 'd' darkness, 's' slime, 'u' clouds, 'r' a rock, 'R' a rock with ore
    // ('r' and 'R' stand on an empty cell), '.' no tile.
    private static MatchThreeMarckUpModel Markup(string[] rows, string[] tiles, int goalType = 103, int goalCount = 500)
    {
        // The pieces come first, because the tile drawing below overwrites the item under a rock.
        var markup = BoardFixture.Markup(rows);
        markup.MovesCount = 20;
        markup.TaskOneType = goalType;
        markup.TaskOneCount = goalCount;
        for (var r = 0; r < tiles.Length; r++)
        {
            for (var c = 0; c < tiles[r].Length; c++)
            {
                // The numbers are also the goal types the tests pass: a goalType of 309 counts
                // darkness, 353 slime and 350 clouds. A character outside the list gives 0, which
                // writes no tile.
                var tile = tiles[r][c] switch
                {
                    'd' => 309,
                    's' => 353,
                    'u' => 350,
                    'r' => 313,
                    'R' => 312,
                    _ => 0,
                };
                if (tile != 0)
                {
                    markup.TilesOnCellMarkup[r, c] = tile.ToString(CultureInfo.InvariantCulture);
                }

                if (tiles[r][c] is 'r' or 'R')
                {
                    // This replaces whatever letter the piece drawing has here, so a rock can be
                    // drawn over 'W' as well as over '.'.
                    markup.ItemsMarkup[r, c] = 4;
                }
            }
        }

        return markup;
    }

    /// <summary>
    /// The fixed seed makes a growth pick the same cell on every run. Tests should still accept any
    /// legal cell, since the pick changes with the seed or with the number of draws before it.
    /// </summary>
    private static MatchThreeTurnLoop Loop(string[] rows, string[] tiles, int goalType = 103, int goalCount = 500, int seed = 3) =>
        new(Markup(rows, tiles, goalType, goalCount), MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(seed));

    /// <summary>
    /// Only the two taps are made here. The caller has to step the loop afterwards for the swap,
    /// the run and the fall to happen, and to rest beforehand so that the taps meet a still board.
    /// </summary>
    private static void Swap(MatchThreeTurnLoop loop, (int, int) first, (int, int) second)
    {
        loop.Tap(loop.Board[first.Item1, first.Item2]);
        loop.Tap(loop.Board[second.Item1, second.Item2]);
    }

    /// <summary>
    /// Throws when the cell has no area tile or more than one, so it also checks that nothing is
    /// stacked there.
    /// </summary>
    private static MatchThreeAreaTile AreaOn(MatchThreeCell cell) => cell.CellModel.TilesOnCell.OfType<MatchThreeAreaTile>().Single();

    /// <summary>
    /// Flattens the tile to eight names, quarter then angle for quarters 1 to 4, which is the order
    /// of the comma lists in the theory. An empty name between two commas is a quarter without an
    /// angle piece.
    /// </summary>
    private static string[] Pieces(MatchThreeAreaTile tile) =>
        [.. Enumerable.Range(1, 4).SelectMany(q => new[] { tile.PiecesOf(q).Quarter, tile.PiecesOf(q).Angle })];

    /// <summary>
    /// The cells come in the order the board is enumerated, row by row, and the exact lists in the
    /// asserts depend on that.
    /// </summary>
    private static List<(int, int)> Carrying(MatchThreeTurnLoop loop, MatchThreeElementType type) =>
        [.. loop.Board.Cast<MatchThreeCell>().Where(c => c.CellModel.TilesOnCell.Any(t => t.CurrentMatchThreeType == type)).Select(c => (c.Row, c.Column))];

    // The pieces of the tile at (1, 1), read from the markup, by what its neighbours carry.
    [Theory]
    [InlineData("...|.s.|...", "Slime_HV1,,Slime_HV2,,Slime_HV3,,Slime_HV4,")]
    [InlineData("...|.ss|...", "Slime_HV1,,Slime_H2,,Slime_HV3,,Slime_H4,")]
    [InlineData("...|.s.|.s.", "Slime_HV1,,Slime_HV2,,Slime_V3,,Slime_V4,")]
    [InlineData("ss.|ss.|...", "Slime_N1,,Slime_V2,,Slime_H3,,Slime_HV4,")]
    [InlineData("s..|.s.|...", "Slime_N1,Slime_C1,Slime_HV2,,Slime_HV3,,Slime_HV4,")]
    [InlineData("uu.|.u.|...", "RaysOfGoodness_N1,RaysOfGoodness_C1,RaysOfGoodness_V2,,RaysOfGoodness_HV3,,RaysOfGoodness_HV4,")]
    [InlineData("dd.|.d.|...", "Darkness_V1,Darkness_C1,Darkness_V2,,Darkness_HV3,,Darkness_HV4,")]
    [InlineData("d..|.d.|...", "Darkness_HV1,,Darkness_HV2,,Darkness_HV3,,Darkness_HV4,")]
    [InlineData("dd.|dd.|...", "Darkness_N1,,Darkness_V2,,Darkness_H3,,Darkness_HV4,")]
    [InlineData("...|.rR|...", "Ore_HV1,,Ore_H2,,Ore_HV3,,Ore_H4,")]
    public void A_tile_joins_the_neighbours_of_its_kind(string drawing, string expected)
    {
        // Quarters 1 and 2 are the upper left and right, 3 and 4 the lower. HV stands where
        // neither side joins, H where the left or right neighbour does, V where the upper or lower
        // does. In "...|.ss|..." the right neighbour turns 2 and 4 into H and leaves 1 and 3 at
        // HV. A lone diagonal neighbour changes slime to N1 with C1 but leaves darkness at HV1,
        // and the two rock kinds join each other.
        var tiles = drawing.Split('|');
        var loop = Loop(["WBR", "GWB", "RGW"], tiles);

        Assert.Equal(expected.Split(','), Pieces(AreaOn(loop.Board[1, 1])));
        var tile = AreaOn(loop.Board[1, 1]);
        // Working the names out again from the built board must give what the tile already stores,
        // so the reading from markup and the reading from live cells cannot drift apart.
        var live = MatchThreeAreaTiling.GenerateTiledSprites(new Vector2(1, 1), tile.SpritePrefix, tile.CurrentMatchThreeType, null, false, loop.Board);
        Assert.Equal(expected.Split(','), live);
        // A joined name is put together from prefix, shape and quarter, so a shape without a
        // picture would only show up when drawn. Empty names are left out because they stand for
        // no piece.
        Assert.All(live.Where(p => p.Length > 0), p => Assert.True(MatchThreeAreaPictures.Has(p), p));
    }

    [Fact]
    public void A_cloud_spread_next_to_a_tile_re_tiles_it_to_join_and_counts_the_clouds_goal()
    {
        var loop = Loop(["WBR", "GWB", "RGW"], ["...", ".u.", "..."], goalType: 350, goalCount: 4);
        Assert.Equal("RaysOfGoodness_HV2", AreaOn(loop.Board[1, 1]).PiecesOf(2).Quarter);

        // The second cell already has clouds. It gets no second tile and does not count, so the
        // goal goes from 4 to 3 and not to 2.
        loop.AddTileToCells(MatchThreeElementType.M3_Clouds, [loop.Board[1, 2], loop.Board[1, 1]]);

        // Quarter 2 of the old tile was HV2 before the spread. It becomes H2 only if the neighbour
        // is re-tiled along with the new tile.
        Assert.Equal("RaysOfGoodness_H2", AreaOn(loop.Board[1, 1]).PiecesOf(2).Quarter);
        Assert.Equal("RaysOfGoodness_H1", AreaOn(loop.Board[1, 2]).PiecesOf(1).Quarter);
        Assert.Single(loop.Board[1, 1].CellModel.TilesOnCell);
        Assert.Equal(3, loop.TaskOneCounter);
    }

    [Fact]
    public void The_clouds_test_reads_the_cell_or_a_special_piece_swapped_off_clouds()
    {
        var loop = Loop(["WBR", "GWB", "RGW"], ["u..", "...", "..."]);
        var (clouded, plain, other) = (loop.Board[0, 0], loop.Board[0, 1], loop.Board[2, 2]);

        // The first argument is the cell tested and the second its swap partner. The partner's
        // clouds count only while the tested cell holds a bomb, and a null partner is allowed.
        Assert.True(MatchThreeTurnLoop.CheckCellForClouds(clouded, null));
        Assert.False(MatchThreeTurnLoop.CheckCellForClouds(plain, clouded));
        plain.CellModel.BombOnCell = MatchThreeElementType.M3_Bomb_1;
        Assert.True(MatchThreeTurnLoop.CheckCellForClouds(plain, clouded));
        Assert.False(MatchThreeTurnLoop.CheckCellForClouds(plain, other));
        Assert.False(MatchThreeTurnLoop.CheckCellForClouds(plain, null));
    }

    [Fact]
    public void A_run_made_on_clouds_spreads_them_over_its_cells_and_they_stay()
    {
        // Moving the lower R up makes R R R on row 1; its left cell lies on clouds.
        var loop = Loop(["FFFF", "RRGB", "BWRW", "GBWB"], ["....", "u...", "....", "...."], goalType: 350, goalCount: 10);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        Swap(loop, (2, 2), (1, 2));
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        Assert.Equal([(1, 0), (1, 1), (1, 2)], Carrying(loop, MatchThreeElementType.M3_Clouds));
        // The run covers three cells, but (1, 0) had clouds before, so only two are new and the
        // goal falls from 10 to 8.
        Assert.Equal(8, loop.TaskOneCounter);
        Assert.Equal("RaysOfGoodness_H2", AreaOn(loop.Board[1, 0]).PiecesOf(2).Quarter);

        // A clouded cell is no place for more.
        var open = Assert.Single(MatchThreeTurnLoop.FilteringCellsForClouds([loop.Board[1, 0], loop.Board[3, 3]]));
        Assert.Equal((3, 3), (open.Row, open.Column));
    }

    [Fact]
    public void Darkness_grows_one_cell_a_move_onto_a_neighbour_and_slime_likewise()
    {
        var loop = Loop(["FFFFF", "RRGBW", "BWRWG", "GBWBR", "WGBGW"], [".....", ".....", ".....", "d...s", "....."]);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        // The run lands on (1, 0) to (1, 2), two rows above the tiles in row 3. Neither kind is
        // hit, which is the condition for both to grow.
        Swap(loop, (2, 2), (1, 2));
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        var dark = Carrying(loop, MatchThreeElementType.M3_Darkness);
        Assert.Equal(2, dark.Count);
        Assert.Contains((3, 0), dark);
        var grown = dark.Single(p => p != (3, 0));
        // The fourth side of (3, 0) is off the board. Which of the three is taken depends on the
        // seed, so any of them passes.
        Assert.Contains(grown, new[] { (2, 0), (4, 0), (3, 1) });
        var cell = loop.Board[grown.Item1, grown.Item2];
        // Growth must change the cell and its item as well as add the tile: the cell becomes a
        // virtual hold and the item is held out of sight.
        Assert.Equal(TypeOfCell.Cell_Virtual_Hold, cell.CellType);
        Assert.Equal(ItemHoldType.Item_Hold_Not_Visible, cell.Item!.ItemHoldType);
        Assert.Equal(2, Carrying(loop, MatchThreeElementType.M3_Slim).Count);
        Assert.True(loop.AreaVersion > 0);
    }

    [Fact]
    public void A_move_that_clears_darkness_grows_none_but_slime_still_grows()
    {
        // The run on row 1 hits the darkness below its left end; the other darkness and the slime are out of reach.
        var loop = Loop(["FFFFF", "RRGBW", "BWRWG", "GBWBR", "WGBGW"], [".....", ".....", "d....", "....s", "....d"], goalType: 309, goalCount: 2);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        Swap(loop, (2, 2), (1, 2));
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        // The darkness at (2, 0) goes because it lies beside the run's cell (1, 0). The one at (4,
        // 4) is left alone, which shows both that it was not hit and that it did not grow.
        Assert.Equal([(4, 4)], Carrying(loop, MatchThreeElementType.M3_Darkness));
        Assert.Equal(1, loop.TaskOneCounter);
        // Clearing has to undo the hold that darkness put on the cell, or the item would stay
        // locked under nothing.
        Assert.Equal(TypeOfCell.Cell_Full, loop.Board[2, 0].CellType);
        Assert.True(loop.Board[2, 0].Item!.IsFree);
        Assert.Equal(2, Carrying(loop, MatchThreeElementType.M3_Slim).Count);
    }

    [Fact]
    public void A_move_that_clears_slime_grows_none_but_darkness_still_grows()
    {
        // The run on row 1 passes over the slime at (1, 1); the other slime and the darkness are out of reach.
        var loop = Loop(["FFFFF", "RRGBW", "BWRWG", "GBWBR", "WGBGW"], [".....", ".s...", ".....", "d....", "....s"], goalType: 353, goalCount: 2);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        Swap(loop, (2, 2), (1, 2));
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        // Slime is cleared here by a run through its own cell, where the darkness of the test
        // before was hit from the side.
        Assert.Equal([(4, 4)], Carrying(loop, MatchThreeElementType.M3_Slim));
        Assert.Equal(1, loop.TaskOneCounter);
        Assert.Equal(2, Carrying(loop, MatchThreeElementType.M3_Darkness).Count);
    }

    [Fact]
    public void The_hammer_clears_a_darkness_and_a_rock_but_not_slime_or_clouds()
    {
        var loop = Loop(["FFFF", "WBRG", "GWBW", "RGWB"], ["....", "d.r.", "....", "su.."]);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);
        Assert.True(loop.CanStrike(loop.Board[1, 0]) && loop.CanStrike(loop.Board[1, 2]));

        foreach (var at in new[] { (1, 0), (1, 2) })
        {
            // Armed again for each blow, so that both taps are strikes and not the two halves of a
            // swap.
            loop.HammerArmed = true;
            loop.Tap(loop.Board[at.Item1, at.Item2]);
            Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);
        }

        Assert.Empty(Carrying(loop, MatchThreeElementType.M3_Darkness));
        Assert.Equal(0, loop.GetTileCount(MatchThreeElementType.M3_Rock_Ore_1));
        Assert.Single(Carrying(loop, MatchThreeElementType.M3_Slim));
        Assert.False(loop.Board[3, 1].CellModel.TilesOnCell.Single().TakesHammer);
    }

    [Fact]
    public void A_single_darkness_has_its_four_sides_as_candidates_and_never_grows_into_row_zero()
    {
        var open = Loop(["WBRGW", "GWBWR", "RGWBG", "BWGWB"], [".....", ".....", "..d..", "....."]);
        var cells = open.Analyzer.CheckPlaceForNewTiles(open.GetTilesArray(MatchThreeElementType.M3_Darkness), GlobalConst.MATCHTHREE_DARKNESS_PRIORITY);
        // The list is compared in order: left, right, below, above. A change in the order of the
        // search fails here even when the cells are the same.
        Assert.Equal([(2, 1), (2, 3), (3, 2), (1, 2)], cells.Select(c => (c.Cell.Row, c.Cell.Column)));

        // From row 1 nothing grows up, and a tile lying in row 0 does not grow along it.
        var top = Loop(["WBRGW", "GWBWR", "RGWBG"], ["d....", "..d..", "....."]);
        // Rows 1 and 2 have ten cells and one is dark at the start, so at most nine of the twelve
        // calls can add a tile. The result is ignored because the later calls may find no room.
        for (var i = 0; i < 12; i++)
        {
            top.AddTileToRandomCell(MatchThreeElementType.M3_Darkness, GlobalConst.MATCHTHREE_DARKNESS_PRIORITY);
        }

        // Proves that growth did take place, since the check on row 0 would also hold on a board
        // where nothing grew.
        Assert.True(Carrying(top, MatchThreeElementType.M3_Darkness).Count > 4);
        Assert.Equal(new[] { (0, 0) }, Carrying(top, MatchThreeElementType.M3_Darkness).Where(p => p.Item1 == 0));
    }

    [Fact]
    public void Growth_stops_when_walled_in_and_slime_never_covers_another_tile()
    {
        // Slime (100) has no room on clouds (100); darkness (300) may cover them.
        var loop = Loop(["WBR", "GWB", "RGW"], ["...", "usu", ".u."]);
        // Clouds close three sides and the fourth, (0, 1), is in row 0, so no candidate is left
        // and the call returns false.
        Assert.False(loop.AddTileToRandomCell(MatchThreeElementType.M3_Slim, GlobalConst.MATCHTHREE_SLIME_PRIORITY));
        Assert.Single(Carrying(loop, MatchThreeElementType.M3_Slim));

        var dark = Loop(["WBR", "GWB", "RGW"], ["...", "udu", ".u."]);
        Assert.True(dark.AddTileToRandomCell(MatchThreeElementType.M3_Darkness, GlobalConst.MATCHTHREE_DARKNESS_PRIORITY));
        var grown = Carrying(dark, MatchThreeElementType.M3_Darkness).Single(p => p != (1, 1));
        // The clouds stay beneath the new darkness, which makes two tiles on the cell.
        Assert.Equal(2, dark.Board[grown.Item1, grown.Item2].CellModel.TilesOnCell.Count);
    }

    [Fact]
    public void Darkness_never_grows_onto_an_anchor()
    {
        var loop = Loop(["WBR", "GWB", "RGW"], ["...", ".d.", "..."]);
        foreach (var p in new[] { (1, 0), (1, 2), (2, 1) })
        {
            loop.Board[p.Item1, p.Item2].Item!.InitAnchor();
        }

        // The three anchors leave only (0, 1), which row 0 rules out, so a false result means that
        // every anchor was refused.
        Assert.False(loop.AddTileToRandomCell(MatchThreeElementType.M3_Darkness, GlobalConst.MATCHTHREE_DARKNESS_PRIORITY));
    }

    // The goal of clearing a kind rises with its growth, but never past the count the level set, and a goal
    // reached stays reached.
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 3, 4)]
    [InlineData(5, 0, 0)]
    public void A_growth_raises_its_goal_within_its_bound(int start, int left, int after)
    {
        var loop = Loop(["WBRG", "GWBW", "RGWB"], ["....", ".d..", "...."], goalType: 309, goalCount: start);
        // Reflection sets the remaining count directly, so a half-finished or finished goal needs
        // no moves. After the growth it is one more than left, capped at start: 3 gives 4, 5 stays
        // 5, and 0 stays 0.
        typeof(MatchThreeTurnLoop).GetProperty(nameof(MatchThreeTurnLoop.TaskOneCounter))!.SetValue(loop, left);

        Assert.True(loop.AddTileToRandomCell(MatchThreeElementType.M3_Darkness, GlobalConst.MATCHTHREE_DARKNESS_PRIORITY));

        Assert.Equal(after, loop.TaskOneCounter);
        // The tile must have been added in all three cases, so an unchanged counter comes from the
        // bound and not from a growth that failed.
        Assert.Equal(2, loop.GetTileCount(MatchThreeElementType.M3_Darkness));
    }

    [Fact]
    public void A_hammer_blow_grows_nothing()
    {
        // The same drawing as in the test where both kinds grow, so the blow in place of a swap is
        // what makes the difference.
        var loop = Loop(["FFFFF", "RRGBW", "BWRWG", "GBWBR", "WGBGW"], [".....", ".....", ".....", "d...s", "....."]);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        loop.HammerArmed = true;
        loop.Tap(loop.Board[1, 2]);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);

        Assert.Single(Carrying(loop, MatchThreeElementType.M3_Darkness));
        Assert.Single(Carrying(loop, MatchThreeElementType.M3_Slim));
    }

    [Fact]
    public void An_ore_rock_rides_its_item_down_as_a_lone_square_and_joins_where_it_lands()
    {
        // The rock at (1, 1) stands beside another at (1, 2); the run of R two rows below them goes (so no side hit
        // reaches them), and they fall one row with the chips under them.
        var loop = Loop(["FFFF", "W..B", "GBWG", "RRBR", "BWGW"], ["....", ".rR.", "....", "....", "...."]);
        Assert.True(TurnLoopTests.StepUntilRest(loop) > 0);
        var rock = (TileOre)AreaOn(loop.Board[1, 1]);
        var carrier = loop.Board[1, 1].Item;
        Assert.Equal("Ore_H2", rock.PiecesOf(2).Quarter);
        Assert.Equal(TypeOfCell.Cell_Ore, loop.Board[1, 1].CellType);
        Assert.Equal(1, loop.GetTileCount(MatchThreeElementType.M3_Rock_Ore_1));
        Assert.Equal(1, loop.GetTileCount(MatchThreeElementType.M3_Rock_Ore_2));

        // Moving the B at (3, 2) right makes R R R on row 3.
        Swap(loop, (3, 2), (3, 3));
        var sawSquare = false;
        // Six frames are always stepped, so a board that still reads as resting just after the
        // taps does not end the loop early. The limit of 600 frames, 20 seconds of play, keeps a
        // board that never settles from hanging the test.
        for (var frame = 0; frame < 600 && !(frame > 5 && loop.IsAtRest); frame++)
        {
            loop.Step(1f / 30f);
            if (rock.IsMoving)
            {
                sawSquare = true;
                // While moving, the rock has to drop its join with the neighbour and show the
                // pieces of a lone square, or it would be drawn attached to a tile it is leaving.
                Assert.Equal(MatchThreeAreaTiling.GenerateSquareTile("Ore", MatchThreeElementType.M3_Rock_Ore_1), Pieces(rock));
            }
        }

        // Without this the check inside the loop could pass by never running.
        Assert.True(sawSquare);
        Assert.True(loop.IsAtRest);
        // The same rock and the same item must arrive together, with the cell, the rock's own
        // reference and the cell type all moved to (2, 1). The other rock falls beside it, so the
        // join H2 returns.
        Assert.Same(rock, loop.Board[2, 1].CellModel.OreOnCell);
        Assert.Same(carrier, loop.Board[2, 1].Item);
        Assert.Same(loop.Board[2, 1], rock.CurrentCell);
        Assert.Equal(TypeOfCell.Cell_Ore, loop.Board[2, 1].CellType);
        Assert.Empty(loop.Board[1, 1].CellModel.TilesOnCell);
        Assert.Equal("Ore_H2", rock.PiecesOf(2).Quarter);
        Assert.False(rock.IsMoving);
    }

    [Fact]
    public void The_board_view_draws_the_areas_under_and_over_the_pieces()
    {
        using var host = new HeadlessHost();
        // The three tiles differ in kind and touch only at corners, so nothing joins and no angle
        // piece adds to the count of quads.
        var loop = Loop(["WBR", "GWB", "RGW"], ["u..", ".d.", "..r"]);
        var view = new GameObject("board").AddComponent<MatchThreeBoardView>();

        view.Show(loop.Board, null);
        host.Step(1f / 60f);

        // Clouds: four quarters under; darkness four, and a rock four plus its own picture, over.
        Assert.Equal((4, 9), view.Areas!.LastQuads);
    }
}

/// <summary>The shipped boards with area tiles: a growing kind's goal asks no more than the board holds, rocks stand on empty cells.</summary>
public sealed class AreaBoardsTests : Config.ConfigFolderTests
{
    public static TheoryData<int> Boards => new(Enumerable.Range(1, Tools.ScenarioGenerator.MatchThreeBoardFiles.Boards.Count));

    // Growth only adds work back within the goal's count: a board asking for more darkness or slime than it starts
    // with could be cleared of them and still not be won.
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_growing_kind_goal_asks_no_more_than_the_board_holds_and_rocks_lie_on_empty_cells(int board)
    {
        var markup = ShippedBoardsTests.LoadShipped(m_folders, Tools.ScenarioGenerator.MatchThreeBoardFiles.BoardPrefix + board);
        var cells = new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(5)).BuildAll().Cast<MatchThreeCell>().ToList();
        foreach (var (type, count) in new[] { (markup.TaskOneType, markup.TaskOneCount), (markup.TaskTwoType, markup.TaskTwoCount) })
        {
            // Goals of other kinds are passed over, as they need not be on the board at the start.
            if ((MatchThreeElementType)type is MatchThreeElementType.M3_Darkness or MatchThreeElementType.M3_Slim or MatchThreeElementType.M3_Rock_Ore_2)
            {
                // With a goal of 8 and six tiles on the board, clearing all six would leave 2 to
                // go and no tile to grow from.
                Assert.True(count <= cells.Sum(c => c.CellModel.TilesOnCell.Count(t => (int)t.CurrentMatchThreeType == type)), $"board {board} asks for {count} of {(MatchThreeElementType)type}");
            }
        }

        // A board without rocks passes, since there is nothing to check. Where there is one, the
        // cell type and the empty item must agree, because the rock falls with that item.
        Assert.All(cells.Where(c => c.CellModel.OreOnCell is not null), c => Assert.Equal((TypeOfCell.Cell_Ore, MatchThreeElementType.M3_Emty_Item), (c.CellType, c.Item!.CurrentMatchThreeType)));
    }
}
