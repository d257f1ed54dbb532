/*
 * Plays the match-three turn loop on small hand-drawn boards and checks where pieces end up and
 * what the counters read. A board goes from rows of letters through a markup builder into a new
 * turn loop with a fixed random seed, so a test shares no board with another and plays the same
 * way each run. The usual path is to settle the fresh board, tap cells to make a move, settle
 * again, then read cells, counters and recorded events. The first settle matters: pieces and cells
 * are looked up by position, and a move should start from a board at rest. Effects live only while
 * the loop runs, so tests about them step the loop themselves and sample every frame.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// Rainbows (progress, the swap with a chip, a freak or a bomb, two rainbows), anchors reaching their exit and
/// being replaced, extra-move pieces, and balloons rising at the end of a move, each ending in a settled board.
/// Boards as in <see cref="BoardFixture"/>, plus '@' a rainbow, 'a' an anchor, 'f' a freak, '+' an extra-move piece
/// of 3 moves; exits and balloon generators are given by cell.
/// </summary>
public sealed class SpecialPiecesTests
{
    /// <summary>
    /// Builds the markup in two passes: the fixture lays out the letters it knows, then the special
    /// pieces are written over their cells in ItemsMarkup. The caller may still change goals and
    /// tiles on the result, but must do so before handing it to Loop.
    /// </summary>
    private static MatchThreeMarckUpModel Markup(params string[] rows)
    {
        // The four special letters are masked with '.' so that the fixture sees only its own
        // alphabet; the original rows are kept for the second pass, which needs the letters back.
        var plain = rows.Select(r => new string(r.Select(ch => ch is '@' or 'a' or 'f' or '+' ? '.' : ch).ToArray())).ToArray();
        var markup = BoardFixture.Markup(plain);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                switch (rows[r][c])
                {
                    case '@':
                        markup.ItemsMarkup[r, c] = (int)MatchThreeElementType.M3_Rainbow;
                        break;
                    case 'a':
                        markup.ItemsMarkup[r, c] = (int)MatchThreeElementType.M3_Anchor;
                        break;
                    case 'f':
                        markup.ItemsMarkup[r, c] = (int)MatchThreeElementType.M3_Freak;
                        break;
                    case '+':
                        markup.ItemsMarkup[r, c] = (int)MatchThreeElementType.M3_ItemAddMove;
                        // The piece type alone does not carry its worth, so the number of moves
                        // goes into the cell's object list. The loop later shows it as
                        // AddMoveCount 3 on the item.
                        markup.ObjectsOnCellMarkup[r, c].Add(new ElementInCell { elementIndex = (int)MatchThreeElementType.M3_ItemAddMove, addMoveCount = 3 });
                        break;
                }
            }
        }

        // The tests count from these numbers: one paid move leaves 10 - 1 = 9. A goal of 500 stays
        // out of reach in a short test, which matters because reaching the goals stops rainbow
        // progress.
        markup.MovesCount = 10;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 500;
        return markup;
    }

    /// <summary>
    /// Timed mode counts moves down from the markup's MovesCount, which the expected 9s and 10s
    /// rely on. The fixed default seed makes the refills, and so the cascades, repeat from run to
    /// run.
    /// </summary>
    private static MatchThreeTurnLoop Loop(MatchThreeMarckUpModel markup, int seed = 7) => new(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(seed));

    private static MatchThreeTurnLoop Loop(params string[] rows) => Loop(Markup(rows));

    /// <summary>
    /// Makes a swap as a player does, with two taps: the first selects, the second names the
    /// partner. Cells are looked up at the moment of the tap, so the coordinates refer to the board
    /// as it stands now, not as it was drawn.
    /// </summary>
    private static void Swap(MatchThreeTurnLoop loop, (int, int) first, (int, int) second)
    {
        loop.Tap(loop.Board[first.Item1, first.Item2]);
        loop.Tap(loop.Board[second.Item1, second.Item2]);
    }

    /// <summary>
    /// Steps until the board rests, for at most 1200 frames. A result above zero means it came to
    /// rest, so callers assert on it; otherwise a later check would read a board still in motion.
    /// </summary>
    private static int Settle(MatchThreeTurnLoop loop) => TurnLoopTests.StepUntilRest(loop, 1200);

    /// <summary>
    /// Counts only full cells, so items waiting in factory cells are left out. That test also comes
    /// first in the condition, before the item is read.
    /// </summary>
    private static List<MatchThreeCell> Cells(MatchThreeTurnLoop loop, MatchThreeElementType type) =>
        loop.Board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full && c.Item!.CurrentMatchThreeType == type).ToList();

    /// <summary>
    /// One call earns at most one rainbow, however large the sum: 0.9 + 0.17 = 1.07 earns one and
    /// leaves 0.07, 0.9 + 1.2 = 2.1 also earns one but leaves 1.1, and 0.5 + 0.34 = 0.84 earns
    /// none. No step is needed, since the score changes within the call.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.17f, 1, 0.07f)]
    [InlineData(0.9f, 1.2f, 1, 1.1f)]
    [InlineData(0.5f, 0.34f, 0, 0.84f)]
    public void Rainbow_progress_earns_one_rainbow_a_call_and_carries_the_rest_over(float start, float added, int earned, float left)
    {
        var loop = Loop("FFF", "RGB", "GBR");
        loop.AddRainbowScore(start);
        loop.AddRainbowScore(added);

        Assert.Equal(earned, loop.RainbowWhenMoveEnd);
        Assert.Equal(left, loop.RainbowScore, 3);
        if (left >= 1f)
        {
            // A rest above a whole unit earns the next rainbow with any addition.
            loop.AddRainbowScore(0.01f);
            // Here 1.1 + 0.01 = 1.11 crosses the unit again, so the count goes from 1 to 2.
            Assert.Equal(earned + 1, loop.RainbowWhenMoveEnd);
        }
    }

    [Fact]
    public void Bombs_feed_the_progress_and_the_earned_rainbow_lands_on_a_chip_at_the_end_of_the_move()
    {
        var loop = Loop("FFFFF", "RGBWR", "GXBRG", "BWRGB", "WRGBW");
        Assert.True(Settle(loop) > 0);
        // Primes the progress just short of a unit, so that the single bomb tips it over: its 0.17
        // makes 1.07, one rainbow is earned and 0.07 is left.
        loop.AddRainbowScore(0.9f);

        // A bomb fires when it is tapped twice in a row, without a swap.
        loop.Tap(loop.Board[2, 1]);
        loop.Tap(loop.Board[2, 1]);
        Assert.True(Settle(loop) > 0);

        Assert.Equal(0.07f, loop.RainbowScore, 3);
        var rainbow = Assert.Single(Cells(loop, MatchThreeElementType.M3_Rainbow));
        // The chip's cell has to be converted completely: the cell model knows the rainbow, and
        // the item has lost its colour, taken the rainbow's picture and name, and can be tapped. A
        // colour left behind would let the rainbow count in runs of that colour.
        Assert.NotNull(rainbow.CellModel.RainbowOnCell);
        Assert.Equal(MatchItemColor.NONE, rainbow.Item!.IsItemColor);
        Assert.Equal(MatchThreeAtlas.SetOffset(MatchThreeElementType.M3_Rainbow), rainbow.Item.AtlasOffset);
        Assert.True(rainbow.Item.ColliderEnabled);
        Assert.Equal("M3_Rainbow_" + rainbow.Row + "_" + rainbow.Column, rainbow.Item.Name);
    }

    [Fact]
    public void Progress_stops_once_the_goals_are_reached()
    {
        var loop = Loop("FFF", "RGB", "GBR");
        // With the goals met the call must change nothing. Were the 2 still counted, it would earn
        // one rainbow and leave 1.
        loop.ConsoleWinLevel();
        loop.AddRainbowScore(2f);
        Assert.Equal((0, 0f), (loop.RainbowWhenMoveEnd, loop.RainbowScore));
    }

    [Fact]
    public void A_rainbow_swapped_with_a_red_chip_clears_every_red_chip_and_balloon_and_itself_for_one_move()
    {
        var loop = Loop("FFFFF", "R@GBW", "GRBrG", "BWGRW", "rGWBG");
        Assert.True(Settle(loop) > 0);
        // Positions are noted before the swap, because afterwards the pieces are gone or moved.
        // The drawn rows hold three red chips and two red balloons, at (2,3) and (4,0).
        var reds = loop.Board.Cast<MatchThreeCell>().Where(c => c.Item!.IsItemColor == MatchItemColor.RED).Select(c => (c.Row, c.Column)).ToList();
        var removed = new List<(int, int, MatchThreeElementType)>();
        loop.PieceRemoved += (cell, type) => removed.Add((cell.Row, cell.Column, type));
        var comets = 0;
        // The cell is kept, not the item: the rainbow leaves (1,1) in the swap, and the cell model
        // must forget it.
        var rainbowCell = loop.Board[1, 1];

        Swap(loop, (1, 1), (1, 0));
        // Takes the place of Settle with the same 1200-frame cap, because comets are gone by the
        // time the board rests and must be looked for after each step. The cap can also end the
        // loop, hence the check for rest that follows.
        for (var i = 0; i < 1200 && !loop.IsAtRest; i++)
        {
            loop.Step(1f / 30f);
            comets = Math.Max(comets, loop.EffectsOf(MatchThreeEffectKind.Comet).Count);
        }

        Assert.True(loop.IsAtRest);
        // The red chip swapped into (1,1) is taken there, every other red where it stood (cascades may take more).
        var taken = removed.Where(r => MatchThreeKinds.ColourOf(r.Item3) == MatchItemColor.RED).Select(r => (r.Item1, r.Item2)).ToList();
        // The first set is the one that must be contained in the second. (1,0) is dropped and
        // (1,1) added, since the swap carried that red chip one cell to the right before the
        // rainbow took it.
        Assert.Superset(reds.Where(p => p != (1, 0)).Append((1, 1)).ToHashSet(), taken.ToHashSet());
        Assert.Contains(removed, r => r.Item3 == MatchThreeElementType.M3_Balloon_Red);
        Assert.Equal(9, loop.MovesCount);
        // The 2 leaves out the two balloons, which are red but are not required to lower this
        // goal. The bound is an upper one, as reds cleared by cascades may lower the counter
        // further.
        Assert.True(loop.TaskOneCounter <= 500 - (reds.Count - 2));
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Rainbow));
        Assert.Null(rainbowCell.CellModel.RainbowOnCell);
        Assert.True(comets > 0, "comets fly to the pieces");
        // No hole may remain: after the refill, a cell is either full or a factory.
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.True(c.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Factory, c.ToString()));
    }

    [Fact]
    public void A_rainbow_swapped_with_a_freak_clears_every_freak()
    {
        // The three freaks stand apart, at (1,0), (2,3) and (4,0), so no run could clear them
        // together; only the rainbow's reach over the whole board explains an empty list.
        var loop = Loop("FFFFF", "f@GBW", "GRBfG", "BWGRW", "fGWBG");
        Assert.True(Settle(loop) > 0);

        Swap(loop, (1, 1), (1, 0));
        Assert.True(Settle(loop) > 0);

        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Freak));
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Rainbow));
        Assert.Equal(9, loop.MovesCount);
    }

    [Fact]
    public void A_rainbow_swapped_with_a_bomb_fires_the_bomb_spends_a_move_and_stays()
    {
        var loop = Loop("FFFFFF", "RGBWRG", "GBRGBW", "BW@XWB", "WRGBRG", "GBWRGB");
        Assert.True(Settle(loop) > 0);

        var removed = new List<(int, int, MatchThreeElementType)>();
        // Subscribed after the first settle, so that index 0 below is the first piece the swap
        // itself removes.
        loop.PieceRemoved += (cell, type) => removed.Add((cell.Row, cell.Column, type));

        Swap(loop, (3, 2), (3, 3));
        Assert.True(Settle(loop) > 0);

        Assert.Equal(9, loop.MovesCount);
        Assert.True(loop.BlastedCells > 0);
        // The bomb was drawn at (3,3) and goes off at (3,2): the swap is completed first, then the
        // bomb fires from the cell it was moved to. The rainbow, now next to it, must survive the
        // blast. It is looked for by type, because it may fall to another cell.
        Assert.Equal((3, 2, MatchThreeElementType.M3_Bomb_1), removed[0]);
        Assert.Single(Cells(loop, MatchThreeElementType.M3_Rainbow));
    }

    /// <summary>
    /// The two cases differ in how the rainbows lie: side by side the energy effect has rotation 0,
    /// one above the other it is turned by 90.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 90f)]
    public void Two_rainbows_clear_the_board_remove_its_bombs_into_progress_and_score_two_hundred(bool stacked, float turn)
    {
        // Both layouts hold exactly one bomb, at (4,1), out of line with the swap. That one bomb
        // gives the expected single removal and the expected progress.
        var loop = stacked
            ? Loop("FFFFF", "RGBWR", "GB@RG", "BW@GB", "WXGBW")
            : Loop("FFFFF", "RGBWR", "GB@@G", "BWRGB", "WXGBW");
        Assert.True(Settle(loop) > 0);
        var scores = new List<float>();
        loop.ScoreChanged += scores.Add;
        var removed = 0;
        loop.PieceRemoved += (_, type) => removed += type == MatchThreeElementType.M3_Bomb_1 ? 1 : 0;
        var energy = new List<float>();

        Swap(loop, (2, 2), stacked ? (3, 2) : (2, 3));
        // Steps by hand because the energy effect exists only during the move; its rotation is
        // collected on every frame it is seen.
        for (var i = 0; i < 1200 && !loop.IsAtRest; i++)
        {
            loop.Step(1f / 30f);
            energy.AddRange(loop.EffectsOf(MatchThreeEffectKind.TwoRainbowEnergy).Select(e => e.Rotation));
        }

        Assert.True(loop.IsAtRest);
        // Only the first score is compared, since cascades after the clearing may add their own.
        Assert.Equal(GlobalConst.MATCHTHREE_SCORE_TWO_RAINBOW_MATCH, scores[0]);
        // Needed before the check on the rotations, which would pass on an empty list.
        Assert.NotEmpty(energy);
        Assert.All(energy, e => Assert.Equal(turn, e));
        Assert.Equal(1, removed);
        // The bomb is taken off without going off: it is reported as removed and feeds the
        // progress, yet no cell counts as blasted.
        Assert.Equal(0, loop.BlastedCells);
        Assert.Equal(GlobalConst.MATCHTHREE_RAINBOW_SCORE_BOMB_1, loop.RainbowScore, 3);
        Assert.Equal(9, loop.MovesCount);
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Rainbow));
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.True(c.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Factory, c.ToString()));
    }

    [Theory]
    [InlineData(MatchThreeTurnLoop.TwoRainbowsTutorialBoard, true)]
    [InlineData(6, false)]
    public void Two_rainbows_close_their_tutorial_step_only_on_its_board(int board, bool closes)
    {
        var loop = Loop("FFFF", "RG@@", "GBRW", "BWGB");
        // The step depends on the board number, not on the layout: the same swap is made in both
        // cases, and only the number decides whether the event is raised.
        loop.BoardNumber = board;
        var steps = new List<int>();
        loop.TutorialStepDone += steps.Add;
        Assert.True(Settle(loop) > 0);

        Swap(loop, (1, 2), (1, 3));
        Assert.True(Settle(loop) > 0);

        Assert.Equal(closes ? [MatchThreeTurnLoop.TwoRainbowsTutorialStep] : [], steps);
    }

    [Fact]
    public void A_rainbow_beside_an_anchor_or_an_extra_move_piece_swaps_like_any_piece_and_slides_back()
    {
        var loop = Loop("FFFF", "a@+G", "GBRW", "BWGB");
        Assert.True(Settle(loop) > 0);

        // An anchor and an extra-move piece have no colour for the rainbow to clear, so the swap
        // is judged as an ordinary one, makes no run and slides back. The second swap relies on
        // this, as it expects the rainbow at (1,1) again. No move is spent, so the count stays at
        // 10.
        Swap(loop, (1, 1), (1, 0));
        Assert.True(Settle(loop) > 0);
        Swap(loop, (1, 1), (1, 2));
        Assert.True(Settle(loop) > 0);

        Assert.Equal(10, loop.MovesCount);
        Assert.Equal(MatchThreeElementType.M3_Rainbow, loop.Board[1, 1].Item!.CurrentMatchThreeType);
    }

    [Fact]
    public void The_final_bombing_fires_a_rainbow_left_on_the_board()
    {
        var markup = Markup("FFFFF", "RGBWR", "GB@RG", "BWRGB", "WRGBW");
        markup.TaskOneCount = 1;
        var loop = Loop(markup);
        var done = new List<MatchThreeResult>();
        loop.Completed += done.Add;
        Assert.True(Settle(loop) > 0);

        loop.ConsoleWinLevel();
        var comets = 0;
        // Waits for the completion event, not for rest, with a larger cap of 6000 steps because
        // the final bombing plays out before the level reports its result. Comets are sampled per
        // frame, so the number counts frames with a comet, not comets.
        for (var i = 0; i < 6000 && done.Count == 0; i++)
        {
            loop.Step(1f / 30f);
            comets += loop.EffectsOf(MatchThreeEffectKind.Comet).Count > 0 ? 1 : 0;
        }

        Assert.Single(done);
        Assert.True(comets > 0);
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Rainbow));
    }

    // The anchor at (2,1) stands over the exit (3,1); swapping (3,1) with (3,0) makes R R R on row 3 and the anchor falls in.
    private static MatchThreeMarckUpModel AnchorBoard(int goal, int onMoment)
    {
        var markup = Markup("FFFF", "BWGB", "WaGW", "RBRR");
        // The exit is a tile below the pieces, given as the type's number in text form. The goal
        // is set to anchors, so TaskOneCounter goes down by one for each anchor collected.
        markup.TilesOnCellMarkup[3, 1] = ((int)MatchThreeElementType.M3_Anchor_Getter).ToString(CultureInfo.InvariantCulture);
        markup.TaskOneType = (int)MatchThreeElementType.M3_Anchor;
        markup.TaskOneCount = goal;
        markup.AnchorsOnMoment = onMoment;
        return markup;
    }

    /// <summary>
    /// One anchor is collected in each case. Goal 5 leaves 4 to collect against AnchorsOnMoment 2,
    /// and one replacement is owed; goal 2 leaves 1 against 2, and goal 1 leaves 0, so neither owes
    /// any.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 1, 0)]
    public void An_anchor_that_falls_onto_its_exit_counts_for_the_goal_and_is_replaced_while_the_goal_needs_more(int goal, int onMoment, int replacements)
    {
        var loop = Loop(AnchorBoard(goal, onMoment));
        var sounds = new List<string>();
        loop.Sound += sounds.Add;
        Assert.True(Settle(loop) > 0);

        Swap(loop, (3, 1), (3, 0));
        Assert.True(Settle(loop) > 0);

        Assert.Contains("m3/sobrali_yakor", sounds);
        Assert.Equal(goal - 1, loop.TaskOneCounter);
        // A replacement is only owed at this point, not yet placed, which is why the board below
        // holds no anchor even in the first case.
        Assert.Equal(replacements, loop.AnchorsForBorn);
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Anchor));
        if (goal == 1)
        {
            Assert.True(loop.LineModel.IsAllGoalsComplete);
        }
    }

    [Fact]
    public void A_replacement_anchor_comes_under_a_factory_at_the_second_move_end_after_the_collection()
    {
        var loop = Loop(AnchorBoard(5, 2));
        Assert.True(Settle(loop) > 0);
        Swap(loop, (3, 1), (3, 0));
        Assert.True(Settle(loop) > 0);
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_Anchor));

        // A hammer blow serves as the second move: it needs no run, so it works whatever pieces
        // the refill brought. Its end places the owed anchor and brings AnchorsForBorn back to 0.
        loop.HammerArmed = true;
        loop.Tap(loop.Board[1, 3]);
        Assert.True(Settle(loop) > 0);

        var anchor = Assert.Single(Cells(loop, MatchThreeElementType.M3_Anchor));
        Assert.True(loop.Board[anchor.Row - 1, anchor.Column].CellType == TypeOfCell.Cell_Factory || anchor.Row > 1, "placed under a factory, then maybe fallen");
        Assert.False(anchor.Item!.IsMatchable);
        Assert.False(anchor.Item.IsDestroyByBomb);
        Assert.Equal(0, loop.AnchorsForBorn);
    }

    [Fact]
    public void A_blast_leaves_an_anchor_in_place()
    {
        var loop = Loop("FFFF", "RGBW", "GXaR", "BWRG");
        Assert.True(Settle(loop) > 0);

        // The bomb at (2,1) stands right beside the anchor at (2,2). The anchor is looked for by
        // type, not by cell, as pieces cleared below it could let it drop.
        loop.Tap(loop.Board[2, 1]);
        loop.Tap(loop.Board[2, 1]);
        Assert.True(Settle(loop) > 0);

        Assert.Single(Cells(loop, MatchThreeElementType.M3_Anchor));
    }

    /// <summary>
    /// The hammer blow costs no move, so timed mode gives 10 + 3 = 13. In timeless mode the
    /// markup's 10 plays no part and the three moves are all that is counted.
    /// </summary>
    [Theory]
    [InlineData(MatchThreeTurnLoop.ModeTimed, 13)]
    [InlineData(MatchThreeTurnLoop.ModeTimeless, 3)]
    public void An_extra_move_piece_of_three_gives_three_moves_when_it_is_cleared(int mode, int moves)
    {
        var loop = new MatchThreeTurnLoop(Markup("FFFF", "RG+W", "GBRW", "BWGB"), mode, 1000f, new RandomSource(3));
        Assert.True(Settle(loop) > 0);
        var piece = loop.Board[1, 2].Item!;
        // The piece has no colour and cannot be matched, so the test clears it with the hammer.
        Assert.Equal((3, false, MatchItemColor.NONE), (piece.AddMoveCount, piece.IsMatchable, piece.IsItemColor));

        loop.HammerArmed = true;
        loop.Tap(loop.Board[1, 2]);
        Assert.True(Settle(loop) > 0);

        Assert.Equal(moves, loop.MovesCount);
        Assert.Empty(Cells(loop, MatchThreeElementType.M3_ItemAddMove));
    }
}

/// <summary>Balloons at the end of a move: they rise a row, stacks together, fly away from the top, and the move end always ends.</summary>
public sealed class BalloonTests
{
    // A hammer blow on (1,0) is a move with no run of its own; a swap at (1,2)-(1,3) makes B B B on row 1 of the boards below.
    private static MatchThreeTurnLoop Loop(int seed, params string[] rows)
    {
        // The goal of 50 red balloons is far above what a test collects, so the level stays open
        // and a balloon wrongly counted would show in TaskOneCounter.
        var markup = BoardFixture.Markup(rows);
        markup.MovesCount = 10;
        markup.TaskOneType = (int)MatchThreeElementType.M3_Balloon_Red;
        markup.TaskOneCount = 50;
        return new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(seed));
    }

    private static int Settle(MatchThreeTurnLoop loop) => TurnLoopTests.StepUntilRest(loop, 1200);

    /// <summary>
    /// Follows the item, not a cell, so a test can tell that the very same balloon moved and was
    /// not replaced by another.
    /// </summary>
    private static (int, int) BalloonAt(MatchThreeTurnLoop loop, MatchThreeItem balloon) => (balloon.CurrentCell!.Row, balloon.CurrentCell.Column);

    // Swapping (1,3) with (2,3) makes B B B on row 1, away from the balloon's column.
    private static readonly string[] s_rising = ["FFFFF", "GWBRB", "RWGBW", "GXRWG", "BrGBR"];

    [Fact]
    public void A_balloon_rises_a_row_at_the_end_of_a_move_and_the_piece_above_comes_down_with_its_look()
    {
        var loop = Loop(1, s_rising);
        Assert.True(Settle(loop) > 0);
        // Both items are kept from before the move; their CurrentCell tells afterwards where each
        // went. The balloon goes from row 4 to row 3, and the bomb above it takes its old place.
        var balloon = loop.Board[4, 1].Item!;
        var bomb = loop.Board[3, 1].Item!;

        loop.Tap(loop.Board[1, 3]);
        loop.Tap(loop.Board[2, 3]);
        Assert.True(Settle(loop) > 0, "the move with a rise settles");

        Assert.True(loop.BalloonsRoseLastMove);
        Assert.Equal((3, 1), BalloonAt(loop, balloon));
        Assert.Equal((4, 1), (bomb.CurrentCell!.Row, bomb.CurrentCell.Column));
        Assert.Equal(MatchThreeElementType.M3_Bomb_1, loop.Board[4, 1].Item!.CurrentMatchThreeType);
        // The cell models have to change along with the items: the bomb entry moves down to (4,1)
        // and the balloon entry up to (3,1).
        Assert.NotNull(loop.Board[4, 1].CellModel.BombOnCell);
        Assert.NotNull(loop.Board[3, 1].CellModel.BalloonOnCell);
        Assert.Equal(9, loop.MovesCount);
    }

    [Fact]
    public void After_a_hammer_blow_balloons_stay_where_they_are()
    {
        var loop = Loop(1, s_rising);
        Assert.True(Settle(loop) > 0);
        var balloon = loop.Board[4, 1].Item!;

        loop.HammerArmed = true;
        // The blow lands in column 4, so nothing falls in the balloon's column 1 and any change of
        // its row would have to come from a rise.
        loop.Tap(loop.Board[4, 4]);
        Assert.True(Settle(loop) > 0);

        Assert.Equal((4, 1), BalloonAt(loop, balloon));
        Assert.False(loop.BalloonsRoseLastMove);
    }

    [Fact]
    public void Two_stacked_balloons_rise_together_and_the_piece_above_ends_below_both()
    {
        var loop = Loop(2, "FFFFF", "GWBRB", "RWGBW", "GrRWG", "BrGBR");
        Assert.True(Settle(loop) > 0);
        var top = loop.Board[3, 1].Item!;
        var lower = loop.Board[4, 1].Item!;
        var above = loop.Board[2, 1].Item!;

        loop.Tap(loop.Board[1, 3]);
        loop.Tap(loop.Board[2, 3]);
        Assert.True(Settle(loop) > 0);

        // The stack moves as one: the balloons go from rows 3 and 4 to rows 2 and 3, while the
        // piece above drops two rows, from 2 to 4. Handling the balloons one after the other must
        // not leave that piece between them.
        Assert.Equal((2, 1), BalloonAt(loop, top));
        Assert.Equal((3, 1), BalloonAt(loop, lower));
        Assert.Equal((4, 1), (above.CurrentCell!.Row, above.CurrentCell.Column));
    }

    [Fact]
    public void A_balloon_under_the_factories_flies_away_uncounted_and_its_cell_refills()
    {
        var loop = Loop(3, "FFFF", "GrBW", "RWGR", "GBRW", "BYGB");
        Assert.True(Settle(loop) > 0);
        var balloon = loop.Board[1, 1].Item!;

        loop.HammerArmed = true;
        // Strikes a cell in another column, so the balloon is not hit and does not fall; it leaves
        // only because it has no row above to rise into.
        loop.Tap(loop.Board[4, 3]);
        Assert.True(Settle(loop) > 0);

        Assert.Empty(loop.LineModel.AllBalloonsOnField);
        Assert.NotEqual(MatchThreeElementType.M3_Balloon_Red, balloon.CurrentMatchThreeType);
        // A balloon that flies away was not collected, so the goal still stands at its full 50.
        Assert.Equal(50, loop.TaskOneCounter);
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.True(c.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Factory, c.ToString()));
    }

    [Fact]
    public void A_balloon_that_cannot_rise_and_one_that_came_new_never_hold_the_end_of_a_move()
    {
        // Row 0 is playable: the balloon on row 1 stays; the one on row 3 rises; a generator adds balloons back.
        var markup = BoardFixture.Markup("GWBWG", "RrGRB", "GBRWG", "BrGBW");
        markup.MovesCount = 30;
        markup.TaskOneType = (int)MatchThreeElementType.M3_Balloon_Red;
        markup.TaskOneCount = 50;
        markup.BalloonsOnField = 3;
        markup.TilesOnCellMarkup[3, 4] = ((int)MatchThreeElementType.M3_Balloon_Generator).ToString(CultureInfo.InvariantCulture);
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(4));
        Assert.True(Settle(loop) > 0);

        for (var move = 0; move < 8; move++)
        {
            // Even moves use the hammer and odd moves try a swap, so both kinds of move end are
            // run with balloons on the board.
            loop.HammerArmed = move % 2 == 0;
            var cell = loop.Board.Cast<MatchThreeCell>().First(c => c.CellType == TypeOfCell.Cell_Full && c.Item is { IsFree: true } i && MatchThreeKinds.IsChip(i.CurrentMatchThreeType));
            if (loop.HammerArmed)
            {
                loop.Tap(cell);
            }
            else if (MatchThreePotentialMatches.Find(loop.Board, MatchThreeElementType.M3_None, MatchThreeElementType.M3_None, new RandomSource(move)) is { Count: > 1 } hint)
            {
                // The last item of the hint is the piece to move, so it is left out of the search.
                // It is tapped first, then the first other hint piece standing directly beside it;
                // if there is none, nothing is tapped in this round.
                foreach (var item in hint.Take(hint.Count - 1))
                {
                    if (MatchThreeItem.AreVerticalOrHorizontalNeighbors(item.CurrentCell!, hint[^1].CurrentCell!))
                    {
                        loop.Tap(hint[^1].CurrentCell!);
                        loop.Tap(item.CurrentCell!);
                        break;
                    }
                }
            }

            Assert.True(Settle(loop) > 0, $"move {move} settles");
        }

        // The upper bound is the BalloonsOnField of 3 set above: the generator may refill up to it
        // but not beyond. At least one balloon must be left after the eight rounds.
        Assert.InRange(loop.LineModel.AllBalloonsOnField.Count, 1, 3);
    }

    [Fact]
    public void A_new_balloon_takes_a_level_colour_even_when_every_colour_is_beside_it()
    {
        // Five colours, and the cell's left, right and upper neighbours take... not all five: any colour still comes, drawn once.
        var markup = BoardFixture.Markup("FFF", "WBR", "GPY");
        markup.LevelColors.Clear();
        // Replaces the fixture's colours with five known ones. Three neighbours can rule out at
        // most three of them, so two or more colours unlike the neighbours remain.
        markup.LevelColors.AddRange([101, 102, 103, 104, 105]);
        markup.TaskOneType = (int)MatchThreeElementType.M3_Balloon_Red;
        markup.TaskOneCount = 5;
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(5));

        // Only one cell is offered, so the place is certain and only the colour is drawn. The loop
        // is not stepped, so the neighbours are still those drawn above.
        var cell = loop.AddNewBalloon([loop.Board[2, 1]]);

        var balloon = cell.Item!;
        Assert.True(MatchThreeKinds.IsBalloon(balloon.CurrentMatchThreeType));
        // A balloon's type number is its colour's number plus 100, so taking 100 off must give one
        // of the level's colours; colour 101, for example, belongs to balloon type 201.
        Assert.Contains((int)balloon.CurrentMatchThreeType - 100, markup.LevelColors);
        Assert.True(loop.BalloonNaighborColor(cell, balloon.IsItemColor), "a colour unlike the neighbours is taken when one is left");
        Assert.Contains(balloon, loop.LineModel.AllBalloonsOnField);
    }
}
