namespace Lanternmoor.Game;

/// <summary>Whether the balloon may show now, and which kind belongs to the scene on screen.</summary>
public interface IMysteryBalloonAvailabilityController
{
    void Initialize(MysteryBalloonConfigurationData configuration);

    bool IsOfferAvailable();

    MysteryBalloonType GetValidOfferOnThisScene();
}
