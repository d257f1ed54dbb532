using System.Globalization;
using System.Text;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>The tile drawing of a board: one letter a cell, laid over the cells' drawing.</summary>
public static partial class MatchThreeBoardFiles
{
    /// <summary>
    /// What each letter of a tile drawing puts on its cell: the elements written into the cell, and whether the
    /// tile occupies the cell (a box: the cell then holds no chip). 'n' is a part of a gnome under grass: touching
    /// 'n' cells make one gnome over their rectangle.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, (int[] Elements, bool Occupies)> OverlayElements = new Dictionary<char, (int[], bool)>
    {
        ['i'] = ([310], false),
        ['I'] = ([311], false),
        ['c'] = ([303], false),
        ['C'] = ([304], false),
        ['g'] = ([351], false),
        ['G'] = ([352], false),
        ['L'] = ([33], false),
        ['n'] = ([351], false),
        ['b'] = ([307], true),
        ['f'] = ([308], true),
        ['k'] = ([302], true),
        ['d'] = ([309], false),
        ['r'] = ([313], true),
        ['R'] = ([312], true),
        ['s'] = ([353], false),
        ['u'] = ([350], false),
        ['x'] = ([601], false),
        ['L'] = ([602], false),
    };

    private const int GnomeElement = 400;

    private static (char Mark, int[] Elements, bool Occupies) OverlayOf(BoardPlan plan, int r, int c)
    {
        if (plan.Tiles is not { } tiles || tiles[r][c] == '.')
        {
            return ('.', [], false);
        }

        var mark = tiles[r][c];
        if (!OverlayElements.TryGetValue(mark, out var entry))
        {
            throw new InvalidOperationException($"the tile drawing has '{mark}' at ({r},{c}), which is no tile letter");
        }

        return (mark, entry.Elements, entry.Occupies);
    }

    private static void AppendOverlay(StringBuilder text, BoardPlan plan, (char Mark, int[] Elements, bool Occupies) overlay, Dictionary<(int, int), string> gnomes, int r, int c)
    {
        foreach (var element in overlay.Elements)
        {
            text.Append("          <e element=\"").Append(Num(element)).Append("\" />\n");
        }

        if (gnomes.TryGetValue((r, c), out var attributes))
        {
            text.Append("          <e element=\"").Append(Num(GnomeElement)).Append('"').Append(attributes).Append(" />\n");
        }
    }

    // The gnomes of a tile drawing: each group of touching 'n' cells is one gnome over its bounding rectangle,
    // numbered from 1 in reading order; its top-left cell carries its size. Cell -> the gnome entry's attributes.
    private static Dictionary<(int, int), string> GnomesOf(BoardPlan plan)
    {
        var parts = new Dictionary<(int, int), string>();
        if (plan.Tiles is not { } tiles)
        {
            return parts;
        }

        if (tiles.Length != plan.Shape.Length || tiles.Any(row => row.Length != plan.Shape[0].Length))
        {
            throw new InvalidOperationException("the tile drawing is not the size of the board's drawing");
        }

        var seen = new HashSet<(int, int)>();
        var number = 0;
        for (var r = 0; r < tiles.Length; r++)
        {
            for (var c = 0; c < tiles[r].Length; c++)
            {
                if (tiles[r][c] != 'n' || !seen.Add((r, c)))
                {
                    continue;
                }

                number++;
                var group = new List<(int R, int C)> { (r, c) };
                for (var i = 0; i < group.Count; i++)
                {
                    var (gr, gc) = group[i];
                    foreach (var (nr, nc) in new[] { (gr + 1, gc), (gr - 1, gc), (gr, gc + 1), (gr, gc - 1) })
                    {
                        if (nr >= 0 && nr < tiles.Length && nc >= 0 && nc < tiles[nr].Length && tiles[nr][nc] == 'n' && seen.Add((nr, nc)))
                        {
                            group.Add((nr, nc));
                        }
                    }
                }

                int top = group.Min(g => g.R), left = group.Min(g => g.C);
                int rows = group.Max(g => g.R) - top + 1, cols = group.Max(g => g.C) - left + 1;
                if (group.Count != rows * cols)
                {
                    throw new InvalidOperationException($"the gnome at ({top},{left}) is not a rectangle");
                }

                var index = 0;
                foreach (var (gr, gc) in group.OrderBy(g => g.R).ThenBy(g => g.C))
                {
                    var attributes = " part=\"" + Num(number) + ";" + Num(index++) + "\"";
                    if ((gr, gc) == (top, left))
                    {
                        attributes += " bodyOrientation=\"" + Num(cols) + ";" + Num(rows) + ";0\"";
                    }

                    parts[(gr, gc)] = attributes;
                }
            }
        }

        return parts;
    }
}
