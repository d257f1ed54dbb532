using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The order in which the lose window offers the events; so far it only remembers being initialised.</summary>
public class LoosePriorityHub : IInitializable, IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
