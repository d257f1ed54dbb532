namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The search for a swap that would make a run, which both the hint and the "no more matches" test read. Every
/// free piece on a full, ice-free cell is tried against each free neighbour of another type (above, below, left,
/// right): the two items exchange cells on the live board, the runs through the tried cell are read, and the
/// exchange is undone. Only swaps the turn loop would take are tried (both items free), so a board the search calls
/// playable always has a move the player can make.
/// </summary>
public static class MatchThreePotentialMatches
{
    private static readonly (int Dr, int Dc)[] s_neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>
    /// The hint: the pieces of the chosen run followed by the partner that would move in; a lone bomb when no swap
    /// makes a run but a bomb can still be fired; none when the board is stuck. A goal of chips prefers runs that
    /// start with a goal piece; a possible run of four or more is preferred (the first in search order), else a
    /// random run of three.
    /// </summary>
    public static List<MatchThreeItem>? Find(MatchThreeCell[,] board, MatchThreeElementType goalOne, MatchThreeElementType goalTwo, RandomSource random)
    {
        var all = All(board);
        if (MatchThreeKinds.IsChip(goalOne) || MatchThreeKinds.IsChip(goalTwo))
        {
            var goal = all.Where(m => m[0].CurrentMatchThreeType == goalOne || m[0].CurrentMatchThreeType == goalTwo).ToList();
            if (goal.Count > 0)
            {
                all = goal;
            }
        }

        if (all.Count == 0)
        {
            return FireableSpecial(board);
        }

        var longest = all.Max(m => m.Count);
        if (longest <= 4)
        {
            return all[random.Range(0, all.Count)];
        }

        return all.First(m => m.Count == longest);
    }

    /// <summary>Whether some swap makes a run (a bomb left to fire does not count).</summary>
    public static bool HasSwap(MatchThreeCell[,] board) => All(board, firstOnly: true).Count > 0;

    /// <summary>Every potential match in search order: rows from the top, columns from the left, neighbours above, below, left, right.</summary>
    public static List<List<MatchThreeItem>> All(MatchThreeCell[,] board, bool firstOnly = false)
    {
        var found = new List<List<MatchThreeItem>>();
        var rows = board.GetLength(0);
        var cols = board.GetLength(1);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var a = board[r, c];
                if (!IsSource(a))
                {
                    continue;
                }

                foreach (var (dr, dc) in s_neighbours)
                {
                    int br = r + dr, bc = c + dc;
                    if (br < 0 || bc < 0 || br >= rows || bc >= cols)
                    {
                        continue;
                    }

                    var b = board[br, bc];
                    if (!IsSource(b) || b.Item!.CurrentMatchThreeType == a.Item!.CurrentMatchThreeType)
                    {
                        continue;
                    }

                    if (Try(board, a, b) is { } match)
                    {
                        found.Add(match);
                        if (firstOnly)
                        {
                            return found;
                        }
                    }
                }
            }
        }

        return found;
    }

    /// <summary>A cell whose piece the player could swap: full, without ice, its item free.</summary>
    public static bool IsSource(MatchThreeCell cell) =>
        cell.CellType == TypeOfCell.Cell_Full && cell.CellModel.IceOnCell is null && cell.Item is { IsFree: true, IceLevel: 0 };

    // A's item tried on B: the runs through B, then the item that came to A; the board is left as it was.
    private static List<MatchThreeItem>? Try(MatchThreeCell[,] board, MatchThreeCell a, MatchThreeCell b)
    {
        var x = a.Item!;
        var y = b.Item!;
        b.Bind(x);
        a.Bind(y);
        var cells = MatchThreeAnalyzer.GetAllMatches(b, board, false);
        List<MatchThreeItem>? match = null;
        if (cells.Count > 0)
        {
            match = cells.Select(c => c.Item!).ToList();
            match.Add(y);
        }

        a.Bind(x);
        b.Bind(y);
        return match;
    }

    // A bomb on a full, ice-free cell can be fired by a double tap; a rainbow needs a free neighbour to swap with.
    private static List<MatchThreeItem>? FireableSpecial(MatchThreeCell[,] board)
    {
        foreach (var cell in board)
        {
            if (cell.CellType != TypeOfCell.Cell_Full || cell.CellModel.IceOnCell is not null || cell.Item is not { } item)
            {
                continue;
            }

            if (MatchThreeKinds.IsBomb(item.CurrentMatchThreeType) || (item.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow && HasRainbowPartner(board, cell)))
            {
                return [item];
            }
        }

        return null;
    }

    // A rainbow is usable beside a free piece that starts its action (not the placeholder, an anchor or an extra-move piece).
    private static bool HasRainbowPartner(MatchThreeCell[,] board, MatchThreeCell cell)
    {
        foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            int r = cell.Row + dr, c = cell.Column + dc;
            if (r >= 0 && c >= 0 && r < board.GetLength(0) && c < board.GetLength(1) && IsSource(board[r, c])
                && board[r, c].Item!.CurrentMatchThreeType is not (MatchThreeElementType.M3_Emty_Item or MatchThreeElementType.M3_Anchor or MatchThreeElementType.M3_ItemAddMove))
            {
                return true;
            }
        }

        return false;
    }
}
