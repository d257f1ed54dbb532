/*
 * Scores goal tiles for two of the greedy player's decisions. When a swap is weighed, the cells
 * its runs would clear are passed to TileValue, and the result is added to the worth of the pieces
 * themselves. Before any swap is considered, Play asks TileBomb for a bomb to fire, so one that
 * reaches a goal tile goes ahead of every swap. Both paths test goals through IsGoal, which needs
 * a positive counter, so a tile stops counting as a goal once its goal is reached. Nothing here
 * changes the board.
 */
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>The greedy player's eye for tiles: a run is worth more for the goal tiles it hits and the boxes beside it.</summary>
public static partial class MatchThreeGreedyPlayer
{
    // The tiles a run of these cells would hit: goal tiles on its cells (ice, grass, a gnome's part) and boxes and
    // carton boxes beside them count like goal pieces; other boxes and chains a little.
    private static int TileValue(MatchThreeTurnLoop loop, List<MatchThreeCell> run)
    {
        var value = 0;
        // A set, so a box touching two cells of the run is scored once.
        var beside = new HashSet<MatchThreeCell>();
        foreach (var cell in run)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                // Ten equals the worth of a goal piece in ValueOf. The two grass parts add up:
                // with both goals open, grass over a gnome gives 10 + 12 = 22.
                value += tile.CurrentMatchThreeType switch
                {
                    MatchThreeElementType.M3_Ice_1 or MatchThreeElementType.M3_Ice_2 => IsGoal(loop, MatchThreeElementType.M3_Ice_1) ? 10 : 1,
                    MatchThreeElementType.M3_Grass_1 or MatchThreeElementType.M3_Grass_2 =>
                        (IsGoal(loop, MatchThreeElementType.M3_Grass_1) ? 10 : 0) + (cell.CellModel.GnomeOnCell is not null && IsGoal(loop, MatchThreeElementType.M3_Gnome) ? 12 : 0),
                    MatchThreeElementType.M3_Chain_1 or MatchThreeElementType.M3_Chain_2 => 2,
                    _ => 0,
                };
            }

            foreach (var neighbour in loop.NeighboursOf(cell))
            {
                if (!run.Contains(neighbour))
                {
                    beside.Add(neighbour);
                }
            }
        }

        foreach (var cell in beside)
        {
            foreach (var tile in cell.CellModel.TilesOnCell)
            {
                // A carton box counts as a goal when the goal names its own type or
                // M3_Carton_Box_1.
                value += tile.CurrentMatchThreeType switch
                {
                    MatchThreeElementType.M3_Box_4 or MatchThreeElementType.M3_Box_2 => IsGoal(loop, MatchThreeElementType.M3_Box_2) ? 12 : 3,
                    MatchThreeElementType.M3_Box_3 or MatchThreeElementType.M3_Box_1 => 3,
                    MatchThreeElementType.M3_Carton_Box_3 or MatchThreeElementType.M3_Carton_Box_2 or MatchThreeElementType.M3_Carton_Box_1 =>
                        IsGoal(loop, tile.CurrentMatchThreeType) || IsGoal(loop, MatchThreeElementType.M3_Carton_Box_1) ? 10 : 3,
                    _ => 0,
                };
            }
        }

        return value;
    }

    /// <summary>A bomb on the board whose blast square holds goal tiles (the most of them); none when there is no such bomb.</summary>
    public static MatchThreeCell? TileBomb(MatchThreeTurnLoop loop)
    {
        var board = loop.Board;
        MatchThreeCell? best = null;
        var bestCount = 0;
        foreach (var cell in board)
        {
            if (cell.CellType != TypeOfCell.Cell_Full || cell.Item is not { ColliderEnabled: true } item || !MatchThreeKinds.IsBomb(item.CurrentMatchThreeType))
            {
                continue;
            }

            var size = MatchThreeTurnLoop.BombSize(item.CurrentMatchThreeType);
            var count = 0;
            // The square is clipped to the board: with size 1, a bomb at row 0, column 0 covers
            // rows 0 to 1 and columns 0 to 1.
            for (var r = Math.Max(0, cell.Row - size); r <= Math.Min(board.GetLength(0) - 1, cell.Row + size); r++)
            {
                for (var c = Math.Max(0, cell.Column - size); c <= Math.Min(board.GetLength(1) - 1, cell.Column + size); c++)
                {
                    // Counts tiles rather than cells, so two goal tiles on one cell count twice.
                    count += board[r, c].CellModel.TilesOnCell.Count(t => IsGoalTile(loop, board[r, c], t));
                }
            }

            // Strictly greater, so a bomb reaching no goal tile is never chosen, and on a tie the
            // first in row order stays.
            if (count > bestCount)
            {
                (best, bestCount) = (cell, count);
            }
        }

        return best;
    }

    /// <summary>
    /// Keep these cases in step with the goal weights in TileValue, or bombs and swaps will
    /// disagree on what a goal tile is.
    /// </summary>
    private static bool IsGoalTile(MatchThreeTurnLoop loop, MatchThreeCell cell, MatchThreeTile tile) => tile.CurrentMatchThreeType switch
    {
        MatchThreeElementType.M3_Ice_1 or MatchThreeElementType.M3_Ice_2 => IsGoal(loop, MatchThreeElementType.M3_Ice_1),
        MatchThreeElementType.M3_Grass_1 or MatchThreeElementType.M3_Grass_2 => IsGoal(loop, MatchThreeElementType.M3_Grass_1) || (cell.CellModel.GnomeOnCell is not null && IsGoal(loop, MatchThreeElementType.M3_Gnome)),
        MatchThreeElementType.M3_Box_4 or MatchThreeElementType.M3_Box_2 => IsGoal(loop, MatchThreeElementType.M3_Box_2),
        MatchThreeElementType.M3_Carton_Box_3 or MatchThreeElementType.M3_Carton_Box_2 or MatchThreeElementType.M3_Carton_Box_1 => IsGoal(loop, tile.CurrentMatchThreeType) || IsGoal(loop, MatchThreeElementType.M3_Carton_Box_1),
        _ => false,
    };
}
