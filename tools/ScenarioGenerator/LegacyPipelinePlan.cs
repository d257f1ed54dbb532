using System.Globalization;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The pipeline levels ("pepline"): each a 7 by 7 field written as 49 cells. A design lists its pipes as paths of
/// cells from a source to a drain (or to a mixer, which a later path leaves for its drain); the tiles along a path
/// are straights and elbows whose given turn joins the cells before and after, so the given turns are the solution.
/// The other cells hold loose tiles (straights, elbows, tees) or stay empty; a loose tile never links to a path,
/// whose pipes open only along the path. A mixer's side that no path uses faces an empty cell.
/// </summary>
public sealed class LegacyPipelinePlan : ILegacyKindPlan
{
    public const int FirstNumber = 4800;
    public const string Type = "pepline";

    private const int Size = 7;
    private const int Red = 0, Green = 1, Blue = 2, Magenta = 5, Yellow = 3;

    /// <summary>One path: its cells in flow order, the colour of its source (none when it leaves a mixer) and of its drain (none when it ends in a mixer).</summary>
    public sealed record PipePath(IReadOnlyList<(int Row, int Column)> Cells, int? Source, int? Drain);

    /// <summary>A level's design: its paths, its mixers, the cells kept empty, its time and its name.</summary>
    public sealed record Design(string Name, int Time, IReadOnlyList<PipePath> Paths, IReadOnlyList<(int Row, int Column)> Mixers, IReadOnlyList<(int Row, int Column)> Empty, bool Easy);

