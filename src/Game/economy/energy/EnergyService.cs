namespace Lanternmoor.Game;

/// <summary>
/// The player's energy bottles: stored portions of 12, 36, 60 or 100 energy, one stack per size in the current
/// profile's inventory, collected as rewards and drunk later. Holds no state of its own; made by the
/// application's installer next to the energy controller, it is given the profiles and the controller. Main
/// thread only.
/// </summary>
public sealed class EnergyService
{
    private readonly ProfilesContainer m_profilesContainer;
    private readonly EnergyController m_energyController;

    public EnergyService(ProfilesContainer profilesContainer, EnergyController energyController)
    {
        ArgumentNullException.ThrowIfNull(profilesContainer);
        ArgumentNullException.ThrowIfNull(energyController);
        m_profilesContainer = profilesContainer;
        m_energyController = energyController;
    }

    private ProfilesContainer Profiles => m_profilesContainer;

    private EnergyController? Energy => m_energyController;

    /// <summary>Bottles of that size the current profile holds.</summary>
    public int GetCountEnergyBotle(EnergyBotleType type) => Profiles.m_currentProfile.GetEnergyBotle(type)?.Count ?? 0;

    /// <summary>Adds (or, negative, takes) bottles and saves them; the energy of one bottle, or -1 and no change for 0 or too few.</summary>
    public int AddEnergyBotle(EnergyBotleType type, int value) => Profiles.ChangeEnergyBotle(type, value);

    /// <summary>Drinks one bottle: its energy is added without a cap. Nothing happens without a bottle of that size.</summary>
    public void ApplyEnergyBotle(EnergyBotleType type)
    {
        // Without a controller to take the energy the bottle stays where it is.
        if (Energy is not { } controller)
        {
            return;
        }

        var energy = Profiles.ChangeEnergyBotle(type, -1);
        if (energy > 0)
        {
            controller.PurchaseEnergy(energy);
        }
    }
}
