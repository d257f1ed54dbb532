namespace Lanternmoor.Game;

/// <summary>Which booster purchase the booster window offers: an in-level booster or a pre-level one.</summary>
public enum BoosterLandingType
{
    None = 0,
    Consumable = 1,
    NonConsumable = 2,
}
