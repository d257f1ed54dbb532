/*
 * Tests when the scheduler makes events and with what window. The cups depend on the round the
 * server reports, the timed kinds on the configured weekdays, and both need enough time to remain.
 * A test registers a maker for its kind, initializes the hub, and then either calls
 * TryScheduleEvents itself or lets frames run until the scheduler's own pass comes.
 */
namespace Lanternmoor.Game.Tests.Events;

public sealed class GameEventSchedulerTests() : FixtureTests<HubFixture>(new())
{
    private GameEventsHub Hub => m_fixture.Hub;

    /// <summary>
    /// Null stands for no answer from the server. Three hours 59 minutes are refused, while four
    /// hours and one second, 14,401 seconds, are accepted and become the whole length of the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0L)]
    [InlineData(3 * 3600 + 59 * 60, false, 0L)]
    [InlineData(4 * 3600 + 1, true, 4 * 3600 + 1L)]
    public void A_cup_is_scheduled_only_when_at_least_four_hours_of_the_servers_round_remain(int? secondsToServerEnd, bool scheduled, long expectedSeconds)
    {
        Hub.RegisterPermanentKind(GameEventType.Cups, static (info, config) => new TestCupsEvent(info, config));
        Hub.Initialize();
        var now = new DateTimeOffset(m_fixture.Host.Clock.UtcNow);
        if (secondsToServerEnd is { } seconds)
        {
            Hub.ResponsServerCups(new CupInfoDTO { ID = 42, TimeBegin = now.AddDays(-1), TimeEnd = now.AddSeconds(seconds) });
        }

        Hub.Scheduler.TryScheduleEvents();

        if (!scheduled)
        {
            Assert.Empty(Hub.AvailablePermanentEvents);
            return;
        }

        var cup = Assert.Single(Hub.AvailablePermanentEvents);
        // The hub numbers its events itself, here from 0. The server's ID, 42, ends up in the
        // configuration instead.
        Assert.Equal((0, GameEventStatus.Scheduled), (cup.Info.ID, cup.Info.Status));
        // The window opens at the moment of scheduling, not at the server's TimeBegin of a day
        // earlier.
        Assert.Equal(now.Ticks, cup.Info.StartTimestamp);
        Assert.Equal(expectedSeconds * TimeSpan.TicksPerSecond, cup.Info.FinishTimestamp - cup.Info.StartTimestamp);
        Assert.Equal(42, cup.Config!.IdEvent);
    }

    [Fact]
    public void A_scheduled_cup_is_not_replaced_when_the_servers_end_time_changes()
    {
        Hub.RegisterPermanentKind(GameEventType.Cups, static (info, config) => new TestCupsEvent(info, config));
        Hub.Initialize();
        var now = new DateTimeOffset(m_fixture.Host.Clock.UtcNow);
        Hub.ResponsServerCups(new CupInfoDTO { ID = 1, TimeEnd = now.AddDays(2) });
        Hub.Scheduler.TryScheduleEvents();
        var cup = Assert.Single(Hub.AvailablePermanentEvents);

        Hub.ResponsServerCups(new CupInfoDTO { ID = 2, TimeEnd = now.AddDays(3) });
        m_fixture.Bus.OnLoadMap(1, false);

        // The new answer does reach the existing cup, whose configuration now carries ID 2, but it
        // neither replaces the event nor adds a second one.
        Assert.Same(cup, Assert.Single(Hub.AvailablePermanentEvents));
        Assert.Equal(2, cup.Config!.IdEvent);
    }

    /// <summary>
    /// The window runs from now to the midnight after the finish day. Tuesday 10:00 with a
    /// Wednesday finish gives 14 + 24 = 38 hours, and Monday 08:30 gives 15.5 + 48 = 63.5. Null
    /// means no event is made, either because the day lies outside the range or because too few
    /// hours remain.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "2026-03-10T10:00:00", 38.0)] // Tuesday, Monday to Wednesday
    [InlineData(1, 3, "2026-03-11T21:00:00", null)] // Wednesday evening: 3 hours left
    [InlineData(1, 3, "2026-03-12T10:00:00", null)] // Thursday
    [InlineData(1, 3, "2026-03-09T08:30:00", 63.5)] // Monday
    [InlineData(6, 7, "2026-03-14T10:00:00", 38.0)] // Saturday, Sunday counts as day 7
    [InlineData(6, 7, "2026-03-15T10:00:00", 14.0)] // Sunday
    [InlineData(6, 7, "2026-03-13T10:00:00", null)] // Friday
    public void The_weekday_rule_opens_a_window_until_the_midnight_that_closes_the_finish_day(int startDay, int finishDay, string now, double? expectedHours)
    {
        m_fixture.Host.Clock.SetUtc(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        m_fixture.TimedConfig.StartDay = startDay;
        m_fixture.TimedConfig.FinishDay = finishDay;
        // The game's own flowers class answers false to IsAllowed and would not be scheduled, so a
        // test class takes its place.
        Hub.RegisterTimedKind(GameEventType.Flowers, static (info, config) => new AllowedTimedEvent(info, config));
        Hub.Initialize();

        Hub.Scheduler.TryScheduleEvents();

        if (expectedHours is null)
        {
            Assert.DoesNotContain(Hub.AvailableTimedEvents, e => e.Info.Type == GameEventType.Flowers);
            return;
        }

        var flowers = Assert.Single(Hub.AvailableTimedEvents, e => e.Info.Type == GameEventType.Flowers);
        Assert.Equal(GameEventStatus.Scheduled, flowers.Info.Status);
        Assert.Equal(expectedHours.Value, TimeSpan.FromTicks(flowers.Info.FinishTimestamp - flowers.Info.StartTimestamp).TotalHours, 6);
    }

    [Fact]
    public void With_the_games_own_kinds_no_pass_ever_schedules_an_event_its_kind_does_not_allow()
    {
        Hub.Initialize();

        Hub.Scheduler.TryScheduleEvents();
        // Long enough for at least one pass started by the frames themselves, besides the direct
        // call above.
        m_fixture.Frames(1900);

        // The game's flowers, bags and treasure path are not allowed, and the cups need the server's round.
        Assert.All(Hub.AvailableTimedEvents, e => Assert.True(e.IsAllowed(), e.Info.Type.ToString()));
        Assert.DoesNotContain(Hub.AvailableTimedEvents, e => e.Info.Type is GameEventType.Flowers or GameEventType.Bags or GameEventType.TreasurePath);
        Assert.Empty(Hub.AvailablePermanentEvents);
    }

    [Fact]
    public void A_pass_runs_every_sixty_seconds_of_frame_time()
    {
        Hub.RegisterTimedKind(GameEventType.Flowers, static (info, config) => new AllowedTimedEvent(info, config));
        Hub.Initialize();
        Hub.Scheduler.TryScheduleEvents();
        var first = Flowers();
        // A finished event may be replaced, so the next pass becomes visible as a different object
        // in the list.
        first.Info.Status = GameEventStatus.Finished;

        // 1,799 frames end just before the sixty seconds are full, and the two frames after them
        // go past it.
        m_fixture.Frames(1799);
        Assert.Same(first, Flowers());

        m_fixture.Frames(2);
        Assert.NotSame(first, Flowers());
    }

    /// <summary>
    /// Single throws when the kind is missing or present twice, so each use also checks that a
    /// replacement leaves one event.
    /// </summary>
    private ITimedGameEvent Flowers() => Hub.AvailableTimedEvents.Single(e => e.Info.Type == GameEventType.Flowers);
}
