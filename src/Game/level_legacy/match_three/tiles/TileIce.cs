namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Ice over a piece, two layers (<c>M3_Ice_2</c> then <c>M3_Ice_1</c>). The piece moves, falls with its ice and
/// matches, but a match only cracks the ice while any is left, and blasts leave the piece; the last layer counts
/// for an ice goal as it breaks.
/// </summary>
public sealed class TileIce : MatchThreeTile
{
    public TileIce(MatchThreeElementType type)
        : base(type)
    {
        Priority = GlobalConst.MATCHTHREE_ICE_PRIORITY;
    }

    public override bool TakesHammer => true;

    public override bool HitOnCell(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        var item = cell.Item;
        switch (CurrentMatchThreeType)
        {
            case MatchThreeElementType.M3_Ice_2:
                CurrentMatchThreeType = MatchThreeElementType.M3_Ice_1;
                if (item is not null)
                {
                    item.IceLevel = 1;
                }

                rules.ShowTileEffect(cell, MatchThreeTileEffect.IceCrack);
                return true;
            case MatchThreeElementType.M3_Ice_1:
                rules.CountTileGoal(MatchThreeElementType.M3_Ice_1);
                if (item is not null)
                {
                    item.IsDestroyByBomb = true;
                    item.IceLevel = 0;
                }

                rules.RemoveTile(this);
                rules.MarkBlockedTileDestroyed();
                rules.ShowTileEffect(cell, MatchThreeTileEffect.IceCrack);
                return true;
            default:
                return false;
        }
    }
}
