using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// A store receipt: what was bought (transaction id, store id, UTC time, subscription end) as a JSON payload,
/// and the store's ECDSA P-256 signature (SHA-256) of the payload's UTF-8 bytes. The receipt text is a JSON
/// object with the keys "Store", "Payload" (the payload text) and "Signature" (base64).
/// </summary>
public sealed record StoreReceipt(string TransactionID, string StoreID, DateTime PurchaseTimeUtc, DateTime? SubscriptionEndUtc)
{
    public const string LocalStoreName = "LocalStore";

    /// <summary>The receipt text signed with <paramref name="key"/>.</summary>
    public string Sign(ECDsa key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var payload = PayloadText();
        var signature = key.SignData(Encoding.UTF8.GetBytes(payload), HashAlgorithmName.SHA256);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("Store", LocalStoreName);
            writer.WriteString("Payload", payload);
            writer.WriteString("Signature", Convert.ToBase64String(signature));
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The receipt in <paramref name="text"/> when it is well formed and its signature holds for
    /// <paramref name="publicKey"/> (SubjectPublicKeyInfo, DER); none otherwise, whatever is wrong with it.
    /// </summary>
    public static StoreReceipt? Verify(string? text, byte[]? publicKey)
    {
        if (string.IsNullOrEmpty(text) || publicKey is not { Length: > 0 })
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            var payload = root.GetProperty("Payload").GetString();
            var signature = Convert.FromBase64String(root.GetProperty("Signature").GetString() ?? string.Empty);
            if (payload is null)
            {
                return null;
            }

            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(publicKey, out _);
            if (!key.VerifyData(Encoding.UTF8.GetBytes(payload), signature, HashAlgorithmName.SHA256))
            {
                return null;
            }

            return ParsePayload(payload);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or CryptographicException)
        {
            return null;
        }
    }

    private string PayloadText()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("TransactionID", TransactionID);
            writer.WriteString("StoreID", StoreID);
            writer.WriteString("PurchaseTimeUtc", PurchaseTimeUtc.ToString("O", CultureInfo.InvariantCulture));
            if (SubscriptionEndUtc is { } end)
            {
                writer.WriteString("SubscriptionEndUtc", end.ToString("O", CultureInfo.InvariantCulture));
            }
            else
            {
                writer.WriteNull("SubscriptionEndUtc");
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static StoreReceipt? ParsePayload(string payload)
    {
        using var document = JsonDocument.Parse(payload);
        var root = document.RootElement;
        var transaction = root.GetProperty("TransactionID").GetString();
        var store = root.GetProperty("StoreID").GetString();
        if (string.IsNullOrEmpty(transaction) || string.IsNullOrEmpty(store))
        {
            return null;
        }

        var time = ParseTime(root.GetProperty("PurchaseTimeUtc").GetString()) ?? DateTime.MinValue;
        DateTime? end = root.TryGetProperty("SubscriptionEndUtc", out var e) && e.ValueKind == JsonValueKind.String ? ParseTime(e.GetString()) : null;
        return new StoreReceipt(transaction, store, time, end);
    }

    private static DateTime? ParseTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time) ? time.ToUniversalTime() : null;
}
