namespace Lanternmoor.Game;

/// <summary>The no-ads purchase; so far it only remembers being initialised.</summary>
public class NoAdsService : INoAdsService, IINoAdsBootstrap
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
