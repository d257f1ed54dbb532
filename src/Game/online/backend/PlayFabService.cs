using System.Security.Cryptography;
using System.Text;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The game's one gateway to the cloud backend: the device login with its retry and after-login steps, the
/// cloud save of the four cloud states (<c>.CloudSave</c>), the cups cloud functions (<c>.Cups</c>) and the
/// receipt validation with the small calls (<c>.Receipts</c>).
/// <para>
/// Lifecycle: a component on its own object "PlayFabService" of scene "main", made by the installer and owned by
/// the persistence holder, which calls <see cref="InitPlayFabService"/> once. From then on it acts on the bus
/// events <c>OnInitializePlayFab</c> (start or restart of the session) and <c>OnForcCloudSave</c>, on calls of other
/// services and on the client's answers, all on the main loop; its waits are routines of this component (game
/// time). It lives for the whole run and never logs out.
/// </para>
/// It logs with "[Playfab]"; it never logs the device id, the session ticket, a receipt or a signature.
/// </summary>
public sealed partial class PlayFabService : Component, ICloudLoginState, ICloudSaveQueue
{
    public const string ObjectName = "PlayFabService";
    public const string CLOUD_DATA_VERSION = "CloudDataVersion";
    public const string UNSAVED_CHANGES = "CloudUnsavedChanges";

    /// <summary>The cloud states' values at <see cref="CLOUD_DATA_VERSION"/>, as this device last read or wrote them: the base two devices' changes are counted from.</summary>
    public const string CLOUD_BASE = "CloudBase";

    /// <summary>Whose cloud save <see cref="CLOUD_DATA_VERSION"/> and <see cref="CLOUD_BASE"/> describe: this device's player, or a signed-in account's (a hash of it).</summary>
    public const string CLOUD_ACCOUNT = "CloudAccount";
    public const string DEVICE_ACCOUNT = "device";
    public const string UNSAVED_CUP_SCORES = "CloudUnsavedCupScores";
    public const string HAVE_RESET_CLIENT_CHANGES = "HAVE_RESET_CLIENT_CHANGES_V1";
    public const int UPDATE_DATA_ITEM_LIMIT = 10;
    public const int MIN_UPDATE_INTERVAL = 30;
    public const int UPDATE_INTERVAL_INCREMENT = 30;
    public const int BULK_UPDATE_MIN_INTERVAL = 3;

    /// <summary>The longest wait between two recurring saves: rate-limit errors lengthen it only this far.</summary>
    public const int MAX_UPDATE_INTERVAL = 600;

    /// <summary>Seconds a failed login waits before it is tried again.</summary>
    public const float LOGIN_RETRY_SECONDS = 30f;

    private bool m_isInitialized;
    private Action? m_delayedAction;
    private Action? m_onDoneAction;
    private bool m_SaveDataRecurringStarted;
    private IReadOnlyList<string>? m_catalog;
    private string m_deviceId = string.Empty;
    private string m_playFabId = string.Empty;
    private bool m_loginStart;
    private bool m_isLoginFailed = true;
    private bool m_loginAgain;
    private string? m_loginAccount;

    private PlayFabServiceSetup? m_setup;
    private EventHolder? m_eventHolder;
    private readonly Subscriptions m_subscriptions = new();

    /// <summary>The last login succeeded and no session loss has been seen since.</summary>
    public bool IsLoggedIntoCloud { get; private set; }

    /// <summary>Always true: the purchase and offer buttons are gated by the network flag alone.</summary>
    public bool IsPlayfabLoggedIn => true;

    /// <summary>Asks the client for its session; without one the service counts itself logged out and schedules a login check.</summary>
    public bool IsPlayfabLoggedInReal
    {
        get
        {
            var logged = Client.IsClientLoggedIn();
            if (!logged)
            {
                IsLoggedIntoCloud = false;
                RepeatLoginIfNeeded();
            }

            return logged;
        }
    }

    /// <summary>The device identifier of the last login attempt (shown only in the build information).</summary>
    public string DeviceId => m_deviceId;

    public string PlayFabId => m_playFabId;

    /// <summary>A login has succeeded in this run.</summary>
    public bool IsInitialized => m_isInitialized;

    public bool IsLoginInProgress => m_loginStart;

    public bool IsLoginFailed => m_isLoginFailed;

    /// <summary>The store catalogue fetched after the last login; nothing reads it.</summary>
    public IReadOnlyList<string>? Catalog => m_catalog;

    private PlayFabServiceSetup Setup => m_setup ?? throw new InvalidOperationException("[Playfab] The service is used before it was set up.");

    private IBackendClient Client => Setup.Client;

    private Preferences Prefs => Setup.Preferences();

    private EventHolder Bus => m_eventHolder ?? throw new InvalidOperationException("[Playfab] The service is used before InitPlayFabService.");

    /// <summary>Makes the service's object under <paramref name="parent"/>, given what it needs.</summary>
    public static PlayFabService Create(PlayFabServiceSetup setup, Transform? parent = null)
    {
        var go = new GameObject(ObjectName, parent);
        var service = go.AddComponent<PlayFabService>();
        service.m_setup = setup ?? throw new ArgumentNullException(nameof(setup));
        return service;
    }

