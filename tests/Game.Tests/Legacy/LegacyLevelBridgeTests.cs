/*
 * Checks how the bridge turns a first-generation level's win, loss or failed build into bus
 * events, a session result and stored stars. The constructor wires real session, outcome and
 * result-store objects over a temporary profile, and bus handlers write what they hear into
 * m_heard. Tests call the bridge as a level would, often twice, and compare the whole list, so an
 * extra or misplaced event fails them. The list opens with the panel switch, which Initialize
 * raises in the constructor.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>The first-generation level's bridge to today's windows, on a bare world: the level's ends as the windows hear them.</summary>
public sealed class LegacyLevelBridgeTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own folder, so stars stored by one test are not seen by another.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-legacy-bridge-").FullName;
    private readonly HeadlessHost m_host;
    private readonly EventHolder m_bus = new();
    private readonly GameState m_state;
    private readonly LevelDataController m_levels;
    /// <summary>
    /// These numbers come back in the assertions: 12 pairs and 90 seconds through the running
    /// level, and 500 as the level number.
    /// </summary>
    private readonly LevelModel m_model = new() { LevelNumber = 500, m_typeGP = "HiddenObject", m_type = "pairs", PairCount = 12, Time = 90, TotalScore = 1000 };
    private readonly LevelSession m_session;
    private readonly LegacyRunningLevel m_running;
    private readonly LegacyLevelBridge m_bridge;
    private readonly LevelResultStore m_results;
    private readonly List<string> m_heard = new();

    public LegacyLevelBridgeTests()
    {
        m_host = new HeadlessHost(new HostOptions { DataDir = m_folder });
        var storage = ProfileStorage.For(m_host.World);
        // The profile is chosen before GameState is built on this storage.
        storage.CurrentProfileID = "Test_0";
        m_state = new GameState(storage);
        m_levels = new LevelDataController(m_bus, TestConfigSession.OfOutput());
        m_levels.InitializeLevelProgres(m_state, null);
        m_session = new LevelSession(500, m_model, [NonConsumableLevelBoostType.AddTime], false);
        m_running = new LegacyRunningLevel(m_session);
        var sessionData = new SessionDataContainer(m_state);
        m_results = new LevelResultStore(m_running, m_bus, m_levels, m_state, sessionData, null, featureConfig: null);
        m_results.Initialize();
        m_bridge = new LegacyLevelBridge(m_session, m_bus, m_running, new LevelOutcome(m_session, m_bus), m_results, m_levels, sessionData);

        // The handlers are attached before m_bridge.Initialize, otherwise the panel switch it
        // raises would be missing from the list.
        m_bus.OnSwitchInGamePanelStateEvent += s => m_heard.Add("panel " + s);
        m_bus.OnShowLevelCompleteWindowEvent += (data, model) => m_heard.Add("complete " + data.StarCount + " " + model.Type);
        m_bus.OnLevelCompleteEvent += (_, win) => m_heard.Add("news " + win);
        // The last value written is whether the window was handed this very running level, hence
        // the trailing True in the expected lines.
        m_bus.OnShowLoselevelWindowEvent += (running, _, bot, mode, _) => m_heard.Add("lose window " + bot + " " + mode + " " + (running == m_running));
        m_bus.OnLevelLoseCompleteEvent += (_, _) => m_heard.Add("lost");
        m_bus.OnLevelNotBuiltEvent += () => m_heard.Add("not built");
        m_bus.OnBackToMapEvent += l => m_heard.Add(l == MapLanding.FromLevel ? "map from level" : "map " + l);
        m_bridge.Initialize();
    }

    public void Dispose()
    {
        // The bridge and the result store go before the host whose world they were built on, and
        // the folder goes last because the host keeps its data there.
        m_bridge.Dispose();
        m_results.Dispose();
        m_host.Dispose();
        TempFolders.TryDelete(m_folder);
    }

    [Fact]
    public void The_level_rides_the_session_read_from_its_model_and_the_panel_switches_once()
    {
        Assert.Same(m_running, m_session.Running);
        Assert.Same(m_model, m_running.CurrentModel);
        Assert.Equal((500, "pairs", 12, 90f, 0f), (m_running.LevelNumber, m_running.Kind.Type, m_running.PairCount, m_running.CurrentTime, m_running.TimeSpentOnLevel));
        Assert.Equal(["panel LevelPanelState"], m_heard);
        // By the time Initialize has returned, the session's start can no longer be taken.
        Assert.False(m_session.TakeStart());
    }

    [Fact]
    public void A_win_opens_one_level_complete_window_and_keeps_the_result_for_the_offers()
    {
        var data = new LevelData { LevelNumber = 500, StarCount = 2, Score = 800 };

        m_bridge.LevelWon(m_model, data);
        m_bridge.LevelWon(m_model, data);
        // A loss reported after the win must change nothing: no lose window, no give-up callback,
        // and the outcome stays Win.
        m_bridge.LevelLost(m_model, data, false, () => m_heard.Add("gave up"));

        Assert.Equal(["panel LevelPanelState", "news True", "complete 2 pairs"], m_heard);
        Assert.Equal(LevelResultType.Win, m_session.Result!.Outcome);
        Assert.True(m_running.IsOver);
        // Stars are looked up under the level number plus one, so level 500 is read back as 501.
        Assert.Equal(2, new LevelCompleteData(501, m_state).GetStarsCount());
    }

    [Fact]
    public void The_results_record_of_a_win_is_written_in_the_levels_own_transaction()
    {
        var data = new LevelData { LevelNumber = 500, StarCount = 3, Score = 1200 };

        // A store that fails after the record was written takes the record back with it.
        Assert.Throws<InvalidOperationException>(() => m_state.Batch(() =>
        {
            // The record is written inside the batch, and the exception that follows makes the
            // batch undo it, which is why zero stars are read afterwards.
            m_bridge.StoreWin(m_model, data);
            throw new InvalidOperationException("the disk went away");
        }));
        Assert.Equal(0, new LevelCompleteData(501, m_state).GetStarsCount());

        // The failed attempt must not use up the win: reporting it again still gives one news line
        // and one window. The list also shows that StoreWin alone announced nothing.
        m_bridge.LevelWon(m_model, data);
        Assert.Equal(["panel LevelPanelState", "news True", "complete 3 pairs"], m_heard);
    }

    [Fact]
    public void A_loss_opens_one_lose_window_a_continuation_allows_the_next_and_giving_up_ends_the_level_once()
    {
        var data = new LevelData { LevelNumber = 500, StarCount = 1 };
        Action? discard = null;
        // Keeps the give-up action handed to the window, so the test can press it later; a second
        // loss replaces it with the newer one.
        m_bus.OnShowLoselevelWindowEvent += (_, _, _, _, onDiscard) => discard = onDiscard;

        m_bridge.LevelMade(new GameObject("Level").AddComponent<FoundFive>());
        m_bridge.LevelLost(m_model, data, false, () => m_heard.Add("gave up"));
        // Repeated while the first lose window is still unanswered, so it must not open another.
        m_bridge.LevelLost(m_model, data, false, () => m_heard.Add("gave up"));
        Assert.Equal(["panel LevelPanelState", "lose window False pairs True"], m_heard);

        // The window reads the sets found from the level itself, as the level counts them.
        Assert.Equal((5, 12, 0f), (m_running.TurnCount, m_running.PairCount, m_running.CurrentTime));

        // The lose window's continue reaches the level over the bus; the next loss opens the window again.
        m_bus.OnLevelTimeRestored(30f, false, false, false, false);
        // The restored time reopened the level, so this loss counts again; its true flag appears
        // as the bot value in the second window line.
        m_bridge.LevelLost(m_model, data, true, () => m_heard.Add("gave up"));
        Assert.Equal(1, m_running.AditionalTimeCount);
        Assert.True(m_running.IsOver);

        discard!();
        // Giving up twice must still run the callback, the lost event and the news once each.
        discard();

        Assert.Equal(["panel LevelPanelState", "lose window False pairs True", "lose window True pairs True", "gave up", "lost", "news False"], m_heard);
        Assert.Equal(LevelResultType.Lose, m_session.Result!.Outcome);
        Assert.True(m_running.IsOver);
    }

    [Fact]
    public void The_exit_warning_gets_a_real_container_even_from_a_level_that_gives_none()
    {
        // No level was handed over through LevelMade, so the container is filled from the model:
        // type pairs, nothing found yet, 12 in all.
        var exit = m_bridge.GetLevelExitData();

        Assert.Equal(("pairs", 0, 12), (exit.LevelType, exit.CurrentProgress, exit.OverallProgress));
        Assert.Same(m_running, exit.LevelModel);
    }

    [Fact]
    public void A_level_that_cannot_be_built_gives_its_energy_back_and_goes_back_to_the_map_once()
    {
        // Capturing starts before the calls, so the single match below proves that the second
        // CannotBuild logged no further error.
        using var errors = new LogCapture(LogType.Error);

        m_bridge.CannotBuild(m_model, "no level");
        m_bridge.CannotBuild(m_model, "no level");
        m_host.StepFrame();

        Assert.Equal(["panel LevelPanelState", "not built", "map from level"], m_heard);
        Assert.Single(errors.Lines, l => l.Contains("HiddenObject pairs", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stands in for a level in progress with 5 of 12 sets found; the model holds no such count, so
    /// a TurnCount of 5 can only have come through GetLevelExitData.
    /// </summary>
    private sealed class FoundFive : LevelHOBase
    {
        public override LevelExitDataContainer? GetLevelExitData() => new() { LevelType = "pairs", CurrentProgress = 5, OverallProgress = 12 };

        public override void OnResum()
        {
        }
    }
}
