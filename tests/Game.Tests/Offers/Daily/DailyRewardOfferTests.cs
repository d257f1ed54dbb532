/*
 * Checks the offer controller over stored state, without any windows. NextRun stands for a
 * restart: storage stays, while the controllers and the grant recorder are new. Changes to the
 * session count or the time act at once, but qualifying by completed levels can depend on a
 * restart. Collected rewards are first queued in a stored batch, then granted either by
 * ApplyAllCollectedRewards or by the next start.
 */
namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>When the daily visit is offered, its reward texts, the calendar track and the batch of rewards a visit collects.</summary>
public sealed class DailyRewardOfferTests() : FixtureTests<DailyFixture>(new())
{

    [Fact]
    public void Three_levels_done_at_start_qualify_at_once_and_a_turned_off_offer_never_shows()
    {
        m_fixture.CompleteLevels(3);
        m_fixture.NextRun();
        Assert.True(m_fixture.Offer.IsOfferAvailable());

        m_fixture.Features.Config.DROIsEnabled = false;
        m_fixture.NextRun();
        Assert.False(m_fixture.Offer.IsOfferAvailable());
    }

    /// <summary>
    /// The first start with two levels only stores the condition key, and the start after that
    /// finds it and qualifies. Three levels need no such second start.
    /// </summary>
    [Fact]
    public void Two_levels_write_the_key_but_qualify_only_from_the_next_start()
    {
        m_fixture.CompleteLevels(2);
        m_fixture.NextRun();

        Assert.False(m_fixture.Offer.IsOfferAvailable());
        Assert.True(m_fixture.State.HasKey(GlobalConst.DAILY_CALENDAR_REWARD_CONDITION_REACHED_KEY));
        m_fixture.NextRun();
        Assert.True(m_fixture.Offer.IsOfferAvailable());
    }

    [Fact]
    public void Five_levels_in_the_first_run_wait_for_the_next_start_and_the_first_run_ever_never_offers()
    {
        m_fixture.Sessions = 0;
        m_fixture.CompleteLevels(5);
        Assert.False(m_fixture.Offer.IsOfferAvailable());

        // Raising the session count alone is not enough, since the levels were completed during
        // this run. After the restart the offer qualifies, yet a session count of 0 still holds it
        // back.
        m_fixture.Sessions = 1;
        Assert.False(m_fixture.Offer.IsOfferAvailable());
        m_fixture.NextRun();
        Assert.True(m_fixture.Offer.IsOfferAvailable());
        m_fixture.Sessions = 0;
        Assert.False(m_fixture.Offer.IsOfferAvailable());
    }

    [Fact]
    public void A_counted_visit_ends_the_offer_for_the_day_and_the_next_day_brings_it_back()
    {
        m_fixture.CompleteLevels(3);
        m_fixture.NextRun();
        m_fixture.Calendar.UpdateUserProgress();
        Assert.False(m_fixture.Offer.IsOfferAvailable());

        m_fixture.Utc = m_fixture.Utc.AddDays(1);
        Assert.True(m_fixture.Offer.IsOfferAvailable());
    }

    [Fact]
    public void Timed_rewards_read_as_hours_and_minutes_crystals_as_the_number_and_the_rest_with_a_times_sign()
    {
        var h = m_fixture.Host.World.Term(DailyRewardOfferController.HOURS_TEXT_LOCALIZATION);
        var m = m_fixture.Host.World.Term(DailyRewardOfferController.MINUTES_TEXT_LOCALIZATION);

        // 90 minutes split into 1 hour and 30 minutes. A part that is zero is left out, so 60
        // shows no minutes and 45 shows no hours.
        Assert.Equal($"1 {h} 30 {m}", m_fixture.Offer.ParseRewardText(ItemRewardType.UnlimitedEnergy, 90));
        Assert.Equal($"1 {h}", m_fixture.Offer.ParseRewardText(ItemRewardType.UnlimitedEnergy, 60));
        Assert.Equal($"45 {m}", m_fixture.Offer.ParseRewardText(ItemRewardType.UnlimMagnet, 45));
        Assert.Equal("500", m_fixture.Offer.ParseRewardText(ItemRewardType.Crystal, 500));
        Assert.Equal("x3", m_fixture.Offer.ParseRewardText(ItemRewardType.Hint, 3));
        Assert.False(m_fixture.Offer.CheckRewardIsUnlim(ItemRewardType.WOFFreeSpin));
    }

    [Fact]
    public void A_batch_left_when_the_game_ended_is_granted_once_at_the_next_start()
    {
        m_fixture.Offer.CollectCurrentReward(ItemRewardType.Crystal, 20, null, "20");
        m_fixture.Offer.CollectCurrentReward(ItemRewardType.Hint, 2, null, "x2");
        Assert.Empty(m_fixture.Grants.Granted);

        // NextRun replaces the recorder before it initialises the offer, so Granted holds just
        // what this start granted. The empty list after another restart shows that the batch was
        // removed from storage.
        m_fixture.NextRun();
        Assert.Equal([(ItemRewardType.Crystal, 20), (ItemRewardType.Hint, 2)], m_fixture.Grants.Granted);

        m_fixture.NextRun();
        Assert.Empty(m_fixture.Grants.Granted);
    }

