namespace Lanternmoor.Game;

/// <summary>The kinds of reward a personal offer holds.</summary>
public enum PersonalOfferElementType
{
    Crystal = 0,
    Hint = 1,
    TimeFreeze = 2,
    TrippleHint = 3,
    DoubleScore = 4,
    MaxCombo = 5,
    WildCard = 6,
    Energy12 = 7,
    Energy36 = 8,
    Energy60 = 9,
    Energy100 = 10,
    EnergyUnlim = 11,
    AddTime = 12,
    Magnet = 13,
}
