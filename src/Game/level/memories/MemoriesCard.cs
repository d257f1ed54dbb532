using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A face-down card of a memories level; so far its place in the level's layers, its item and whether it can be played.</summary>
public class MemoriesCard : Component
{
    /// <summary>The card's item; none on a fake card.</summary>
    public LevelItem? m_item;

    /// <summary>The card belongs to the current layer and can be played.</summary>
    public bool m_isActive;

    public LevelItem? Item => m_item;

    public bool IsActive
    {
        get => m_isActive;
        set => m_isActive = value;
    }

    /// <summary>The identifier of the card's item, -1 without one; cards are compared by it.</summary>
    public int ItemID => m_item?.ID ?? -1;
}
