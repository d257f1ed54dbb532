namespace Lanternmoor.Game;

/// <summary>Where an achievement or gift reward is credited: the current profile's crystals and boosters, the energy bottles and unlimited energy.</summary>
public sealed class RewardGrants
{
    public RewardGrants(ProfilesContainer profiles, EnergyService energyService, EnergyController energyController)
    {
        Profiles = profiles;
        EnergyService = energyService;
        EnergyController = energyController;
    }

    public ProfilesContainer Profiles { get; }

    public EnergyService EnergyService { get; }

    public EnergyController EnergyController { get; }
}
