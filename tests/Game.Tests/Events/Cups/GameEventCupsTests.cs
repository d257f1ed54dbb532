/*
 * Exercises the cups round through the hub without windows: scheduling, progress from level
 * results, reward tiers, the end of the round and what survives a restart. StartRound delivers the
 * server's cup, loads saved events, schedules and syncs. Level results then arrive over the bus,
 * and Sync moves the round between statuses as the fake clock or the completed level count
 * changes. A restart is imitated by NewHub, which builds a second hub over the same storage and
 * replaces the fixture's Hub, so later fixture calls act on the new one.
 */
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Events.Cups;

public sealed class GameEventCupsTests() : FixtureTests<CupsRoundFixture>(new())
{
    [Fact]
    public void The_hub_reads_the_shipped_cups_file_schedules_the_cup_to_its_server_end_and_starts_it_on_the_map()
    {
        var mapUpdates = 0;
        // Subscribed before StartRound, because the single map update is raised while the round
        // starts.
        using var _ = m_fixture.Bus.SubscribeOnUpdateCupsEventMapViewEvent(() => mapUpdates++);

        var round = m_fixture.StartRound();

        Assert.Equal(1, mapUpdates);

        Assert.Equal(GameEventStatus.Active, round.Info.Status);
        Assert.Equal(300, round.Config!.DurationOfScoreCounting);
        Assert.Equal(CupsRoundFixture.CupId, round.Config.IdEvent);
        // The end is kept as UTC ticks and must equal the server's end, not a duration counted
        // from the moment of starting.
        Assert.Equal(new DateTimeOffset(m_fixture.CupEnd, TimeSpan.Zero).UtcTicks, round.Info.FinishTimestamp);
        Assert.True(round.Info.IsEntryPopupReady);
        Assert.Equal((1, 1), (round.Progress!.CurrentLevelVisibleNumber, round.NextLevelVisualNumber()));
    }

    /// <summary>
    /// StartRound is avoided here because it supplies the cup itself. Until an answer comes through
    /// CupInfoRequest the scheduler has no cup to schedule, so the list stays empty.
    /// </summary>
    [Fact]
    public void Each_login_asks_the_backend_for_the_cup_and_its_answer_reaches_the_cached_configuration()
    {
        var hub = m_fixture.Hub;
        Action<CupInfoDTO>? answer = null;
        var asked = 0;
        hub.CupInfoRequest = done =>
        {
            asked++;
            answer = done;
        };
        hub.Initialize();
        hub.Scheduler.TryScheduleEvents();
        Assert.Empty(hub.AvailablePermanentEvents);

        m_fixture.Bus.OnPlayFabLogined();
        m_fixture.Bus.OnPlayFabLogined();
        // The second login replaced the stored callback, so this answers the later request. Id 9
        // differs from the fixture's 800, which proves that the configuration took its id from
        // this answer.
        answer!(new CupInfoDTO { ID = 9, TimeEnd = new DateTimeOffset(m_fixture.CupEnd, TimeSpan.Zero) });
        hub.Scheduler.TryScheduleEvents();

        Assert.Equal(2, asked);
        var round = Assert.IsType<GameEventCups>(Assert.Single(hub.AvailablePermanentEvents));
        Assert.Equal(9, round.Config!.IdEvent);
    }

    /// <summary>
    /// The threshold is three and is inclusive: two levels leave the round Scheduled, three start
    /// it. The hub reads the count through a delegate, so the next Sync sees the new value without
    /// another hub.
    /// </summary>
    [Fact]
    public void Too_few_completed_levels_keep_the_round_scheduled_until_the_threshold_is_reached()
    {
        m_fixture.CompletedLevels = 2;
        var round = m_fixture.StartRound();
        Assert.Equal(GameEventStatus.Scheduled, round.Info.Status);

        m_fixture.CompletedLevels = 3;
        m_fixture.Hub.Sync(true);
        Assert.Equal(GameEventStatus.Active, round.Info.Status);
    }

