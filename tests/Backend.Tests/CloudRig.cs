using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Engine.Web;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Our backend server on loopback (state in memory, a clock the test sets) and one game device talking to it: a
/// headless world stepping fixed frames, its own preferences and protected store in a temporary folder, and the
/// cloud backend service over the real HTTP client. A second device of the same player is a second rig on the
/// same server with the same device id; a rig given a folder leaves it for the next rig on it (the same device started
/// again).
/// </summary>
public sealed class CloudRig : IDisposable
{
    private readonly bool m_ownsServer;
    private readonly bool m_ownsFolder;
    private readonly List<string> m_grants = new();

    public CloudRig(BackendServer? server = null, string? deviceId = null, string? folder = null)
    {
        m_ownsServer = server is null;
        Server = server ?? StartServer(new BackendSettings { UtcNow = () => ServerNow });
        m_ownsFolder = folder is null;
        Folder = folder ?? TempFolders.Create("lm-cloud-");
        DeviceId = deviceId ?? Guid.NewGuid().ToString("D");
        Host = new HeadlessHost(new HostOptions { Headless = true, DataDir = Folder });
        Prefs = new Preferences(Path.Combine(Folder, "prefs.db"));
        Storage = new ProfileStorage(Prefs) { CurrentProfileID = "player" };
        Bus = new EventHolder();
        Client = new RecordingClient(new HttpBackendClient(WebService.For(Host.World), new BackendEndpoint(Server.BaseUrl)));
        Service = PlayFabService.Create(new PlayFabServiceSetup
        {
            Client = Client,
            Preferences = () => Prefs,
            GameState = new GameState(Storage),
            Storage = Storage,
            Secrets = ProtectedStore.InFolder(Folder),
            DeviceId = () => DeviceId,
            IsDebugMode = true,
            TestNetwork = done => done(IsOnline),
            UtcNow = () => GameNow,
            ProfileName = () => "Rowan",
            GrantReplayedPurchase = (storeId, transaction) =>
            {
                m_grants.Add(storeId + "/" + transaction);
                return true;
            },
        });
        Service.InitPlayFabService(Bus);
    }

    /// <summary>The server's clock, shared by every rig of the test class (a cup's day by default).</summary>
    public static DateTime ServerNow { get; set; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The game's clock for the stamps of won scores.</summary>
    public DateTime GameNow { get; set; } = ServerNow;

    public bool IsOnline { get; set; } = true;

    public BackendServer Server { get; }

    public string Folder { get; }

    public string DeviceId { get; }

    public HeadlessHost Host { get; }

    public Preferences Prefs { get; }

    public ProfileStorage Storage { get; }

    public EventHolder Bus { get; }

    public RecordingClient Client { get; }

    public PlayFabService Service { get; }

    /// <summary>The grants of replayed validations, "store id/transaction".</summary>
    public IReadOnlyList<string> ReplayedGrants => m_grants;

    public static BackendServer StartServer(BackendSettings settings)
    {
        var server = new BackendServer(settings);
        server.StartAsync().GetAwaiter().GetResult();
        return server;
    }

    public CrystalsCount Crystals => Storage.DataStates.GetInstance<CrystalsCount>();

    /// <summary>Raises the session start and steps until the cloud save is validated.</summary>
    public void LoginAndValidate()
    {
        Bus.OnInitializePlayFab();
        Host.StepUntilTrue(() => Service.IsCloudSaveValidated);
    }

    /// <summary>
    /// Steps until every call under way has its answer. The loopback's answers take real time, more of it while other
    /// tests share the machine; the world's game time stands still meanwhile, so the recurring save's timer cannot fire
    /// in the middle of the wait and send once more. Its phase is anywhere: the login's frames before it ran as many
    /// game seconds as the loaded machine took real time to answer, so even a millisecond a step could reach it.
    /// </summary>
    public void Settle(Func<bool> done)
    {
        if (!Waits.Until(done, () => Host.Step(0f)))
        {
            throw new TimeoutException("the backend never answered: the test hung");
        }
    }

    /// <summary>As <see cref="Settle"/>, stepping <paramref name="other"/> too: two devices open at once, each answer reaching its own.</summary>
    public void Settle(Func<bool> done, CloudRig other)
    {
        if (!Waits.Until(done, () =>
        {
            other.Host.Step(0f);
            Host.Step(0f);
        }))
        {
            throw new TimeoutException("the backend never answered: the test hung");
        }
    }

    public void Step(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        Host.Dispose();
        Prefs.Dispose();
        if (m_ownsServer)
        {
            Server.Dispose();
        }

        if (m_ownsFolder)
        {
            TempFolders.Delete(Folder);
        }
    }
}
