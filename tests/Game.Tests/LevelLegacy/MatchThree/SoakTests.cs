using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class SoakTests : ConfigFolderTests
{
    private const int Swaps = 5000;
    private const int FrameBudget = 600;

    [Fact]
    public void Random_legal_swaps_over_every_shipped_board_settle_and_leave_a_whole_board()
    {
        var boards = MatchThreeBoardFiles.Boards.Count;
        var random = new RandomSource(80);
        var movesMade = 0;
        for (var n = 1; n <= boards; n++)
        {
            var markup = ShippedBoardsTests.LoadShipped(m_folders, MatchThreeBoardFiles.BoardPrefix + n);
            markup.TaskOneCount = int.MaxValue / 2;
            var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimeless, 1000f, new RandomSource(n));
            Assert.True(TurnLoopTests.StepUntilRest(loop, FrameBudget) > 0, $"board {n} did not settle at start");
            for (var swap = 0; swap < Swaps / boards; swap++)
            {
                var (a, b) = RandomLegalSwap(loop.Board, random);
                loop.Tap(a);
                loop.Tap(b);
                var frames = TurnLoopTests.StepUntilRest(loop, FrameBudget);
                Assert.True(frames > 0, $"board {n}, swap {swap} ({a.Row},{a.Column})-({b.Row},{b.Column}) did not settle in {FrameBudget} frames");
                AssertWhole(loop.Board, n, swap);
            }

            movesMade += loop.MovesCount;
        }

        // Random swaps mostly slide back; enough of them make runs (and cascades) for the soak to mean something.
        Assert.True(movesMade > Swaps / 20, $"only {movesMade} swaps made a run");
    }

    // Moves that make something (a run, a bomb's blast, the hammer on a tile), so bombs are made, fired and chained,
    // tiles are broken, and stuck boards are shuffled: every move settles and every shuffle ends within its bound.
    [Fact]
    public void Ten_thousand_moves_with_bombs_and_shuffles_over_every_shipped_board_settle_and_leave_a_whole_board()
    {
        const int moves = 10000;
        var boards = MatchThreeBoardFiles.Boards.Count;
        var random = new RandomSource(81);
        var (bombsFired, shuffles, rainbowsFired, areaChanges, hammered) = (0, 0, 0, 0, 0);
        for (var n = 1; n <= boards; n++)
        {
            var markup = ShippedBoardsTests.LoadShipped(m_folders, MatchThreeBoardFiles.BoardPrefix + n);
            markup.TaskOneCount = int.MaxValue / 2;
            var loop = NewLoop(markup, n, 0);
            for (var move = 0; move < moves / boards; move++)
            {
                if (loop.IsFinished)
                {
                    // Darkness left to grow can cover a board until nothing moves: the board is lost as stuck, and
                    // the soak plays it again from the start.
                    Assert.True(loop.IsStuck, $"board {n}, move {move}: finished without being stuck");
                    areaChanges += loop.AreaVersion;
                    loop = NewLoop(markup, n, move);
                }

                var bomb = loop.Board.Cast<MatchThreeCell>().FirstOrDefault(c => c.CellType == TypeOfCell.Cell_Full && MatchThreeKinds.IsBomb(c.Item!.CurrentMatchThreeType));
                var swaps = MatchThreePotentialMatches.All(loop.Board);
                var tiled = loop.Board.Cast<MatchThreeCell>().Where(c => c.CellModel.TilesOnCell.Exists(t => t.TakesHammer)).ToList();
                if (tiled.Count > 0 && random.Range(0, 8) == 0)
                {
                    // Now and then the hammer on a tile.
                    hammered++;
                    loop.HammerArmed = true;
                    loop.Tap(tiled[random.Range(0, tiled.Count)]);
                    loop.HammerArmed = false;
                }
                else if (bomb is not null && (swaps.Count == 0 || random.Range(0, 3) == 0))
                {
                    bombsFired++;
                    loop.Tap(bomb);
                    loop.Tap(bomb);
                }
                else if ((swaps.Count == 0 || random.Range(0, 4) == 0) && RainbowSwap(loop.Board) is var (rainbow, partner))
                {
                    rainbowsFired++;
                    loop.Tap(rainbow);
                    loop.Tap(partner);
                }
                else
                {
                    Assert.True(swaps.Count > 0, $"board {n}, move {move}: a board at rest has no move");
                    var pick = swaps[random.Range(0, swaps.Count)];
                    loop.Tap(pick[^1].CurrentCell!);
                    loop.Tap(NeighbourTaking(loop.Board, pick));
                }

                var frames = TurnLoopTests.StepUntilRest(loop, FrameBudget * 2);
                Assert.True(frames > 0, $"board {n}, move {move} did not settle");
                AssertWhole(loop.Board, n, move);
                if (loop.LastShuffle is { } shuffle)
                {
                    Assert.True((shuffle.Playable || loop.IsStuck) && shuffle.Deals <= MatchThreeShuffle.MaxDeals && shuffle.Recolours <= MatchThreeShuffle.MaxRecolours, $"board {n}: {shuffle}");
                }
            }

            areaChanges += loop.AreaVersion;
        }

        Assert.True(bombsFired > 100, $"only {bombsFired} bombs fired");
        Assert.True(rainbowsFired > 20, $"only {rainbowsFired} rainbows fired");
        Assert.True(hammered > 20, $"only {hammered} hammer strokes on tiles");

        // Darkness and slime grew and were cleared, clouds spread, rocks fell and broke on the area boards.
        Assert.True(areaChanges > 100, $"only {areaChanges} changes of area tiles");

        MatchThreeTurnLoop NewLoop(MatchThreeMarckUpModel markup, int n, int move)
        {
            var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimeless, 1000f, new RandomSource(n + move));
            loop.NoMoreMatches += () => shuffles++;
            Assert.True(TurnLoopTests.StepUntilRest(loop, FrameBudget) > 0, $"board {n} did not settle at start");
            return loop;
        }
    }

    // A rainbow on the board and a free neighbour it can act with.
    private static (MatchThreeCell, MatchThreeCell)? RainbowSwap(MatchThreeCell[,] board)
    {
        foreach (var cell in board)
        {
            if (cell.CellType != TypeOfCell.Cell_Full || cell.Item?.CurrentMatchThreeType != MatchThreeElementType.M3_Rainbow)
            {
                continue;
            }

            foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int r = cell.Row + dr, c = cell.Column + dc;
                if (r >= 0 && c >= 0 && r < board.GetLength(0) && c < board.GetLength(1) && MatchThreePotentialMatches.IsSource(board[r, c])
                    && board[r, c].Item!.CurrentMatchThreeType is not (MatchThreeElementType.M3_Anchor or MatchThreeElementType.M3_ItemAddMove or MatchThreeElementType.M3_Emty_Item))
                {
                    return (cell, board[r, c]);
                }
            }
        }

        return null;
    }

    // The cell a potential match's partner swaps with.
    private static MatchThreeCell NeighbourTaking(MatchThreeCell[,] board, List<MatchThreeItem> match)
    {
        var partner = match[^1].CurrentCell!;

        // The swap's other cell is the partner's neighbour whose exchange makes a run, found by trying each.
        foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            int r = partner.Row + dr, c = partner.Column + dc;
            if (r < 0 || c < 0 || r >= board.GetLength(0) || c >= board.GetLength(1) || !MatchThreePotentialMatches.IsSource(board[r, c]))
            {
                continue;
            }

            var other = board[r, c];
            var (x, y) = (partner.Item!, other.Item!);
            other.Bind(x);
            partner.Bind(y);
            var runs = MatchThreeAnalyzer.GetAllMatches(other, board, false).Count + MatchThreeAnalyzer.GetAllMatches(partner, board, false).Count;
            partner.Bind(x);
            other.Bind(y);
            if (runs > 0)
            {
                return other;
            }
        }

        throw new InvalidOperationException("the hint's partner has no neighbour to swap with");
    }

    private static (MatchThreeCell, MatchThreeCell) RandomLegalSwap(MatchThreeCell[,] board, RandomSource random)
    {
        int rows = board.GetLength(0), cols = board.GetLength(1);
        (int, int)[] steps = [(0, 1), (1, 0), (0, -1), (-1, 0)];
        while (true)
        {
            var a = board[random.Range(0, rows), random.Range(0, cols)];
            var (dr, dc) = steps[random.Range(0, 4)];
            int r = a.Row + dr, c = a.Column + dc;
            if (r < 0 || r >= rows || c < 0 || c >= cols)
            {
                continue;
            }

            var b = board[r, c];
            if (Swappable(a) && Swappable(b))
            {
                return (a, b);
            }
        }

        static bool Swappable(MatchThreeCell cell) =>
            cell.CellType == TypeOfCell.Cell_Full && cell.Item is { IsFree: true, ColliderEnabled: true };
    }

    private static void AssertWhole(MatchThreeCell[,] board, int n, int swap)
    {
        var items = new HashSet<MatchThreeItem>();
        foreach (var cell in board)
        {
            if (cell.CellType == TypeOfCell.Cell_Absent)
            {
                continue;
            }

            var where = $"board {n}, swap {swap}, cell ({cell.Row},{cell.Column})";
            Assert.True(cell.Item is not null, where + " has no item");
            Assert.True(cell.Item!.CurrentCell == cell, where + " holds an item that stands elsewhere");
            Assert.True(items.Add(cell.Item), where + " shares its item");
            Assert.True(cell.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Factory || HeldByItsTile(cell) || Sealed(board, cell), where + " is " + cell.CellType);

            // A run stands only where a tile keeps it (a chained or iced piece takes the hit instead of going).
            var run = MatchThreeAnalyzer.GetAllMatches(cell, board, false);
            Assert.True(run.Count == 0 || run.Exists(c => c.CellType != TypeOfCell.Cell_Full || c.Item!.IceLevel > 0), where + " is in a run");
            AssertAreaTiles(cell, where);
        }
    }

    // A cell out of play at rest is held by the tile that says so: darkness hides its piece, a rock lies on its
    // cell, chains and boxes hold theirs.
    private static bool HeldByItsTile(MatchThreeCell cell)
    {
        var tiles = cell.CellModel.TilesOnCell;
        return cell.CellType switch
        {
            TypeOfCell.Cell_Virtual_Hold => tiles.Exists(t => t is TileDarkness) && cell.Item!.ItemHoldType == ItemHoldType.Item_Hold_Not_Visible,
            TypeOfCell.Cell_Ore => cell.CellModel.OreOnCell is TileOre rock && tiles.Contains(rock),
            TypeOfCell.Cell_Virtual_Hold_Matching => tiles.Exists(t => t.Priority >= GlobalConst.MATCHTHREE_CHAINS_PRIORITY),
            _ => false,
        };
    }

    // An empty cell nothing can reach: the cells above it and diagonally above hold nothing that could fall (held
    // by darkness or boxes, or sealed off in turn). Darkness grown across a board leaves such pockets until it is cleared.
    private static bool Sealed(MatchThreeCell[,] board, MatchThreeCell cell)
    {
        if (cell.CellType != TypeOfCell.Cell_Emty)
        {
            return false;
        }

        for (var dc = -1; dc <= 1; dc++)
        {
            int r = cell.Row - 1, c = cell.Column + dc;
            if (r < 0 || c < 0 || c >= board.GetLength(1))
            {
                continue;
            }

            var above = board[r, c];
            var supplies = above.CellType switch
            {
                TypeOfCell.Cell_Factory or TypeOfCell.Cell_Ore or TypeOfCell.Cell_In_Action => true,
                TypeOfCell.Cell_Full => above.Item is { IsFree: true },
                TypeOfCell.Cell_Emty => !Sealed(board, above),
                _ => false,
            };
            if (supplies)
            {
                return false;
            }
        }

        return true;
    }

    // Area tiles at rest: each lies on its own cell, once a kind; none grew into the factories' row; a rock rides
    // the item of its cell and is not left as a falling square.
    private static void AssertAreaTiles(MatchThreeCell cell, string where)
    {
        var areas = cell.CellModel.TilesOnCell.OfType<MatchThreeAreaTile>().ToList();
        Assert.True(areas.All(t => t.CurrentCell == cell && !t.IsDestroyed), where + " carries an area tile of another cell");
        Assert.True(areas.Select(t => t.GetType()).Distinct().Count() == areas.Count, where + " carries a kind twice");
        Assert.True(cell.Row > 0 || areas.Count == 0, where + " has an area tile in row 0");
        foreach (var rock in areas.OfType<TileOre>())
        {
            Assert.True(rock.Carrier == cell.Item && !rock.IsMoving && cell.CellType == TypeOfCell.Cell_Ore, where + " has a rock that is not riding its item");
        }
    }
}

