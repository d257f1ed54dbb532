namespace Lanternmoor.Game;

/// <summary>The starter pack offer.</summary>
public interface IStarterPackOfferService
{
    void Initialize();
}
