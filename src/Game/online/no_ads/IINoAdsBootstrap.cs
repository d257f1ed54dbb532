namespace Lanternmoor.Game;

/// <summary>Starts the no-ads service at start-up.</summary>
public interface IINoAdsBootstrap
{
    void Initialize();
}
