using System.Security.Cryptography;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The identity token of the debug sign-in provider, as the backend checks it: "account.signature", the signature an
/// ECDSA P-256 one over the account and the title, made with the provider's key. The backend trusts
/// <see cref="ProviderPublicKey"/> for the test title only, so a debug account logs in as one backend player on
/// every device, and nobody can log in as an account by naming it. Compiled into the backend as well.
/// </summary>
#if LANTERNMOOR_BACKEND
internal static class TestSignInToken
#else
public static class TestSignInToken
#endif
{
    /// <summary>The public half of the provider's key (SubjectPublicKeyInfo, DER, base64).</summary>
    public const string ProviderPublicKey = "MFkwEwYHKoZIzj0CAQYIKoZIzj0DAQcDQgAE0cu2sgzxqqMmikiMjfhSaWwj2hXb9xy7ljhhre/Y4lMS/mOYzvjd+4cQWBx4VwZ856p5+bWRDbTZDSNoGZ+mNg==";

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

    private static byte[] Signed(string account, string title) => Encoding.UTF8.GetBytes("lanternmoor-sign-in\n" + title + "\n" + account);
}
