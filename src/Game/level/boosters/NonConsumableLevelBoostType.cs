namespace Lanternmoor.Game;

/// <summary>The pre-level boosters, chosen and paid for in the level preview.</summary>
public enum NonConsumableLevelBoostType
{
    AddTime = 0,
    TrippleWildcard = 1,
    DoubleScore = 2,
    Magnet = 3,
}
