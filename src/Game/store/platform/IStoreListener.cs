namespace Lanternmoor.Game;

/// <summary>What the store tells the game, always on the main thread and never inside the call that caused it.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    /// <param name="message">The store's own words, when it gives any.</param>
    void OnInitializeFailed(StoreInitializationFailureReason reason, string? message);

    /// <summary>A purchase the player paid for, with its receipt; also every purchase not confirmed before, once at each start.</summary>
    StorePurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason);
}