    /// <summary>Listens to the session start and the forced cloud save of the bus; the cloud states now report their writes here.</summary>
    public void InitPlayFabService(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_subscriptions.Add(
            eventHolder.SubscribeOnInitializePlayFabEvent(InitializePlayFab),
            eventHolder.SubscribeOnForcCloudSaveEvent(CollectAndSend),
            eventHolder.SubscribeOnSignInChangedEvent(OnSignInChanged));
        TakeOverCloudSaveQueue();
    }

    /// <summary>Start or restart of the backend session.</summary>
    public void InitializePlayFab()
    {
        Client.TitleId = BackendTitle.For(Setup.IsDebugMode);
        Log.Info("[Playfab] Init playfab");
        if (!m_SaveDataRecurringStarted)
        {
            m_SaveDataRecurringStarted = true;
            StartRoutine(SaveDataRecurring());
        }

        // No platform game-services sign-in on the desktop: its answer would only have been logged.
        Log.Info("GameCenter Authentication failed");
        Login();
    }

    /// <summary>One device-identifier login attempt; ignored while one is in flight.</summary>
    public void Login()
    {
        if (m_loginStart)
        {
            return;
        }

        m_loginStart = true;
        Log.Info("[Playfab] Trying to login");
        m_deviceId = Setup.DeviceId();
        var signIn = Setup.SignIn();
        m_loginAccount = AccountOf(signIn);
        StartCloudSaveOf(m_loginAccount);
        if (signIn is { } account)
        {
            Client.LoginWithApple(account.Token, true, OnLoginSuccess, OnLoginFailure);
        }
        else
        {
            Client.LoginWithAndroidDeviceID(m_deviceId, true, OnLoginSuccess, OnLoginFailure);
        }
    }

    /// <summary>
    /// The player signed in or out: the session ends and the next login is as the account now signed in (or as this
    /// device), whose cloud save is then read afresh.
    /// </summary>
    public void OnSignInChanged()
    {
        if (m_loginAccount is null || m_loginAccount == AccountOf(Setup.SignIn()))
        {
            // Not logged in yet (the login to come takes the sign-in as it is then), or already as this player.
            return;
        }

        Log.Info("[Playfab] The sign-in changed; logging in again");
        IsLoggedIntoCloud = false;
        if (m_loginStart)
        {
            m_loginAgain = true;
            return;
        }

        Login();
    }

    public void OnLoginSuccess(BackendLoginResult loginResult)
    {
        if (TakeLoginAgain())
        {
            return;
        }

        Log.Info("[Playfab] Login success with id: " + loginResult.PlayFabId);
        m_playFabId = loginResult.PlayFabId;
        m_isInitialized = true;
        var delayed = m_delayedAction;
        m_delayedAction = null;
        delayed?.Invoke();
        m_isLoginFailed = false;
        m_loginStart = false;
        IsLoggedIntoCloud = true;
        Bus.OnPlayFabLogined();
        Client.GetCatalogItems(items => m_catalog = items, ErrorAction);
        ValidateCachedPurchaseIfNeeded();
        ValidateCloudSave();
    }

    public void OnLoginFailure(BackendError err)
    {
        if (TakeLoginAgain())
        {
            return;
        }

        m_isLoginFailed = true;
        m_loginStart = false;
        Log.Info("[Playfab] Login failure Error = " + err.GenerateErrorReport());
        RepeatLoginIfNeeded();
    }

    /// <summary>One login check 30 s of game time from now: a login when still logged out after a failure.</summary>
    public void RepeatLoginIfNeeded() => StartRoutine(LoginAfterDelay());

    /// <summary>Writes the backend error's report to the error log.</summary>
    public void ErrorAction(BackendError err) => Log.Error("[Playfab] " + err.GenerateErrorReport());

    protected override void OnDestroy() => m_subscriptions.Dispose();

    /// <summary>Whose cloud save a login reaches: this device's player, or a signed-in account's, named by a hash of it.</summary>
    private static string AccountOf((string Account, string Token)? signIn) =>
        signIn is { } s ? "signin:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(s.Account)))[..16] : DEVICE_ACCOUNT;

    /// <summary>When the sign-in changed while a login was in flight, its answer is dropped and the login made again.</summary>
    private bool TakeLoginAgain()
    {
        if (!m_loginAgain)
        {
            return false;
        }

        m_loginAgain = false;
        m_loginStart = false;
        Login();
        return true;
    }

    /// <summary>
    /// A login as another player than the stored data version and base belong to forgets both, so that player's cloud
    /// save is read and joined as a first one; no stored owner means this device's player (saves from before sign-in
    /// logged in here).
    /// </summary>
    private void StartCloudSaveOf(string account)
    {
        var previous = Prefs.GetString(CLOUD_ACCOUNT, DEVICE_ACCOUNT);
        if (previous == account)
        {
            return;
        }

        Log.Info("[Playfab] Another player's cloud save: its data version and base are read afresh");
        Prefs.Batch(() =>
        {
            Prefs.DeleteKey(CLOUD_DATA_VERSION);
            Prefs.DeleteKey(CLOUD_BASE);
            Prefs.SetString(CLOUD_ACCOUNT, account);
        });
    }

    private IEnumerator LoginAfterDelay()
    {
        yield return new WaitForSeconds(LOGIN_RETRY_SECONDS);
        if (!IsLoggedIntoCloud && m_isLoginFailed)
        {
            Login();
        }
    }
}
