using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// Small boards drawn as text, one string a row, one letter a cell: W B R G P Y chips, w b r g p y balloons,
/// '.' an empty cell, '#' a hole, 'F' a factory, '*' a random chip, 'X' a bomb, 'H' a chip held under a box.
/// </summary>
internal static class BoardFixture
{
    public static MatchThreeMarckUpModel Markup(params string[] rows)
    {
        var cols = rows[0].Length;
        var markup = new MatchThreeMarckUpModel(rows.Length, cols) { RowsCount = rows.Length, ColumnsCount = cols };
        markup.LevelColors.AddRange([101, 102, 103, 104]);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var ch = rows[r][c];
                markup.CellsMarkup[r, c] = ch switch { '#' => 0, 'F' => 3, _ => 2 };
                markup.ItemsMarkup[r, c] = ch switch
                {
                    'W' => 101,
                    'B' => 102,
                    'R' => 103,
                    'G' => 104,
                    'P' => 105,
                    'Y' => 106,
                    'w' => 201,
                    'b' => 202,
                    'r' => 203,
                    'g' => 204,
                    'p' => 205,
                    'y' => 206,
                    '*' => 100,
                    'X' => 154,
                    'H' => 101,
                    _ => 4,
                };
                if (ch == 'H')
                {
                    markup.TilesOnCellMarkup[r, c] = "305";
                }
            }
        }

        return markup;
    }

    public static MatchThreeCell[,] Board(params string[] rows) => Board(Markup(rows));

    public static MatchThreeCell[,] Board(MatchThreeMarckUpModel markup, int seed = 1) =>
        new MatchThree_Builder(markup, new MatchThreeLineModel(), new RandomSource(seed)).BuildAll();

    /// <summary>The board drawn back as text in the same letters ('.' for a placeholder).</summary>
    public static string[] Draw(MatchThreeCell[,] board)
    {
        var rows = new string[board.GetLength(0)];
        for (var r = 0; r < rows.Length; r++)
        {
            var chars = new char[board.GetLength(1)];
            for (var c = 0; c < chars.Length; c++)
            {
                var cell = board[r, c];
                chars[c] = cell.CellType switch
                {
                    TypeOfCell.Cell_Absent => '#',
                    TypeOfCell.Cell_Factory => 'F',
                    TypeOfCell.Cell_Emty => '.',
                    _ => cell.Item?.CurrentMatchThreeType switch
                    {
                        MatchThreeElementType.M3_Chip_White => 'W',
                        MatchThreeElementType.M3_Chip_Blue => 'B',
                        MatchThreeElementType.M3_Chip_Red => 'R',
                        MatchThreeElementType.M3_Chip_Green => 'G',
                        MatchThreeElementType.M3_Chip_Purple => 'P',
                        MatchThreeElementType.M3_Chip_Yellow => 'Y',
                        MatchThreeElementType.M3_Balloon_Red => 'r',
                        _ => '?',
                    },
                };
            }

            rows[r] = new string(chars);
        }

        return rows;
    }

    /// <summary>
    /// An analyser whose moves land at once: the column pass exchanges the two cells and the landing makes the end
    /// cell full, so repeated passes settle the board without a clock.
    /// </summary>
    public static MatchThreeAnalyzer InstantAnalyzer(MatchThreeCell[,] board, MatchThreeFactory? factory = null)
    {
        MatchThreeAnalyzer? analyzer = null;
        analyzer = new MatchThreeAnalyzer(
            board,
            move =>
            {
                move.EndCell!.CellType = TypeOfCell.Cell_Full;
                move.ItemToMove!.LocalPosition = move.EndCell.LocalPosition;
                if (move.StartCell is { CellType: TypeOfCell.Cell_In_Action } start)
                {
                    start.CellType = TypeOfCell.Cell_Emty;
                }
            },
            SwapTwoCells,
            (cell, anchor) => factory?.FactoryAction(cell, anchor));
        return analyzer;
    }

    public static void SwapTwoCells(MatchThreeCell a, MatchThreeCell b)
    {
        var aItem = a.Item!;
        var bItem = b.Item!;
        b.CellType = TypeOfCell.Cell_In_Action;
        b.Bind(aItem);
        if (a.CellType != TypeOfCell.Cell_Factory)
        {
            a.CellType = TypeOfCell.Cell_In_Action;
        }

        a.Bind(bItem);
    }

    /// <summary>Passes over every column until none starts a fall or feeds a cell; the number of falls.</summary>
    public static int Settle(MatchThreeAnalyzer analyzer, MatchThreeCell[,] board)
    {
        var falls = 0;
        for (var pass = 0; pass < 400; pass++)
        {
            var before = board.Cast<MatchThreeCell>().Count(c => c.CellType == TypeOfCell.Cell_Emty);
            var any = false;
            for (var c = 0; c < board.GetLength(1); c++)
            {
                if (analyzer.AnalyzAllCellsInColumn(board[0, c]))
                {
                    any = true;
                    falls++;
                }
            }

            if (!any && before == board.Cast<MatchThreeCell>().Count(c => c.CellType == TypeOfCell.Cell_Emty))
            {
                return falls;
            }
        }

        throw new InvalidOperationException("the board never settled");
    }
}
