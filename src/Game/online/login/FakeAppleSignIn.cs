using System.Security.Cryptography;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// A sign-in provider for debug runs on platforms without Apple sign-in: a sign-in signs in one test user, the same
/// account on every device, with an identity token the backend checks; the
/// remembered user stays authorised until <see cref="Revoke"/>. Answers come on the next <see cref="Update"/>,
/// as the real service's do.
/// </summary>
public sealed class FakeAppleSignIn : IAppleSignInService
{
    public const string TestUserId = "000000.test-user.0000";

    /// <summary>What a sign-in without a usable provider key answers, as an error code.</summary>
    public const int NoKeyError = 1000;

    private readonly byte[]? m_providerKey;
    private readonly Queue<Action> m_pending = new();
    private Action<string>? m_onRevoked;

    /// <param name="providerKey">
    /// The private half of the provider's key (PKCS#8, DER), read from the shipped <see cref="TestSignInToken.KeysPath"/>:
    /// it signs the test user's identity token, which the backend accepts for the test title only. Without a usable
    /// one every sign-in fails, logged.
    /// </param>
    public FakeAppleSignIn(byte[]? providerKey)
    {
        m_providerKey = providerKey;
    }

    public AppleCredentialState State { get; set; } = AppleCredentialState.Authorized;

    /// <summary>Every credential-state query asked, newest last.</summary>
    public List<string> Queries { get; } = new();

    public string GivenName { get; set; } = "Test";

    public string? FamilyName { get; set; } = "Player";

    public void LoginWithAppleId(Action<AppleIdCredential> onSuccess, Action<int, string> onError)
    {
        if (Sign() is not { } token)
        {
            m_pending.Enqueue(() => onError(NoKeyError, "the debug sign-in has no usable provider key"));
            return;
        }

        var credential = new AppleIdCredential(TestUserId, GivenName, FamilyName, Encoding.UTF8.GetBytes(token));
        m_pending.Enqueue(() => onSuccess(credential));
    }

    /// <summary>The test user's identity token; null, logged, when the provider key is missing or not a P-256 private key.</summary>
    private string? Sign()
    {
        if (m_providerKey is null)
        {
            Log.Error($"[FakeAppleSignIn] No provider key ({TestSignInToken.KeysPath} of the game's data): the debug sign-in fails.");
            return null;
        }

        try
        {
            using var key = ECDsa.Create();
            key.ImportPkcs8PrivateKey(m_providerKey, out _);
            return TestSignInToken.Make(TestUserId, BackendTitle.Test, key);
        }
        catch (CryptographicException)
        {
            Log.Error($"[FakeAppleSignIn] The provider key ({TestSignInToken.KeysPath} of the game's data) is not a P-256 private key: the debug sign-in fails.");
            return null;
        }
    }

    public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<int, string> onError)
    {
        Queries.Add(userId);
        var state = userId == TestUserId ? State : AppleCredentialState.NotFound;
        m_pending.Enqueue(() => onState(state));
    }

    public void SetCredentialsRevokedCallback(Action<string> onRevoked) => m_onRevoked = onRevoked;

    /// <summary>Revokes the test user, as Apple would when the player withdraws the game's access.</summary>
    public void Revoke()
    {
        State = AppleCredentialState.Revoked;
        m_pending.Enqueue(() => m_onRevoked?.Invoke("test user revoked"));
    }

    public void Update()
    {
        while (m_pending.TryDequeue(out var answer))
        {
            answer();
        }
    }
}
