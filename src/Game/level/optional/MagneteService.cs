using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The magnet booster of a level; so far it notes that it was started and counts the frames it has run.</summary>
public class MagneteService : ITickable, IDisposable
{
    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Tick() => TickCount++;

    public void Dispose() => IsDisposed = true;
}