public sealed class GreedyPlayerTests : ConfigFolderTests
{
    public static TheoryData<int> Boards => new(Enumerable.Range(1, MatchThreeBoardFiles.Boards.Count));

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_greedy_player_wins_every_shipped_board_in_the_timed_mode(int board)
    {
        var markup = ShippedBoardsTests.LoadShipped(m_folders, MatchThreeBoardFiles.BoardPrefix + board);
        var outcomes = Enumerable.Range(1, 3).Select(seed => Lanternmoor.Tools.LevelSolver.MatchThreeGreedyPlayer.Play(markup, seed)).ToList();

        Assert.All(outcomes, o => Assert.True(o.Won, $"board {board}: {o}"));
    }

    // The sweep hands a level over by its model: the board is the one its first group names, as the level reads it.
    [Fact]
    public void A_level_is_played_on_the_board_its_first_group_names_and_a_missing_board_is_not_won()
    {
        ShippedBoardsTests.LoadShipped(m_folders, MatchThreeBoardFiles.BoardPrefix + 3);
        var files = m_folders.NewFileManager();
        var shipped = new LevelModel { LevelNumber = 3002, Type = "matchthree", TypeGP = "All" };
        shipped.Groups.Add(2);
        var missing = new LevelModel { LevelNumber = 3005, Type = "matchthree", TypeGP = "All" };
        missing.Groups.Add(5);

        var won = Lanternmoor.Tools.LevelSolver.MatchThreeGreedyPlayer.PlayLevel(files, shipped, 3003, 0);
        var lost = Lanternmoor.Tools.LevelSolver.MatchThreeGreedyPlayer.PlayLevel(files, missing, 3006, 0);

        Assert.True(won.Passed, won.ToString());
        Assert.True(won.TimeLeft > 0 && won.Taps > 0, won.ToString());
        Assert.False(lost.Won);
        Assert.Contains("m3_6", lost.Detail, StringComparison.Ordinal);
    }
}