    [Fact]
    public void Wins_of_three_one_and_two_stars_collect_six_cups_with_one_statistics_record_and_a_loss_counts()
    {
        var round = m_fixture.StartRound();

        m_fixture.Win(3);
        m_fixture.Win(1);
        m_fixture.Win(2);

        var progress = round.Progress!;
        // The stars add up as 3 + 1 + 2 = 6 cups. Three wins move the 0-based index to 3, the
        // previous index to 2 and the visible number, which starts at 1, to 4.
        Assert.Equal((6, 4, 3, 2), (progress.TotalCupsCollectedValue, progress.CurrentLevelVisibleNumber, progress.CurrentLevelIndexValue, progress.PreviousLevelIndex));
        var today = Assert.Single(progress.EventProgressStatistic);
        Assert.Equal((int)DayOfWeek.Tuesday, today.CurrentDayIndex);
        Assert.Equal([3, 1, 2], today.CupsPerLevelList);
        Assert.Equal(4, round.NextLevelVisualNumber());
        Assert.Equal((100, 0), (round.GetAverageWinRateInPercentage(), round.GetAverageLoseRateInPercentage()));

        m_fixture.Lose();

        // Four levels with three wins give 75 and 25 percent. The average is 6 cups over the 3 won
        // levels, 2.0; counting the lost level would give 1.5. A loss also leaves the level number
        // at 4, so the same level is played again.
        Assert.Equal((3, 1, 4), (today.TodayWinCount, today.TodayLooseCount, today.TotalLevelsPlayedToday));
        Assert.Equal((75, 25), (round.GetAverageWinRateInPercentage(), round.GetAverageLoseRateInPercentage()));
        Assert.Equal(2.0, round.GetAverageCupsPerLevelCount());
        Assert.Equal(4, progress.CurrentLevelVisibleNumber);

        // Saved at once: the next run finds the same position.
        var nextRun = m_fixture.NewHub();
        nextRun.Initialize();
        Assert.Equal(4, m_fixture.Round.NextLevelVisualNumber());
    }

    /// <summary>
    /// With no completed levels the round stays below its start threshold. Progress is still null
    /// after the win, so a result does not create it.
    /// </summary>
    [Fact]
    public void Results_of_levels_outside_a_running_round_change_nothing()
    {
        m_fixture.CompletedLevels = 0;
        var round = m_fixture.StartRound();

        m_fixture.Win(3);

        Assert.Null(round.Progress);
    }

    /// <summary>
    /// The dates are the edges of the weekday ranges: Monday and Wednesday for Tier1, Thursday and
    /// Saturday for Tier2, Sunday for Tier3.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 9, CupsRewardTierType.Tier1)]
    [InlineData(2026, 3, 11, CupsRewardTierType.Tier1)]
    [InlineData(2026, 3, 12, CupsRewardTierType.Tier2)]
    [InlineData(2026, 3, 14, CupsRewardTierType.Tier2)]
    [InlineData(2026, 3, 15, CupsRewardTierType.Tier3)]
    public void The_tier_is_chosen_by_the_weekday_the_round_starts(int year, int month, int day, CupsRewardTierType tier)
    {
        var start = new DateTime(year, month, day, 10, 0, 0, DateTimeKind.Utc);
        // The clock has to be set before StartRound, and the end moved with it to lie ahead of the
        // new time. The cup's own begin time stays the same in every case, so the tier cannot come
        // from that.
        m_fixture.Base.Host.Clock.SetUtc(start);
        m_fixture.CupEnd = start.AddHours(10);

        var round = m_fixture.StartRound();

        Assert.Equal(tier, round.Progress!.CurrentRewardTierType);
    }

