namespace Lanternmoor.Game;

/// <summary>The starter pack offer; so far it only remembers being initialised.</summary>
public class StarterPackOfferService : IStarterPackOfferService, IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
