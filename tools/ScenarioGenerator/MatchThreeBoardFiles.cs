using System.Globalization;
using System.Text;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The match-three boards and the bomb blast masks, written as markup files under
/// data/Resources/MatchThreeMarkup/. A board is drawn as text, one string a row: '.' a cell with a random chip,
/// 'o' a cell that starts empty and is filled by the factories, '#' a hole, '&gt;' a portal entrance and '&lt;' its
/// exit (the k-th entrance in reading order leads to the k-th exit), a letter W B R G P Y a fixed chip. Every column
/// gets a factory right above its topmost cell, so the drawing keeps a row free on top. A board may add a second
/// drawing of the same size, its tiles, one letter a cell ('.' none; see <see cref="OverlayElements"/>).
/// </summary>
public static partial class MatchThreeBoardFiles
{
    public const string Folder = "data/Resources/MatchThreeMarkup/";
    public const string LevelsFolder = Folder + "Levels/";
    public const string BoardPrefix = "m3_";

    private const int White = 101, Blue = 102, Red = 103, Green = 104, Purple = 105, Yellow = 106;

    /// <summary>
    /// The plain boards (chips, holes, portals and fixed chips only) in their order: board n is the file "m3_n" and the
    /// match-three level n. Boards 4, 9, 14, 19, 24, 29, 34, 49 and 54 are the tutorial boards: their fixed chips (of
    /// colours the board's factories never make, so no refill joins them) lay out the runs their scripted steps show.
    /// </summary>
    public static readonly IReadOnlyList<BoardPlan> PlainBoards = [.. FirstBoards(), .. LaterBoards()];

    /// <summary>
    /// Every board in its order: the plain boards, then the boards of the special pieces and of the tiles, each
    /// list appended whole.
    /// </summary>
    public static readonly IReadOnlyList<BoardPlan> Boards =
    [
        .. PlainBoards,
        .. AreaBoards(),
        .. MatchThreeSpecialBoards.Boards,
        .. MatchThreeTileBoards.Boards,
    ];

    /// <summary>How many plain boards there are.</summary>
    public const int PlainBoardCount = 60;

