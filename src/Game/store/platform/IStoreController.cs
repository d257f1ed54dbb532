namespace Lanternmoor.Game;

/// <summary>The store once initialised: its products, purchases and the receipts' signing key.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The public key (SubjectPublicKeyInfo, DER) that signs this store's receipts.</summary>
    byte[] ReceiptPublicKey { get; }

    /// <summary>
    /// Whether the store made its receipt key afresh (its record was new, lost or rebuilt, or is kept in memory)
    /// and the game has not yet taken it for this installation's; <see cref="ClaimReceiptKey"/> records that it has.
    /// </summary>
    bool IsReceiptKeyUnclaimed { get; }

    /// <summary>Records that the game trusts the receipt key, so a later start no longer calls it new.</summary>
    void ClaimReceiptKey();

    /// <summary>The product registered under <paramref name="storeId"/>, or none.</summary>
    StoreProduct? WithID(string storeId);

    /// <summary>Starts the purchase; the answer comes later as a delivered purchase or a failure.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Ends the delivery of a purchase the game answered Pending to.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>What the product's receipt says about its subscription now.</summary>
    StoreSubscriptionState GetSubscriptionState(StoreProduct product);
}
