using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A card of a card-spot level; so far its place in the level's card list and the items printed on it.</summary>
public class Card : Component
{
    /// <summary>The items on the card, in the order they are laid out.</summary>
    public List<LevelItem> m_items = new();

    public List<LevelItem> Items => m_items;
}