    // The first thirteen boards, which the map's bonus places and the first scenario levels have played from the start.
    private static IEnumerable<BoardPlan> FirstBoards() =>
    [
        new(["#######", ".......", ".......", ".......", ".......", ".......", "......."], 20, 900, [(Red, 12)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),
        new(["########", "........", "........", "........", "........", "........", "........", "........"], 24, 1400, [(Red, 14), (Blue, 14)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),
        new(["#######", ".......", ".......", "...#...", "..###..", "...#...", ".......", "......."], 22, 1100, [(Green, 14), (Yellow, 10)], [(Green, 1), (Yellow, 1), (Red, 1), (Blue, 1)]),
        new(["########", "##....##", "#......#", ".Y......", "..Y.R...", ".YYR.R..", ".Y......", "#......#", "##....##"], 24, 1300, [(Purple, 16)], [(Purple, 1), (White, 1), (Blue, 1), (Green, 1)]),
        new(["#########", ".........", ".........", ".........", "....#....", "...###...", "....#....", ".........", "........."], 26, 1500, [(Red, 18), (Green, 12)], [(Red, 1), (Green, 1), (Blue, 1), (Yellow, 1)]),
        new(["########", "........", "........", "..>..>..", ".######.", "..<..<..", "........", "........"], 26, 1400, [(Blue, 16), (White, 12)], [(Blue, 1), (White, 1), (Red, 1), (Green, 1)]),
        new(["#######", "ooooooo", "ooooooo", "ooooooo", ".......", ".......", ".......", ".......", "......."], 22, 1200, [(Yellow, 15)], [(Yellow, 1), (Red, 1), (Blue, 1), (Green, 1)]),
        new(["#########", ".........", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."], 30, 2000, [(Red, 20), (Purple, 20)], [(Red, 1), (Purple, 1), (Blue, 1), (Green, 1), (White, 1)]),
        new(["#########", ".........", ".Y.......", "Y.Y#.#...", ".Y..#....", ".Y.......", ".........", "........."], 26, 1400, [(Green, 16), (Blue, 12)], [(Green, 2), (Blue, 1), (Red, 1), (White, 1)]),
        new(["########", "........", ".W.R.G.B", "........", "..#..#..", "........", "B.G.R.W.", "........", "........"], 26, 1500, [(White, 14), (Green, 14)], [(White, 1), (Green, 1), (Red, 1), (Blue, 1)]),
        new(["#########", ".........", "..>...>..", "#########", "..<...<..", ".........", ".........", "........."], 28, 1400, [(Yellow, 16), (Red, 12)], [(Yellow, 1), (Red, 1), (Green, 1), (Purple, 1)]),
        new(["#########", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."], 30, 2200, [(Blue, 22), (Yellow, 18)], [(Blue, 3), (Yellow, 3), (Red, 2), (Green, 2), (Purple, 2)], true),
        new(["#########", ".........", "#.......#", "##.....##", "###...###", "##.....##", "#.......#", "........."], 26, 1300, [(Purple, 12), (White, 12)], [(Purple, 1), (White, 1), (Blue, 1), (Green, 1)]),
    ];

    // Boards 14 to 60: the tutorial boards at their places, the others drawn from a few shapes with growing goals.
    private static IEnumerable<BoardPlan> LaterBoards()
    {
        for (var n = 14; n <= PlainBoardCount; n++)
        {
            yield return TutorialBoard(n) ?? LaterBoard(n);
        }
    }

    private static BoardPlan? TutorialBoard(int n) => n switch
    {
        // A swap of two pieces: the yellow one moves up beside its pair.
        14 => new(["#########", ".........", "...YY....", ".....Y...", ".........", ".........", "#.......#", ".........", "........."], 26, 1400, [(Red, 16), (Blue, 14)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),

        // One swap completes two runs at once, a yellow cross and a purple row of four: two bombs, one of them left at [5, 4].
        19 => new(["#########", ".........", ".........", "..PPYP...", "...YPY...", "....Y....", "....Y....", ".........", "........."], 26, 1500, [(Green, 16), (White, 14)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),

        // Five in a row along the bottom: the big bomb.
        24 => new(["###########", "...........", "...........", "...........", "...........", "..#.....#..", "...........", "...........", "........Y..", "......YY.YY"], 30, 2000, [(Blue, 20), (Red, 18)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),

        // Four in a column: the yellow piece slides in from the side.
        29 => new(["##########", "..........", "..........", "....Y.....", ".....Y....", "....Y.....", "....Y.....", "..........", ".........."], 28, 1600, [(Green, 18), (Red, 14)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1), (Purple, 1)]),

        // A run at the far right edge of a wide board.
        34 => new(["##########", "..........", "..........", "#........#", "..........", "..........", ".........Y", ".......YY.", ".........."], 28, 1600, [(Blue, 18), (White, 16)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),

        // Two swaps one after the other: the yellow row, then the purple piece it let fall finishes its own row.
        49 => new(["#########", ".........", "......Y..", "....YYP..", "....PP...", ".........", ".........", ".........", "........."], 30, 1800, [(Red, 20), (Green, 18)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),

        // A cross of five: its bomb falls to [4, 5], over the piece the next step swaps with it.
        54 => new(["##########", ".....Y....", "....Y.Y...", ".....Y....", ".....Y....", "..........", "..........", "..........", ".........."], 30, 1800, [(White, 20), (Blue, 18)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)]),
        _ => null,
    };

    private static string[][] LaterShapes =>
    [
        ["#########", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."],
        ["########", "........", "........", "...##...", "........", "........", "........", "........"],
        ["#########", ".........", ".........", "##.....##", ".........", ".........", "..#...#..", ".........", "........."],
        ["#########", ".........", ".........", "..>...>..", ".#######.", "..<...<..", ".........", "........."],
        ["##########", "..........", "..........", "..........", "....##....", "..........", "..........", "..........", ".........."],
        ["#########", "ooooooooo", "ooooooooo", ".........", ".........", ".........", ".........", "........."],
        ["########", "........", "#......#", "........", "........", "#......#", "........", "........"],
    ];

    private static (int Element, int Weight)[][] LaterColours =>
    [
        [(White, 1), (Blue, 1), (Red, 1), (Green, 1)],
        [(Red, 1), (Green, 1), (Blue, 1), (Yellow, 1)],
        [(Purple, 1), (White, 1), (Blue, 1), (Green, 1)],
        [(Yellow, 1), (Red, 1), (Purple, 1), (Blue, 1)],
        [(Green, 1), (White, 1), (Yellow, 1), (Red, 1)],
    ];

    // A later board: a shape and a set of colours in turn, goals of its first two colours growing slowly with n.
    private static BoardPlan LaterBoard(int n)
    {
        var shapes = LaterShapes;
        var shape = shapes[n % shapes.Length];
        var sets = LaterColours;
        var colours = sets[n % sets.Length];
        var grow = (n - 14) / 8;
        var first = 14 + grow + (n % 3);
        var second = 10 + grow + (n % 2);
        var moves = 26 + (n % 3) * 2;
        return new(shape, moves, 1300 + (grow * 100), [(colours[0].Element, first), (colours[1].Element, second)], colours);
    }

    /// <summary>The first level number of the match-three levels of the first-generation scenario, one level a board.</summary>
    public const int FirstLevelNumber = 3000;

    /// <summary>
    /// One first-generation level per board, in board order: type "matchthree" of the game-play group "All", its
    /// first group naming the board (group g plays "m3_" + (g + 1)), its total score the board's.
    /// </summary>
    public static IReadOnlyList<LevelNodePlan> ScenarioNodes()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Boards.Count; i++)
        {
            var node = new LevelNodePlan { Number = FirstLevelNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(i, i < EasyBoards ? "easy" : "hard"));
            nodes.Add(node);
        }

        return nodes;
    }

    /// <summary>The first boards, the easy ones.</summary>
    public const int EasyBoards = 6;

    /// <summary>The families of boards, in the order <see cref="Boards"/> lists them.</summary>
    public enum BoardFamily
    {
        Plain,
        AreaTiles,
        Specials,
        ObstacleTiles,
    }

    /// <summary>The family of board <paramref name="board"/> (its index in <see cref="Boards"/>).</summary>
    public static BoardFamily FamilyOf(int board)
    {
        var areas = PlainBoardCount + AreaBoards().Count;
        var specials = areas + MatchThreeSpecialBoards.Boards.Count;
        return board < PlainBoardCount ? BoardFamily.Plain : board < areas ? BoardFamily.AreaTiles : board < specials ? BoardFamily.Specials : BoardFamily.ObstacleTiles;
    }

    /// <summary>The <paramref name="nth"/> board of a family (0 for its first) as a bonus place's easy level.</summary>
    public static LevelPlan BonusPart(BoardFamily family, int nth)
    {
        var boards = Enumerable.Range(0, Boards.Count).Where(b => FamilyOf(b) == family).ToList();
        return Describe(boards[nth], "easy");
    }

    private static LevelPlan Describe(int board, string difficulty)
    {
        var plan = new LevelPlan { DesignedType = "matchthree", Type = "matchthree" };
        plan.Set("typeGP", "All");
        plan.Set("type", "matchthree");
        plan.Set("difficulty", difficulty);
        plan.Set("class", difficulty == "easy" ? "1" : "2");
        plan.Set("time", Num(Boards[board].Moves * 10));
        plan.Set("totalScore", Num(Boards[board].Score));
        plan.Set("groups", Num(board));
        return plan;
    }

    public static IReadOnlyList<(string Path, string Text)> Generate()
    {
        var files = new List<(string, string)>();
        for (var i = 0; i < Boards.Count; i++)
        {
            files.Add((LevelsFolder + BoardPrefix + (i + 1).ToString(CultureInfo.InvariantCulture) + ".xml", Board(Boards[i])));
        }

        files.Add((Folder + "bombs.xml", Bombs()));
        return files;
    }

    /// <summary>The markup file of one board.</summary>
    public static string Board(BoardPlan plan)
    {
        var rows = plan.Shape.Length;
        var cols = plan.Shape[0].Length;
        var factories = FactoryCells(plan.Shape);
        var portals = PortalsOf(plan.Shape);
        var gnomes = GnomesOf(plan);
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<level>\n");
        text.Append("  <attributes moves=\"").Append(Num(plan.Moves)).Append("\" score=\"").Append(Num(plan.Score)).Append('"').Append(SpecialAttributes(plan)).Append(" />\n");
        text.Append("  <tasks>\n");
        foreach (var (element, count) in plan.Tasks)
        {
            text.Append("    <task element=\"").Append(Num(element)).Append("\" count=\"").Append(Num(count)).Append("\" />\n");
        }

        text.Append("  </tasks>\n  <factorySettings>\n");
        var total = plan.Colours.Sum(c => c.Weight);
        foreach (var (element, weight) in plan.Colours)
        {
            var coefficient = plan.WeightsInPercent ? Num(weight * 100 / total) + "%" : Num(weight);
            text.Append("    <setting value=\"").Append(Num(element)).Append("\" coefficient=\"").Append(coefficient).Append("\" />\n");
        }

        text.Append("  </factorySettings>\n  <fields>\n");
        text.Append("    <field id=\"1\" rows=\"").Append(Num(rows)).Append("\" cols=\"").Append(Num(cols)).Append("\">\n");
        for (var r = 0; r < rows; r++)
        {
            text.Append("      <row>\n");
            for (var c = 0; c < cols; c++)
            {
                var mark = plan.Shape[r][c];
                if (factories.Contains((r, c)))
                {
                    text.Append("        <cell row=\"").Append(Num(r)).Append("\" col=\"").Append(Num(c)).Append("\" isFactory=\"\" />\n");
                    continue;
                }

                if (mark == '#')
                {
                    continue;
                }

                text.Append("        <cell row=\"").Append(Num(r)).Append("\" col=\"").Append(Num(c)).Append("\">\n");
                text.Append("          <e element=\"2\" />\n");
                var overlay = OverlayOf(plan, r, c);
                text.Append("          <e element=\"").Append(Num(overlay.Occupies ? 4 : ItemOf(mark))).Append("\" />\n");
                AppendSpecialPiece(text, plan, mark, r, c);
                AppendOverlay(text, plan, overlay, gnomes, r, c);
                foreach (var (fromRow, fromCol, toRow, toCol) in portals)
                {
                    if (fromRow == r && fromCol == c)
                    {
                        Portal(text, 500, toRow, toCol);
                    }

                    if (toRow == r && toCol == c)
                    {
                        Portal(text, 501, fromRow, fromCol);
                    }
                }

                text.Append("        </cell>\n");
            }

            text.Append("      </row>\n");
        }

        text.Append("    </field>\n  </fields>\n</level>\n");
        return text.ToString();
    }

    // The markup counts a portal's other end one row less than the board does.
    private static void Portal(StringBuilder text, int element, int row, int col) =>
        text.Append("          <e element=\"").Append(Num(element)).Append("\" portalConnect=\"").Append(Num(row - 1)).Append(';').Append(Num(col)).Append("\" />\n");

    private static int ItemOf(char mark) => mark switch
    {
        'o' => 4,
        'W' => White,
        'B' => Blue,
        'R' => Red,
        'G' => Green,
        'P' => Purple,
        'Y' => Yellow,
        _ => 100,
    };

    // A factory stands over the topmost cell of each column, and over any run of cells under a hole that neither a
    // portal exit nor a diagonal slide from the row above can fill.
    private static HashSet<(int, int)> FactoryCells(string[] shape)
    {
        var cells = new HashSet<(int, int)>();
        bool Playable(int r, int c) => r >= 0 && c >= 0 && c < shape[0].Length && shape[r][c] != '#' && !cells.Contains((r, c));
        for (var c = 0; c < shape[0].Length; c++)
        {
            for (var r = 1; r < shape.Length; r++)
            {
                if (shape[r][c] == '#' || shape[r - 1][c] != '#')
                {
                    continue;
                }

                var top = !Enumerable.Range(0, r).Any(above => shape[above][c] != '#');
                if (top || (shape[r][c] != '<' && !Playable(r - 1, c - 1) && !Playable(r - 1, c + 1)))
                {
                    cells.Add((r - 1, c));
                }
            }
        }

        return cells;
    }

    // The k-th entrance in reading order leads to the k-th exit: (entrance row, column, exit row, column).
    private static List<(int, int, int, int)> PortalsOf(string[] shape)
    {
        var entrances = new List<(int, int)>();
        var exits = new List<(int, int)>();
        for (var r = 0; r < shape.Length; r++)
        {
            for (var c = 0; c < shape[r].Length; c++)
            {
                if (shape[r][c] == '>')
                {
                    entrances.Add((r, c));
                }
                else if (shape[r][c] == '<')
                {
                    exits.Add((r, c));
                }
            }
        }

        return entrances.Zip(exits, (a, b) => (a.Item1, a.Item2, b.Item1, b.Item2)).ToList();
    }

    /// <summary>The blast masks of the four bomb sizes: size n clears a (2n + 1)-square, a diamond up to size 3 and the whole square at 4.</summary>
    public static string Bombs()
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<bombs>\n");
        for (var n = 1; n <= 4; n++)
        {
            var side = 2 * n + 1;
            var rows = new List<string>();
            for (var r = 0; r < side; r++)
            {
                var row = new StringBuilder();
                for (var c = 0; c < side; c++)
                {
                    var hit = n == 4 || Math.Abs(r - n) + Math.Abs(c - n) <= n;
                    row.Append(hit ? '1' : '0');
                }

                rows.Add(row.ToString());
            }

            text.Append("  <bomb size=\"").Append(Num(n)).Append("\" mask=\"").Append(string.Join(';', rows)).Append("\" />\n");
        }

        return text.Append("</bombs>\n").ToString();
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One board: its drawing, move limit, score for three stars, goals and colours with weights (written as shares in percent or as counts).</summary>
    public sealed record BoardPlan(
        string[] Shape,
        int Moves,
        int Score,
        (int Element, int Count)[] Tasks,
        (int Element, int Weight)[] Colours,
        bool WeightsInPercent = false,
        string[]? Tiles = null);
}
