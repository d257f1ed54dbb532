/*
 * Runs the calendar and tarot controllers through the same visits, to show that the calendar
 * counts a visit on any later date while the streak needs the very next one. A visit sets the
 * fixture's network time and then updates both controllers, calendar first. The clock reads the
 * time and device zone through delegates, so a changed value takes effect without making the
 * controllers again. Progress lives in the fixture's stored state, so the order of visits inside a
 * test matters.
 */
namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>When a day is new for the calendar and when the tarot streak goes on, for the same visits of both halves.</summary>
public sealed class DailyDayTableTests() : FixtureTests<DailyFixture>(new())
{
    /// <summary>
    /// The dates cross month and year ends so that comparing day numbers alone would fail. From
    /// 2026-04-29 to 2026-05-01 the 30th is skipped: the calendar goes to 2 and the streak falls
    /// back to 1. In the last row 11 follows 10, but the year is earlier, so nothing counts.
    /// </summary>
    public static TheoryData<string, string, bool, int, int> Days => new()
    {
        // last visit, this visit, new day, calendar days counted, streak day
        { "2026-03-10 09:00", "2026-03-10 23:30", false, 1, 1 },
        { "2026-03-10 09:00", "2026-03-11 00:10", true, 2, 2 },
        { "2026-01-31 12:00", "2026-02-01 12:00", true, 2, 2 },
        { "2026-01-31 12:00", "2026-03-01 12:00", true, 2, 1 },
        { "2026-04-30 12:00", "2026-05-01 12:00", true, 2, 2 },
        { "2026-04-29 12:00", "2026-05-01 12:00", true, 2, 1 },
        { "2026-12-31 23:00", "2027-01-01 08:00", true, 2, 2 },
        { "2026-03-10 09:00", "2026-03-09 09:00", false, 1, 1 },
        { "2026-03-10 09:00", "2025-03-11 09:00", false, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_visit_counts_on_a_later_date_and_the_streak_goes_on_only_on_the_next_calendar_day(string last, string now, bool newDay, int calendar, int streak)
    {
        Visit(last);
        Assert.Equal(1, m_fixture.Calendar.DayProgress);
        Assert.Equal(1, m_fixture.Tarot.DayProgress);

        // IsNewDay has to be asked before the visit, because counting the visit stores its date
        // and the day is then no longer new.
        m_fixture.Utc = Date(now);
        Assert.Equal(newDay, m_fixture.Calendar.IsNewDay());
        Visit(now);

        Assert.Equal(calendar, m_fixture.Calendar.DayProgress);
        Assert.Equal(streak, m_fixture.Tarot.DayProgress);
    }

    [Fact]
    public void A_clock_moved_back_changes_nothing_and_the_real_next_day_still_continues()
    {
        Visit("2026-03-10 09:00");
        Visit("2026-03-05 09:00");
        Assert.Equal("03/10/2026 09:00:00", m_fixture.State.GetStateStringValue(GlobalConst.DAILY_TAROT_REWARD_LAST_VISIT_DATETIME_KEY));

        Visit("2026-03-11 09:00");

        Assert.Equal(2, m_fixture.Calendar.DayProgress);
        Assert.Equal(2, m_fixture.Tarot.DayProgress);
    }

    [Fact]
    public void The_day_turns_at_midnight_of_the_zone_captured_first_even_after_the_device_moves()
    {
        // With 180 minutes, 20:00 UTC is 23:00 local, so the local day turns at 21:00 UTC. In the
        // later zone of -300 minutes, 21:01 UTC would be 16:01 on the same date and no new day.
        using var f = new DailyFixture(deviceOffset: 180);
        Visit(f, "2026-03-10 20:00");
        Assert.Equal(180, f.Calendar.DateOffsetMins);
        Assert.Equal(180, f.Tarot.DateOffsetMins);
        Assert.Equal(new DateTime(2026, 3, 10, 23, 0, 0), f.Calendar.GetActualDate());

        f.DeviceOffset = -300;
        f.Utc = Date("2026-03-10 20:59");
        Assert.False(f.Calendar.IsNewDay());
        f.Utc = Date("2026-03-10 21:01");
        Assert.True(f.Calendar.IsNewDay());
        Visit(f, "2026-03-10 21:01");

        Assert.Equal(2, f.Calendar.DayProgress);
        Assert.Equal(2, f.Tarot.DayProgress);
        Assert.Equal(180, f.Tarot.DateOffsetMins);
    }

    [Fact]
    public void After_the_last_streak_day_a_consecutive_visit_starts_again_at_day_one_in_the_zone_of_now()
    {
        for (var day = 1; day <= 7; day++)
        {
            Visit($"2026-03-{day:00} 12:00");
        }

        Assert.Equal(7, m_fixture.Tarot.DayProgress);
        Assert.Equal(DailyPopupTier.PurpleTier, m_fixture.Tarot.GetParsedCurrentTier());
        m_fixture.DeviceOffset = 60;
        Visit("2026-03-08 12:00");

        Assert.Equal(1, m_fixture.Tarot.DayProgress);
        Assert.Equal(60, m_fixture.Tarot.DateOffsetMins);
        Assert.Equal(8, m_fixture.Calendar.DayProgress);
    }

    [Theory]
    [InlineData(1, DailyPopupTier.GreenTier)]
    [InlineData(3, DailyPopupTier.GreenTier)]
    [InlineData(4, DailyPopupTier.RedTier)]
    [InlineData(6, DailyPopupTier.RedTier)]
    [InlineData(7, DailyPopupTier.PurpleTier)]
    [InlineData(8, DailyPopupTier.GreenTier)]
    public void The_card_art_follows_the_streak_day(int day, DailyPopupTier tier)
    {
        // The day is written straight to storage, which also allows 8, a value past the last
        // streak day that falls back to green.
        m_fixture.State.SetState(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, day);
        m_fixture.NextRun();

        Assert.Equal(tier, m_fixture.Tarot.GetParsedCurrentTier());
    }

    private void Visit(string when) => Visit(m_fixture, when);

    private static void Visit(DailyFixture f, string when)
    {
        f.Utc = Date(when);
        f.Calendar.UpdateUserProgress();
        f.Tarot.UpdateUserProgress();
    }

    private static DateTime Date(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
