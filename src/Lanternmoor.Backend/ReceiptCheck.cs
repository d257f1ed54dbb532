using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lanternmoor.Backend;

/// <summary>
/// Checks a purchase the game sends for validation: the purchase data (the store's signed JSON, holding
/// "TransactionID" and "StoreID") and its base64 ECDSA P-256 signature, against the keys of the stores the server
/// trusts.
/// </summary>
public static class ReceiptCheck
{
    public sealed record Checked(string TransactionId, string ProductId);

    public static Checked? Verify(string purchaseData, string signatureBase64, IReadOnlyList<byte[]> trustedKeys)
    {
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(signatureBase64);
        }
        catch (FormatException)
        {
            return null;
        }

        var bytes = Encoding.UTF8.GetBytes(purchaseData);
        var signed = false;
        foreach (var publicKey in trustedKeys)
        {
            try
            {
                using var key = ECDsa.Create();
                key.ImportSubjectPublicKeyInfo(publicKey, out _);
                if (key.VerifyData(bytes, signature, HashAlgorithmName.SHA256))
                {
                    signed = true;
                    break;
                }
            }
            catch (CryptographicException)
            {
                // A key that cannot be read trusts nothing.
            }
        }

        if (!signed)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(purchaseData);
            var root = document.RootElement;
            var transaction = root.GetProperty("TransactionID").GetString();
            var product = root.GetProperty("StoreID").GetString();
            return string.IsNullOrEmpty(transaction) || string.IsNullOrEmpty(product) ? null : new Checked(transaction, product);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
