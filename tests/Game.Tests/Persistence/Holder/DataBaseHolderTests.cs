/*
 * Builds a DataBaseHolder from real services on a headless host and checks it at three points:
 * straight after construction, after its four launch steps, and after disposal. The constructor
 * wires one event bus, one session and one temporary storage through all the services, so the
 * tests can compare instances and read results back from the storage.
 */
namespace Lanternmoor.Game.Tests.Persistence.Holder;

public sealed class DataBaseHolderTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the directory exists when the host is
    /// given it.
    /// </summary>
    private readonly string m_dataDir = Directory.CreateTempSubdirectory("lanternmoor-holder-").FullName;
    private readonly HeadlessHost m_host;
    private readonly TempStorage m_temp = new("P");
    private readonly EventHolder m_bus = new();
    private readonly InventoryStorage m_inventoryStorage;
    private readonly DataBaseHolder m_holder;
    private readonly NetworkFTP m_downloader;

    public DataBaseHolderTests()
    {
        m_host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dataDir });
        m_host.World.SetService(m_temp.Storage);

        var inventory = new ProfilInventory(m_bus, m_temp.Storage);
        var profiles = m_temp.NewProfiles(m_bus, inventory);
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        m_inventoryStorage = new InventoryStorage(new Inventory(m_temp.GameState, () => true), profiles, m_temp.Storage);
        // The start-up download goes to a loopback port nobody listens on.
        var session = new ApplicationConfigSession(m_host.World, "http://127.0.0.1:9");
        m_downloader = new NetworkFTP(session, () => Lanternmoor.Engine.Web.WebService.For(m_host.World));
        // The cloud backend receives a delegate for the profile name, so it can ask for the name
        // when needed instead of keeping the one valid now.
        m_holder = new DataBaseHolder(
            m_bus,
            profiles,
            new LevelDataController(m_bus, session),
            avatars,
            inventory,
            session,
            m_inventoryStorage,
            m_temp.GameState,
            UrlService.Create(session),
            FeatureConfigManager.Standalone(session),
            ConsoleLog.Of(m_host.World),
            m_temp.NewCloudBackend(m_host.World, () => profiles.CurrentProfileName),
            m_downloader);
    }

    public void Dispose()
    {
        // The host goes first, while its data directory and the storage registered with it still
        // exist; the directory is deleted last.
        m_host.Dispose();
        m_temp.Dispose();
        Directory.Delete(m_dataDir, recursive: true);
    }

    [Fact]
    public void Before_its_steps_the_holder_has_its_own_services_but_no_bots_or_leaderboard()
    {
        Assert.NotNull(m_holder.GameState);
        Assert.NotNull(m_holder.SessionData);
        Assert.Same(m_downloader, m_holder.NetworkFTP);

        // The holder has started its cloud backend, which now takes the states' cloud writes.
        Assert.Same(m_holder.PlayFabService, m_temp.Storage.CloudSave);
        Assert.Same(m_inventoryStorage, m_holder.InventoryStorage);
        // Both stay null until their own launch step has run, so code that runs earlier has to
        // allow for that.
        Assert.Null(m_holder.BotManager);
        Assert.Null(m_holder.LocalLeaderboardContainer);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7)]
    public void The_launch_steps_in_order_give_the_profile_its_goods_and_the_leaderboard_its_bots(bool stored, int stars)
    {
        if (stored)
        {
            // Stored before the steps run, because they carry it into the session data: 7 arrives
            // as 7, and with nothing stored the result is 0.
            m_holder.GameState.SetState("sb_minimum_stars_needed", 7);
        }

        // Keep this order. The leaderboard container must end up with the very BotManager that the
        // step before it created.
        m_holder.InitializeLevelProgres();
        m_holder.InitializeAvatarsContainer();
        m_holder.InitializeBotManager();
        m_holder.InitializeLocalLeaderboardContainer();

        Assert.Equal(stars, m_holder.SessionData.MinimumStarsNeededToBuildSB);
        Assert.True(m_holder.m_profilInventory.IsInitialized);
        Assert.Same(m_holder.m_profilesContainer.m_currentProfile, m_holder.m_profilInventory.CurrentProfile);
        Assert.Same(m_holder.BotManager, m_holder.LocalLeaderboardContainer!.BotManager);
    }

    [Fact]
    public void Disposal_before_the_leaderboard_exists_still_saves_the_item_inventory()
    {
        m_inventoryStorage.Initialize();
        m_inventoryStorage.CommonInventory.AddItem(3, 2);
        // Blanks the saved text after two of item 3 were added. The {"3":2} found at the end can
        // then come only from the save made during disposal.
        m_temp.GameState.Inventory().InventoryData.Set(string.Empty);

        // No launch step has run, so disposal has to get past the missing leaderboard and still
        // reach the inventory storage.
        m_holder.Dispose();

        Assert.True(m_inventoryStorage.IsDisposed);
        Assert.True(m_holder.IsDisposed);
        Assert.Equal("{\"3\":2}", m_temp.GameState.Inventory().InventoryData.Get());
    }
}
