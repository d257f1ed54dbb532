using Lanternmoor.Engine.Storage;
using Lanternmoor.Engine.Web;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Persistence;

/// <summary>A preferences file of its own for one test, with the profile storage over it; removed afterwards.</summary>
public sealed class TempStorage : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-persistence-").FullName;

    public TempStorage(string profileID = "A")
    {
        Store = new Preferences(DatabasePath);
        Cloud = new CloudSaveQueue();
        Storage = new ProfileStorage(Store)
        {
            CurrentProfileID = profileID,
            CloudSave = Cloud,
            DeviceUniqueIdentifier = "device-1",
        };
        GameState = new GameState(Storage);
    }

    public string DatabasePath => Path.Combine(m_folder, "prefs.db");

    public Preferences Store { get; }

    public ProfileStorage Storage { get; }

    /// <summary>The cloud-save queue the states report their writes to, until a data holder over this storage gives its cloud backend the queue.</summary>
    public CloudSaveQueue Cloud { get; }

    public GameState GameState { get; }

    public DataStateFactory Factory => Storage.DataStates;

    public string Profile
    {
        get => Storage.CurrentProfileID;
        set => Storage.CurrentProfileID = value;
    }

    /// <summary>
    /// The profiles over this storage as the game makes them, on <paramref name="bus"/>, over
    /// <paramref name="inventory"/> (a new one by default), with a royal club that is never a member.
    /// </summary>
    public ProfilesContainer NewProfiles(EventHolder bus, ProfilInventory? inventory = null) =>
        new(bus, Storage, inventory ?? new ProfilInventory(bus, Storage), new Economy.FakeRoyalClub());

    /// <summary>
    /// The game's data holder over this storage as the game wires it: inventory, profiles and level data on
    /// <paramref name="bus"/>, and an avatar container of its own (so a world must be running).
    /// </summary>
    public DataBaseHolder NewDataHolder(EventHolder bus)
    {
        var inventory = new ProfilInventory(bus, Storage);
        var profiles = NewProfiles(bus, inventory);
        var session = TestConfigSession.OfOutput();
        return NewDataHolder(bus, profiles, inventory, new LevelDataController(bus, session), session);
    }

    /// <summary>
    /// A data holder over <paramref name="profiles"/> with the services the game gives it beside them: an
    /// item-inventory storage, this storage's game state, the feature configuration of <paramref name="session"/>,
    /// the running world's console log, an avatar container of its own, the cloud backend of
    /// <see cref="NewCloudBackend"/>, and the game's configuration downloader over the running world's web service.
    /// <para>
    /// The holder never reaches a network: its configuration addresses name our loopback port 9 (where nobody
    /// listens), and its downloader, over <paramref name="session"/>, is not told of that server, so it refuses them
    /// and the start-up download fails on the next frame, as a download that cannot connect does.
    /// </para>
    /// </summary>
    public DataBaseHolder NewDataHolder(EventHolder bus, ProfilesContainer profiles, ProfilInventory inventory, LevelDataController levels, IConfigSession session)
    {
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        var world = avatars.GameObject.World;
        var items = new InventoryStorage(new Inventory(GameState, world), profiles, Storage);
        var addresses = UrlService.Create(NamingDeadLoopbackServer(session));
        var downloader = new NetworkFTP(session, () => WebService.For(world));
        return new DataBaseHolder(bus, profiles, levels, avatars, inventory, session, items, GameState, addresses, FeatureConfigManager.Standalone(session), ConsoleLog.Of(world), NewCloudBackend(world, () => profiles.CurrentProfileName), downloader);
    }

    /// <summary>
    /// The game's cloud backend service over this storage, its preferences file and a protected store in its
    /// folder, with the client the game plays offline with (no backend endpoint) and no network to send over. Made
    /// on an object of <paramref name="world"/>; it only listens to the bus once a data holder starts it.
    /// </summary>
    public PlayFabService NewCloudBackend(World world, Func<string> profileName) => PlayFabService.Create(new PlayFabServiceSetup
    {
        Client = new HttpBackendClient(WebService.For(world), endpoint: null),
        Preferences = () => Store,
        GameState = GameState,
        Storage = Storage,
        Secrets = ProtectedStore.InFolder(m_folder),
        DeviceId = () => Storage.DeviceUniqueIdentifier,
        IsDebugMode = false,
        TestNetwork = done => done(false),
        UtcNow = () => world.WallClock.UtcNow,
        ProfileName = profileName,
    });

    private static TestConfigSession NamingDeadLoopbackServer(IConfigSession session) => new()
    {
        PersistentDataPath = session.PersistentDataPath,
        StreamingAssetsPath = session.StreamingAssetsPath,
        AppVersion = session.AppVersion,
        IsPayingUserOnSessionStart = session.IsPayingUserOnSessionStart,
        IsUseLocalScenario = session.IsUseLocalScenario,
        IsDebugMode = session.IsDebugMode,
        LoopbackServerUrl = "http://127.0.0.1:9",
    };

    /// <summary>
    /// The bot roster as the data holder makes it, over this storage: the bots' best scores in this storage's game
    /// state, the completed levels of <paramref name="levels"/>, the faces of <paramref name="avatars"/> and
    /// profiles of their own on a bus of their own.
    /// </summary>
    public BotManager NewBots(LevelDataController levels, AvatarContainer avatars)
    {
        var bus = new EventHolder();
        return new BotManager(levels, GameState, NewProfiles(bus), avatars);
    }

    /// <summary>An avatar container over this storage and <paramref name="levels"/> whose list was never read, so it has no faces (a world must be running).</summary>
    public AvatarContainer NewAvatars(LevelDataController levels)
    {
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        avatars.Construct(new FileManager(null, null, TestConfigSession.OfOutput()), levels, GameState);
        return avatars;
    }

    public void Dispose()
    {
        Store.Dispose();
        TempFolders.TryDelete(m_folder);
    }
}
