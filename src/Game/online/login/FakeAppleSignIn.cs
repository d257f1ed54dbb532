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

    /// <summary>
    /// The private half of the provider's key (PKCS#8, DER, base64): it signs the test user's identity token, which
    /// the backend accepts for the test title only (<see cref="TestSignInToken"/>).
    /// </summary>
    private const string ProviderPrivateKey = "MIGHAgEAMBMGByqGSM49AgEGCCqGSM49AwEHBG0wawIBAQQg6dqr66VQghtUXG//jU21hZ4MeKW6K8H1aZwdQsNJmBKhRANCAATRy7ayDPGqoyaKSIyN+FJpbCPaFdv3HLuWOGGt79jiUxL+Y5jO+N37hxBYHHhXBnznqnn5tZENtNkNI2gZn6Y2";

    private readonly Queue<Action> m_pending = new();
    private Action<string>? m_onRevoked;

    public AppleCredentialState State { get; set; } = AppleCredentialState.Authorized;

    /// <summary>Every credential-state query asked, newest last.</summary>
    public List<string> Queries { get; } = new();

    public string GivenName { get; set; } = "Test";

    public string? FamilyName { get; set; } = "Player";

    public void LoginWithAppleId(Action<AppleIdCredential> onSuccess, Action<int, string> onError)
    {
        using var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(Convert.FromBase64String(ProviderPrivateKey), out _);
        var token = TestSignInToken.Make(TestUserId, BackendTitle.Test, key);
        var credential = new AppleIdCredential(TestUserId, GivenName, FamilyName, Encoding.UTF8.GetBytes(token));
        m_pending.Enqueue(() => onSuccess(credential));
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
