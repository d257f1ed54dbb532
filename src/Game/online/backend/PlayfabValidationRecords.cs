using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// A store's purchase receipt: the store, the transaction and the payload, whose purchase data and signature the
/// validation sends. A Google Play receipt carries its payload as JSON text holding "json" and "signature"; the
/// local store's receipt carries the signed purchase data itself as "Payload" and its signature as "Signature",
/// which are read as the same two.
/// </summary>
public sealed class PlayfabValidationGooglePurchase
{
    public PlayfabValidationPayloadData? PayloadData;
    public string? Store;
    public string? TransactionID;
    public string? Payload;

    /// <summary>The receipt in <paramref name="json"/>, or none when it is no receipt.</summary>
    public static PlayfabValidationGooglePurchase? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var receipt = new PlayfabValidationGooglePurchase
            {
                Store = Text(root, "Store"),
                TransactionID = Text(root, "TransactionID"),
                Payload = Text(root, "Payload"),
            };
            receipt.PayloadData = PlayfabValidationPayloadData.FromJson(receipt.Payload);
            if (receipt.PayloadData is not { json.Length: > 0, signature.Length: > 0 } && Text(root, "Signature") is { Length: > 0 } signature && receipt.Payload is { } signed)
            {
                receipt.PayloadData = new PlayfabValidationPayloadData { json = signed, signature = signature, JsonData = PlayfabValidationJsonData.FromJson(signed) };
            }

            receipt.TransactionID ??= receipt.PayloadData?.JsonData?.orderId;
            return receipt;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}

/// <summary>A Google Play payload: the purchase data as JSON text and its signature.</summary>
public sealed class PlayfabValidationPayloadData
{
    public PlayfabValidationJsonData? JsonData;
    public string? signature;
    public string? json;

    public static PlayfabValidationPayloadData? FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var payload = new PlayfabValidationPayloadData
            {
                signature = PlayfabValidationGooglePurchase.Text(root, "signature"),
                json = PlayfabValidationGooglePurchase.Text(root, "json"),
            };
            payload.JsonData = PlayfabValidationJsonData.FromJson(payload.json);
            return payload;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>The purchase data: order, package, product, time, state and token. The local store's data names its transaction and product "TransactionID" and "StoreID".</summary>
public sealed class PlayfabValidationJsonData
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public long purchaseTime;
    public int purchaseState;
    public string? purchaseToken;

    public static PlayfabValidationJsonData? FromJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            return new PlayfabValidationJsonData
            {
                orderId = PlayfabValidationGooglePurchase.Text(root, "orderId") ?? PlayfabValidationGooglePurchase.Text(root, "TransactionID"),
                packageName = PlayfabValidationGooglePurchase.Text(root, "packageName"),
                productId = PlayfabValidationGooglePurchase.Text(root, "productId") ?? PlayfabValidationGooglePurchase.Text(root, "StoreID"),
                purchaseTime = root.TryGetProperty("purchaseTime", out var t) && t.TryGetInt64(out var time) ? time : 0,
                purchaseState = root.TryGetProperty("purchaseState", out var s) && s.TryGetInt32(out var state) ? state : 0,
                purchaseToken = PlayfabValidationGooglePurchase.Text(root, "purchaseToken"),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>A completed store purchase as the validation takes it: the product's store id, its receipt, currency and local price.</summary>
public sealed record StorePurchaseArgs(string StoreId, string Receipt, string CurrencyCode, decimal LocalizedPrice);
