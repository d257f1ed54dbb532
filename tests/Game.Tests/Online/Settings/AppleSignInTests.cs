/*
 * Runs AppleLoginManager against a fake Apple provider, the run's game state and a protected store
 * in a temporary folder. Start builds a new manager over the same state, store, bus and provider,
 * so calling it again within a test plays the next launch of the game. Answers from the provider
 * are looked at only after the run has been stepped. The key file tests use the same folder to
 * hold broken files for TestSignInToken.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>The Apple sign-in over the debug test provider: what a sign-in keeps, what signing out forgets, and the check at start.</summary>
public sealed class AppleSignInTests : GameRunTests
{
    /// <summary>
    /// The store and the broken key files live here. xUnit builds a new instance for each case, so
    /// cases don't see each other's files.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("lm-signin-").FullName;
    private static readonly string s_shippedData = Path.Combine(AppContext.BaseDirectory, "data");
    /// <summary>
    /// Not readonly because one test swaps in a provider without a usable key. Start passes on
    /// whatever this field holds at that moment, so a swap has to come before Start.
    /// </summary>
    private FakeAppleSignIn m_apple = new(TestSignInToken.ReadKey(s_shippedData, TestSignInToken.PrivateKeyName, out _));
    private readonly EventHolder m_bus = new();
    private readonly ProtectedStore m_store;

    public AppleSignInTests()
    {
        // Opened here because a field initializer cannot read m_folder, another instance field.
        m_store = ProtectedStore.InFolder(m_folder);
    }


    public override void Dispose()
    {
        // The base class is disposed first, so the folder under the store goes last.
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Without a family name the user name is the given name plus the joining space, "Test ", which
    /// is not trimmed.
    /// </summary>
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
        // Signing in while already signed in still counts: each of the two logins raises one
        // success and one change, hence 2 and 2 below.
        manager.Login();
        m_run.Step();

        Assert.True(manager.IsLoggedIn);
        Assert.Equal(2, successes);
        Assert.Equal(2, changes);
        Assert.Equal(name, manager.Credentials.UserName);
        // The game state holds only the flag that someone was signed in; the user id and the token
        // go to the protected store.
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN, 0));
        Assert.Equal(FakeAppleSignIn.TestUserId, m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_USER_ID)));
        // The token is checked with the public key of the shipped pair, and what Verify returns
        // must be the signed-in user's id.
        Assert.Equal(FakeAppleSignIn.TestUserId, TestSignInToken.Verify(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)), BackendTitle.Test, TestSignInToken.ReadKey(s_shippedData, TestSignInToken.PublicKeyName, out _)!));
        Assert.False(State.HasKey(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN));

        manager.Logout();

        Assert.False(manager.IsLoggedIn);
        Assert.False(State.HasKey(GlobalConst.LOGIN_APPLE_WAS_LOGGED_IN));
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_USER_ID)));
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)));
        Assert.Equal(string.Empty, manager.Credentials.UserId);
        Assert.Equal(3, changes);
        // Nobody is signed in any more, so a second sign-out raises no change and the count stays
        // at 3.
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
        // Set after the sign-in and before the second Start, so only the check at start meets this
        // state.
        m_apple.State = state;

        var next = Start();
        m_run.Step();

        // One query in all: the first Start had no remembered user to ask about.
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

        // The revocation has cleared the store, so this launch finds no user and the list of
        // queries stays empty.
        Start();
        m_run.Step();
        Assert.Empty(m_apple.Queries);
    }

    /// <summary>Key files the debug sign-in cannot use: each is named as the problem, never with the key's text.</summary>
    public static TheoryData<string?, string> BrokenKeyFiles => new()
    {
        { null, "cannot be read" },
        { "{ \"privateKey\": ", "is not JSON" },
        { "[\"MIGHAgEA\"]", "has no \"privateKey\"" },
        { "{ \"privateKey\": 7 }", "has no \"privateKey\"" },
        { "{ \"privateKey\": \"MIGHAgEA not base64 !\" }", "not base64" },
        { "{ \"privateKey\": \"\" }", "empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenKeyFiles))]
    public void A_missing_or_broken_key_file_reads_no_key_and_says_why(string? text, string problem)
    {
        // A null text writes no file, which is the "cannot be read" case. The folder is created
        // first because WriteAllText does not create one.
        if (text is not null)
        {
            Directory.CreateDirectory(Path.Combine(m_folder, "SignIn"));
            File.WriteAllText(Path.Combine(m_folder, TestSignInToken.KeysPath), text);
        }

        Assert.Null(TestSignInToken.ReadKey(m_folder, TestSignInToken.PrivateKeyName, out var said));
        Assert.Contains(problem, said);
        // Two of the broken files contain this text, so the message must give the reason without
        // quoting the file.
        Assert.DoesNotContain("MIGHAgEA", said);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_usable_key_the_sign_in_fails_logged_and_keeps_nobody(bool garbled)
    {
        // Null stands for no key at all, and the three bytes for a key that is present but cannot
        // be used.
        m_apple = new FakeAppleSignIn(garbled ? [1, 2, 3] : null);
        var manager = Start();
        var errors = 0;
        manager.OnLoginErrorEvent += _ => errors++;
        using var log = new LogCapture(LogType.Error);

        manager.Login();
        m_run.Step();

        Assert.False(manager.IsLoggedIn);
        Assert.Equal(1, errors);
        Assert.Contains(log.Lines, l => l.Contains("the debug sign-in fails", StringComparison.Ordinal));
        Assert.Null(m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)));
    }

    [Fact]
    public void Credentials_an_older_version_left_in_the_game_state_move_into_the_protected_store()
    {
        // Written before Start, and no step follows it: the move has to be finished when
        // Initialize returns. The old entry must go as well, so the token is not left in both
        // places.
        State.SetState(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN, "old-token");

        Start();

        Assert.False(State.HasKey(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN));
        Assert.Equal("old-token", m_store.Get(Key(GlobalConst.LOGIN_CREDENTIALS_AUTH_TOKEN)));
    }

    [Fact]
    public void Without_a_provider_every_operation_only_logs()
    {
        var manager = new GameObject("AppleManager").AddComponent<AppleLoginManager>();
        // A null provider is a supported way to build the manager: Initialize and Login must then
        // run without throwing and leave only a log line.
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

    /// <summary>
    /// Entries in the protected store are kept under the profile's form of a key, so reading with
    /// the bare constant would miss them.
    /// </summary>
    private string Key(string key) => ((GameState)State).Storage.ProfileKey(key);
}
