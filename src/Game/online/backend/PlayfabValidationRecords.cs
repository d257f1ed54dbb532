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
    public static PlayfabValidationGooglePurchase? FromJson(string? json) => ReceiptJson.ReadObject(json, root =>
    {
        var receipt = new PlayfabValidationGooglePurchase
        {
            Store = ReceiptJson.Text(root, "Store"),
            TransactionID = ReceiptJson.Text(root, "TransactionID"),
            Payload = ReceiptJson.Text(root, "Payload"),
        };
        receipt.PayloadData = PlayfabValidationPayloadData.FromJson(receipt.Payload);
        if (receipt.PayloadData is not { json.Length: > 0, signature.Length: > 0 } && ReceiptJson.Text(root, "Signature") is { Length: > 0 } signature && receipt.Payload is { } signed)
        {
            receipt.PayloadData = new PlayfabValidationPayloadData { json = signed, signature = signature, JsonData = PlayfabValidationJsonData.FromJson(signed) };
        }

        receipt.TransactionID ??= receipt.PayloadData?.JsonData?.orderId;
        return receipt;
    });
}

/// <summary>A Google Play payload: the purchase data as JSON text and its signature.</summary>
public sealed class PlayfabValidationPayloadData
{
    public PlayfabValidationJsonData? JsonData;
    public string? signature;
    public string? json;

    public static PlayfabValidationPayloadData? FromJson(string? text) => ReceiptJson.ReadObject(text, root =>
    {
        var payload = new PlayfabValidationPayloadData
        {
            signature = ReceiptJson.Text(root, "signature"),
            json = ReceiptJson.Text(root, "json"),
        };
        payload.JsonData = PlayfabValidationJsonData.FromJson(payload.json);
        return payload;
    });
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

    public static PlayfabValidationJsonData? FromJson(string? text) => ReceiptJson.ReadObject(text, root => new PlayfabValidationJsonData
    {
        orderId = ReceiptJson.Text(root, "orderId") ?? ReceiptJson.Text(root, "TransactionID"),
        packageName = ReceiptJson.Text(root, "packageName"),
        productId = ReceiptJson.Text(root, "productId") ?? ReceiptJson.Text(root, "StoreID"),
        purchaseTime = root.TryGetProperty("purchaseTime", out var t) && t.TryGetInt64(out var time) ? time : 0,
        purchaseState = root.TryGetProperty("purchaseState", out var s) && s.TryGetInt32(out var state) ? state : 0,
        purchaseToken = ReceiptJson.Text(root, "purchaseToken"),
    });
}

/// <summary>A completed store purchase as the validation takes it: the product's store id, its receipt, currency and local price.</summary>
public sealed record StorePurchaseArgs(string StoreId, string Receipt, string CurrencyCode, decimal LocalizedPrice);
