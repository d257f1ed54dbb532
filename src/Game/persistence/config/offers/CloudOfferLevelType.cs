namespace Lanternmoor.Game;

/// <summary>The kinds of level the cloud offer prices its multipliers for.</summary>
public enum CloudOfferLevelType
{
    CommercialLevel = 0,
    NonCommercialLevel = 1,
    OneShot = 2,
}
