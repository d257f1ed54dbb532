namespace Lanternmoor.Game;

/// <summary>The no-ads badges beside the store products whose purchase would end interstitials for good.</summary>
public interface INoAdsService
{
    /// <summary>Registers a badge of <paramref name="owner"/> (the window that shows it).</summary>
    INoAdsService RegisterNewNoAdsElement(NoAdsDataPayload payload, object? owner = null);

    INoAdsService HandleUpdate();

    /// <summary>Forgets the badges registered by <paramref name="owner"/> (a window closing); other windows' badges stay.</summary>
    void Dispose(object? owner = null);
}
