using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>The Apple sign-in over the debug test provider: what a sign-in keeps, what signing out forgets, and the check at start.</summary>
public sealed class AppleSignInTests : GameRunTests
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lm-signin-").FullName;
    private readonly FakeAppleSignIn m_apple = new();
    private readonly EventHolder m_bus = new();
    private readonly ProtectedStore m_store;

    public AppleSignInTests()
    {
        m_store = ProtectedStore.InFolder(m_folder);
    }


    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Theory]
    [InlineData("Player", "Test Player")]
    [InlineData(null, "Test ")]
    public void A_sign_in_keeps_the_user_in_the_protected_store_and_signing_out_forgets_it(string? family, string name)
    {
        m_apple.FamilyName = family;
        var manager = Start();
        var successes = 0;
        var changes = 0;
        manager.OnLoginSuccessEvent += () => successes++;
        using var heard = m_bus.SubscribeOnSignInChangedEvent(() => changes++);

        manager.Login();
        m_run.Step();
        manager.Login();
        m_run.Step();

        Assert.True(manager.IsLoggedIn);
        Assert.Equal(2, successes);
        Assert.Equal(2, changes);
        Assert.Equal(name, manager.Credentials.UserName);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN, 0));
        Assert.Equal(FakeAppleSignIn.TestUserId, m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_USER_ID)));
        Assert.Equal(FakeAppleSignIn.TestUserId, TestSignInToken.Verify(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)), BackendTitle.Test, Convert.FromBase64String(TestSignInToken.ProviderPublicKey)));
        Assert.False(State.HasKey(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN));

        manager.Logout();

        Assert.False(manager.IsLoggedIn);
        Assert.False(State.HasKey(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN));
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_USER_ID)));
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)));
        Assert.Equal(string.Empty, manager.Credentials.UserId);
        Assert.Equal(3, changes);
        manager.Logout();
        Assert.Equal(3, changes);
    }

    [Theory]
    [InlineData(AppleCredentialState.Authorized, true)]
    [InlineData(AppleCredentialState.Revoked, false)]
    [InlineData(AppleCredentialState.NotFound, false)]
    public void At_start_the_remembered_user_is_asked_for_and_signed_in_only_while_authorised(AppleCredentialState state, bool signedIn)
    {
        Start().Login();
        m_run.Step();
        m_apple.State = state;

        var next = Start();
        m_run.Step();

        Assert.Equal([FakeAppleSignIn.TestUserId], m_apple.Queries);
        Assert.Equal(signedIn, next.IsLoggedIn);
        Assert.Equal(signedIn, State.HasKey(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN));
        Assert.Equal(signedIn, m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)) is not null);
    }

    [Fact]
    public void A_revocation_signs_out_and_a_signed_out_start_asks_nobody()
    {
        var manager = Start();
        manager.Login();
        m_run.Step();

        m_apple.Revoke();
        m_run.Step();
        Assert.False(manager.IsLoggedIn);
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_USER_ID)));

        Start();
        m_run.Step();
        Assert.Empty(m_apple.Queries);
    }

    [Fact]
    public void Credentials_an_older_version_left_in_the_game_state_move_into_the_protected_store()
    {
        State.SetState(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN, "old-token");

        Start();

        Assert.False(State.HasKey(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN));
        Assert.Equal("old-token", m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)));
    }

    [Fact]
    public void Without_a_provider_every_operation_only_logs()
    {
        var manager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
        manager.Construct(State, m_store, m_bus, null);
        manager.Initialize();
        manager.Login();
        m_run.Step();

        Assert.False(manager.IsSupported);
        Assert.False(manager.IsLoggedIn);
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("[AppleLoginManager] Platform is not supported", StringComparison.Ordinal));
    }

    private AppleLoginManager Start()
    {
        var manager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
        manager.Construct(State, m_store, m_bus, m_apple);
        manager.Initialize();
        return manager;
    }

    private string Key(string key) => ((GameState)State).Storage.ProfileKey(key);
}
