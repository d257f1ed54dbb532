/*
 * Follows GameTimeManager's launch count and total play time through frames, pauses, disabling,
 * destruction and restarts. Tests about restarts and closing use a real preferences database in a
 * temporary folder and reopen it to see what was saved; the others use MemoryPreferences, whose
 * dictionaries can be read directly. Launch hands the manager its store before attaching it, and
 * play time moves only when the host steps frames.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game.Tests.App.GameTime;

public sealed class GameTimeManagerTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "lanternmoor-gametime-" + Guid.NewGuid().ToString("N"));

    private string DatabasePath => Path.Combine(m_folder, "prefs.db");

    public void Dispose() => TempFolders.Delete(m_folder);

    [Fact]
    public void The_start_count_grows_by_one_per_launch_and_play_time_survives_a_restart()
    {
        var launches = new List<(int Sessions, float AtStart, float AtEnd)>();
        for (var launch = 0; launch < 3; launch++)
        {
            // The store is declared before the host because using variables are disposed in
            // reverse order: the host closes first, while the database is still open for the
            // manager's last write.
            using var store = new Preferences(DatabasePath);
            using var host = new HeadlessHost();
            var manager = Launch(new GlobalPreferences(store));
            // This frame is needed before the time is read, since the stored total shows up in
            // TotalGameTime with the first frame of a run.
            host.StepFrame();
            var atStart = manager.TotalGameTime;
            host.StepFrames(30);
            launches.Add((manager.TotalSessionsCount, atStart, manager.TotalGameTime));
        }

        // The count starts at zero, so three launches store 2 and not 3.
        Assert.Equal(new[] { 0, 1, 2 }, launches.Select(l => l.Sessions));
        Assert.Equal(HeadlessHost.FrameSeconds, launches[0].AtStart, 5);
        for (var i = 1; i < launches.Count; i++)
        {
            // The first frame of a run starts from the time stored when the previous run closed.
            Assert.Equal(launches[i - 1].AtEnd + HeadlessHost.FrameSeconds, launches[i].AtStart, 4);
        }

        using var reopened = new Preferences(DatabasePath);
        Assert.Equal(2, reopened.GetInt(GameTimeManager.TOTAL_SESSIONS_COUNT_KEY));
        Assert.Equal(launches[2].AtEnd, reopened.GetFloat(GameTimeManager.TOTAL_GAME_TIME_KEY));
        // Each launch runs 1 + 30 frames, so three launches add up to 93 frame lengths.
        Assert.Equal(31 * 3 * HeadlessHost.FrameSeconds, launches[2].AtEnd, 3);
    }

    [Fact]
    public void Without_injection_the_world_store_is_used_and_written_before_the_world_closes_it()
    {
        // The host is closed by this block, before the database is reopened, so the values read
        // below are those written during shutdown.
        using (var host = new HeadlessHost())
        {
            PlayerPrefs.Open(host.World, DatabasePath);
            // Construct is not called here, so the manager has to find the store that PlayerPrefs
            // opened for this world.
            new GameObject("GameTime").AddComponent<GameTimeManager>();
            host.StepFrames(10);
        }

        using var reopened = new Preferences(DatabasePath);
        // The default of -1 tells a stored zero apart from a key that was never written.
        Assert.Equal(0, reopened.GetInt(GameTimeManager.TOTAL_SESSIONS_COUNT_KEY, -1));
        Assert.Equal(10 * HeadlessHost.FrameSeconds, reopened.GetFloat(GameTimeManager.TOTAL_GAME_TIME_KEY), 4);
    }

    [Fact]
    public void The_first_start_stores_a_count_of_zero_and_no_play_time_until_a_pause()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost();
        var manager = Launch(preferences);
        host.StepFrames(3);

        Assert.Equal(0, preferences.Ints[GameTimeManager.TOTAL_SESSIONS_COUNT_KEY]);
        // Frames alone do not write the play time; it reaches the store at moments such as a
        // pause, a disable or a destroy.
        Assert.False(preferences.HasKey(GameTimeManager.TOTAL_GAME_TIME_KEY));

        manager.PauseGame();
        Assert.Equal(manager.TotalGameTime, preferences.Floats[GameTimeManager.TOTAL_GAME_TIME_KEY]);
        Assert.True(manager.TotalGameTime > 0f);
    }

    [Fact]
    public void Nothing_counts_while_paused_or_while_time_stands_still()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost();
        var manager = Launch(preferences);
        host.StepFrames(3);
        var before = manager.TotalGameTime;

        // The pause stops the count and also saves it, so the stored value equals the total from
        // just before.
        host.World.SendPause(true);
        host.StepFrames(10);
        Assert.Equal(before, manager.TotalGameTime);
        Assert.Equal(before, preferences.Floats[GameTimeManager.TOTAL_GAME_TIME_KEY]);

        // The pause is lifted first, so that only the zero time scale can be holding the count
        // still in the next ten frames.
        host.World.SendPause(false);
        Time.TimeScale = 0f;
        host.StepFrames(10);
        Assert.Equal(before, manager.TotalGameTime);

        Time.TimeScale = 1f;
        host.StepFrame();
        Assert.True(manager.TotalGameTime > before);
    }

    [Fact]
    public void Disabling_and_destroying_write_the_play_time()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost();
        var manager = Launch(preferences);
        host.StepFrames(5);

        manager.Enabled = false;
        var atDisable = preferences.Floats[GameTimeManager.TOTAL_GAME_TIME_KEY];
        Assert.Equal(manager.TotalGameTime, atDisable);

        manager.Enabled = true;
        host.StepFrames(5);
        // The manager is enabled again and destroyed in that state, so the larger stored value
        // comes from destruction and not from the earlier disable. The object is destroyed first
        // and a frame stepped before the result is read.
        EngineObject.Destroy(manager.GameObject);
        host.StepFrame();
        Assert.True(preferences.Floats[GameTimeManager.TOTAL_GAME_TIME_KEY] > atDisable);
    }

    [Fact]
    public void An_object_disabled_before_its_first_frame_does_not_wipe_the_stored_play_time()
    {
        var preferences = new MemoryPreferences();
        preferences.SetFloat(GameTimeManager.TOTAL_GAME_TIME_KEY, 500f);
        using var host = new HeadlessHost();

        var manager = Launch(preferences);
        // No frame has run yet, so a save at this point could write a total that does not include
        // the stored 500 and lose the player's time.
        manager.GameObject.SetActive(false);
        EngineObject.Destroy(manager.GameObject);
        host.StepFrame();

        Assert.Equal(500f, preferences.Floats[GameTimeManager.TOTAL_GAME_TIME_KEY]);
    }

    private static GameTimeManager Launch(IGlobalPreferences preferences)
    {
        var manager = new GameTimeManager();
        // Construct comes before AddComponent so that the manager already has its preferences when
        // it joins the world.
        manager.Construct(preferences);
        new GameObject("GameTime").AddComponent(manager);
        return manager;
    }

    /// <summary>
    /// Keeps integers and floats in separate dictionaries. Reading a missing key through the
    /// indexer throws, so a test that does so also proves the value was written.
    /// </summary>
    private sealed class MemoryPreferences : IGlobalPreferences
    {
        public Dictionary<string, int> Ints { get; } = new();

        public Dictionary<string, float> Floats { get; } = new();

        public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key);

        public int GetInt(string key, int defaultValue = 0) => Ints.GetValueOrDefault(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => Floats.GetValueOrDefault(key, defaultValue);

        public void SetInt(string key, int value) => Ints[key] = value;

        public void SetFloat(string key, float value) => Floats[key] = value;
    }
}
