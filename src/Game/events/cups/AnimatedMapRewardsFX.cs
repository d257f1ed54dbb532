namespace Lanternmoor.Game;

/// <summary>Which reward flies to its counter on the map (the map's effect plays it; the cups reward and others ask for it).</summary>
public enum AnimatedMapRewardsFX
{
    BoostersFX = 0,
    EnergyFX = 1,
    CrystalFX = 2,
}
