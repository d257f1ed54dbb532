/*
 * Calls the backend API in process, without HTTP, to check which identity tokens LoginWithApple
 * accepts. The fixture makes two keys, of which m_api trusts only m_provider; m_stranger signs a
 * token that must be refused. Most cases go through SignIn and compare player ids or expect a
 * BackendException. The default-keys test builds its own API and takes its token from the debug
 * provider.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// The sign-in login: a token signed by a trusted provider key logs in as its account, one player on every device,
/// and nothing else does.
/// </summary>
public sealed class SignInLoginTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so keys, store and players are
    /// not shared between cases.
    /// </summary>
    private readonly ECDsa m_provider = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly ECDsa m_stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly SqliteBackendStore m_store = new(null);
    private readonly BackendApi m_api;

    public SignInLoginTests()
    {
        m_api = new BackendApi(new BackendSettings { TrustedSignInKeys = [m_provider.ExportSubjectPublicKeyInfo()] }, m_store);
    }

    public void Dispose()
    {
        m_store.Dispose();
        m_provider.Dispose();
        m_stranger.Dispose();
    }

    [Fact]
    public void Two_sign_ins_of_one_account_are_one_player_and_not_the_devices()
    {
        var first = SignIn(TestSignInToken.Make("account-1", BackendTitles.Test, m_provider));
        var second = SignIn(TestSignInToken.Make("account-1", BackendTitles.Test, m_provider));
        var other = SignIn(TestSignInToken.Make("account-2", BackendTitles.Test, m_provider));
        // The device id is the same text as the account, so equal player ids would show that the
        // two kinds of login are mixed up.
        var device = (string)m_api.Handle("LoginWithAndroidDeviceID", null, new JsonObject { ["TitleId"] = BackendTitles.Test, ["AndroidDeviceId"] = "account-1", ["CreateAccount"] = true })["PlayFabId"]!;

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.NotEqual(first, device);
    }

    /// <summary>
    /// The first string is the message shown on failure, the second picks the token; "garbled"
    /// falls to the default branch.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "another key's signature", "stranger" },
        { "a signature for another account", "swapped" },
        { "the live title", "live" },
        { "no signature", "bare" },
        { "a signature that is not base64", "garbled" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_token_the_provider_did_not_sign_for_this_account_and_title_logs_in_nobody(string what, string token)
    {
        var signed = TestSignInToken.Make("account-1", BackendTitles.Test, m_provider);
        // A token is the account, a dot and the signature. "swapped" puts "account-2" before the
        // signature made for "account-1", cut from the last dot on. "live" is signed by the
        // trusted key for the title it logs in to, so only the title itself can cause the refusal.
        var (title, text) = token switch
        {
            "stranger" => (BackendTitles.Test, TestSignInToken.Make("account-1", BackendTitles.Test, m_stranger)),
            "swapped" => (BackendTitles.Test, "account-2" + signed[signed.LastIndexOf('.')..]),
            "live" => (BackendTitles.Live, TestSignInToken.Make("account-1", BackendTitles.Live, m_provider)),
            "bare" => (BackendTitles.Test, "account-1"),
            _ => (BackendTitles.Test, "account-1.%%%"),
        };

        var refused = Assert.Throws<BackendException>(() => SignIn(text, title));

        Assert.True(refused.Code == BackendErrorCode.NotAuthenticated, what);
    }

    [Fact]
    public void The_debug_providers_token_is_accepted_by_a_server_with_the_default_keys()
    {
        // Nothing from the fixture is used here: with no keys in the settings, the defaults alone
        // must accept the token.
        using var store = new SqliteBackendStore(null);
        var api = new BackendApi(new BackendSettings(), store);
        var token = SignInToken();

        var answer = api.Handle("LoginWithApple", null, new JsonObject { ["TitleId"] = BackendTitles.Test, ["IdentityToken"] = token, ["CreateAccount"] = true });

        Assert.False(string.IsNullOrEmpty((string?)answer["SessionTicket"]));
    }

    /// <summary>The token the debug sign-in provider gives its test user.</summary>
    private static string SignInToken()
    {
        var provider = new FakeAppleSignIn(TestSignInToken.ReadKey(Path.Combine(AppContext.BaseDirectory, "data"), TestSignInToken.PrivateKeyName, out _));
        string? token = null;
        provider.LoginWithAppleId(c => token = System.Text.Encoding.UTF8.GetString(c.IdentityToken), (_, _) => { });
        // Lets the provider deliver its answer; until the success callback has run, token is still
        // null. The error callback does nothing, so a failed sign-in would also return null.
        provider.Update();
        return token!;
    }

    /// <summary>
    /// Returns the player's id and lets a BackendException through, which the refusal test relies
    /// on.
    /// </summary>
    private string SignIn(string token, string title = BackendTitles.Test) =>
        (string)m_api.Handle("LoginWithApple", null, new JsonObject { ["TitleId"] = title, ["IdentityToken"] = token, ["CreateAccount"] = true })["PlayFabId"]!;
}
