namespace Lanternmoor.Game;

/// <summary>How the store sells a product: used up when bought, owned for good, or renewed for a period.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
