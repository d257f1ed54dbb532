using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The identity token of the debug sign-in provider, as the backend checks it: "account.signature", the signature an
/// ECDSA P-256 one over the account and the title, made with the provider's key. The key pair is shipped in the
/// game's data as <see cref="KeysPath"/> ("privateKey" PKCS#8, "publicKey" SubjectPublicKeyInfo, both DER in base64);
/// the backend trusts the public half for the test title only, so a debug account logs in as one backend player on
/// every device, and nobody can log in as an account by naming it. Compiled into the backend as well.
/// </summary>
#if LANTERNMOOR_BACKEND
internal static class TestSignInToken
#else
public static class TestSignInToken
#endif
{
    /// <summary>The provider's key pair, under the game's data folder.</summary>
    public const string KeysPath = "SignIn/test_provider.json";

    public const string PrivateKeyName = "privateKey";

    public const string PublicKeyName = "publicKey";

    /// <summary>The longest account the token may name.</summary>
    public const int MaxAccountLength = 64;

    /// <summary>A token for <paramref name="account"/> on <paramref name="title"/>, signed with <paramref name="key"/>.</summary>
    public static string Make(string account, string title, ECDsa key) =>
        account + "." + Convert.ToBase64String(key.SignData(Signed(account, title), HashAlgorithmName.SHA256));

    /// <summary>The account a token names when <paramref name="trustedKey"/> signed it for <paramref name="title"/>; null otherwise.</summary>
    public static string? Verify(string? token, string title, byte[] trustedKey)
    {
        var dot = token?.LastIndexOf('.') ?? -1;
        if (token is null || dot <= 0 || dot > MaxAccountLength)
        {
            return null;
        }

        var account = token[..dot];
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(trustedKey, out _);
            return key.VerifyData(Signed(account, title), Convert.FromBase64String(token[(dot + 1)..]), HashAlgorithmName.SHA256) ? account : null;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// The key named <paramref name="name"/> of the shipped key pair under <paramref name="dataFolder"/>; null when the
    /// file is missing or broken, with <paramref name="problem"/> saying why (never the key's text).
    /// </summary>
    public static byte[]? ReadKey(string dataFolder, string name, out string? problem)
    {
        var path = Path.Combine(dataFolder, KeysPath);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
            {
                problem = $"{path} has no \"{name}\" text";
                return null;
            }

            var key = Convert.FromBase64String(value.GetString()!);
            problem = key.Length == 0 ? $"{path} has an empty \"{name}\"" : null;
            return key.Length == 0 ? null : key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read ({e.GetType().Name})";
            return null;
        }
        catch (JsonException e)
        {
            problem = $"{path} is not JSON (line {e.LineNumber + 1})";
            return null;
        }
        catch (FormatException)
        {
            problem = $"{path} has a \"{name}\" that is not base64";
            return null;
        }
    }

    private static byte[] Signed(string account, string title) => Encoding.UTF8.GetBytes("lanternmoor-sign-in\n" + title + "\n" + account);
}
