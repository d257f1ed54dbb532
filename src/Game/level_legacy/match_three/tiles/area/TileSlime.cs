namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Slime: one layer under a free item. A match on its cell clears it, counting its goal; it grows by one cell at
/// the end of every move in which none of it was cleared.
/// </summary>
public sealed class TileSlime : MatchThreeAreaTile
{
    public const string Prefix = "Slime";

    public TileSlime()
        : base(MatchThreeElementType.M3_Slim)
    {
    }

    public override string SpritePrefix => Prefix;

    /// <summary>A match on the cell clears the slime and counts its goal; the hit is not absorbed.</summary>
    public override bool HitOnCell(IMatchThreeTileRules rules)
    {
        var cell = CurrentCell!;
        rules.CountTileGoal(MatchThreeElementType.M3_Slim);
        rules.RemoveTile(this);
        rules.ShowTileEffect(cell, MatchThreeTileEffect.SlimeBreak);
        return false;
    }
}
