namespace Lanternmoor.Game;

/// <summary>The animation state of a special offer's map button.</summary>
public enum SpecialOfferStateType
{
    None = 0,
    RegularAnimation = 1,
    ClosingSoonAnimation = 2,
    ClosingAnimation = 3,
}
