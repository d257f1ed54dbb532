namespace Lanternmoor.Game;

/// <summary>The place a cup prize is for.</summary>
public enum CupsEventGiftType
{
    FirstPlace = 0,
    SecondPlace = 1,
    ThirdPlace = 2,
    RegularPlace = 3,
}
