namespace Lanternmoor.Game;

/// <summary>
/// The numbers of the spinning crystal offer after a level, read from "cloud_offer": the multiplier tiers of each
/// kind of level, the seconds of one sweep of the arrow and the pause between the press and the advertisement.
/// </summary>
public interface ICloudOfferService
{
    /// <summary>Reads the file again; a file that cannot be read keeps what was read before.</summary>
    void Initialize();

    float GetAnimationPauseDuration();

    float GetAnimationSpeed();

    /// <summary>The tiers of the kind of level in file order; empty before the first read or for a kind the file lacks.</summary>
    List<CloudOfferTierData> GetOfferTierData(CloudOfferLevelType levelType);
}
