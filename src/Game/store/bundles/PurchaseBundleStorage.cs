using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The reward bundles per product; so far it only remembers being initialised.</summary>
public class PurchaseBundleStorage : IInitializable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
