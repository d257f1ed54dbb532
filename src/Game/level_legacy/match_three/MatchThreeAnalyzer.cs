namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The board's rule engine: runs of three or more through a cell, the neighbour and tile-priority tests, and the
/// per-column pass that starts one fall at a time and runs the column's factories. The level owns one per board
/// and hands it the three things it calls: the factory, the exchange of two cells and the move handler.
/// </summary>
public sealed class MatchThreeAnalyzer
{
    private static readonly Vector2 s_left = new(-1, 0);
    private static readonly Vector2 s_right = new(1, 0);
    private static readonly Vector2 s_down = new(0, -1);
    private static readonly Vector2 s_up = new(0, 1);

    private readonly Action<MatchThreeMoveModel> m_itemMove;
    private readonly Action<MatchThreeCell, MatchThreeCell> m_swapTwoCells;
    private readonly Action<MatchThreeCell, int> m_factoryAction;
    private MatchThreeCell[,] m_cellArray;
    private MatchThreeMoveModel? m_moveModel;
    private int m_needNewAnchor;

    public MatchThreeAnalyzer(MatchThreeCell[,] cellArray, Action<MatchThreeMoveModel> itemMove, Action<MatchThreeCell, MatchThreeCell> swapTwoCells, Action<MatchThreeCell, int> factoryAction)
    {
        m_cellArray = cellArray;
        m_itemMove = itemMove;
        m_swapTwoCells = swapTwoCells;
        m_factoryAction = factoryAction;
    }

    /// <summary>The need-new-anchor count passed on to the factories.</summary>
    public int NeedNewAnchor { get => m_needNewAnchor; set => m_needNewAnchor = value; }

    /// <summary>The last move record made by the column pass.</summary>
    public MatchThreeMoveModel? LastMove => m_moveModel;

    private int Rows => m_cellArray.GetLength(0);

    private int Columns => m_cellArray.GetLength(1);

    /// <summary>Replaces the board the analyser reads.</summary>
    public void GetCellsArray(MatchThreeCell[,] cellsArray) => m_cellArray = cellsArray;

    /// <summary>
    /// Every cell a match through <paramref name="cell"/> removes: the row run, then the column run, joined at the cell
    /// (an L, T or plus is one match); empty when neither run reaches three.
    /// </summary>
    public static List<MatchThreeCell> GetAllMatches(MatchThreeCell cell, MatchThreeCell[,] board, bool emtySwap)
    {
        var all = GetMatchesHorizontally(cell, board, emtySwap);
        foreach (var c in GetMatchesVertically(cell, board, emtySwap))
        {
            if (!all.Contains(c))
            {
                all.Add(c);
            }
        }

        return all;
    }

    public static List<MatchThreeCell> GetMatchesHorizontally(MatchThreeCell cell, MatchThreeCell[,] board, bool emtySwap) =>
        Run(cell, board, emtySwap, 0, 1);

    public static List<MatchThreeCell> GetMatchesVertically(MatchThreeCell cell, MatchThreeCell[,] board, bool emtySwap) =>
        Run(cell, board, emtySwap, 1, 0);

    // emtySwap: the first cell of a hand swap is searched whatever its state.
    private static List<MatchThreeCell> Run(MatchThreeCell cell, MatchThreeCell[,] board, bool emtySwap, int dr, int dc)
    {
        var list = new List<MatchThreeCell> { cell };
        if ((emtySwap || IsMatchingState(cell.CellType)) && cell.Item?.ItemHoldType != ItemHoldType.Item_Hold_Not_Visible)
        {
            var colour = cell.Item?.IsItemColor ?? MatchItemColor.NONE;
            Scan(cell, board, colour, -dr, -dc, list);
            Scan(cell, board, colour, dr, dc, list);
        }

        if (list.Count < 3)
        {
            list.Clear();
        }

        return list;
    }

    private static void Scan(MatchThreeCell from, MatchThreeCell[,] board, MatchItemColor colour, int dr, int dc, List<MatchThreeCell> into)
    {
        var rows = board.GetLength(0);
        var cols = board.GetLength(1);
        for (int r = from.Row + dr, c = from.Column + dc; r >= 0 && r < rows && c >= 0 && c < cols; r += dr, c += dc)
        {
            var next = board[r, c];
            if (next.IsSwap)
            {
                continue;
            }

            if (next.Item is not { } item || !IsMatchingState(next.CellType) || item.ItemHoldType == ItemHoldType.Item_Hold_Not_Visible
                || !(MatchThreeKinds.IsChip(item.CurrentMatchThreeType) || MatchThreeKinds.IsBalloon(item.CurrentMatchThreeType))
                || item.IsItemColor != colour)
            {
                return;
            }

            into.Add(next);
        }
    }

