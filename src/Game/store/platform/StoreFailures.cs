namespace Lanternmoor.Game;

/// <summary>Why the store could not start.</summary>
public enum StoreInitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

/// <summary>Why a purchase did not complete.</summary>
public enum StorePurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>What the game answers to a delivered purchase: done with it, or still granting it (the store delivers it again until confirmed).</summary>
public enum StorePurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}

/// <summary>What a subscription's receipt says: running, run out, or not a subscription.</summary>
public enum StoreSubscriptionState
{
    Subscribed = 0,
    NotSubscribed = 1,
    Unsupported = 2,
}