    public static readonly IReadOnlyList<Design> Designs =
    [
        new("one winding pipe", 150,
            [new([(3, 0), (3, 1), (2, 1), (2, 2), (2, 3), (3, 3), (4, 3), (4, 4), (4, 5), (3, 5), (3, 6)], Red, Red)],
            [], [], Easy: true),
        new("two pipes", 180,
            [
                new([(1, 0), (1, 1), (0, 1), (0, 2), (0, 3), (1, 3), (1, 4), (1, 5), (1, 6)], Red, Red),
                new([(5, 0), (5, 1), (5, 2), (4, 2), (4, 3), (4, 4), (5, 4), (5, 5), (5, 6)], Blue, Blue),
            ],
            [], [], Easy: true),
        new("through a mixer", 160,
            [
                new([(3, 0), (3, 1), (2, 1), (2, 2), (3, 2), (3, 3)], Green, null),
                new([(3, 3), (3, 4), (4, 4), (4, 5), (3, 5), (3, 6)], null, Green),
            ],
            [(3, 3)], [(2, 3), (4, 3)], Easy: true),
        new("red and blue make magenta", 200,
            [
                new([(0, 0), (0, 1), (1, 1), (1, 2), (1, 3), (2, 3), (3, 3)], Red, null),
                new([(6, 0), (5, 0), (5, 1), (4, 1), (3, 1), (3, 2), (3, 3)], Blue, null),
                new([(3, 3), (3, 4), (2, 4), (2, 5), (3, 5), (4, 5), (4, 6)], null, Magenta),
            ],
            [(3, 3)], [(4, 3)], Easy: false),
        new("crossing pipes", 200,
            [
                new([(3, 0), (3, 1), (3, 2), (3, 3), (3, 4), (3, 5), (3, 6)], Yellow, Yellow),
                new([(0, 3), (1, 3), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3)], Green, Green),
            ],
            [], [], Easy: false),
    ];

    public IReadOnlyList<LevelNodePlan> Levels()
    {
        var nodes = new List<LevelNodePlan>();
        for (var i = 0; i < Designs.Count; i++)
        {
            var node = new LevelNodePlan { Number = FirstNumber + i, BgIndex = i % 6 };
            node.Descriptions.Add(Describe(Designs[i], seed: FirstNumber + i));
            nodes.Add(node);
        }

        return nodes;
    }

    public LevelPlan BonusPart(string type) => Describe(Designs.First(d => d.Easy), seed: 7919);

    /// <summary>The 49 cells of a design, row by row; loose tiles drawn from <paramref name="seed"/>.</summary>
    public static string[] Cells(Design design, int seed)
    {
        var cells = new string?[Size, Size];
        foreach (var path in design.Paths)
        {
            var list = path.Cells;
            for (var i = 0; i < list.Count; i++)
            {
                var cell = list[i];
                if (design.Mixers.Contains(cell))
                {
                    cells[cell.Row, cell.Column] = "4";
                    continue;
                }

                if (cells[cell.Row, cell.Column] is not null)
                {
                    // Two paths through one cell cross there without meeting.
                    cells[cell.Row, cell.Column] = "6";
                    continue;
                }

                int? entry = i > 0 ? SideTowards(cell, list[i - 1]) : null;
                int? exit = i < list.Count - 1 ? SideTowards(cell, list[i + 1]) : null;
                cells[cell.Row, cell.Column] = Tile(entry, exit, i == 0 ? path.Source : null, i == list.Count - 1 ? path.Drain : null);
            }
        }

        foreach (var (r, c) in design.Empty)
        {
            cells[r, c] = "-1";
        }

        var rng = new Rng(seed);
        var loose = new[] { 1, 2, 2, 3 };
        var text = new string[Size * Size];
        for (var r = 0; r < Size; r++)
        {
            for (var c = 0; c < Size; c++)
            {
                text[(r * Size) + c] = cells[r, c] ?? (rng.Next(0, 10) < 7
                    ? Fraction(loose[rng.Next(0, loose.Length)], rng.Next(0, 4))
                    : "-1");
            }
        }

        return text;
    }

    private static LevelPlan Describe(Design design, int seed)
    {
        var plan = new LevelPlan { DesignedType = Type, Type = Type };
        plan.Set("typeGP", "All");
        plan.Set("type", Type);
        plan.Set("difficulty", design.Easy ? "easy" : "hard");
        plan.Set("class", design.Easy ? "1" : "2");
        plan.Set("time", Text(design.Time));
        plan.Set("totalScore", Text(TotalScore(design.Time)));
        plan.Set("items", string.Join(",", Cells(design, seed)));
        return plan;
    }

    /// <summary>
    /// The score three stars ask for: a quarter of it comes with the win, the rest from time left, so a field solved
    /// in a third of its time in the timed mode earns three stars.
    /// </summary>
    public static int TotalScore(int time) => (int)(((time * 2 / 3 * 10) + 180) / 0.75f / 10) * 10;

    // The side of a cell that faces its neighbour (0 top, 1 right, 2 bottom, 3 left).
    private static int SideTowards((int Row, int Column) from, (int Row, int Column) to) =>
        (to.Row - from.Row, to.Column - from.Column) switch
        {
            (-1, 0) => 0,
            (0, 1) => 1,
            (1, 0) => 2,
            (0, -1) => 3,
            _ => throw new InvalidOperationException($"cells {from} and {to} of a path are not neighbours"),
        };

    // The tile joining the entry and exit sides, with its turn; a source opens right and a drain left before turning.
    private static string Tile(int? entry, int? exit, int? source, int? drain)
    {
        if (entry is null)
        {
            return Fraction(0, Turns(1, exit!.Value)) + ":" + Text(source!.Value);
        }

        if (exit is null)
        {
            return Fraction(5, Turns(3, entry.Value)) + ":" + Text(drain!.Value);
        }

        var (a, b) = (entry.Value, exit.Value);
        if ((a + 2) % 4 == b)
        {
            return Fraction(1, a % 2 == 0 ? 1 : 0);
        }

        // The elbow opens top and right unturned: the turn that brings those two to the entry and exit.
        for (var q = 0; q < 4; q++)
        {
            var sides = new[] { q % 4, (1 + q) % 4 };
            if (sides.Contains(a) && sides.Contains(b))
            {
                return Fraction(2, q);
            }
        }

        throw new InvalidOperationException("no elbow joins sides " + a + " and " + b);
    }

    private static int Turns(int unturned, int wanted) => ((wanted - unturned) % 4 + 4) % 4;

    private static string Fraction(int kind, int quarterTurns) => (kind + (quarterTurns * 0.25f)).ToString("0.##", CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
