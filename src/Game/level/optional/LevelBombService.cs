using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Ticks the bombs of a bomb level; so far it counts the frames it has run until the level ends.</summary>
public class LevelBombService : ITickable, IDisposable
{
    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Tick() => TickCount++;

    public void Dispose() => IsDisposed = true;
}
