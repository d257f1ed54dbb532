namespace Lanternmoor.Game;

/// <summary>The starter pack offer.</summary>
public interface IStarterPackOfferService
{
    void Initialize();

    /// <summary>Whether the offer is on sale; none is made yet, so never.</summary>
    bool IsOfferAvailable() => false;
}