    private static bool IsMatchingState(TypeOfCell type) => type is TypeOfCell.Cell_Full or TypeOfCell.Cell_Virtual_Hold_Matching;

    /// <summary>
    /// Whether the neighbour in <paramref name="direction"/> (y up toward row 0) carries <paramref name="typeOfCell"/>:
    /// on the live board a tile of that kind (any two ore kinds count as one), or, while the board is being drawn,
    /// the markup's cell or tile entry.
    /// </summary>
    public static bool CheckNeighbourForCell(int row, int column, MatchThreeElementType typeOfCell, Vector2 direction, MatchThreeCell[,]? board, bool fromMarkup, MatchThreeMarckUpModel? markup)
    {
        var r = row - (int)direction.Y;
        var c = column + (int)direction.X;
        int rows, cols;
        if (fromMarkup)
        {
            if (markup is null)
            {
                return false;
            }

            rows = markup.CellsMarkup.GetLength(0);
            cols = markup.CellsMarkup.GetLength(1);
        }
        else
        {
            if (board is null)
            {
                return false;
            }

            rows = board.GetLength(0);
            cols = board.GetLength(1);
        }

        if (r < 0 || r >= rows || c < 0 || c >= cols)
        {
            return false;
        }

        var ore = MatchThreeKinds.IsOre(typeOfCell);
        if (!fromMarkup)
        {
            return board![r, c].CellModel.TilesOnCell.Any(t => t.CurrentMatchThreeType == typeOfCell || (ore && MatchThreeKinds.IsOre(t.CurrentMatchThreeType)));
        }

        if (typeOfCell == MatchThreeElementType.M3_Cell)
        {
            return markup!.CellsMarkup[r, c] is not ((int)MatchThreeElementType.M3_Absent_Cell or (int)MatchThreeElementType.M3_Factory or (int)MatchThreeElementType.M3_Generator);
        }

        if (markup!.TilesOnCellMarkup[r, c] is not { } entry)
        {
            return false;
        }

        foreach (var part in TilesOf(entry))
        {
            if (part == (int)typeOfCell || (ore && MatchThreeKinds.IsOre((MatchThreeElementType)part)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The numbers of a tiles-on-cell entry ("a:b:c"); a part that is not a whole number fails the reading.</summary>
    public static IEnumerable<int> TilesOf(string entry)
    {
        foreach (var raw in entry.Split(':'))
        {
            var part = raw.Trim(' ', '\t', '\r', '\n');
            if (part.Length == 0)
            {
                continue;
            }

            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                throw new MatchThreeBoardException($"the tile entry '{entry}' holds '{part}', which is no number");
            }

            yield return value;
        }
    }

    /// <summary>Whether the cell can take a new tile of this priority: no tiles, or all of lower priority.</summary>
    public static bool CheckTileLevelOnCell(MatchThreeCell cell, int priority)
    {
        var tiles = cell.CellModel.TilesOnCell;
        return tiles.Count == 0 || tiles.Max(t => t.Priority) < priority;
    }

    /// <summary>
    /// One pass over the column of <paramref name="cell"/>, from the last row up: factories below the lowest free
    /// falling item fire, and the first fall found is started. True when it started a fall.
    /// </summary>
    public bool AnalyzAllCellsInColumn(MatchThreeCell cell)
    {
        var column = cell.Column;
        for (var row = Rows - 1; row >= 0; row--)
        {
            var current = m_cellArray[row, column];
            switch (current.CellType)
            {
                case TypeOfCell.Cell_Factory:
                    m_factoryAction(current, m_needNewAnchor);
                    continue;
                case TypeOfCell.Cell_Full:
                case TypeOfCell.Cell_Ore:
                    break;
                default:
                    continue;
            }

            if (current.Item is not { IsFree: true } item)
            {
                continue;
            }

            MatchThreeCell? landing;
            if (current.CellModel.PortalOnCell is { CurrentMatchThreeType: MatchThreeElementType.M3_Portal_IN } portal)
            {
                landing = portal.TeleportAction() ? SuperNewCheckBottomCell(portal.AnotherSide!, 0) : null;
            }
            else
            {
                landing = SuperNewCheckBottomCell(current, 1);
            }

            if (current.IsSwap || landing is null || landing.Item is null || landing.Item.CurrentMatchThreeType == MatchThreeElementType.M3_None)
            {
                continue;
            }

            m_moveModel = new MatchThreeMoveModel
            {
                ItemToMove = item,
                StartSpeed = 2f,
                EndPosition = landing.LocalPosition,
                EndCell = landing,
                StartCell = current,
            };
            m_swapTwoCells(current, landing);
            m_itemMove(m_moveModel);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The landing cell for the item on <paramref name="cell"/>: the lowest of the unbroken run of empty cells
    /// starting <paramref name="coef"/> rows below (0: the cell itself), or the diagonal rule when that cell is taken.
    /// </summary>
    public MatchThreeCell? SuperNewCheckBottomCell(MatchThreeCell cell, int coef)
    {
        if (cell.Row >= Rows - 1 && coef > 0)
        {
            return null;
        }

        var look = m_cellArray[cell.Row + coef, cell.Column];
        switch (look.CellType)
        {
            case TypeOfCell.Cell_Absent:
            case TypeOfCell.Cell_Full:
            case TypeOfCell.Cell_Virtual_Hold:
            case TypeOfCell.Cell_Virtual_Hold_Matching:
            case TypeOfCell.Cell_Ore:
                return DiagonalBottomMoveCheck(cell, 1);
            case TypeOfCell.Cell_Emty:
                var lowest = look;
                for (var r = look.Row + 1; r < Rows && m_cellArray[r, cell.Column].CellType == TypeOfCell.Cell_Emty; r++)
                {
                    lowest = m_cellArray[r, cell.Column];
                }

                return lowest;
            default:
                return null;
        }
    }

    /// <summary>
    /// The diagonal rule, one row down: lower-left first, then lower-right (only the one that exists at the edges).
    /// </summary>
    public MatchThreeCell? DiagonalBottomMoveCheck(MatchThreeCell cell, int coef)
    {
        var row = cell.Row + coef;
        if (row >= Rows)
        {
            return null;
        }

        if (cell.Column > 0 && CheckCellToFall(m_cellArray[row, cell.Column - 1]))
        {
            return m_cellArray[row, cell.Column - 1];
        }

        if (cell.Column < Columns - 1 && CheckCellToFall(m_cellArray[row, cell.Column + 1]))
        {
            return m_cellArray[row, cell.Column + 1];
        }

        return null;
    }

    /// <summary>
    /// A diagonal target must be empty, not fed straight by a factory, and have no item coming straight down into it.
    /// </summary>
    public bool CheckCellToFall(MatchThreeCell candidate)
    {
        if (candidate.CellType != TypeOfCell.Cell_Emty || candidate.IsFactoryConnect())
        {
            return false;
        }

        for (var r = candidate.Row; r >= 0; r--)
        {
            switch (m_cellArray[r, candidate.Column].CellType)
            {
                case TypeOfCell.Cell_Emty:
                case TypeOfCell.Cell_Factory:
                case TypeOfCell.Cell_Ore:
                    continue;
                case TypeOfCell.Cell_Full:
                case TypeOfCell.Cell_In_Action:
                    return false;
                default:
                    return true;
            }
        }

        return true;
    }

    /// <summary>
    /// Cells into which a spreading tile held on the cells of <paramref name="tilesArray"/> may grow: each held cell's
    /// left, right, lower and (from row 2 down) upper neighbour that is full or empty, not held, with room for the priority.
    /// </summary>
    public List<(MatchThreeCell Cell, Vector2 Direction)> CheckPlaceForNewTiles(MatchThreeCell?[,] tilesArray, int priority)
    {
        var found = new List<(MatchThreeCell, Vector2)>();
        for (var r = 0; r < Math.Min(Rows, tilesArray.GetLength(0)); r++)
        {
            for (var c = 0; c < Math.Min(Columns, tilesArray.GetLength(1)); c++)
            {
                if (tilesArray[r, c] is null)
                {
                    continue;
                }

                TryAdd(r, c - 1, s_left);
                TryAdd(r, c + 1, s_right);
                TryAdd(r + 1, c, s_down);
                if (r >= 2)
                {
                    TryAdd(r - 1, c, s_up);
                }
            }
        }

        return found;

        void TryAdd(int r, int c, Vector2 direction)
        {
            if (r < 0 || r >= Rows || c < 0 || c >= Columns || tilesArray[r, c] is not null)
            {
                return;
            }

            var n = m_cellArray[r, c];
            if (n.CellType is TypeOfCell.Cell_Full or TypeOfCell.Cell_Emty && CheckTileLevelOnCell(n, priority))
            {
                found.Add((n, direction));
            }
        }
    }
}
