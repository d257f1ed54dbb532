namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Darkness: one layer that covers its cell and hides the item under it (the cell is out of play). Only a side hit
/// (a neighbouring match or a blast) clears it, counting its goal; it grows by one cell at the end of every move
/// in which none of it was cleared.
/// </summary>
public sealed class TileDarkness : MatchThreeAreaTile
{
    public const string Prefix = "Darkness";

    public TileDarkness()
        : base(MatchThreeElementType.M3_Darkness)
    {
    }

    public override string SpritePrefix => Prefix;

    public override bool TakesHammer => true;

    /// <summary>
    /// A hit from beside clears the darkness: its goal counts, the item under it is free (the cell full, or empty
    /// and refilled when it held nothing) and the uncovered cell is checked for a run at once.
    /// </summary>
    public override bool HitFromSide(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        rules.CountTileGoal(MatchThreeElementType.M3_Darkness);
        rules.RemoveTile(this);
        var empty = cell.Item is not { } item || item.CurrentMatchThreeType == MatchThreeElementType.M3_Emty_Item;
        if (cell.Item is { } held)
        {
            held.IsDestroyByBomb = true;
            held.ItemHoldType = ItemHoldType.Item_Can_Move_Diagonal;
        }

        cell.CellType = empty ? TypeOfCell.Cell_Emty : TypeOfCell.Cell_Full;
        rules.ChangeFactoryConnectOnColumn(cell.Column);
        rules.ShowTileEffect(cell, MatchThreeTileEffect.DarknessBreak);
        if (empty)
        {
            rules.RequestRefill();
        }

        rules.CheckUncoveredCell(cell);
        return true;
    }
}
