namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Anchors: an anchor that reaches an exit cell (its anchor getter) is collected and counts for the anchor goal.
/// While the goal needs more anchors than the board keeps at once, a collected anchor is replaced: the first
/// replacement turns a chip under a factory into an anchor at the second move end after the collection, further
/// pending ones follow every second move end.
/// </summary>
public sealed partial class MatchThreeTurnLoop
{
    // 2 none ever scheduled, 1 wait one more move end, 0 place at the next move end, -1 nothing pending.
    private int _movesToAnotherAnchor = 2;
    private int _anchorsForBorn;

    /// <summary>Replacement anchors still to place.</summary>
    public int AnchorsForBorn => _anchorsForBorn;

    /// <summary>Collects the anchor on <paramref name="cell"/> when the cell is an exit; nothing otherwise.</summary>
    public void AnchorCollector(MatchThreeCell cell)
    {
        if (cell.CellModel.AnchorGetter is null || cell.Item is not { CurrentMatchThreeType: MatchThreeElementType.M3_Anchor } anchor || cell.CellType != TypeOfCell.Cell_Full)
        {
            return;
        }

        Sound?.Invoke("m3/sobrali_yakor");
        m_collapsedSomething = true;
        ItemMatch(anchor);
    }

    // A swapped anchor on an exit is collected when the other side made a run or a bomb was swapped.
    private void CollectSwappedAnchors(MatchThreeCell aCell, MatchThreeCell bCell, List<MatchThreeCell> aList, List<MatchThreeCell> bList, bool bomb)
    {
        if (aCell.Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor && (bList.Count > 2 || bomb))
        {
            AnchorCollector(aCell);
        }

        if (bCell.Item?.CurrentMatchThreeType == MatchThreeElementType.M3_Anchor && (aList.Count > 2 || bomb))
        {
            AnchorCollector(bCell);
        }
    }

    // A cleared anchor, before the goal counts it: a replacement is due while the goal needs more than the board keeps.
    private void ScheduleReplacementAnchor()
    {
        var left = TaskOneType == MatchThreeElementType.M3_Anchor ? TaskOneCounter : TaskTwoType == MatchThreeElementType.M3_Anchor ? TaskTwoCounter : 0;
        if (m_markup.AnchorsOnMoment < left)
        {
            _movesToAnotherAnchor = 1;
            _anchorsForBorn++;
        }
    }

    // Chains, ice, boxes, darkness and ore (priority 200 and more) hold what lies under them.
    private static bool HasBlockingTile(MatchThreeCell cell) => cell.CellModel.TilesOnCell.Any(t => t.Priority >= GlobalConst.MATCHTHREE_CHAINS_PRIORITY);

    /// <summary>At a move end: places a pending replacement anchor on a random chip right under a factory, when it is due.</summary>
    public void AddAnchorWhenMoveEnd()
    {
        if (_movesToAnotherAnchor == 1)
        {
            _movesToAnotherAnchor = 0;
            return;
        }

        if (_movesToAnotherAnchor != 0)
        {
            return;
        }

        var candidates = new List<MatchThreeCell>();
        foreach (var factory in LineModel.AllFactorysOnField)
        {
            if (factory.Row + 1 >= Board.GetLength(0))
            {
                continue;
            }

            var below = Board[factory.Row + 1, factory.Column];
            if (below.Item is { } item && MatchThreeKinds.IsChip(item.CurrentMatchThreeType)
                && !HasBlockingTile(below))
            {
                candidates.Add(below);
            }
        }

        if (candidates.Count == 0)
        {
            // It stays pending and is tried again at the next move end.
            return;
        }

        var cell = candidates[m_random.Range(0, candidates.Count)];
        var anchor = cell.Item!;
        anchor.IsItemColor = MatchItemColor.NONE;
        anchor.AtlasOffset = MatchThreeAtlas.SetOffset(MatchThreeElementType.M3_Anchor);
        anchor.InitAnchor();
        anchor.Name = MatchThreeKinds.NameOf(MatchThreeElementType.M3_Anchor) + "_" + cell.Row.ToString(CultureInfo.InvariantCulture) + "_" + cell.Column.ToString(CultureInfo.InvariantCulture);
        _anchorsForBorn--;
        _movesToAnotherAnchor = _anchorsForBorn >= 1 ? 1 : -1;
    }
}
