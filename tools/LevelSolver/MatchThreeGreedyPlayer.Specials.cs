using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// How the greedy player weighs the special pieces: a rainbow's swap is worth every piece it would take (goal
/// pieces most), two rainbows together the whole board; a run under an anchor brings it nearer its exit, a run
/// beside an extra-move piece takes it, and a balloon counts for any balloon goal.
/// </summary>
public static partial class MatchThreeGreedyPlayer
{
    private static bool IsGoal(MatchThreeTurnLoop loop, MatchThreeElementType type)
    {
        bool Counts(MatchThreeElementType goal, int left) => left > 0 && (type == goal || (MatchThreeKinds.IsBalloon(type) && MatchThreeKinds.IsBalloon(goal)));
        return Counts(loop.TaskOneType, loop.TaskOneCounter) || Counts(loop.TaskTwoType, loop.TaskTwoCounter);
    }

    // The worth of a rainbow's swap; none when neither item is a rainbow that would act.
    private static int? RainbowValue(MatchThreeTurnLoop loop, MatchThreeCell a, MatchThreeCell b)
    {
        var x = a.Item!.CurrentMatchThreeType;
        var y = b.Item!.CurrentMatchThreeType;
        if (x != MatchThreeElementType.M3_Rainbow && y != MatchThreeElementType.M3_Rainbow)
        {
            return null;
        }

        if (x == MatchThreeElementType.M3_Rainbow && y == MatchThreeElementType.M3_Rainbow)
        {
            return 200;
        }

        var partner = x == MatchThreeElementType.M3_Rainbow ? b.Item! : a.Item!;
        if (partner.CurrentMatchThreeType is MatchThreeElementType.M3_Emty_Item or MatchThreeElementType.M3_Anchor or MatchThreeElementType.M3_ItemAddMove)
        {
            return 0;
        }

        if (MatchThreeKinds.IsBomb(partner.CurrentMatchThreeType))
        {
            return 6;
        }

        var value = 0;
        foreach (var cell in loop.Board)
        {
            if (cell.CellType == TypeOfCell.Cell_Full && cell.Item is { } item && item.IsItemColor == partner.IsItemColor && item.IsItemColor != MatchItemColor.NONE
                && (MatchThreeKinds.IsChip(item.CurrentMatchThreeType) || MatchThreeKinds.IsBalloon(item.CurrentMatchThreeType)))
            {
                value += IsGoal(loop, item.CurrentMatchThreeType) ? 10 : 1;
            }
        }

        // Held back while a goal piece can still be had by a plain run; spent when it takes many goal pieces.
        return value >= 30 ? value : value / 3;
    }

    // What a swap's runs do for the specials: an anchor swapped down or a run under it brings it nearer its exit, a
    // run beside an extra-move piece takes it.
    private static int SpecialsValue(MatchThreeTurnLoop loop, MatchThreeCell a, MatchThreeCell b)
    {
        var x = a.Item!;
        var y = b.Item!;
        (x.CurrentMatchThreeType, y.CurrentMatchThreeType) = (y.CurrentMatchThreeType, x.CurrentMatchThreeType);
        (x.IsItemColor, y.IsItemColor) = (y.IsItemColor, x.IsItemColor);
        var cells = MatchThreeAnalyzer.GetAllMatches(a, loop.Board, false).Union(MatchThreeAnalyzer.GetAllMatches(b, loop.Board, false)).Where(c => c.Item is not null).ToList();
        (x.CurrentMatchThreeType, y.CurrentMatchThreeType) = (y.CurrentMatchThreeType, x.CurrentMatchThreeType);
        (x.IsItemColor, y.IsItemColor) = (y.IsItemColor, x.IsItemColor);
        if (cells.Count < 3)
        {
            return 0;
        }

        var anchorWanted = IsGoal(loop, MatchThreeElementType.M3_Anchor);

        // An anchor swapped with the piece under it goes a row down.
        var value = anchorWanted && a.Column == b.Column && (a.Row < b.Row ? x : y).CurrentMatchThreeType == MatchThreeElementType.M3_Anchor ? 20 : 0;
        var board = loop.Board;
        // An anchor right over its exit waits for the cell under it to clear: runs that stir the floor beside it help,
        // and so does moving the anchor aside onto another column.
        if (anchorWanted && a.Row == b.Row && (x.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor || y.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor))
        {
            value += 8;
        }

        foreach (var cell in cells)
        {
            if (anchorWanted && cell.Row > 0 && cell.CellModel.AnchorGetter is not null)
            {
                for (var dc = -2; dc <= 2; dc++)
                {
                    var c = cell.Column + dc;
                    if (c >= 0 && c < board.GetLength(1) && board[cell.Row - 1, c].Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor)
                    {
                        value += 6;
                    }
                }
            }

            for (var r = cell.Row - 1; r >= 0 && anchorWanted; r--)
            {
                if (board[r, cell.Column].Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor && board[r, cell.Column].CellType == TypeOfCell.Cell_Full)
                {
                    value += 14;
                    break;
                }
            }

            foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                int nr = cell.Row + dr, nc = cell.Column + dc;
                if (nr >= 0 && nc >= 0 && nr < board.GetLength(0) && nc < board.GetLength(1) && board[nr, nc].Item?.CurrentMatchThreeType == MatchThreeElementType.M3_ItemAddMove)
                {
                    value += 4;
                }
            }
        }

        return value;
    }
}
