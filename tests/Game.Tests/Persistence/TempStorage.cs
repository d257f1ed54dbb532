using Lanternmoor.Engine;
using Lanternmoor.Engine.Storage;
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
        Storage = new ProfileStorage(Store, new GlobalConst())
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

    public CloudSaveQueue Cloud { get; }

    public GameState GameState { get; }

    public DataStateFactory Factory => Storage.DataStates;

    public string Profile
    {
        get => Storage.CurrentProfileID;
        set => Storage.CurrentProfileID = value;
    }

    /// <summary>
    /// The game's data holder over this storage as the game wires it: inventory, profiles and level data on
    /// <paramref name="bus"/>, and an avatar container of its own (so a world must be running).
    /// </summary>
    public DataBaseHolder NewDataHolder(EventHolder bus, GlobalConst globalConst)
    {
        var inventory = new ProfilInventory(bus, Storage, globalConst);
        var profiles = new ProfilesContainer(bus, Storage, inventory, new Economy.FakeRoyalClub(), globalConst);
        var session = TestConfigSession.OfOutput();
        return NewDataHolder(bus, globalConst, profiles, inventory, new LevelDataController(bus, globalConst, session), session);
    }

    /// <summary>
    /// A data holder over <paramref name="profiles"/> with the local services the game gives it beside them: an
    /// item-inventory storage, this storage's game state, the configuration addresses and the feature
    /// configuration of <paramref name="session"/>, the running world's console log and an avatar container of its
    /// own. No cloud backend is given, and no downloader unless <paramref name="downloader"/> is.
    /// </summary>
    public DataBaseHolder NewDataHolder(EventHolder bus, GlobalConst globalConst, ProfilesContainer profiles, ProfilInventory inventory, LevelDataController levels, IConfigSession session, NetworkFTP? downloader = null)
    {
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        var world = avatars.GameObject.World;
        var items = new InventoryStorage(new Inventory(GameState, world), profiles, Storage);
        return new DataBaseHolder(bus, profiles, levels, avatars, globalConst, inventory, session, items, GameState, UrlService.Create(globalConst, session), FeatureConfigManager.Standalone(globalConst, session), ConsoleLog.Of(world), networkFTP: downloader);
    }

    /// <summary>
    /// The bot roster as the data holder makes it, over this storage: the bots' best scores in this storage's game
    /// state, the completed levels of <paramref name="levels"/>, the faces of <paramref name="avatars"/> and
    /// profiles of their own on a bus of their own.
    /// </summary>
    public BotManager NewBots(GlobalConst globalConst, LevelDataController levels, AvatarContainer avatars)
    {
        var bus = new EventHolder();
        var profiles = new ProfilesContainer(bus, Storage, new ProfilInventory(bus, Storage, globalConst), new Economy.FakeRoyalClub(), globalConst);
        return new BotManager(globalConst, levels, GameState, profiles, avatars);
    }

    /// <summary>An avatar container over this storage and <paramref name="levels"/> whose list was never read, so it has no faces (a world must be running).</summary>
    public AvatarContainer NewAvatars(GlobalConst globalConst, LevelDataController levels)
    {
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        avatars.Construct(new FileManager(null, null, globalConst, TestConfigSession.OfOutput()), globalConst, levels, GameState);
        return avatars;
    }

    public void Dispose()
    {
        Store.Dispose();
        TempFolders.TryDelete(m_folder);
    }
}
