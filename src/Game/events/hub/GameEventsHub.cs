using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The owner of the timed and permanent events; so far it only remembers being initialised and disposed.</summary>
public class GameEventsHub : ITickable, ILateDisposable
{
    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>Runs at quit.</summary>
    public void Dispose() => IsDisposed = true;

    public void Tick()
    {
    }

    public void LateDispose()
    {
    }
}
