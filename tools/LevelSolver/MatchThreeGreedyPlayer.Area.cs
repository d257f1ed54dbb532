using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// What a swap's runs do to the area tiles, for the greedy player: slime cleared under the run, clouds spread over
/// it from a clouded cell, and darkness and rocks beside it broken. Work on an open goal weighs like a goal piece;
/// darkness and slime on an open goal weigh more, since left alone they spread; clearing them when they are no goal
/// still counts a little, since it stops their growth that move.
/// </summary>
public static partial class MatchThreeGreedyPlayer
{
    // A tile of a growing goal is worth three goal pieces: left alone it spreads and its goal comes back.
    private const int Growing = 30;

    private static int AreaValue(MatchThreeTurnLoop loop, List<MatchThreeCell> cells)
    {
        if (cells.Count < 3)
        {
            return 0;
        }

        var value = 0;
        var onClouds = cells.Exists(c => MatchThreeTurnLoop.CheckCellForClouds(c, null));
        foreach (var cell in cells)
        {
            var tiles = cell.CellModel.TilesOnCell;
            if (tiles.Exists(t => t.CurrentMatchThreeType == MatchThreeElementType.M3_Slim))
            {
                value += IsOpenGoal(loop, MatchThreeElementType.M3_Slim) ? Growing : 2;
            }

            if (onClouds && tiles.Count == 0 && IsOpenGoal(loop, MatchThreeElementType.M3_Clouds))
            {
                value += 10;
            }
        }

        var beside = new HashSet<MatchThreeCell>();
        foreach (var cell in cells)
        {
            foreach (var (dr, dc) in new[] { (0, -1), (0, 1), (1, 0), (-1, 0) })
            {
                int r = cell.Row + dr, c = cell.Column + dc;
                if (r >= 0 && c >= 0 && r < loop.Board.GetLength(0) && c < loop.Board.GetLength(1) && !cells.Contains(loop.Board[r, c]))
                {
                    beside.Add(loop.Board[r, c]);
                }
            }
        }

        foreach (var cell in beside)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                value += tile.CurrentMatchThreeType switch
                {
                    MatchThreeElementType.M3_Darkness => IsOpenGoal(loop, MatchThreeElementType.M3_Darkness) ? Growing : 3,
                    MatchThreeElementType.M3_Rock_Ore_2 => IsOpenGoal(loop, MatchThreeElementType.M3_Rock_Ore_2) ? 10 : 3,
                    MatchThreeElementType.M3_Rock_Ore_1 => 3,
                    _ => 0,
                };
            }
        }

        return value;
    }

    private static bool IsOpenGoal(MatchThreeTurnLoop loop, MatchThreeElementType type) =>
        (loop.TaskOneType == type && loop.TaskOneCounter > 0) || (loop.TaskTwoType == type && loop.TaskTwoCounter > 0);
}
