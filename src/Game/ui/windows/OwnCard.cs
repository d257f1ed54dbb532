namespace Lanternmoor.Game;

/// <summary>
/// Marks an offer card whose price button belongs to it: when an unasked window's guard moves the button off the
/// last press, the button stays on this card and over none of the card's other parts (its picture, what it brings).
/// </summary>
public sealed class OwnCard : Component
{
}
