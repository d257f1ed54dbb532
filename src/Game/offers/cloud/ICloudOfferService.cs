namespace Lanternmoor.Game;

/// <summary>The cloud offer.</summary>
public interface ICloudOfferService
{
    void Initialize();
}
