/*
 * Checks that the storage of a world writes profile values into that world's preferences, that the
 * device identifier repeats, and that the display mode reaches the screen. xUnit creates a new
 * instance for each test, so each one gets its own temporary data folder and headless host.
 * Dispose then tears both down.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game.Tests.Persistence;

public sealed class WorldStorageTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-world-storage-").FullName;
    private readonly HeadlessHost m_host;

    public WorldStorageTests()
    {
        m_host = new HeadlessHost(new HostOptions { DataDir = m_folder });
    }

    /// <summary>
    /// The host goes before the folder, because the preferences database lies in that folder and a
    /// file still open can block deletion.
    /// </summary>
    public void Dispose()
    {
        m_host.Dispose();
        TempFolders.TryDelete(m_folder);
    }

    [Fact]
    public void A_game_state_over_the_worlds_storage_keeps_the_worlds_profile_values_in_the_worlds_preferences()
    {
        var storage = BareWorldStorage.Of(m_host.World);
        // The profile identifier becomes the prefix of each stored key, so it is set before the
        // first write: "tutorial_done" ends up as "Test_0_tutorial_done".
        storage.CurrentProfileID = "Test_0";

        new GameState(storage).SetState("tutorial_done", 1);
        storage.DataStates.GetInstance<LevelState>(2).Stars.Set(3);

        var store = PlayerPrefs.Store;
        Assert.Equal(Path.Combine(m_folder, "prefs.db"), store.DatabasePath);
        Assert.Equal(1, store.GetInt("Test_0_tutorial_done"));
        Assert.Equal(3, store.GetInt("Test_0_lcomplete_stars_2"));
        Assert.Same(storage, ProfileStorage.For(m_host.World));
        Assert.Same(storage.DataStates, storage.DataStates);
    }

    [Fact]
    public void A_first_start_without_a_debug_flag_takes_a_stable_device_identifier()
    {
        var first = BareWorldStorage.GameStateOf(m_host.World).GetLastID();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, BareWorldStorage.GameStateOf(m_host.World).GetLastID());
    }

    [Fact]
    public void The_profiles_display_mode_goes_to_the_screen()
    {
        var screen = m_host.World.Screen;
        screen.FullScreen = false;
        var storage = BareWorldStorage.Of(m_host.World);
        var bus = new EventHolder();
        var profiles = new ProfilesContainer(bus, storage, new ProfilInventory(bus, storage), new Economy.FakeRoyalClub());

        profiles.SetFullScreen(true);
        Assert.True(screen.FullScreen);
        Assert.Equal((1920, 1080), (screen.Width, screen.Height));

        // Leaving full screen takes the window to 80 percent of the full size: 1920 x 0.8 = 1536
        // and 1080 x 0.8 = 864.
        profiles.SetFullScreen(false);
        Assert.False(screen.FullScreen);
        Assert.Equal((1536, 864), (screen.Width, screen.Height));
        Assert.False(profiles.CurrentProfile.IsFullScreen);
    }
}
