using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A level's element on the chapter map; so far only the level it stands for.</summary>
public class MapElement : Component
{
    /// <summary>The level the element stands for.</summary>
    public int m_levelNumber;
}
