namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A wooden box occupying its cell, opened and then broken by hits from beside (a match next to it, a blast over
/// it): <c>M3_Box_3</c> opens empty (<c>M3_Box_1</c>), <c>M3_Box_4</c> opens to show a feather (<c>M3_Box_2</c>),
/// whose break counts for the feather goal. Once broken the cell is open and refilled.
/// </summary>
public sealed class TileBox : MatchThreeTile
{
    public TileBox(MatchThreeElementType type)
        : base(type)
    {
        Priority = GlobalConst.MATCHTHREE_BOX_PRIORITY;
    }

    public override bool TakesHammer => true;

    public override bool HitFromSide(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        switch (CurrentMatchThreeType)
        {
            case MatchThreeElementType.M3_Box_4:
                CurrentMatchThreeType = MatchThreeElementType.M3_Box_2;
                rules.ShowTileEffect(cell, MatchThreeTileEffect.BoxOpenFeather);
                return false;
            case MatchThreeElementType.M3_Box_3:
                CurrentMatchThreeType = MatchThreeElementType.M3_Box_1;
                rules.ShowTileEffect(cell, MatchThreeTileEffect.BoxOpenEmpty);
                return false;
            case MatchThreeElementType.M3_Box_2:
                rules.CountTileGoal(MatchThreeElementType.M3_Box_2);
                rules.ShowTileEffect(cell, MatchThreeTileEffect.FeatherFlies);
                return Break(cell, rules);
            case MatchThreeElementType.M3_Box_1:
                return Break(cell, rules);
            default:
                return false;
        }
    }

    private bool Break(MatchThreeCell cell, IMatchThreeTileRules rules)
    {
        rules.RemoveTile(this);
        if (cell.Item is { } item)
        {
            // Whatever the box stood on is gone with it: the cell is open for the refill.
            MatchThreeTileCells.Clear(item);
            item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        }

        cell.CellType = TypeOfCell.Cell_Emty;
        rules.ChangeFactoryConnectOnColumn(cell.Column);
        rules.ShowTileEffect(cell, MatchThreeTileEffect.BoxBreak);
        rules.RequestRefill();
        return true;
    }
}
