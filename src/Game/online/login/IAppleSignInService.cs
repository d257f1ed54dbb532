namespace Lanternmoor.Game;

/// <summary>
/// The Apple sign-in service of the platform. Its answers arrive through <see cref="Update"/>, which the login
/// manager calls every frame, so every callback runs on the main thread.
/// </summary>
public interface IAppleSignInService
{
    /// <summary>Starts a sign-in that asks for the full name and the e-mail address.</summary>
    void LoginWithAppleId(Action<AppleIdCredential> onSuccess, Action<int, string> onError);

    /// <summary>Asks what became of a remembered user.</summary>
    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<int, string> onError);

    /// <summary>Called with a description when Apple revokes the user's authorisation.</summary>
    void SetCredentialsRevokedCallback(Action<string> onRevoked);

    void Update();
}