    [Fact]
    public void Taking_the_rewards_grants_them_in_order_once_and_a_failing_one_leaves_the_rest()
    {
        var raised = new List<string>();
        m_fixture.Bus.OnInventoryCounterChangedEvent += () => raised.Add("inventory");
        m_fixture.Bus.OnEnergyValueChangedEvent += () => raised.Add("energy");
        m_fixture.Offer.CollectCurrentReward(ItemRewardType.Crystal, 5, null, "5");
        // SmallEnergy is outside the grant table, so the recorder throws on it. It sits between
        // two valid rewards to show that the failure does not stop the one after it.
        m_fixture.Offer.CollectCurrentReward(ItemRewardType.SmallEnergy, 1, null, "x1");
        m_fixture.Offer.CollectCurrentReward(ItemRewardType.Crystal, 5, null, "5");
        Assert.Equal(3, m_fixture.Claims.Pending.Count);

        m_fixture.Offer.ApplyAllCollectedRewards();

        Assert.Equal([(ItemRewardType.Crystal, 5), (ItemRewardType.Crystal, 5)], m_fixture.Grants.Granted);
        Assert.Equal(["inventory", "energy"], raised);
        Assert.False(m_fixture.State.HasKey(DailyRewardOfferController.PENDING_BATCH_KEY));
        m_fixture.Offer.ApplyAllCollectedRewards();
        Assert.Equal(2, m_fixture.Grants.Granted.Count);
        // The second call finds nothing to grant but still raises both events, which takes the
        // count from 2 to 4.
        Assert.Equal(4, raised.Count);
    }

    [Fact]
    public void Rewards_of_a_type_the_offer_cannot_grant_or_with_a_negative_count_are_refused_at_load()
    {
        // Day 3 loses its sole reward and so the whole bundle disappears, while day 7 loses the
        // negative crystals and keeps its hint.
        var calendar = "<daily_calendar_rewards><bundle day=\"3\"><reward type=\"SmallEnergy\" count=\"1\" /></bundle>"
            + "<bundle day=\"7\"><reward type=\"Crystal\" count=\"-5\" /><reward type=\"Hint\" count=\"2\" /></bundle></daily_calendar_rewards>";
        var tarot = "<daily_tarot_rewards><bundle day=\"1\"><deck index=\"0\"><reward type=\"MaxCombo\" count=\"1\" />"
            + "<reward type=\"Crystal\" count=\"4\" /><reward type=\"Crystal\" count=\"9\" tier=\"Top\" /></deck></bundle></daily_tarot_rewards>";
        using var f = new DailyFixture(calendar, tarot);

        var bundle = Assert.Single(f.Calendar.RewardBundles);
        Assert.Equal(7, bundle.Day);
        Assert.Equal(new CalendarRewardModel(ItemRewardType.Hint, 2), f.Calendar.GetCurrentReward(bundle));
        Assert.Equal([4, 9], f.Tarot.Bundles[0].Decks[0].Rewards.Select(r => r.Count));
    }

    [Fact]
    public void A_counted_day_never_collected_is_collected_at_the_next_visit_and_the_track_restarts_when_all_are()
    {
        using var f = new DailyFixture(DailyFixture.CalendarFile(1, 2));
        f.Calendar.UpdateUserProgress();
        Assert.Equal(1, f.Calendar.GetBundleForTodayProgress()!.Day);

        f.Utc = f.Utc.AddDays(1);
        f.NextRun();
        f.Calendar.UpdateUserProgress();
        Assert.Equal(2, f.Calendar.DayProgress);
        // Progress is 2, but the bundle returned is the earliest one not collected, here day 1.
        // Once that is marked, the same call returns day 2.
        var late = f.Calendar.GetBundleForTodayProgress()!;
        Assert.Equal(1, late.Day);
        f.Calendar.SetRewardCollected(late);
        f.Calendar.SetRewardCollected(f.Calendar.GetBundleForTodayProgress()!);

        Assert.Equal(0, f.Calendar.DayProgress);
        Assert.All(f.Calendar.RewardBundles, b => Assert.False(b.IsCollected));
        // The default of -1 tells a stored 0 from a missing key, so the reset must have written
        // the flag.
        Assert.Equal(0, f.State.GetStateIntValue(GlobalConst.DAILY_CALENDAR_REWARD_COLLECTED_KEY + "_1", -1));
        // The reset keeps the last visit date, so another update on the same date counts nothing.
        // Day 1 of the new round comes with the next date, 12 March.
        f.Calendar.UpdateUserProgress();
        Assert.Equal(0, f.Calendar.DayProgress);
        f.Utc = f.Utc.AddDays(1);
        f.Calendar.UpdateUserProgress();
        Assert.Equal(1, f.Calendar.DayProgress);
        Assert.Equal(DateTime.ParseExact("03/12/2026 10:00:00", "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture), f.Calendar.LastVisitDate);
    }
}
