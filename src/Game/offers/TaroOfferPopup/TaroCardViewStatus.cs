namespace Lanternmoor.Game;

/// <summary>Which side of a tarot card faces the player.</summary>
public enum TaroCardViewStatus
{
    FrontSide = 0,
    BackSide = 1,
}
