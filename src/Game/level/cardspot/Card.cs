using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A card of a card-spot level; so far only its place in the level's card list.</summary>
public class Card : Component
{
}
