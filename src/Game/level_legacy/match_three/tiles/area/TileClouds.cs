namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Clouds (rays of goodness): lie under a free item and are never removed. A match made on clouds spreads them
/// over the run's cells that carry no tile; the clouds goal counts the cells newly covered.
/// </summary>
public sealed class TileClouds : MatchThreeAreaTile
{
    public const string Prefix = "RaysOfGoodness";

    public TileClouds()
        : base(MatchThreeElementType.M3_Clouds)
    {
    }

    public override string SpritePrefix => Prefix;
}
