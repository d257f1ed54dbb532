/*
 * Checks how items come down a match-three board: which cell one item would land in, what a single
 * column pass moves, how a settled board looks, and how portals and factories feed cells. Boards
 * are written as strings, top row first, and BoardFixture turns them into cells, runs the analyzer
 * until the board rests and draws it back as strings. The landing tests only ask for a target, the
 * settling tests compare whole boards, and the factory tests call the factory directly and collect
 * its moves in a list.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class FallingTests
{
    // board, the cell whose landing is asked, the expected landing cell ("" for none)
    public static TheoryData<string[], (int, int), string> Landings => new()
    {
        // Straight down to the lowest of the unbroken empty run.
        { ["R", ".", ".", ".", "G"], (0, 0), "3,0" },
        // A hole below: lower-left first when nothing comes down into it.
        { ["#R#", ".#."], (0, 1), "1,0" },
        // An item waits straight above the lower-left: lower-right instead.
        { ["RR#", ".#."], (0, 1), "1,2" },
        // Both diagonals promised by items above them: nowhere.
        { ["RRR", ".#."], (0, 1), "" },
        // At the edges only the one diagonal that exists is tried.
        { ["R#", "#."], (0, 0), "1,1" },
        { ["#R", ".#"], (0, 1), "1,0" },
        // A diagonal is one row only; the next pass carries the item on.
        { ["#R#", ".#.", "..."], (0, 1), "1,0" },
        // Blocked below by a full cell with both diagonals full: nowhere.
        { ["GRG", "BBB"], (0, 1), "" },
        // A held cell below counts as taken: the diagonal rule.
        { ["#R#", ".H."], (0, 1), "1,0" },
        // The last row never falls further.
        { ["G", "R"], (1, 0), "" },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_landing_cell_follows_the_fall_rules(string[] rows, (int Row, int Col) from, string expected)
    {
        var board = BoardFixture.Board(rows);
        var analyzer = BoardFixture.InstantAnalyzer(board);

        var landing = analyzer.SuperNewCheckBottomCell(board[from.Row, from.Col], 1);

        // A null landing becomes the empty text the table uses for "nowhere", so one comparison
        // covers both outcomes.
        Assert.Equal(expected, landing is null ? string.Empty : $"{landing.Row},{landing.Column}");
    }

    [Fact]
    public void A_diagonal_target_fed_straight_by_a_factory_is_refused()
    {
        var board = BoardFixture.Board("F#.", "#R#", ".#.");
        // R stands over a hole with both diagonals empty, so the lower-left would normally win.
        // This flag marks that cell as fed by a factory, which leaves the lower-right as the
        // answer.
        board[2, 0].SetFactoryConnect(true);
        var analyzer = BoardFixture.InstantAnalyzer(board);

        Assert.Equal(board[2, 2], analyzer.SuperNewCheckBottomCell(board[1, 1], 1));
    }

    [Fact]
    public void One_pass_starts_at_most_one_fall_per_column_the_lowest_first()
    {
        var board = BoardFixture.Board("R", "G", ".", "B", ".");
        var analyzer = BoardFixture.InstantAnalyzer(board);

        // Two items could fall here, B from row 3 to 4 and G from row 1 to 2, but the pass moves
        // just B. G still hangs over two empty cells afterwards, and it takes the further passes
        // of Settle to bring it and R down.
        Assert.True(analyzer.AnalyzAllCellsInColumn(board[0, 0]));
        Assert.Equal(["R", "G", ".", ".", "B"], BoardFixture.Draw(board));

        BoardFixture.Settle(analyzer, board);
        Assert.Equal([".", ".", "R", "G", "B"], BoardFixture.Draw(board));
    }

    [Fact]
    public void Items_slide_past_a_hole_and_settle_with_nothing_left_hanging_over_an_empty_cell()
    {
        var board = BoardFixture.Board("RGB", "W#Y", "...", "...");
        var analyzer = BoardFixture.InstantAnalyzer(board);

        BoardFixture.Settle(analyzer, board);

        var drawn = BoardFixture.Draw(board);
        // Holes and empty cells are drawn with signs, not letters, so this counts the pieces: R,
        // G, B, W and Y must all survive the slide round the hole.
        Assert.Equal(5, string.Concat(drawn).Count(char.IsLetter));
        Assert.Equal("...", drawn[0]);
        Assert.Equal(3, drawn[3].Count(char.IsLetter));
        foreach (var cell in board)
        {
            // Cell and item point at each other, and a move has to update both sides; a stale
            // CurrentCell would not show in the drawn board.
            Assert.True(cell.Item is null || cell.Item.CurrentCell == cell);
        }
    }

    [Fact]
    public void A_portal_passes_its_item_only_to_an_empty_exit()
    {
        var markup = BoardFixture.Markup("R#", "G#", "#.", "#B");
        // The two ends name each other. In portalConnect the first number is one less than the
        // row: [1, 1] leads to row 2, column 1, and [0, 0] to row 1, column 0.
        markup.ObjectsOnCellMarkup[1, 0].Add(new ElementInCell { elementIndex = 500, portalConnect = [1, 1] });
        markup.ObjectsOnCellMarkup[2, 1].Add(new ElementInCell { elementIndex = 501, portalConnect = [0, 0] });
        var board = BoardFixture.Board(markup);
        var analyzer = BoardFixture.InstantAnalyzer(board);

        Assert.Same(board[2, 1], board[1, 0].CellModel.PortalOnCell!.AnotherSide);
        BoardFixture.Settle(analyzer, board);

        // G went through; R followed it onto the entrance and stays there, for the exit is now full.
        Assert.Equal([".#", "R#", "#G", "#B"], BoardFixture.Draw(board));
        // Settling again must find nothing to move, which shows the board had truly come to rest.
        Assert.Equal(0, BoardFixture.Settle(analyzer, board));
    }

    [Fact]
    public void A_full_portal_exit_keeps_the_item_on_the_entrance()
    {
        // G has a hole below it and B on its lower right, so no ordinary fall can move it and the
        // portal is the one way left.
        var markup = BoardFixture.Markup("G#", "#B");
        markup.ObjectsOnCellMarkup[0, 0].Add(new ElementInCell { elementIndex = 500, portalConnect = [0, 1] });
        var board = BoardFixture.Board(markup);
        var analyzer = BoardFixture.InstantAnalyzer(board);

        Assert.Equal(0, BoardFixture.Settle(analyzer, board));
        Assert.Equal(["G#", "#B"], BoardFixture.Draw(board));
    }

    [Fact]
    public void A_factory_right_above_the_last_row_feeds_it()
    {
        var board = BoardFixture.Board("F", ".");
        var line = new MatchThreeLineModel();
        var moves = new List<MatchThreeMoveModel>();
        var fed = 0;
        // With a single colour on offer the made item is certain, whatever the random source
        // gives.
        var factory = new MatchThreeFactory(board, line, [MatchThreeElementType.M3_Chip_Green], new RandomSource(3), moves.Add, () => fed++);

        factory.FactoryAction(board[0, 0], 0);

        var move = Assert.Single(moves);
        Assert.Same(board[1, 0], move.EndCell);
        // A fed item comes from no cell, so its move has just an end.
        Assert.Null(move.StartCell);
        Assert.Equal(1, fed);
        // Nothing plays the collected move here, so the cell stays in action, as it would while
        // the item is still on its way.
        Assert.Equal(TypeOfCell.Cell_In_Action, board[1, 0].CellType);
        Assert.Equal(MatchThreeElementType.M3_Chip_Green, board[1, 0].Item!.CurrentMatchThreeType);
        Assert.Equal(MatchItemColor.GREEN, board[1, 0].Item!.IsItemColor);
        // The item is created at the factory's own position, corrected by the item offset, so that
        // its move starts there and not at the landing cell.
        Assert.Equal(board[0, 0].LocalPosition + GlobalConst.MATCHTHREE_ITEM_CORRECT_POSITION, board[1, 0].Item!.LocalPosition);
    }

    [Fact]
    public void A_factory_fills_the_lowest_empty_cell_of_its_run_and_nothing_when_the_cell_below_is_taken()
    {
        // The run below the factory is rows 1 and 2, as R ends it. The item goes to row 2, and the
        // empty row 4 under R is out of reach.
        var board = BoardFixture.Board("F", ".", ".", "R", ".");
        var moves = new List<MatchThreeMoveModel>();
        var factory = new MatchThreeFactory(board, new MatchThreeLineModel(), [MatchThreeElementType.M3_Chip_Blue], new RandomSource(3), moves.Add, () => { });

        factory.FactoryAction(board[0, 0], 0);
        Assert.Same(board[2, 0], Assert.Single(moves).EndCell);

        board[1, 0].CellType = TypeOfCell.Cell_Full;
        factory.FactoryAction(board[0, 0], 0);
        // Still the one move from the first call: a taken cell straight below stops the factory
        // before it makes anything.
        Assert.Single(moves);
    }

    [Fact]
    public void A_generator_follows_its_cycle_and_gives_way_to_level_colours_once_the_goals_are_reached()
    {
        var markup = BoardFixture.Markup("F", ".");
        // In the cycle 101 makes a white chip and 154 a bomb, while 100 asks for a level colour,
        // which can be just purple here.
        markup.ObjectsOnCellMarkup[0, 0].Add(new ElementInCell { elementIndex = 550, generatorPatern = [101, 154, 100] });
        var board = BoardFixture.Board(markup);
        var line = new MatchThreeLineModel();
        var factory = new MatchThreeFactory(board, line, [MatchThreeElementType.M3_Chip_Purple], new RandomSource(3), _ => { }, () => { });
        var made = new List<MatchThreeElementType>();
        for (var i = 0; i < 4; i++)
        {
            if (i == 3)
            {
                // The cycle has three steps, so a fourth item would be white again; with the goals
                // reached it comes from the level colours instead.
                line.IsAllGoalsComplete = true;
            }

            factory.FactoryAction(board[0, 0], 0);
            made.Add(board[1, 0].Item!.CurrentMatchThreeType);
            // Empties the cell by hand, since a factory makes nothing while the cell below it is
            // taken.
            board[1, 0].CellType = TypeOfCell.Cell_Emty;
        }

        Assert.True(board[0, 0].IsGenereator);
        Assert.Equal([MatchThreeElementType.M3_Chip_White, MatchThreeElementType.M3_Bomb_1, MatchThreeElementType.M3_Chip_Purple, MatchThreeElementType.M3_Chip_Purple], made);
        // Three steps brought the counter round to 0, and the item made after the goals did not
        // move it on.
        Assert.Equal(0, board[0, 0].CellModel.GeneratorIncrement);
    }
}
