namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Chains round a piece, two layers (<c>M3_Chain_2</c> then <c>M3_Chain_1</c>). The piece stays in place and
/// still takes part in runs, but a run through it breaks a chain instead of removing it; once the last chain
/// breaks the piece is free. Chains count for no goal.
/// </summary>
public sealed class TileChains : MatchThreeTile
{
    public TileChains(MatchThreeElementType type)
        : base(type)
    {
        Priority = GlobalConst.MATCHTHREE_CHAINS_PRIORITY;
    }

    public override bool TakesHammer => true;

    public override bool HitOnCell(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        switch (CurrentMatchThreeType)
        {
            case MatchThreeElementType.M3_Chain_2:
                CurrentMatchThreeType = MatchThreeElementType.M3_Chain_1;
                rules.ShowTileEffect(cell, MatchThreeTileEffect.ChainSnap);
                rules.MarkBlockedTileDestroyed();
                return true;
            case MatchThreeElementType.M3_Chain_1:
                rules.RemoveTile(this);
                if (cell.Item is { } item)
                {
                    item.IsDestroyByBomb = true;
                    if (item.CurrentMatchThreeType == MatchThreeElementType.M3_Freak)
                    {
                        item.IsDestroyByNeighbour = true;
                    }

                    item.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
                }

                // A chain round nothing leaves an open cell, not a full one.
                cell.CellType = cell.Item is { CurrentMatchThreeType: not MatchThreeElementType.M3_Emty_Item } ? TypeOfCell.Cell_Full : TypeOfCell.Cell_Emty;
                rules.ShowTileEffect(cell, MatchThreeTileEffect.ChainBreak);
                rules.ChangeFactoryConnectOnColumn(cell.Column);
                rules.MarkBlockedTileDestroyed();
                return true;
            default:
                return false;
        }
    }
}
