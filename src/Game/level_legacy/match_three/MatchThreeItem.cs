namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A piece that moves between cells: chips, the empty placeholder, bombs, rainbows, anchors, balloons, the freak and
/// the extra-move piece. A playable cell keeps its item object for the whole level: a cleared item becomes the
/// placeholder, a fall exchanges it with the placeholder below, and a factory reuses the placeholder it fills.
/// </summary>
public partial class MatchThreeItem : MatchThreeElement
{
    public static readonly Vector3 RestScale = GlobalConst.MATCHTHREE_NORMAL_ITEM_SCALE;
    public static readonly Vector3 SelectedScale = new(0.85f, 0.85f, 1f);

    private ItemHoldType m_chipHoldType = ItemHoldType.Item_None;

    public ItemHoldType ItemHoldType { get => m_chipHoldType; set => m_chipHoldType = value; }

    /// <summary>A bomb about to be swapped stands on clouds.</summary>
    public bool StayOnCloud { get; set; }

    /// <summary>The item is selected by a tap.</summary>
    public bool IsActive { get; set; }

    /// <summary>Input reaches the item; off while it falls or swaps, and while the board is held.</summary>
    public bool ColliderEnabled { get; set; } = true;

    /// <summary>The atlas cell the squash renderer shows; (-1, -1) shows nothing from the atlas.</summary>
    public Vector2 AtlasOffset { get; set; } = new(-1f, -1f);

    /// <summary>Opacity of the item's own picture.</summary>
    public float Alpha { get; set; } = 1f;

    public Vector3 Scale { get; set; } = RestScale;

    /// <summary>The squash of a landing item: -1 to 1, 0 the plain shape; the renderer reads it.</summary>
    public float MorphRange { get; set; }

    /// <summary>Moves granted by an extra-move piece.</summary>
    public int AddMoveCount { get; set; }

    /// <summary>Free items are the only ones that fall and swap.</summary>
    public bool IsFree => m_chipHoldType == ItemHoldType.Item_Can_Move_Diagonal;

    /// <summary>The element's flags of an ordinary piece: it matches, hits neighbours and is taken by blasts.</summary>
    public void MakeOrdinaryPiece()
    {
        IsCanDestroyNeighbor = true;
        IsDestroyByBomb = true;
        IsMatchable = true;
        IsDestroyByNeighbour = false;
    }

    /// <summary>Whether two cells are neighbours in a row or a column.</summary>
    public static bool AreVerticalOrHorizontalNeighbors(MatchThreeCell a, MatchThreeCell b)
    {
        if (a.Column != b.Column && a.Row != b.Row)
        {
            return false;
        }

        return Math.Abs(a.Column - b.Column) <= 1 && Math.Abs(a.Row - b.Row) <= 1;
    }

    /// <summary>
    /// The two items exchange cells. Each cell keeps its tiles; the cell state and the riding looks travel with the items.
    /// </summary>
    public static void SuperSwap(MatchThreeItem a, MatchThreeItem b)
    {
        var aCell = a.CurrentCell!;
        var bCell = b.CurrentCell!;
        var am = aCell.CellModel;
        var bm = bCell.CellModel;
        (am.CellType, bm.CellType) = (bm.CellType, am.CellType);
        (am.BombOnCell, bm.BombOnCell) = (bm.BombOnCell, am.BombOnCell);
        (am.RainbowOnCell, bm.RainbowOnCell) = (bm.RainbowOnCell, am.RainbowOnCell);
        (am.BalloonOnCell, bm.BalloonOnCell) = (bm.BalloonOnCell, am.BalloonOnCell);

        // Ice holds its piece: it goes where the piece goes, so the run or the hammer that reaches the piece breaks it.
        var aIce = Lift(am);
        var bIce = Lift(bm);
        Lay(bCell, aIce);
        Lay(aCell, bIce);
        bCell.Bind(a);
        aCell.Bind(b);
    }

    private static MatchThreeTile? Lift(MatchThreeCellModel model)
    {
        var ice = model.IceOnCell;
        if (ice is not null)
        {
            model.TilesOnCell.Remove(ice);
            model.IceOnCell = null;
        }

        return ice;
    }

    private static void Lay(MatchThreeCell cell, MatchThreeTile? ice)
    {
        if (ice is not null)
        {
            cell.CellModel.IceOnCell = ice;
            cell.CellModel.TilesOnCell.Add(ice);
            ice.CurrentCell = cell;
        }
    }

    public override string ToString() => Name.Length > 0 ? Name : CurrentMatchThreeType.ToString();
}