    /// <summary>
    /// Two counters part here: the level to open wraps to 0 after twelve wins, while the visible
    /// number keeps growing. Thirteen wins in all give 13 + 1 = 14, and the third opening is level
    /// 1 of the second cycle.
    /// </summary>
    [Fact]
    public void After_twelve_wins_the_first_level_of_the_cycle_opens_again_while_the_number_counts_on()
    {
        var round = m_fixture.StartRound();
        var opened = new List<int>();
        using var _ = m_fixture.Bus.SubscribeOnShowCycledLevelPreviewEvent((level, boosters, bonus) => opened.Add(level.LevelNumber));

        round.OpenNextLevel();
        for (var i = 0; i < 12; i++)
        {
            m_fixture.Win(1);
        }

        round.OpenNextLevel();
        m_fixture.Win(2);
        round.OpenNextLevel();

        Assert.Equal([0, 0, 1], opened);
        Assert.Equal(14, round.NextLevelVisualNumber());
    }

    /// <summary>
    /// Walks one round through its whole end: Active, Finished, score count, end popup, claim,
    /// restart and Allowed. Most steps are called twice, because the hub may repeat its checks and
    /// a repeat must not start a second countdown, force a second popup or pay again.
    /// </summary>
    [Fact]
    public void A_round_past_its_end_counts_scores_then_shows_its_end_once_then_claims_once_and_returns_to_allowed()
    {
        var round = m_fixture.StartRound();
        var popups = m_fixture.Popups;
        var countdowns = new List<TimeSpan>();
        using var _ = m_fixture.Bus.SubscribeOnStartCupsScoreCountTimerEvent(countdowns.Add);

        m_fixture.Pass(TimeSpan.FromHours(10));
        m_fixture.Hub.Sync(true);

        // The hub's check marks the round finished; it stays the current round for the windows of its end.
        Assert.Equal(GameEventStatus.Finished, round.Info.Status);
        Assert.Same(round, m_fixture.Hub.FindCurrentCupsRound());
        Assert.Null(m_fixture.Hub.FindActivePermanentEvent(GameEventType.Cups));
        Assert.Equal([PopupType.CupsFinalizeCountDown], popups.Forced);
        Assert.True(m_fixture.Hub.IsCupsEventSubPopupAvailable(PopupType.CupsFinalizeCountDown));
        Assert.False(m_fixture.Hub.IsCupsEventSubPopupAvailable(PopupType.CupsEnd));
        Assert.Single(round.Progress!.PersonalEventRankingProgress);

        round.StartScoreCount();
        round.StartScoreCount();
        Assert.Equal([TimeSpan.FromSeconds(300)], countdowns);
        // While the score count is active, finishing must not force the end popup, so the list
        // still holds only the countdown popup.
        round.TryFinishEvent();
        Assert.Single(popups.Forced);

        // The score count's countdown ends.
        round.Progress.IsEventScoreCountActive = false;
        round.TryFinishEvent();
        round.TryFinishEvent();
        Assert.Equal([PopupType.CupsFinalizeCountDown, PopupType.CupsEnd], popups.Forced);

        // The real table put the player third: the Tuesday tier gives 40 crystals there.
        round.SetLeaderboardPlace(3);
        Assert.True(round.HasRewardAfterEventEnd());
        var crystals = Crystals();
        // The return value tells whether this call paid: true the first time, false for the
        // repeat, with the balance up by 40 just once.
        Assert.True(round.ApplyReward(3));
        Assert.False(round.ApplyReward(3));
        Assert.Equal(crystals + 40, Crystals());

        // A restart before the leaderboard closed: the reward stays paid once and the round is over.
        var restarted = m_fixture.NewHub();
        restarted.Initialize();
        var again = Assert.IsType<GameEventCups>(Assert.Single(restarted.AvailablePermanentEvents));
        Assert.False(again.ApplyReward(3));
        Assert.Equal(crystals + 40, Crystals());
        // Loading a finished round whose reward is already claimed takes it to Allowed, so its end
        // is not offered again.
        Assert.Equal(GameEventStatus.Allowed, again.Info.Status);

        // The status is put back to Finished by hand so that TriggerEventEnd can be checked on the
        // reloaded round as well.
        again.Info.Status = GameEventStatus.Finished;
        again.TriggerEventEnd();
        Assert.Equal(GameEventStatus.Allowed, again.Info.Status);
        Assert.Null(restarted.FindCurrentCupsRound());

        // The same cup's end does not make another round.
        restarted.Scheduler.TryScheduleEvents();
        Assert.Same(again, Assert.Single(restarted.AvailablePermanentEvents));
    }

