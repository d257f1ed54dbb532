namespace Lanternmoor.Game;

/// <summary>How much a player spends, which prices the personal offers try; stored as its number.</summary>
public enum BuyerClass
{
    None = 0,
    Minnow = 1,
    Dolphin = 2,
    Whale = 3,
}
