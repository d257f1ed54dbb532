namespace Lanternmoor.Game;

/// <summary>How the launcher asked purchases to run: instant purchases grant at once without the store, and only in debug runs.</summary>
public sealed class PurchaseSettings
{
    public const string Option = "instant-purchases";

    public bool InstantPurchases { get; init; }
}
