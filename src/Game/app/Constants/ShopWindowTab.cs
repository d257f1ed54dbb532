namespace Lanternmoor.Game;

/// <summary>The tabs of the shop window.</summary>
public enum ShopWindowTab
{
    BoostTab = 0,
    EnergyTab = 1,
    CrystalTab = 2,
}
