namespace Lanternmoor.Game;

/// <summary>The sizes of energy bottle, by the energy one bottle gives.</summary>
public enum EnergyBotleType
{
    Energy12 = 0,
    Energy36 = 1,
    Energy60 = 2,
    Energy100 = 3,
}
