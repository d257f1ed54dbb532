using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The product catalogue shipped as "Store/catalogue.json" in the game's data: one row per product with its
/// <see cref="ProductMeta"/> ("productID" by name, "googleplayID", "appstoreID", "productType" 0 consumable,
/// 1 non-consumable, 2 subscription) and what the local store sells it for ("title", "price", "currency",
/// "available"). A row that cannot be read (a price that is missing, not a number or outside 0..10,000 among them),
/// or repeats a product or a store id, is logged and left out.
/// </summary>
public sealed class StoreCatalogue
{
    public const string RelativePath = "Store/catalogue.json";

    /// <summary>The most a product may cost in the local store.</summary>
    public const decimal MaxPrice = 10_000m;

    private StoreCatalogue(List<ProductMeta> products, List<LocalStoreListing> listings)
    {
        Products = products;
        Listings = listings;
    }

    public IReadOnlyList<ProductMeta> Products { get; }

    public IReadOnlyList<LocalStoreListing> Listings { get; }

    public static StoreCatalogue Empty { get; } = new(new List<ProductMeta>(), new List<LocalStoreListing>());

    /// <summary>The catalogue under the data folder; an empty one, logged, when the file is missing or broken.</summary>
    public static StoreCatalogue Load(string dataPath)
    {
        var path = Path.Combine(dataPath, RelativePath);
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[PurchaseController] The product catalogue '{path}' cannot be read ({e.Message}); nothing can be bought.");
            return Empty;
        }
    }

    public static StoreCatalogue Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var products = new List<ProductMeta>();
        var listings = new List<LocalStoreListing>();
        if (!document.RootElement.TryGetProperty("products", out var rows) || rows.ValueKind != JsonValueKind.Array)
        {
            Log.Error("[PurchaseController] The product catalogue has no \"products\" list.");
            return Empty;
        }

        var index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            index++;
            if (!TryRead(row, out var meta, out var listing, out var problem))
            {
                Log.Error($"[PurchaseController] Catalogue row {index} is left out: {problem}.");
                continue;
            }

            if (products.Exists(p => p.productID == meta.productID || p.googleplayID == meta.googleplayID))
            {
                Log.Error($"[PurchaseController] Catalogue row {index} repeats the product {meta.productID} or the store id '{meta.googleplayID}'; the first one is kept.");
                continue;
            }

            products.Add(meta);
            listings.Add(listing);
        }

        return new StoreCatalogue(products, listings);
    }

    private static bool TryRead(JsonElement row, out ProductMeta meta, out LocalStoreListing listing, out string problem)
    {
        meta = null!;
        listing = null!;
        if (row.ValueKind != JsonValueKind.Object)
        {
            problem = "not an object";
            return false;
        }

        var name = Text(row, "productID");
        if (!Enum.TryParse<ProductID>(name, ignoreCase: false, out var product) || !Enum.IsDefined(product) || int.TryParse(name, out _))
        {
            problem = $"'{name}' names no product";
            return false;
        }

        var storeId = Text(row, "googleplayID");
        if (string.IsNullOrWhiteSpace(storeId))
        {
            problem = $"{product} has no store id";
            return false;
        }

        var type = row.TryGetProperty("productType", out var t) && t.TryGetInt32(out var v) ? v : -1;
        if (!Enum.IsDefined(typeof(StoreProductType), type))
        {
            problem = $"{product} has no product type 0, 1 or 2";
            return false;
        }

        if (!row.TryGetProperty("price", out var p) || p.ValueKind != JsonValueKind.Number || !p.TryGetDecimal(out var price) || price < 0m || price > MaxPrice)
        {
            problem = $"{product} has no price from 0 to {MaxPrice.ToString(CultureInfo.InvariantCulture)}";
            return false;
        }

        var currency = Text(row, "currency");
        var available = row.TryGetProperty("available", out var a) && a.ValueKind == JsonValueKind.True;
        meta = new ProductMeta(product, storeId, Text(row, "appstoreID"), (StoreProductType)type);
        listing = new LocalStoreListing(storeId, string.IsNullOrEmpty(Text(row, "title")) ? product.ToString() : Text(row, "title"), price,
            string.IsNullOrEmpty(currency) ? "USD" : currency.ToUpper(CultureInfo.InvariantCulture), available);
        problem = string.Empty;
        return true;
    }

    private static string Text(JsonElement row, string key) =>
        row.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : string.Empty;
}
