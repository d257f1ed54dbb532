namespace Lanternmoor.Game.Legacy;

/// <summary>The short effects a tile shows on its cell when it is hit or breaks.</summary>
public enum MatchThreeTileEffect
{
    IceCrack,
    ChainSnap,
    ChainBreak,
    GrassLeaves,
    BoxOpenFeather,
    BoxOpenEmpty,
    BoxBreak,
    CartonTear3,
    CartonTear2,
    CartonTear1,
    FeatherFlies,
    CartonFlies,
    DarknessBreak,
    SlimeBreak,
    OreBreak,
}
