/*
 * Tests the saved form of event data and the small rules of the event classes. The saving tests
 * send info and progress objects through GameEventsJson, read the raw text with JsonDocument, then
 * load it and serialize again to compare the two texts. The timing tests give AllowedTimedEvent a
 * fixed now, so no clock takes part, and only the level start test needs the fixture's hub.
 */
using System.Reflection;
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Events;

public sealed class GameEventModelTests() : FixtureTests<HubFixture>(new())
{
    [Fact]
    public void An_info_list_round_trips_with_integer_enumerations_and_one_member_per_field()
    {
        // Every field but CurrentEventID gets a value, so the test also sees how an unset one is
        // written: as an explicit null, not left out.
        var info = new TimedGameEventInfo
        {
            ID = 3,
            Name = "Bags",
            Type = GameEventType.Bags,
            StartTimestamp = 638_400_000_000_000_000,
            FinishTimestamp = 638_400_864_000_000_000,
            Status = GameEventStatus.Wait,
            IsEntryPopupReady = true,
            IsLevelPreviewViewed = true,
            IsWasActive = true,
        };

        var json = GameEventsJson.Serialize(new List<TimedGameEventInfo> { info });

        using var document = JsonDocument.Parse(json);
        var member = document.RootElement[0];
        // The expected names come from reflection, so a field added to the class must appear in
        // the text under its own name. Both sides are sorted, so the order of members is free.
        Assert.Equal(FieldNames(typeof(TimedGameEventInfo)), member.EnumerateObject().Select(p => p.Name).Order());
        // Saved text holds the numbers of the enumerations, Bags as 2 and Wait as 4, so
        // renumbering either would change the meaning of data already saved.
        Assert.Equal(2, member.GetProperty("Type").GetInt32());
        Assert.Equal(4, member.GetProperty("Status").GetInt32());
        Assert.Equal(JsonValueKind.Null, member.GetProperty("CurrentEventID").ValueKind);
        Assert.Equal(638_400_000_000_000_000, member.GetProperty("StartTimestamp").GetInt64());

        var back = Assert.Single(GameEventsJson.Deserialize<List<TimedGameEventInfo>>(json)!);
        // Comparing the two texts covers all written members at once, without an equality method
        // on the info.
        Assert.Equal(json, GameEventsJson.Serialize(new List<TimedGameEventInfo> { back }));
        Assert.Equal(GameEventStatus.Wait, back.Status);
        Assert.True(back.IsWasActive);
    }

    [Fact]
    public void A_cups_progress_round_trips_with_its_lists_date_and_even_undefined_averages()
    {
        // Covers the values that are easy to lose: nested lists, a UTC date and NaN, which plain
        // JSON has no number for. The CurrentEventID of the info below is too large for 32 bits.
        var progress = new PermanentGameEventProgress
        {
            EventID = 7,
            TotalCupsCollectedValue = 41,
            LastLevelWonDateTime = new DateTime(2026, 3, 10, 9, 30, 15, DateTimeKind.Utc),
            CurrentRewardTierType = CupsRewardTierType.Tier3,
            IsEventScoreCountActive = true,
            EventProgressStatistic = { new CupsEventStatsProgress { CurrentDayIndex = 2, CupsPerLevelList = { 3, 5, 8 }, TodayWinCount = 3 } },
            PersonalEventRankingProgress = { new CupsEventRankingProgress { EventRoundIndex = 1, AverageWinRateValue = double.NaN, AverageCupsPerLevelValue = 5.25 } },
        };
        var info = new PermanentGameEventInfo { ID = 7, Name = "Cups", Type = GameEventType.Cups, CurrentEventID = 123_456_789_012, Status = GameEventStatus.Active };

        var progressJson = GameEventsJson.Serialize(progress);
        var infoJson = GameEventsJson.Serialize(info);

        using var document = JsonDocument.Parse(progressJson);
        Assert.Equal(FieldNames(typeof(PermanentGameEventProgress)), document.RootElement.EnumerateObject().Select(p => p.Name).Order());
        Assert.Equal(2, document.RootElement.GetProperty("CurrentRewardTierType").GetInt32());
        Assert.Equal("2026-03-10T09:30:15Z", document.RootElement.GetProperty("LastLevelWonDateTime").GetString());
        Assert.Contains("\"CurrentEventID\":123456789012", infoJson);

        var back = GameEventsJson.Deserialize<PermanentGameEventProgress>(progressJson)!;
        Assert.Equal(progressJson, GameEventsJson.Serialize(back));
        Assert.Equal([3, 5, 8], back.EventProgressStatistic[0].CupsPerLevelList);
        // NaN is not equal to itself under ==, so the check asks IsNaN.
        Assert.True(double.IsNaN(back.PersonalEventRankingProgress[0].AverageWinRateValue));
        Assert.Equal(123_456_789_012, GameEventsJson.Deserialize<PermanentGameEventInfo>(infoJson)!.CurrentEventID);
    }

