/*
 * Login returns no result, so any outcome reaches listeners through the events declared here;
 * Apple's raises success before handing over the credentials.
 */
namespace Lanternmoor.Game;

public delegate void OnGetCredentials(LoginUserCredentials credentials);

public delegate void OnLoginSuccess();

public delegate void OnLoginError(string errorMessage);

/// <summary>A social sign-in the options window offers.</summary>
public interface ILoginManager
{
    bool IsLoggedIn { get; }

    LoginUserCredentials Credentials { get; }

    event OnGetCredentials? OnGetCredentialsEvent;

    event OnLoginSuccess? OnLoginSuccessEvent;

    event OnLoginError? OnLoginErrorEvent;

    /// <summary>
    /// Until this has run, Apple's Login and Logout only log.
    /// </summary>
    void Initialize();

    void Login();

    void Logout();
}
