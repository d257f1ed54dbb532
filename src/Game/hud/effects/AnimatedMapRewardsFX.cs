namespace Lanternmoor.Game;

/// <summary>Which reward flies to its counter on the map.</summary>
public enum AnimatedMapRewardsFX
{
    BoostersFX = 0,
    EnergyFX = 1,
    CrystalFX = 2,
}
