namespace Lanternmoor.Game;

/// <summary>The snake offer's two looks.</summary>
public enum SnakeOfferType
{
    Desert = 0,
    Garden = 1,
}
