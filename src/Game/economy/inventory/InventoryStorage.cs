using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Loads and saves the inventory; so far it only remembers being initialised and disposed.</summary>
public class InventoryStorage : IInitializable, IDisposable
{
    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose() => IsDisposed = true;
}
