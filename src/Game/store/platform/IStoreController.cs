namespace Lanternmoor.Game;

/// <summary>The store once initialised: its products, purchases and the receipts' signing key.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The public key (SubjectPublicKeyInfo, DER) that signs this store's receipts.</summary>
    byte[] ReceiptPublicKey { get; }

    /// <summary>The product registered under <paramref name="storeId"/>, or none.</summary>
    StoreProduct? WithID(string storeId);

    /// <summary>Starts the purchase; the answer comes later as a delivered purchase or a failure.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Ends the delivery of a purchase the game answered Pending to.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>What the product's receipt says about its subscription now.</summary>
    StoreSubscriptionState GetSubscriptionState(StoreProduct product);
}
