namespace Lanternmoor.Game;

/// <summary>
/// A product as the store knows it once initialised: its ids, whether it can be bought, its price in the
/// player's currency and, while a purchase of it is delivered or once it is owned, the signed receipt and the
/// transaction it belongs to.
/// </summary>
public sealed class StoreProduct
{
    public StoreProduct(StoreProductDefinition definition, string title, decimal localizedPrice, string isoCurrencyCode, bool availableToPurchase)
    {
        Definition = definition ?? throw new ArgumentNullException(nameof(definition));
        Title = title ?? string.Empty;
        LocalizedPrice = localizedPrice;
        IsoCurrencyCode = isoCurrencyCode ?? string.Empty;
        AvailableToPurchase = availableToPurchase;
    }

    public StoreProductDefinition Definition { get; }

    /// <summary>The id the game registered.</summary>
    public string StoreId => Definition.StoreId;

    /// <summary>The store's own id of the product, which its failure reports and windows name.</summary>
    public string StoreSpecificId => Definition.StoreId;

    public string Title { get; }

    public decimal LocalizedPrice { get; }

    public string IsoCurrencyCode { get; }

    public bool AvailableToPurchase { get; }

    /// <summary>The signed receipt of the purchase being delivered, or of the owned product; none otherwise.</summary>
    public string? Receipt { get; internal set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    /// <summary>The transaction the receipt belongs to.</summary>
    public string? TransactionID { get; internal set; }

    public override string ToString() => StoreId;
}
