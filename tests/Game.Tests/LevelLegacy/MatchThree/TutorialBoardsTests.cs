using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// The shipped tutorial boards hold what their steps point at: every listed cell, a swap between the first and the
/// last that completes the run of the cells between them, and the bomb a bomb step shows where the swap before it
/// left one. The steps are played in their order on a fresh board, as a player meets them.
/// </summary>
public sealed class TutorialBoardsTests : ConfigFolderTests
{
    public static TheoryData<int> TutorialLevels => new(MatchThreeTutorials.Levels.Order());

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void Each_step_of_the_board_points_at_a_swap_that_completes_its_run(int level)
    {
        var loop = FreshBoard(level);
        foreach (var step in MatchThreeTutorials.StepsOf(level))
        {
            Assert.All(step.Cells, c => Assert.Equal(TypeOfCell.Cell_Full, loop.Board[c.Row, c.Column].CellType));
            if (step.Cells.Length < 2)
            {
                continue;
            }

            var first = loop.Board[step.Cells[0].Row, step.Cells[0].Column];
            var last = loop.Board[step.Cells[^1].Row, step.Cells[^1].Column];
            Assert.True(MatchThreeItem.AreVerticalOrHorizontalNeighbors(first, last), $"step {step.Step}");
            var bomb = MatchThreeKinds.IsBomb(first.Item!.CurrentMatchThreeType);
            var colour = first.Item.IsItemColor;
            var run = step.Cells.Skip(1).SkipLast(1).Where(c => loop.Board[c.Row, c.Column].Item!.IsItemColor == colour).ToList();
            var before = (loop.Score, loop.BlastedCells);
            loop.Tap(first);
            loop.Tap(last);
            Run(loop);
            Assert.True(loop.Score > before.Score, $"step {step.Step}: the swap made nothing");
            if (bomb)
            {
                Assert.True(loop.BlastedCells > before.BlastedCells, $"step {step.Step}: the bomb did not go off");
            }
            else if (step.Cells.Length > 2)
            {
                // The run the step shows: the pieces on the swap's lines are the moved piece's colour.
                Assert.True(run.Count >= 2, $"step {step.Step}: only {run.Count} listed pieces share the moved piece's colour");
            }
        }
    }

    [Theory]
    [InlineData(4, 103)]
    [InlineData(9, 107)]
    [InlineData(19, 111)]
    public void A_bomb_steps_cell_holds_the_bomb_the_swap_before_made(int level, int bombStep)
    {
        var loop = FreshBoard(level);
        foreach (var step in MatchThreeTutorials.StepsOf(level).TakeWhile(s => s.Step != bombStep))
        {
            loop.Tap(loop.Board[step.Cells[0].Row, step.Cells[0].Column]);
            loop.Tap(loop.Board[step.Cells[^1].Row, step.Cells[^1].Column]);
            Run(loop);
        }

        var at = MatchThreeTutorials.StepsOf(level).Single(s => s.Step == bombStep).Cells[0];
        Assert.True(MatchThreeKinds.IsBomb(loop.Board[at.Row, at.Column].Item!.CurrentMatchThreeType), string.Join("\n", BoardFixture.Draw(loop.Board)));
    }

    private MatchThreeTurnLoop FreshBoard(int level) =>
        new(ShippedBoardsTests.LoadShipped(m_folders, LevelMatchThree.BoardNamePrefix + level.ToString(CultureInfo.InvariantCulture)), MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(level));

    private static void Run(MatchThreeTurnLoop loop)
    {
        for (var i = 0; i < MatchThreeGreedyPlayer.FramesPerMove && (i < 3 || !loop.IsAtRest); i++)
        {
            loop.Step(1f / 60f);
        }
    }
}
