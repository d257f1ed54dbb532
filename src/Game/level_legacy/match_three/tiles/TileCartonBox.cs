namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A carton box of three layers (<c>M3_Carton_Box_3</c> &gt; <c>_2</c> &gt; <c>_1</c>) occupying its cell, possibly
/// over a hidden piece. Each hit from beside tears one layer and counts the goal of the layer it tore; the last
/// shows the piece again (which may match at once) or leaves the cell open for the refill.
/// </summary>
public sealed class TileCartonBox : MatchThreeTile
{
    public TileCartonBox(MatchThreeElementType type)
        : base(type)
    {
        Priority = GlobalConst.MATCHTHREE_BOX_PRIORITY;
    }

    public override bool TakesHammer => true;

    public override bool HitFromSide(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        var type = CurrentMatchThreeType;
        if (type is not (MatchThreeElementType.M3_Carton_Box_3 or MatchThreeElementType.M3_Carton_Box_2 or MatchThreeElementType.M3_Carton_Box_1))
        {
            return false;
        }

        rules.CountTileGoal(type);
        switch (type)
        {
            case MatchThreeElementType.M3_Carton_Box_3:
                TileDestroyAction(MatchThreeElementType.M3_Carton_Box_2);
                rules.ShowTileEffect(cell, MatchThreeTileEffect.CartonTear3);
                return false;
            case MatchThreeElementType.M3_Carton_Box_2:
                TileDestroyAction(MatchThreeElementType.M3_Carton_Box_1);
                rules.ShowTileEffect(cell, MatchThreeTileEffect.CartonTear2);
                return false;
        }

        TileDestroyAction(MatchThreeElementType.M3_Emty_Item);
        rules.ShowTileEffect(cell, MatchThreeTileEffect.CartonTear1);
        rules.RemoveTile(this);
        if (cell.Item is { } item)
        {
            item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        }

        rules.ChangeFactoryConnectOnColumn(cell.Column);
        if (cell.CellType == TypeOfCell.Cell_Emty)
        {
            rules.RequestRefill();
        }

        // The piece is free before it is checked, so a run through it takes it.
        rules.CheckUncoveredCell(cell);
        return true;
    }

    public override bool TileDestroyAction(MatchThreeElementType picture)
    {
        switch (CurrentMatchThreeType)
        {
            case MatchThreeElementType.M3_Carton_Box_3:
                CurrentMatchThreeType = MatchThreeElementType.M3_Carton_Box_2;
                return false;
            case MatchThreeElementType.M3_Carton_Box_2:
                CurrentMatchThreeType = MatchThreeElementType.M3_Carton_Box_1;
                return false;
            case MatchThreeElementType.M3_Carton_Box_1:
                if (CurrentCell is { } cell)
                {
                    cell.CellType = cell.Item is null or { CurrentMatchThreeType: MatchThreeElementType.M3_Emty_Item } ? TypeOfCell.Cell_Emty : TypeOfCell.Cell_Full;
                }

                CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
                return true;
            default:
                return false;
        }
    }
}
