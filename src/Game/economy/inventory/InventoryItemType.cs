namespace Lanternmoor.Game;

/// <summary>The kind of an item of the item inventory.</summary>
public enum InventoryItemType
{
    Stock = 0,
    Currency = 1,
    ConsumableBooster = 2,
    NonConsumableBooster = 3,
    BurningBooster = 4,
}