    /// <summary>
    /// A missing progress has a text of its own, the word null, and reading it gives null back, not
    /// an empty progress or an error.
    /// </summary>
    [Fact]
    public void An_event_without_progress_is_saved_as_the_literal_null_and_that_loads_as_none()
    {
        Assert.Equal("null", GameEventsJson.Serialize<TimedGameEventProgress?>(null));
        Assert.Null(GameEventsJson.Deserialize<TimedGameEventProgress>("null"));
    }

    /// <summary>
    /// Halves go to the even neighbour: 1.5 and 2.5 seconds both give 2, 0.5 gives 0 and 3.5 gives
    /// 4. A finish in the past is not held at zero, so -1,000 milliseconds give -1.
    /// </summary>
    [Theory]
    [InlineData(400, 0)]
    [InlineData(500, 0)]
    [InlineData(1_500, 2)]
    [InlineData(2_500, 2)]
    [InlineData(3_500, 4)]
    [InlineData(-400, 0)]
    [InlineData(-1_000, -1)]
    [InlineData(14_400_000, 14_400)]
    public void Seconds_left_round_to_the_nearest_whole_second_halves_to_even(int millisecondsLeft, int expected)
    {
        const long now = 638_800_000_000_000_000;
        // One millisecond is 10,000 ticks, so 1,500 milliseconds put the finish 15,000,000 ticks
        // after now.
        var gameEvent = new AllowedTimedEvent(new TimedGameEventInfo { FinishTimestamp = now + (millisecondsLeft * TimeSpan.TicksPerMillisecond) }, null)
        {
            FixedNow = now,
        };

        Assert.Equal(expected, gameEvent.SecondsLeft());
    }

    [Fact]
    public void A_treasure_cloud_never_set_lies_far_in_the_past_without_wrapping_round()
    {
        var gameEvent = new AllowedTimedEvent(new TimedGameEventInfo(), null) { FixedNow = 638_800_000_000_000_000 };

        // The fixed now is 63,880,000,000 seconds of ticks, far outside the range of an int. The
        // result stops at the lowest int; a wrapped value could look like a cloud that is still
        // due.
        Assert.Equal(int.MinValue, gameEvent.TimeTreasureCloudLeft());
    }

    [Fact]
    public void A_level_start_keeps_the_rewards_level_and_streak_and_renews_the_rest()
    {
        var hub = m_fixture.Hub;
        hub.Initialize();
        hub.ScheduleNewTimedEvent(GameEventType.Flowers, m_fixture.Now, TimeSpan.TicksPerDay, GameEventStatus.Active);
        var flowers = hub.FindActiveTimedEvent(GameEventType.Flowers)!;
        // Each field starts with a value unlike the one expected after the level start, so a field
        // that is not renewed shows up in the checks.
        flowers.Progress = new TimedGameEventProgress
        {
            EventID = flowers.Info.ID,
            RewardsLevel = 3,
            WinStreakCount = 2,
            LastRewardsLevel = 2,
            LastWinStreakCount = 1,
            AnimationLastWonPoints = 9,
            AnimationHasUpgraded = true,
            AnimationHasPlayedOnMap = false,
        };

        flowers.StartLevel();

        var progress = flowers.Progress!;
        Assert.Equal((3, 2), (progress.RewardsLevel, progress.WinStreakCount));
        Assert.Equal((0, 0, 0), (progress.LastRewardsLevel, progress.LastWinStreakCount, progress.AnimationLastWonPoints));
        Assert.False(progress.AnimationHasUpgraded);
        // The renewed value of this flag is true, not the false a newly made bool would have.
        Assert.True(progress.AnimationHasPlayedOnMap);
    }

    [Fact]
    public void The_kinds_answer_their_priorities_and_only_cups_would_run()
    {
        // The info says Allowed, yet the three timed kinds answer false, so their answer does not
        // follow the status alone. With no configuration their greatest progress is 1.
        var info = new TimedGameEventInfo { Status = GameEventStatus.Allowed };
        ITimedGameEvent[] timed = [new GameEventFlowers(info, null), new GameEventBags(info, null), new GameEventTreasurePath(info, null)];

        Assert.Equal([1, 1, 2], timed.Select(e => e.Priority));
        Assert.All(timed, e => Assert.False(e.IsAllowed()));
        Assert.All(timed, e => Assert.Equal(1, e.GetMaxProgress()));
        Assert.False(new TestCupsEvent(new PermanentGameEventInfo { Status = GameEventStatus.Wait }, null).IsWait());
    }

    /// <summary>
    /// Takes public instance fields only, so a property would not be counted. The result is sorted,
    /// and callers must sort the names they compare with it.
    /// </summary>
    private static IEnumerable<string> FieldNames(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order();
}
