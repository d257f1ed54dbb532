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
}
