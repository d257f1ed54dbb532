namespace Lanternmoor.Game;

/// <summary>
/// The Facebook sign-in's place beside Apple's: it signs nobody in (its button only says it is coming), its events
/// are never raised and its credentials stay empty. Its object lives for the whole run.
/// </summary>
public class FBLoginManager : Component, ILoginManager
{
    public LoginUserCredentials m_credentials = new();

    public event OnGetCredentials? OnGetCredentialsEvent { add { } remove { } }

    public event OnLoginSuccess? OnLoginSuccessEvent { add { } remove { } }

    public event OnLoginError? OnLoginErrorEvent { add { } remove { } }

    public event Action<Sprite?>? OnGetAvatarEvent { add { } remove { } }

    public Sprite? Avatar { get; set; }

    public bool IsLoggedIn => false;

    public LoginUserCredentials Credentials => m_credentials;

    public void Initialize() => GameObject.DontDestroyOnLoad();

    /// <summary>Would ask for "public_profile" and "email"; there is no Facebook service to ask.</summary>
    public void Login()
    {
    }

    public void Logout()
    {
    }

    public void InitCallback()
    {
    }
}
