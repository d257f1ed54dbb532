namespace Lanternmoor.Game;

/// <summary>The six star-building locations by index: "Area1" is <see cref="First"/>.</summary>
public enum SBLocation
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
    Fifth = 4,
    Sixth = 5,
}
