/*
 * Tests the life of events in the hub: loading, starting, ending, replacing, saving and disposal.
 * Most tests get their event from Scheduled, which readies the hub and returns an
 * AllowedTimedEvent that records the calls it receives. Time then moves on by frames, or a check
 * is forced with Sync(true). Saved data lies in the fixture's GameState, where a test can plant it
 * before Initialize or read it after a save, and m_errors gathers the error lines logged
 * meanwhile.
 */
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Events;

public sealed class GameEventsHubTests : FixtureTests<HubFixture>
{
    private static readonly long Hour = TimeSpan.TicksPerHour;

    private readonly LogCapture m_errors;

    public GameEventsHubTests()
        : base(new())
    {
        // Opened after the fixture is made but before the test body, so errors logged by the hub's
        // Initialize are caught too.
        m_errors = new LogCapture(LogType.Error);
    }

    private GameEventsHub Hub => m_fixture.Hub;

    public override void Dispose()
    {
        m_errors.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_saved_active_flowers_event_is_shut_down_at_the_first_frame_and_saved_disabled()
    {
        // The list and the progress must be in place before Initialize, which loads them. The ID 0
        // ties this info to progress entry 0 below.
        SaveTimedList(new TimedGameEventInfo
        {
            ID = 0,
            Name = "Flowers",
            Type = GameEventType.Flowers,
            Status = GameEventStatus.Active,
            StartTimestamp = m_fixture.Now - Hour,
            FinishTimestamp = m_fixture.Now + (24 * Hour),
        });
        m_fixture.GameState.TimedGameEventProgress(0).DataJson.Set("{\"EventID\":0,\"RewardsLevel\":2,\"WinStreakCount\":1}");
        Hub.RegisterTimedKind(GameEventType.Flowers, static (info, config) => new RecordingFlowers(info, config));
        // The shutdown does not wait for the map, unlike the end of a finished window in the next
        // test. Nor can the end of the window be its cause, as 24 hours are left.
        m_fixture.OnMap = false;
        Hub.Initialize();
        var flowers = Assert.IsType<RecordingFlowers>(Assert.Single(Hub.AvailableTimedEvents));
        // Loading alone changes nothing: the event is still active with its saved rewards level of
        // 2 until the first frame.
        Assert.Equal((GameEventStatus.Active, 2), (flowers.Info.Status, flowers.Progress!.RewardsLevel));

        m_fixture.Frame();

        Assert.Equal(GameEventStatus.Disabled, flowers.Info.Status);
        // The order counts. The progress is reset when the status is already Disabled, and Dispose
        // comes last. Finish gets true here, but false when a window simply runs out, as the next
        // test shows.
        Assert.Equal(["Finish(True)", "ResetProgress while Disabled", "Dispose"], flowers.Calls);
        // A disabled event is not removed from the list, so it is saved along with its status.
        Assert.Same(flowers, Assert.Single(Hub.AvailableTimedEvents));
        using (var saved = JsonDocument.Parse(m_fixture.GameState.GameEvents().HubTimedEventsJson.Get()))
        {
            Assert.Equal((int)GameEventStatus.Disabled, saved.RootElement[0].GetProperty("Status").GetInt32());
        }

        using (var progress = JsonDocument.Parse(m_fixture.GameState.TimedGameEventProgress(0).DataJson.Get()))
        {
            Assert.Equal(0, progress.RootElement.GetProperty("RewardsLevel").GetInt32());
        }

        // Still three calls after another frame, so the shutdown happens once and is not repeated.
        m_fixture.Frame();
        Assert.Equal(3, flowers.Calls.Count);

        // A second hub over the same saved data stands for the next run of the game and must find
        // the event disabled.
        var nextRun = m_fixture.NewHub();
        nextRun.Initialize();
        Assert.Equal(GameEventStatus.Disabled, Assert.Single(nextRun.AvailableTimedEvents).Info.Status);
    }

    [Fact]
    public void Away_from_the_map_a_finished_window_stays_active_until_the_map_is_shown_then_ends_within_five_seconds()
    {
        // Started two hours ago and lasting one, so the window closed an hour before now.
        var gameEvent = Scheduled(GameEventType.Flowers, m_fixture.Now - (2 * Hour), Hour, GameEventStatus.Active);
        var finished = 0;
        gameEvent.OnEventFinished += () => finished++;
        m_fixture.OnMap = false;

        // Longer than the five-second check interval, so checks were due and being away from the
        // map is what kept the event active.
        m_fixture.Frames(300);
        Assert.True(gameEvent.IsActive());

        m_fixture.OnMap = true;
        var frames = 0;
        // The limit of 300 frames lets the test fail on the checks below instead of looping for
        // ever.
        while (gameEvent.IsActive() && frames < 300)
        {
            m_fixture.Frame();
            frames++;
        }

        // One frame is allowed on top of the interval, because a check can run only on a frame.
        Assert.InRange(frames * HeadlessHost.FrameSeconds, 0, GameEventsHub.LOCAL_TIME_CHECK_INTERVAL_IN_SEC + HeadlessHost.FrameSeconds);
        Assert.Equal(GameEventStatus.Finished, gameEvent.Info.Status);
        // The first entry comes from scheduling the event directly as Active. The Finished status
        // is set before Finish is called.
        Assert.Equal(["Status(Active)", "Status(Finished)", "Finish(False)", "Dispose"], gameEvent.Calls);
        Assert.Equal(1, finished);

        // The end asks the scheduler at once, and the weekday rule gives the kind its next window.
        var next = Assert.Single(Hub.AvailableTimedEvents, e => e.Info.Type == GameEventType.Flowers);
        Assert.NotSame(gameEvent, next);
        Assert.Equal(GameEventStatus.Scheduled, next.Info.Status);
    }

    /// <summary>
    /// The window is 14,402 seconds, two above the four-hour limit. The 160 frames last a little
    /// over five seconds, which takes the remaining time below 14,400. Without a viewed preview the
    /// event is then disabled, and with one it starts and stays active.
    /// </summary>
    [Theory]
    [InlineData(true, GameEventStatus.Active)]
    [InlineData(false, GameEventStatus.Disabled)]
    public void A_scheduled_timed_event_starts_only_after_a_level_preview_and_otherwise_expires_below_four_hours(bool previewViewed, GameEventStatus expected)
    {
        var gameEvent = Scheduled(GameEventType.Flowers, m_fixture.Now, (14_400 + 2) * TimeSpan.TicksPerSecond, GameEventStatus.Scheduled);
        gameEvent.Info.IsLevelPreviewViewed = previewViewed;

        m_fixture.Frames(160);

        Assert.Equal(expected, gameEvent.Info.Status);
        Assert.Equal(previewViewed, gameEvent.Info.IsWasActive);
        Assert.Equal(previewViewed, gameEvent.Info.IsEntryPopupReady);
        // A start gives the event a progress bearing its own ID. An event that never started has
        // no progress at all, hence the null.
        Assert.Equal(previewViewed ? gameEvent.Info.ID : (int?)null, gameEvent.Progress?.EventID);
    }

    [Fact]
    public void A_forced_check_starts_the_five_second_interval_again()
    {
        var checks = 0;
        var gameEvent = Scheduled(GameEventType.Flowers, m_fixture.Now, 24 * Hour, GameEventStatus.Scheduled);
        // Counts the hub's checks of this event, both the timed and the forced ones.
        gameEvent.OnCheck = () => checks++;

        FramesFor(4f);
        Assert.Equal(0, checks);
        Hub.Sync(true);
        Assert.Equal(1, checks);

        // Without a restart the next check would be due one second after the forced one, at five
        // seconds in all. None comes within 4.9 seconds, and the further 0.2 complete a new
        // interval.
        FramesFor(4.9f);
        Assert.Equal(1, checks);

        FramesFor(0.2f);
        Assert.Equal(2, checks);
    }

    [Fact]
    public void Rescheduling_a_kind_replaces_its_event_and_ids_follow_the_highest_left()
    {
        Hub.Initialize();
        Register(GameEventType.Bags);
        var flowers = Scheduled(GameEventType.Flowers, m_fixture.Now, Hour, GameEventStatus.Scheduled);
        var bags = Scheduled(GameEventType.Bags, m_fixture.Now, Hour, GameEventStatus.Scheduled);

        Hub.ScheduleNewTimedEvent(GameEventType.Flowers, m_fixture.Now, 2 * Hour, GameEventStatus.Scheduled);

        // Flowers get 0 and bags 1. Rescheduling removes the first flowers event, the highest ID
        // left is 1, and so the new one gets 2 and goes to the end of the list.
        Assert.Equal((0, 1), (flowers.Info.ID, bags.Info.ID));
        Assert.Contains("Dispose", flowers.Calls);
        Assert.Equal([1, 2], Hub.AvailableTimedEvents.Select(e => e.Info.ID));
        Assert.Equal([GameEventType.Bags, GameEventType.Flowers], Hub.AvailableTimedEvents.Select(e => e.Info.Type));
    }

    /// <summary>
    /// An active event wins over a new request: the old object stays in the list, and the hub logs
    /// an error instead of throwing.
    /// </summary>
    [Fact]
    public void An_active_kind_is_not_rescheduled()
    {
        var active = Scheduled(GameEventType.Flowers, m_fixture.Now, Hour, GameEventStatus.Active);

        Hub.ScheduleNewTimedEvent(GameEventType.Flowers, m_fixture.Now, 2 * Hour, GameEventStatus.Scheduled);

        Assert.Same(active, Assert.Single(Hub.AvailableTimedEvents));
        Assert.Contains("Game event type of Flowersalready active", m_errors.Lines);
    }

    [Fact]
    public void The_permanent_kind_rescheduled_gets_id_0_again_and_with_it_the_same_progress_entry()
    {
        Hub.RegisterPermanentKind(GameEventType.Cups, static (info, config) => new TestCupsEvent(info, config));
        Hub.Initialize();
        Hub.ScheduleNewPermanentEvent(GameEventType.Cups, m_fixture.Now, 5 * Hour);
        var first = Hub.FindAvailablePermanentEvent(GameEventType.Cups)!;
        first.Progress = new PermanentGameEventProgress { EventID = 0, TotalCupsCollectedValue = 12 };
        // Writes the 12 cups to progress entry 0. The load further down finds them there under the
        // new event's ID.
        Hub.SaveEvents();

        // The cups are the only permanent event, so once the old one is removed no ID is left to
        // count from, and numbering starts at 0 again.
        Hub.ScheduleNewPermanentEvent(GameEventType.Cups, m_fixture.Now, 6 * Hour);
        var second = Assert.IsType<TestCupsEvent>(Assert.Single(Hub.AvailablePermanentEvents));
        Assert.NotSame(first, second);
        // The new event begins without progress. It takes over the old cups only when the progress
        // is loaded.
        Assert.Equal((0, (PermanentGameEventProgress?)null), (second.Info.ID, second.Progress));

        Hub.LoadProgressFromLocal();

        Assert.Equal(12, second.Progress!.TotalCupsCollectedValue);
        Assert.Equal(1, second.Loads);
    }

    [Fact]
    public void The_saved_list_holds_the_events_of_the_list_in_order_and_never_a_draft()
    {
        Hub.Initialize();
        Hub.ScheduleNewTimedEvent(GameEventType.Bags, m_fixture.Now, Hour, GameEventStatus.Scheduled);
        Hub.ScheduleNewTimedEvent(GameEventType.Flowers, m_fixture.Now, Hour, GameEventStatus.Scheduled);
        // A draft is built like an event but does not join the list, so the saved text below must
        // not name the treasure path.
        Assert.NotNull(Hub.CreateDraftTimedEvent(GameEventType.TreasurePath));

        Hub.SaveEvents();

        var saved = GameEventsJson.Deserialize<List<TimedGameEventInfo>>(m_fixture.GameState.GameEvents().HubTimedEventsJson.Get())!;
        Assert.Equal([(GameEventType.Bags, 0), (GameEventType.Flowers, 1)], saved.Select(i => (i.Type, i.ID)));
        Assert.Equal("[]", m_fixture.GameState.GameEvents().HubPermanentEventsJson.Get());
        // An event without progress still writes its entry, as the word null.
        Assert.Equal("null", m_fixture.GameState.TimedGameEventProgress(1).DataJson.Get());
    }

    /// <summary>
    /// Three ways to be unreadable: text that is not JSON, an object where a list is expected, and
    /// a list whose items are not infos.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ID\":0}")]
    [InlineData("[1,2]")]
    public void An_unreadable_saved_list_leaves_the_list_as_it_is(string text)
    {
        Hub.Initialize();
        Hub.ScheduleNewTimedEvent(GameEventType.Bags, m_fixture.Now, Hour, GameEventStatus.Scheduled);
        m_fixture.GameState.GameEvents().HubTimedEventsJson.Set(text);

        // The event list is not cleared before the text has been read, so the bags event outlives
        // the failed load, and the failure is only logged.
        Hub.LoadFromLocal();

        Assert.Equal(GameEventType.Bags, Assert.Single(Hub.AvailableTimedEvents).Info.Type);
        Assert.Contains(m_errors.Lines, e => e.StartsWith("[GameEventsHub] Saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Kinds_nobody_registered_or_without_a_configuration_make_no_event()
    {
        // Each entry fails for its own reason: cups are not a timed kind, 99 is no known kind, and
        // bags get no configuration from the reader below. Only the first two log an error.
        SaveTimedList(
            new TimedGameEventInfo { ID = 0, Type = GameEventType.Cups, Name = "Cups" },
            new TimedGameEventInfo { ID = 1, Type = (GameEventType)99, Name = "Unknown" },
            new TimedGameEventInfo { ID = 2, Type = GameEventType.Bags, Name = "Bags" });
        // Has to be set before Initialize, which already asks for configurations while it loads
        // the saved list.
        Hub.ConfigReader = type => type == GameEventType.Bags ? null : m_fixture.TimedConfig;

        Hub.Initialize();

        Assert.Empty(Hub.AvailableTimedEvents);
        Assert.Equal(["Bad game event type: Cups", "Bad game event type: 99"], m_errors.Lines);
        Assert.Null(Hub.CreateDraftTimedEvent(GameEventType.Bags));
        Assert.Null(Hub.CreateDraftPermanentEvent(GameEventType.Cups));
    }

    [Fact]
    public void The_entry_popup_is_due_once_started_inside_the_window_until_its_shown_mark_exists()
    {
        Hub.RegisterPermanentKind(GameEventType.Cups, static (info, config) => new TestCupsEvent(info, config));
        Hub.Initialize();
        Hub.ScheduleNewPermanentEvent(GameEventType.Cups, m_fixture.Now, 5 * Hour);
        Assert.False(Hub.IsEventPopupAvailable(GameEventType.Cups));

        // The forced check starts the cups. The test then sets the ready flag itself, and only
        // with both is the popup due.
        Hub.Sync(true);
        Hub.AvailablePermanentEvents[0].Info.IsEntryPopupReady = true;
        Assert.True(Hub.IsEventPopupAvailable(GameEventType.Cups));

        // The shown mark holds the popup back although the event is active and ready. The start
        // call below makes it due again.
        m_fixture.GameState.SetState("popup_shown_Cups", 1);
        Assert.False(Hub.IsEventPopupAvailable(GameEventType.Cups));

        Hub.TryStartAvailablePermanentEvents(null);
        Assert.True(Hub.IsEventPopupAvailable(GameEventType.Cups));
    }

    /// <summary>
    /// The callback runs even when no popup opens, so a caller that continues in it is not left
    /// waiting. The false result tells it that nothing was shown.
    /// </summary>
    [Fact]
    public void Showing_the_popup_of_a_kind_with_no_active_event_calls_back_at_once()
    {
        Hub.Initialize();
        var closed = 0;

        Assert.False(Hub.ShowEventPopup(GameEventType.Flowers, () => closed++));
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The treasure path is found when asked for by kind but is passed over in the search for the
    /// first active event, even when it is the only one.
    /// </summary>
    [Fact]
    public void The_first_active_timed_event_is_never_a_treasure_path()
    {
        Hub.Initialize();
        Hub.ScheduleNewTimedEvent(GameEventType.TreasurePath, m_fixture.Now, Hour, GameEventStatus.Active);

        Assert.NotNull(Hub.FindActiveTimedEvent(GameEventType.TreasurePath));
        Assert.Null(Hub.FindFirstActiveTimedEvent());
    }

    [Fact]
    public void Late_dispose_releases_every_event_and_saves()
    {
        var gameEvent = Scheduled(GameEventType.Flowers, m_fixture.Now, Hour, GameEventStatus.Scheduled);

        Hub.LateDispose();

        // No Finish is recorded: disposal lets go of the event without ending it, and it is saved
        // as 2, the number of Scheduled.
        Assert.Equal(["Status(Scheduled)", "Dispose"], gameEvent.Calls);
        Assert.Contains("\"Status\":2", m_fixture.GameState.GameEvents().HubTimedEventsJson.Get());
    }

    [Fact]
    public void A_forced_finish_moves_the_end_of_that_active_event_to_now_and_a_forced_finish_of_all_moves_every_end()
    {
        var flowers = Scheduled(GameEventType.Flowers, m_fixture.Now, 5 * Hour, GameEventStatus.Active);
        var bags = Scheduled(GameEventType.Bags, m_fixture.Now, 5 * Hour, GameEventStatus.Active);
        Hub.RegisterPermanentKind(GameEventType.Cups, static (info, config) => new TestCupsEvent(info, config));
        Hub.ScheduleNewPermanentEvent(GameEventType.Cups, m_fixture.Now, 5 * Hour);
        var cups = Hub.FindAvailablePermanentEvent(GameEventType.Cups)!;
        var end = m_fixture.Now + (5 * Hour);

        // No event has ID 99, so this call must pass without an error and change nothing.
        Hub.ForceFinishTimedEvent(99);
        Hub.ForceFinishTimedEvent(bags.Info.ID);

        // Only the end time is moved, to the hub's present time for that kind. Flowers and cups
        // keep their end of five hours from now.
        Assert.Equal((end, Hub.GetCurrentTimestamp(GameEventType.Bags)), (flowers.Info.FinishTimestamp, bags.Info.FinishTimestamp));
        Assert.Equal(end, cups.Info.FinishTimestamp);

        // Timed and permanent events are finished by separate calls, so both are needed to move
        // every end.
        Hub.ForceFinishAllTimedEvents();
        Hub.ForceFinishAllPermanentEvents();

        Assert.Equal(Hub.GetCurrentTimestamp(GameEventType.Flowers), flowers.Info.FinishTimestamp);
        Assert.Equal(Hub.GetCurrentTimestamp(GameEventType.Cups), cups.Info.FinishTimestamp);
    }

    /// <summary>
    /// Initializes the hub only if that has not been done, so one test can call it for several
    /// kinds. The kind is registered before it is scheduled, because the maker decides the class of
    /// the event and the last line accepts nothing but AllowedTimedEvent.
    /// </summary>
    private AllowedTimedEvent Scheduled(GameEventType type, long start, long duration, GameEventStatus status)
    {
        if (!Hub.IsInitialized)
        {
            Hub.Initialize();
        }

        Register(type);
        Hub.ScheduleNewTimedEvent(type, start, duration, status);
        return Assert.IsType<AllowedTimedEvent>(Hub.FindAvailableTimedEvent(type));
    }

    private void Register(GameEventType type) => Hub.RegisterTimedKind(type, static (info, config) => new AllowedTimedEvent(info, config));

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes.
    /// </summary>
    private void FramesFor(float seconds) => m_fixture.Frames((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));

    /// <summary>
    /// Writes to the same entry that the hub loads from, so it takes effect only when called before
    /// Initialize or another load.
    /// </summary>
    private void SaveTimedList(params TimedGameEventInfo[] infos) =>
        m_fixture.GameState.GameEvents().HubTimedEventsJson.Set(GameEventsJson.Serialize(infos.ToList()));
}