    /// <summary>
    /// Ten is the last rewarded place of the Tuesday tier and eleven the first without a reward. In
    /// the first case no place is set, so the expected value is true &amp;&amp; false = false, even
    /// though place 1 would be rewarded.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 10, true)]
    [InlineData(true, 11, false)]
    [InlineData(true, 30, false)]
    public void A_reward_after_the_end_needs_a_place_from_the_real_table_that_the_tier_rewards(bool fromTable, int place, bool expected)
    {
        var round = m_fixture.StartRound();
        if (fromTable)
        {
            round.SetLeaderboardPlace(place);
        }

        Assert.Equal(expected && fromTable, round.HasRewardAfterEventEnd());
    }

    /// <summary>
    /// The unclaimed reward keeps the round Finished, and that status must outlast both the restart
    /// and a newer cup from the server, or the player would lose the reward.
    /// </summary>
    [Fact]
    public void An_ended_round_whose_reward_is_not_claimed_is_not_replaced_by_the_next_cup_and_shows_its_end_again_after_a_restart()
    {
        var round = m_fixture.StartRound();
        m_fixture.Pass(TimeSpan.FromHours(10));
        m_fixture.Hub.Sync(true);
        round.StartScoreCount();
        round.Progress!.IsEventScoreCountActive = false;
        round.TryFinishEvent();
        Assert.True(round.Progress.IsExitWindowWatched);
        m_fixture.Hub.SaveEvents();

        m_fixture.CupEnd = m_fixture.Now.AddHours(20);
        var restarted = m_fixture.NewHub();
        // This runs on the restarted hub, since NewHub has already made it the fixture's Hub. The
        // server's answer now ends twenty hours ahead, yet the saved round is kept.
        m_fixture.StartRound();

        var kept = Assert.IsType<GameEventCups>(Assert.Single(restarted.AvailablePermanentEvents));
        Assert.Equal(GameEventStatus.Finished, kept.Info.Status);
        // The end popup is available even though the exit window was marked as watched before the
        // restart. Only popups of the round's end may be asked about here; the Cups type throws.
        Assert.True(restarted.IsCupsEventSubPopupAvailable(PopupType.CupsEnd));
        Assert.Throws<ArgumentOutOfRangeException>(() => restarted.IsCupsEventSubPopupAvailable(PopupType.Cups));
    }

    /// <summary>
    /// Pins the property names in the stored JSON. Renaming either would make existing saves lose
    /// the claimed mark or the place. The test makes no save call of its own, so setting the place
    /// and claiming must write the progress themselves.
    /// </summary>
    [Fact]
    public void The_saved_progress_carries_the_claimed_mark_under_its_own_name()
    {
        var round = m_fixture.StartRound();
        round.SetLeaderboardPlace(1);
        round.ApplyReward(1);

        using var saved = JsonDocument.Parse(m_fixture.GameState.PermanentGameEventProgress(round.Info.ID).DataJson.Get());
        Assert.True(saved.RootElement.GetProperty("IsRewardClaimed").GetBoolean());
        Assert.Equal(1, saved.RootElement.GetProperty("CurrentLeaderboardPlace").GetInt32());
    }

    /// <summary>
    /// Reads the live balance on each call, so tests take it before a claim and compare the
    /// difference instead of a fixed total.
    /// </summary>
    private int Crystals() => m_fixture.Base.Data.m_profilesContainer.CurrentProfile.CristalCount;
}
