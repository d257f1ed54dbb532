/*
 * Plays short scripted rounds on a MatchThreeTurnLoop and checks the board, counters and events
 * afterwards; the bomb-length and bomb-mask theories call their targets directly. Boards are
 * written as rows of letters, with row 0 holding factories (F) that refill the columns or holes
 * (#) that do not. A typical round builds a loop, settles it, subscribes to events, taps cells and
 * settles again. Settling first matters because taps are meant for a board at rest. Nothing moves
 * between calls to Step, so values read straight after a tap show the state before the animation
 * and cascades run.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// The board's specials and its bounds: bombs from runs of four and more and their blasts, the hint after idle
/// play, the "no more matches" shuffle (and its recolouring and its end when nothing works), the hammer, and the
/// final bombing that turns moves left into bombs.
/// </summary>
public sealed class SpecialsTests
{
    /// <summary>
    /// The goal of 500 is far beyond what one scripted move collects, so the round does not end by
    /// being won while a test still looks at it. The fixed seed 7 makes refills and shuffles repeat
    /// from run to run.
    /// </summary>
    private static MatchThreeTurnLoop Loop(int mode, int moves, params string[] rows)
    {
        var markup = BoardFixture.Markup(rows);
        markup.MovesCount = moves;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 500;
        return new MatchThreeTurnLoop(markup, mode, 1000f, new RandomSource(7));
    }

    /// <summary>
    /// Pairs are (row, column), counted from 0 with the factory row included. The first tap selects
    /// and the second, on a neighbour, asks for the swap, so the order decides which piece counts
    /// as the moved one.
    /// </summary>
    private static void Swap(MatchThreeTurnLoop loop, (int, int) first, (int, int) second)
    {
        loop.Tap(loop.Board[first.Item1, first.Item2]);
        loop.Tap(loop.Board[second.Item1, second.Item2]);
    }

    /// <summary>
    /// Callers take a result above zero as proof that the board came to rest, so they assert it
    /// rather than discard it.
    /// </summary>
    private static int Settle(MatchThreeTurnLoop loop) => TurnLoopTests.StepUntilRest(loop);

    [Theory]
    [InlineData(4, MatchThreeElementType.M3_Bomb_1)]
    [InlineData(5, MatchThreeElementType.M3_Bomb_2)]
    [InlineData(6, MatchThreeElementType.M3_Bomb_3)]
    [InlineData(7, MatchThreeElementType.M3_Bomb_4)]
    [InlineData(9, MatchThreeElementType.M3_Bomb_4)]
    public void A_run_makes_the_bomb_of_its_length_and_a_cross_caps_at_size_four(int length, MatchThreeElementType kind)
    {
        Assert.Equal(kind, MatchThreeTurnLoop.BombKindFor(length));
        // Runs of 4, 5, 6 and 7 give sizes 1 to 4. Length 9 is cut to 7 first, and 7 - 3 is again
        // 4.
        Assert.Equal(Math.Min(length, 7) - 3, MatchThreeTurnLoop.BombSize(kind));
    }

    [Fact]
    public void A_swap_that_makes_a_run_of_four_leaves_a_bomb_where_the_swapped_piece_went()
    {
        // Moving the lower R up makes R R R R on row 1.
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "FFFFF", "RRGRB", "BWRWG", "GBWBW");
        Assert.True(Settle(loop) > 0);

        Swap(loop, (2, 2), (1, 2));
        Assert.True(Settle(loop) > 0);

        // Item is read on each cell, factories included, so this query needs a board where no cell
        // lacks an item; a null would throw here.
        var bombs = loop.Board.Cast<MatchThreeCell>().Where(c => c.Item!.CurrentMatchThreeType == MatchThreeElementType.M3_Bomb_1).ToList();
        var bomb = Assert.Single(bombs);
        Assert.Equal((1, 2), (bomb.Row, bomb.Column));
        Assert.Equal(MatchItemColor.NONE, bomb.Item!.IsItemColor);
        Assert.Equal(9, loop.MovesCount);
        // The four reds of the run are counted, 500 - 4 = 496, although one of their cells ends up
        // holding the bomb.
        Assert.Equal(496, loop.TaskOneCounter);
    }

    [Fact]
    public void A_swapped_bomb_blasts_its_mask_and_a_bomb_inside_the_blast_fires_too()
    {
        // Below the factory row the squares round (1,1) and (2,2) cover 6 and 9 cells, 11
        // different ones because four are shared. The expected total of 13 is therefore a count
        // per blast, not of distinct cells.
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "FFFFFF", "RGBWRG", "GXXBWR", "BWRGBW", "RGBWRG");
        Assert.True(Settle(loop) > 0);
        var scores = new List<float>();
        loop.ScoreChanged += scores.Add;

        // The bomb at (2,1) goes up to (1,1) and fires; its 3 x 3 square takes the bomb at (2,2), which fires with its own.
        Swap(loop, (2, 1), (1, 1));
        Assert.True(Settle(loop) > 0);

        // One move pays for the swap; the bomb set off by the blast costs nothing more.
        Assert.Equal(9, loop.MovesCount);
        // Each bomb adds its own score to the total, so the second report holds two of them. Later
        // reports are left out because cascades after the refill may add to them.
        Assert.Equal(2 * GlobalConst.MATCHTHREE_SCORE_BOMB_1, scores.Take(2).Last());
        // The first square takes 5 cells beside the factories; the second, round (2,2), 8 more.
        Assert.Equal(5 + 8, loop.BlastedCells);
        Assert.DoesNotContain(loop.Board.Cast<MatchThreeCell>(), c => MatchThreeKinds.IsBomb(c.Item!.CurrentMatchThreeType));
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.NotEqual(TypeOfCell.Cell_Emty, c.CellType));
    }

    [Fact]
    public void A_second_tap_on_a_selected_bomb_fires_it_for_a_move()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "FFFF", "RGBW", "GXWR", "BWRG");
        Assert.True(Settle(loop) > 0);

        // The first tap selects the bomb and the second, on the same cell, fires it without a swap
        // partner.
        loop.Tap(loop.Board[2, 1]);
        loop.Tap(loop.Board[2, 1]);
        Assert.True(Settle(loop) > 0);

        Assert.Equal(9, loop.MovesCount);
        Assert.DoesNotContain(loop.Board.Cast<MatchThreeCell>(), c => MatchThreeKinds.IsBomb(c.Item!.CurrentMatchThreeType));
    }

    /// <summary>
    /// The fault number picks the broken input: -1 passes no list, 3 passes three sizes, 10 gives
    /// size 2 the 9 values of size 1, and 11 fills the size 3 mask with zeros.
    /// </summary>
    [Theory]
    [InlineData(-1, "the bomb masks hold 0 sizes")]
    [InlineData(3, "the bomb masks hold 3 sizes")]
    [InlineData(10, "the mask of bomb size 2 holds 9 values")]
    [InlineData(11, "the mask of bomb size 3 clears no cell")]
    public void Bomb_masks_that_cannot_blast_are_refused(int fault, string reason)
    {
        // Size n needs a square of side 2n + 1, so the sound masks hold 9, 25, 49 and 81 ones.
        var masks = Enumerable.Range(1, 4).Select(n => Enumerable.Repeat(1, ((2 * n) + 1) * ((2 * n) + 1)).ToList()).ToList();
        List<List<int>>? given = fault switch
        {
            -1 => null,
            3 => masks.Take(3).ToList(),
            10 => [masks[0], masks[0], masks[2], masks[3]],
            _ => [masks[0], masks[1], masks[2].Select(_ => 0).ToList(), masks[3]],
        };

        // The null-conditional call lets a missing list reach the constructor as null, which must
        // answer with its own exception instead of a null reference failure.
        var failure = Assert.Throws<MatchThreeBoardException>(() => new MatchThreeBombMasks(given?.Select(m => (IReadOnlyList<int>)m).ToList()!));
        Assert.StartsWith(reason, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_hint_shows_after_ten_idle_seconds_and_a_tap_takes_it_away()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "FFFF", "RGRW", "GRBW", "BWGB");
        Assert.True(Settle(loop) > 0);
        // One step at rest is enough to find the hint, yet it stays hidden until the idle time has
        // run out.
        loop.Step(1f / 30f);
        Assert.NotNull(loop.Hint);

        // Stops half a second short of the delay, a margin wider than the extra step above and the
        // rounding of summed thirtieths.
        for (var t = 0f; t < MatchThreeTurnLoop.HintDelay - 0.5f; t += 1f / 30f)
        {
            loop.Step(1f / 30f);
        }

        Assert.False(loop.IsHintShown);
        var grew = false;
        // Sixty steps are two seconds, which pass the delay and leave about a second and a half of
        // pulsing. The flag gathers with OR because the scale swings and may be back near rest on
        // the last step.
        for (var i = 0; i < 60; i++)
        {
            loop.Step(1f / 30f);
            grew |= loop.Hint![0].Scale.X > MatchThreeItem.RestScale.X + 0.05f;
        }

        Assert.True(loop.IsHintShown);
        Assert.True(grew, "the hinted pieces pulse");

        loop.Tap(loop.Board[3, 3]);
        Assert.False(loop.IsHintShown);
        // The tap may have made one of the hinted pieces active, so just the others are held to
        // the rest scale.
        Assert.All(loop.Hint!.Where(i => !i.IsActive), i => Assert.Equal(MatchThreeItem.RestScale, i.Scale));
    }

    [Fact]
    public void A_stuck_board_says_so_and_shuffles_into_one_with_a_move_and_no_run()
    {
        // Holes on top mean no new chips can fall in, so the shuffle has to work with the twelve
        // chips given.
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "####", "RGBW", "BWRG", "RGBW");
        Assert.False(MatchThreePotentialMatches.HasSwap(loop.Board));
        var colours = Colours(loop.Board);
        var said = 0;
        loop.NoMoreMatches += () => said++;

        Assert.True(Settle(loop) > 0, "the shuffle ended");

        Assert.Equal(1, said);
        var shuffle = loop.LastShuffle!;
        Assert.True(shuffle.Playable);
        Assert.InRange(shuffle.Deals, 1, MatchThreeShuffle.MaxDeals);
        Assert.False(MatchThreeShuffle.AnyRun(loop.Board));
        Assert.True(MatchThreePotentialMatches.HasSwap(loop.Board));
        // Dealing only moves chips, so their sorted kinds must match; a recolour changes the kinds
        // and makes the comparison meaningless.
        if (shuffle.Recolours == 0)
        {
            Assert.Equal(colours, Colours(loop.Board));
        }

        // A full cell whose collider stayed off after the shuffle could no longer be tapped.
        Assert.All(loop.Board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full), c => Assert.True(c.Item!.ColliderEnabled));
        Assert.Equal(10, loop.MovesCount);
    }

    [Fact]
    public void Chips_no_deal_can_make_playable_are_recoloured_within_the_bound()
    {
        // Two reds and two greens in one row never make a run, however dealt.
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "####", "RGRG");

        Assert.True(Settle(loop) > 0);

        var shuffle = loop.LastShuffle!;
        Assert.True(shuffle.Playable);
        // Recolouring starts only after the whole allowance of deals is spent.
        Assert.Equal(MatchThreeShuffle.MaxDeals, shuffle.Deals);
        Assert.InRange(shuffle.Recolours, 1, MatchThreeShuffle.MaxRecolours);
        // A row such as RGRR satisfies both checks: it has no run, and swapping its first two
        // chips gives GRRR.
        Assert.False(MatchThreeShuffle.AnyRun(loop.Board));
        Assert.True(MatchThreePotentialMatches.HasSwap(loop.Board));
    }

    [Fact]
    public void A_board_with_nothing_to_shuffle_ends_as_a_loss_instead_of_standing_stuck()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimeless, 10, "###", "RG#");
        var lost = 0;
        loop.Lost += () => lost++;

        // Waits for the end of the round rather than for rest; 200 steps, under seven seconds,
        // keep a loop that never finishes from hanging the test.
        for (var i = 0; i < 200 && !loop.IsFinished; i++)
        {
            loop.Step(1f / 30f);
        }

        Assert.Equal(1, lost);
        Assert.True(loop.IsStuck);
        Assert.False(loop.LastShuffle!.Playable);
    }

    [Fact]
    public void The_hammer_clears_the_struck_piece_without_a_move_and_fires_a_bomb()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, 10, "FFFF", "RGRW", "GXBW", "BWGB");
        Assert.True(Settle(loop) > 0);
        var used = 0;
        loop.HammerUsed += () => used++;

        loop.HammerArmed = true;
        var struck = loop.Board[1, 3].Item!;
        loop.Tap(loop.Board[1, 3]);
        // One stroke disarms the hammer at the tap itself, so it has to be armed again for the
        // bomb below.
        Assert.False(loop.HammerArmed);
        Assert.True(Settle(loop) > 0);
        Assert.Equal((1, 10), (used, loop.MovesCount));
        // The struck cell is full again because the factory above it has refilled the column.
        Assert.Equal(TypeOfCell.Cell_Full, loop.Board[1, 3].CellType);

        loop.HammerArmed = true;
        loop.Tap(loop.Board[2, 1]);
        Assert.True(Settle(loop) > 0);
        Assert.Equal((2, 10), (used, loop.MovesCount));
        Assert.DoesNotContain(loop.Board.Cast<MatchThreeCell>(), c => MatchThreeKinds.IsBomb(c.Item!.CurrentMatchThreeType));
        Assert.NotNull(struck);
    }

    [Fact]
    public void The_final_bombing_turns_three_moves_left_into_three_bombs_and_then_completes()
    {
        // Swapping (2,1) up makes R R R on row 1, which meets the goal of 3 and leaves 3 of the 4
        // moves for the final bombing.
        var markup = BoardFixture.Markup("FFFFF", "RGRWB", "GRBWG", "BWGBW", "WBWGB");
        markup.MovesCount = 4;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 3;
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(7));
        var results = new List<MatchThreeResult>();
        loop.Completed += results.Add;
        var bombsMade = 0;
        loop.Sound += s => bombsMade += s == "m3/poyavlenie_bomby" ? 1 : 0;
        Assert.True(Settle(loop) > 0);

        Swap(loop, (2, 1), (1, 1));
        // Taken before any step, so later bombs are counted apart from those made while the board
        // first settled.
        var made = bombsMade;
        var finalBombs = -1;
        for (var i = 0; i < 3000 && results.Count == 0; i++)
        {
            loop.Step(1f / 30f);
            // The count is taken once, on the first step that shows no moves left, because later
            // steps fire these bombs; -1 marks that it has not been taken yet.
            if (finalBombs < 0 && loop.MovesCount == 0)
            {
                // The round that turned the three moves left into bombs, before any of them fired.
                finalBombs = loop.Board.Cast<MatchThreeCell>().Count(c => MatchThreeKinds.IsBomb(c.Item!.CurrentMatchThreeType));
            }
        }

        Assert.Single(results);
        // Cascades may add bombs of their own, so this is a lower bound, while the count on the
        // board must be exactly 3.
        Assert.True(bombsMade - made >= 3, bombsMade - made + " bombs");
        Assert.Equal(3, finalBombs);
        Assert.Equal(0, loop.MovesCount);
    }

    [Fact]
    public void A_final_bombing_on_a_board_that_never_refills_still_completes()
    {
        // With holes on top, blasted cells stay empty, so chips run short while the five moves are
        // being turned into bombs.
        var markup = BoardFixture.Markup("####", "XRGX", "GXBR");
        markup.MovesCount = 5;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 1;
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(7));
        var results = new List<MatchThreeResult>();
        loop.Completed += results.Add;

        // Wins without a swap, so all five moves are still there when the final bombing begins.
        loop.ConsoleWinLevel();
        for (var i = 0; i < 3000 && results.Count == 0; i++)
        {
            loop.Step(1f / 30f);
        }

        Assert.Single(results);
    }

    /// <summary>
    /// Sorting makes two boards with the same chips in different places compare equal; cells that
    /// are not full, such as holes, are skipped.
    /// </summary>
    private static List<MatchThreeElementType> Colours(MatchThreeCell[,] board) =>
        board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full).Select(c => c.Item!.CurrentMatchThreeType).Order().ToList();
}
