namespace Lanternmoor.Game;

/// <summary>Where the local store shows its purchase sheet (drawn over the game in a running game).</summary>
public interface IStoreSheetHost
{
    void Show(StoreSheetRequest request);
}

/// <summary>The player's answer on the purchase sheet.</summary>
public enum StoreSheetChoice
{
    Buy = 0,
    Cancel = 1,
    Decline = 2,
}

/// <summary>
/// What the sheet shows (the product's name and catalogue price: its text for the log, its amount and currency, which
/// the sheet writes as the player's language writes money), whether it offers Decline (debug runs), and where the answer goes (once).
/// </summary>
public sealed record StoreSheetRequest(string ProductName, string PriceText, bool OffersDecline, Action<StoreSheetChoice> OnChoice, decimal Amount = 0m, string Currency = "");
