namespace Lanternmoor.Game;

/// <summary>The snake offer; so far it only remembers being initialised.</summary>
public class SnakeOfferService : ISnakeOfferService, ISnakeOfferDebugService, IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
