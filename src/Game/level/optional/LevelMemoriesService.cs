using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Plays the layers of a memories level; so far it knows how many layers there are, which one is open, and counts its frames.</summary>
public class LevelMemoriesService : ITickable
{
    public int m_layersCount;
    public int m_activeLayerIdx;

    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public void Tick() => TickCount++;
}
