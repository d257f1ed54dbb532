namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The "no more matches" shuffle. The coloured chips on full, ice-free cells with free items trade places (their
/// looks move; the item objects keep their cells) until no run stands and some swap makes one. Every loop has a
/// bound: at most <see cref="MaxDeals"/> deals; then the same chips are recoloured, a cell at a time, each with a
/// colour that makes no run (the level's colours first, then any of the six), at most <see cref="MaxRecolours"/>
/// times, until a swap exists. A board where neither works (too few chips, one colour that runs everywhere) is
/// reported as stuck, and the level ends it as a loss.
/// </summary>
public static class MatchThreeShuffle
{
    public const int MaxDeals = 60;
    public const int MaxRecolours = 60;

    /// <summary>What a shuffle did: whether the board is playable now, how many deals and recolourings it took, and each moved chip with the place its look comes from.</summary>
    public sealed record Result(bool Playable, int Deals, int Recolours, IReadOnlyList<(MatchThreeItem Item, Vector3 From)> Moved);

    private static readonly MatchThreeElementType[] s_allColours =
    [
        MatchThreeElementType.M3_Chip_White, MatchThreeElementType.M3_Chip_Blue, MatchThreeElementType.M3_Chip_Red,
        MatchThreeElementType.M3_Chip_Green, MatchThreeElementType.M3_Chip_Purple, MatchThreeElementType.M3_Chip_Yellow,
    ];

    /// <summary>The chips a shuffle moves.</summary>
    public static List<MatchThreeCell> Shufflable(MatchThreeCell[,] board)
    {
        var cells = new List<MatchThreeCell>();
        foreach (var cell in board)
        {
            if (MatchThreePotentialMatches.IsSource(cell) && MatchThreeKinds.IsColouredChip(cell.Item!.CurrentMatchThreeType))
            {
                cells.Add(cell);
            }
        }

        return cells;
    }

    /// <summary>Shuffles, then recolours when shuffling cannot do it; the board is left with no run either way.</summary>
    public static Result Run(MatchThreeCell[,] board, IReadOnlyList<MatchThreeElementType> levelColours, RandomSource random)
    {
        var cells = Shufflable(board);
        var types = cells.Select(c => c.Item!.CurrentMatchThreeType).ToList();
        var from = cells.ToDictionary(c => c.Item!, c => c.LocalPosition);
        var deals = 0;
        while (deals < MaxDeals && cells.Count > 0)
        {
            deals++;
            var order = types.OrderBy(_ => random.Value).ToList();
            for (var i = 0; i < cells.Count; i++)
            {
                SetLook(cells[i].Item!, order[i]);
            }

            if (!AnyRun(board) && MatchThreePotentialMatches.HasSwap(board))
            {
                return new Result(true, deals, 0, Moved(cells, types, order, from));
            }
        }

        var palette = levelColours.Where(MatchThreeKinds.IsColouredChip).Distinct().Concat(s_allColours).Distinct().ToList();
        for (var recolour = 1; recolour <= MaxRecolours && cells.Count > 0; recolour++)
        {
            // The first pass keeps to the level's colours when it can; later ones draw from all six.
            var choices = recolour <= MaxRecolours / 2 ? palette : [.. s_allColours];
            foreach (var cell in cells)
            {
                SetLook(cell.Item!, MatchThreeElementType.M3_Emty_Item);
            }

            foreach (var cell in cells.OrderBy(_ => random.Value))
            {
                var start = random.Range(0, choices.Count);
                var placed = false;
                for (var k = 0; k < choices.Count && !placed; k++)
                {
                    var colour = choices[(start + k) % choices.Count];
                    SetLook(cell.Item!, colour);
                    placed = MatchThreeAnalyzer.GetAllMatches(cell, board, false).Count == 0;
                }

                if (!placed)
                {
                    SetLook(cell.Item!, choices[start]);
                }
            }

            if (!AnyRun(board) && MatchThreePotentialMatches.HasSwap(board))
            {
                return new Result(true, deals, recolour, cells.Select(c => (c.Item!, c.LocalPosition)).ToList());
            }
        }

        // Nothing works: the board is left without a run, so it rests, and the level ends it.
        foreach (var cell in cells)
        {
            if (MatchThreeAnalyzer.GetAllMatches(cell, board, false).Count > 0)
            {
                SetLook(cell.Item!, MatchThreeElementType.M3_Freak);
            }
        }

        return new Result(false, deals, MaxRecolours, []);
    }

    /// <summary>Whether a run of three stands anywhere on the board.</summary>
    public static bool AnyRun(MatchThreeCell[,] board)
    {
        foreach (var cell in board)
        {
            if (cell.CellType == TypeOfCell.Cell_Full && MatchThreeAnalyzer.GetAllMatches(cell, board, false).Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An item takes a piece's look: type, colour and atlas cell.</summary>
    public static void SetLook(MatchThreeItem item, MatchThreeElementType type)
    {
        item.CurrentMatchThreeType = type;
        item.IsItemColor = MatchThreeKinds.ColourOf(type);
        item.AtlasOffset = MatchThreeAtlas.SetOffset(type);
        if (type == MatchThreeElementType.M3_Freak)
        {
            item.IsMatchable = false;
        }
    }

    // Each chip's new look comes from the cell whose chip had it before (the first such cell not yet used).
    private static List<(MatchThreeItem, Vector3)> Moved(List<MatchThreeCell> cells, List<MatchThreeElementType> before, List<MatchThreeElementType> after, Dictionary<MatchThreeItem, Vector3> from)
    {
        var used = new bool[cells.Count];
        var moved = new List<(MatchThreeItem, Vector3)>();
        for (var i = 0; i < cells.Count; i++)
        {
            var j = Enumerable.Range(0, cells.Count).FirstOrDefault(k => !used[k] && before[k] == after[i], i);
            used[j] = true;
            moved.Add((cells[i].Item!, from[cells[j].Item!]));
        }

        return moved;
    }
}
