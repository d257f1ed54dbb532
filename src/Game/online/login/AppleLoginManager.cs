using System.Text;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The Apple sign-in of the options window. It remembers the signed-in user across launches (a flag in the game
/// state, the credentials in the protected store under the profile's keys) and at start asks the sign-in service
/// whether that user is still authorised. Signing out, a revocation and a failed sign-in forget the user and the
/// stored credentials. Where the platform has no Apple sign-in (this desktop build, unless a debug run brings the
/// test provider) every operation only logs. Its object lives for the whole run.
/// </summary>
public class AppleLoginManager : Component, ILoginManager
{
    private const string NotSupported = "[AppleLoginManager] Platform is not supported";

    public LoginUserCredentials m_credentials = new();
    public bool m_isLoggedIn;
    public IAppleSignInService? m_appleAuthManager;
    private IAppleSignInService? m_platformService;
    private IGameState? m_gameState;
    private ProtectedStore? m_protectedStore;
    private EventHolder? m_eventHolder;

    public event OnGetCredentials? OnGetCredentialsEvent;

    public event OnLoginSuccess? OnLoginSuccessEvent;

    public event OnLoginError? OnLoginErrorEvent;

    public bool IsLoggedIn => m_isLoggedIn;

    public LoginUserCredentials Credentials => m_credentials;

    /// <summary>Whether this platform offers Apple sign-in.</summary>
    public bool IsSupported => m_platformService is not null;

    // The sign-in service is optional by design: only a debug run binds one (a test user), elsewhere this platform has none.
    [Inject]
    public void Construct(IGameState gameState, ProtectedStore protectedStore, EventHolder eventHolder, IAppleSignInService? signInService = null)
    {
        m_gameState = gameState;
        m_protectedStore = protectedStore;
        m_eventHolder = eventHolder;
        m_platformService = signInService;
    }

    /// <summary>
    /// The account signed in and its identity token: the remembered user's from the start on, before the provider has
    /// confirmed it (a revocation signs out then); none while signed out or where there is no provider.
    /// </summary>
    public (string Account, string Token)? SignedInAccount
    {
        get
        {
            if (m_credentials is { UserId.Length: > 0, AuthToken.Length: > 0 } c)
            {
                return (c.UserId, c.AuthToken);
            }

            if (m_platformService is null || m_gameState?.HasKey(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN) != true)
            {
                return null;
            }

            var (user, token) = (Stored(GlobalConst.LOGIN_CREDENTIALS_USER_ID), Stored(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN));
            return user.Length > 0 && token.Length > 0 ? (user, token) : null;
        }
    }

    public void Initialize()
    {
        GameObject.DontDestroyOnLoad();
        if (m_platformService is null)
        {
            Log.Info(NotSupported);
            return;
        }

        m_appleAuthManager = m_platformService;
        m_appleAuthManager.SetCredentialsRevokedCallback(result =>
        {
            Log.Info("[AppleLoginManager] Received revoked callback " + result);
            Logout();
        });
        MoveCredentialsOutOfGameState();
        if (m_gameState?.HasKey(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN) == true)
        {
            GetStoredCredentials();
        }
    }

    public void Login()
    {
        if (m_appleAuthManager is null)
        {
            Log.Info(NotSupported);
            return;
        }

        m_appleAuthManager.LoginWithAppleId(credential => LoginSuccessCallback(credential), LoginErrorCallback);
    }

    public void Logout()
    {
        if (m_appleAuthManager is null)
        {
            Log.Info(NotSupported);
            return;
        }

        var hadAccount = SignedInAccount is not null;
        m_gameState?.RemoveState(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN);
        foreach (var key in CredentialKeys)
        {
            m_protectedStore?.Remove(ProtectedKey(key));
        }

        m_credentials = new LoginUserCredentials();
        m_isLoggedIn = false;
        if (hadAccount)
        {
            m_eventHolder?.OnSignInChanged();
        }
    }

    public void GetStoredCredentials()
    {
        if (m_appleAuthManager is null)
        {
            Log.Info(NotSupported);
            return;
        }

        m_credentials = new LoginUserCredentials
        {
            UserId = Stored(GlobalConst.LOGIN_CREDENTIALS_USER_ID),
            AuthToken = Stored(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN),
            UserName = Stored(GlobalConst.LOGIN_CREDENTIALS_USER_NAME),
        };
        m_appleAuthManager.GetCredentialState(
            m_credentials.UserId,
            state =>
            {
                switch (state)
                {
                    case AppleCredentialState.Authorized:
                        LoginSuccessCallback(null);
                        break;
                    case AppleCredentialState.Revoked:
                    case AppleCredentialState.NotFound:
                        Logout();
                        break;

                        // A transferred user stays signed out for this run.
                }
            },
            (code, error) => Log.Warning(string.Format(CultureInfo.InvariantCulture, "[AppleLoginManager] Error while trying to get credential state {0} {1}", code, error)));
    }

    /// <summary>A sign-in's success; without a new credential (a remembered user) the loaded credentials stay.</summary>
    public void LoginSuccessCallback(AppleIdCredential? credential)
    {
        if (credential is not null)
        {
            m_credentials = new LoginUserCredentials
            {
                UserId = credential.User,
                UserName = (credential.GivenName ?? string.Empty) + " " + (credential.FamilyName ?? string.Empty),
                AuthToken = Encoding.UTF8.GetString(credential.IdentityToken),
            };
        }

        m_protectedStore?.Set(ProtectedKey(GlobalConst.LOGIN_CREDENTIALS_USER_ID), m_credentials.UserId);
        m_protectedStore?.Set(ProtectedKey(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN), m_credentials.AuthToken);
        m_protectedStore?.Set(ProtectedKey(GlobalConst.LOGIN_CREDENTIALS_USER_NAME), m_credentials.UserName);
        m_isLoggedIn = true;
        m_gameState?.SetState(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN, 1);
        Raise(() => OnLoginSuccessEvent?.Invoke());
        Raise(() => OnGetCredentialsEvent?.Invoke(m_credentials));
        // The cloud backend logs in again when it is not logged in as this account yet.
        Raise(() => m_eventHolder?.OnSignInChanged());
    }

    public void LoginErrorCallback(int code, string error)
    {
        Logout();
        var message = string.Format(CultureInfo.InvariantCulture, "[AppleLoginManager] Login Failed {0} {1}", code, error);
        Raise(() => OnLoginErrorEvent?.Invoke(message));
    }

    protected override void Update() => m_appleAuthManager?.Update();

    private IEnumerable<string> CredentialKeys =>
        [GlobalConst.LOGIN_CREDENTIALS_USER_ID, GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN, GlobalConst.LOGIN_CREDENTIALS_USER_NAME];

    /// <summary>The protected store's name of a credential: the game state's per-profile key.</summary>
    private string ProtectedKey(string key) => m_gameState is GameState state ? state.Storage.ProfileKey(key) : key;

    private string Stored(string key) => m_protectedStore?.Get(ProtectedKey(key)) ?? string.Empty;

    /// <summary>Credentials an older version left in clear in the game state go into the protected store, once.</summary>
    private void MoveCredentialsOutOfGameState()
    {
        if (m_gameState is null)
        {
            return;
        }

        foreach (var key in CredentialKeys)
        {
            if (m_gameState.HasKey(key))
            {
                m_protectedStore?.Set(ProtectedKey(key), m_gameState.GetStateStringValue(key));
                m_gameState.RemoveState(key);
            }
        }
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[AppleLoginManager] sign-in listener");
        }
    }
}
