namespace Lanternmoor.Game;

/// <summary>The cloud offer; so far it only remembers being initialised.</summary>
public class CloudOfferService : ICloudOfferService
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
