/*
 * Plays the match-three turn loop without a screen. The play tests build a small board from rows
 * of letters, tap cells, advance the loop in fixed steps until it rests, then read the board,
 * moves, score and events. The random sources are seeded, so expected results belong to one seed,
 * board and order of taps. Two theories check the static score and star rules on their own.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class TurnLoopTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Steps first and looks afterwards, so a loop already at rest still gets one step to act on
    /// the taps, and a successful result is at least 1. It gives -1 once the budget is spent; 600
    /// steps are 20 seconds of play.
    /// </summary>
    internal static int StepUntilRest(MatchThreeTurnLoop loop, int budget = 600)
    {
        for (var frame = 1; frame <= budget; frame++)
        {
            loop.Step(Frame);
            if (loop.IsAtRest)
            {
                return frame;
            }
        }

        return -1;
    }

    private static MatchThreeTurnLoop Loop(int mode, params string[] rows)
    {
        var markup = BoardFixture.Markup(rows);
        markup.MovesCount = 10;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 30;
        return new MatchThreeTurnLoop(markup, mode, 1000f, new RandomSource(4));
    }

    private static void Swap(MatchThreeTurnLoop loop, (int, int) first, (int, int) second)
    {
        loop.Tap(loop.Board[first.Item1, first.Item2]);
        loop.Tap(loop.Board[second.Item1, second.Item2]);
    }

    [Fact]
    public void A_swap_that_makes_no_run_slides_back_without_a_move_or_score()
    {
        // The board has a move elsewhere (row 4's W up), so it is not shuffled.
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, "FFFF", "RGBW", "GBWR", "BWRG", "RRWB");
        var before = BoardFixture.Draw(loop.Board);

        Swap(loop, (1, 0), (1, 1));
        Assert.True(StepUntilRest(loop) > 0);

        Assert.Equal(before, BoardFixture.Draw(loop.Board));
        Assert.Equal((10, 0f), (loop.MovesCount, loop.Score));
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.False(c.IsSwap));
        Assert.True(loop.Board[1, 0].Item!.ColliderEnabled);
    }

    [Fact]
    public void A_swap_that_makes_a_run_of_three_counts_one_move_scores_it_and_counts_the_goal()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, "FFFF", "RGRW", "GRBW", "BWGB");
        var scores = new List<float>();
        loop.ScoreChanged += scores.Add;

        // The R of row 2 moves up between two others, so row 1 reads R R R W.
        Swap(loop, (2, 1), (1, 1));
        Assert.True(StepUntilRest(loop) > 0);

        Assert.Equal(9, loop.MovesCount);
        // The third score change brings the total to 30. The final score is not compared, since
        // pieces falling in can make further runs; for the same reason the goal may end below 30 -
        // 3 = 27.
        Assert.Equal(30f, scores.Take(3).Last());
        Assert.True(loop.TaskOneCounter <= 27);
        Assert.All(loop.Board.Cast<MatchThreeCell>(), c => Assert.NotEqual(TypeOfCell.Cell_Emty, c.CellType));
    }

    [Fact]
    public void A_swap_never_matches_across_the_other_swapped_cell()
    {
        // R G R R with G and the R after it swapped is R R G R: three reds only across the swapped G.
        var loop = Loop(MatchThreeTurnLoop.ModeTimeless, "FFFF", "RGRR", "BWBW");

        Swap(loop, (1, 1), (1, 2));
        StepUntilRest(loop);

        // The timeless mode counts its moves upwards, so 0 means the refused swap was not counted.
        Assert.Equal((0, 0f), (loop.MovesCount, loop.Score));
        Assert.Equal(["FFFF", "RGRR", "BWBW"], BoardFixture.Draw(loop.Board));
    }

    /// <summary>
    /// A move's worth is not constant: 2 moves give 20 each, 5 give 36 each and 18 about 29 each,
    /// so no single factor can replace the method.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 40)]
    [InlineData(5, 180)]
    [InlineData(18, 520)]
    public void Moves_turn_into_score_in_two_halves(int moves, int bonus) =>
        Assert.Equal(bonus, MatchThreeTurnLoop.MovesToScore(moves));

    /// <summary>
    /// Both limits are exclusive: of a total of 1000, a score of 625 still gives one star and 626
    /// two. One star is the least, even for a score of 0.
    /// </summary>
    [Theory]
    [InlineData(1001f, 3)]
    [InlineData(1000f, 2)]
    [InlineData(626f, 2)]
    [InlineData(625f, 1)]
    [InlineData(0f, 1)]
    public void Stars_need_more_than_each_share_of_the_total_score(float score, int stars) =>
        Assert.Equal(stars, MatchThreeTurnLoop.StarsFor(score, 1000f));

    [Fact]
    public void Tapping_a_diagonal_neighbour_moves_the_selection_and_a_second_tap_deselects()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, "FFF", "RGB", "GBR");
        var x = loop.Board[1, 0].Item!;
        var y = loop.Board[2, 1].Item!;

        loop.Tap(loop.Board[1, 0]);
        Assert.Equal(MatchThreeItem.SelectedScale, x.Scale);
        loop.Tap(loop.Board[2, 1]);
        Assert.False(x.IsActive);
        Assert.Equal(MatchThreeItem.RestScale, x.Scale);
        Assert.True(y.IsActive);

        loop.Tap(loop.Board[2, 1]);
        Assert.False(y.IsActive);
        // No step has run, so rest here means that none of the taps started a swap.
        Assert.True(loop.IsAtRest);
    }

    [Fact]
    public void The_timed_mode_loses_once_its_moves_are_gone_and_a_winning_last_move_wins()
    {
        var markup = BoardFixture.Markup("FFFF", "RGRW", "GRBW", "BWGB");
        markup.MovesCount = 1;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 50;
        var losing = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(4));
        var lost = 0;
        losing.Lost += () => lost++;
        Swap(losing, (2, 1), (1, 1));
        StepUntilRest(losing);
        Assert.Equal((1, 0, true), (lost, losing.MovesCount, losing.IsFinished));
        Assert.All(losing.Board.Cast<MatchThreeCell>(), c => Assert.False(c.Item?.ColliderEnabled ?? false));

        markup.TaskOneCount = 3;
        // The same board and seed with a goal of 3, which the run of three meets with the last
        // move. The loss counter is shared with the first loop, so it has to stay at 1.
        var winning = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(4));
        var results = new List<MatchThreeResult>();
        winning.Lost += () => lost++;
        winning.Completed += results.Add;
        Swap(winning, (2, 1), (1, 1));
        StepUntilRest(winning);
        for (var i = 0; i < 200; i++)
        {
            winning.Step(Frame);
        }

        Assert.Equal(1, lost);
        var result = Assert.Single(results);
        Assert.Equal(0, result.MovesBonus);
    }

    /// <summary>
    /// The timed mode counts down from the markup's 10 moves, 10 - 1 = 9, and is paid for those 9.
    /// The other two count up to 1; mode 2 is still paid for 9 moves, the timeless mode for 29.
    /// </summary>
    [Theory]
    [InlineData(MatchThreeTurnLoop.ModeTimed, 9, 9)]
    [InlineData(MatchThreeTurnLoop.ModeTimeless, 1, 29)]
    [InlineData(2, 1, 9)]
    public void Moves_left_score_in_every_mode_and_stars_follow_the_score(int mode, int movesAfterOne, int bonusMoves)
    {
        var markup = BoardFixture.Markup("FFFF", "RGRW", "GRBW", "BWGB");
        markup.MovesCount = 10;
        markup.TaskOneType = 103;
        markup.TaskOneCount = 3;
        // The huge total keeps the stars at one: a second star would need more than 62.5 percent
        // of it, a score above 62500.
        var loop = new MatchThreeTurnLoop(markup, mode, 100000f, new RandomSource(4));
        MatchThreeResult? result = null;
        loop.Completed += r => result = r;

        Swap(loop, (2, 1), (1, 1));
        StepUntilRest(loop);
        Assert.Equal(movesAfterOne, loop.MovesCount);

        // The goals display, then the final bombing (the timed mode's moves turn into bombs), then the result.
        for (var i = 0; i < 3000 && result is null; i++)
        {
            loop.Step(Frame);
        }

        Assert.NotNull(result);
        Assert.Equal(MatchThreeTurnLoop.MovesToScore(bonusMoves), result.MovesBonus);
        Assert.Equal((1, 0), (result.Stars, result.HammersEarned));
    }

    [Fact]
    public void The_debug_win_completes_the_level_once()
    {
        var loop = Loop(MatchThreeTurnLoop.ModeTimed, "FFF", "RGB", "GBR");
        var completed = 0;
        loop.Completed += _ => completed++;

        loop.ConsoleWinLevel();
        loop.ConsoleWinLevel();
        for (var i = 0; i < 300; i++)
        {
            // Ten seconds of steps give a second completion time to show up after the two calls.
            loop.Step(Frame);
        }

        Assert.Equal(1, completed);
        Assert.True(loop.LineModel.IsAllGoalsComplete);
    }
}
