using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The picture object the player taps, drags and matches; so far it carries its logical data.</summary>
public class LevelItem : Component
{
    public LevelItemDataModel m_levelData = new();

    public int ID => m_levelData.IDItem;
}
