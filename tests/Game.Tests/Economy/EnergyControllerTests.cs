/*
 * Fixes the arithmetic of the player's energy: one unit per 120 seconds up to a maximum of 72, or
 * 108 for a subscriber, and a price of 12 per level. Most tests store a count and a refill start,
 * call Initialize to credit the time already passed, then move the fake clock and call
 * UpdateCounter or DebitForLevel. Time never passes by itself, so the expected counts are exact. A
 * stored start of default means that the refill clock is stopped, as it is at full energy.
 */
namespace Lanternmoor.Game.Tests.Economy;

public sealed class EnergyControllerTests() : FixtureTests<EconomyFixture>(new())
{
    /// <summary>
    /// Reads the fixture's property on each use, so after NewEnergyController it refers to the new
    /// controller.
    /// </summary>
    private EnergyController Energy => m_fixture.Energy;

    [Fact]
    public void The_first_press_of_play_fills_the_energy_and_later_presses_never_refill_it()
    {
        Energy.Initialize();
        Assert.Equal(72f, Energy.EnergyCount);
        Assert.Equal(0, m_fixture.GameState.GetStateIntValue(EnergyController.FIRST_ENTER_KEY, 1));
        // At full energy no refill start is stored.
        Assert.Equal(default, m_fixture.EnergyState.UpdateTime.Get());

        Assert.True(Energy.DebitForLevel());
        Assert.True(Energy.DebitForLevel());

        // The first level's tutorial is still not done (its key reads 0): play does not top the energy up again.
        m_fixture.NewEnergyController().Initialize();
        // Two levels cost 24, so 72 falls to 48, and a controller made afresh must read that from
        // storage instead of filling up again.
        Assert.Equal(48f, m_fixture.Energy.EnergyCount);
        Assert.Equal(48f, m_fixture.EnergyState.Count.Get());
    }

    [Fact]
    public void A_subscriber_starts_with_the_royal_maximum()
    {
        // The subscription has to be set before Initialize, which fills the energy to the maximum
        // in force at that moment.
        m_fixture.Royal.IsSubscribed = true;
        Energy.Initialize();
        Assert.Equal(108f, Energy.EnergyCount);
        Assert.Equal(108f, Energy.MaxEnergy);
    }

    [Fact]
    public void Two_hundred_fifty_seconds_give_two_units_and_carry_ten_seconds()
    {
        m_fixture.Store(60, clockStartedSecondsAgo: 250);
        Energy.Initialize();

        Assert.Equal(62f, Energy.EnergyCount);
        Assert.Equal(62f, m_fixture.EnergyState.Count.Get());
        Assert.Equal(1, m_fixture.EnergyAddedEvents);
        // 250 seconds are two intervals of 120 and a rest of 10. The stored start moves to the
        // present, so the rest is not contained in it but carried separately.
        Assert.Equal(m_fixture.Clock.Now, m_fixture.EnergyState.UpdateTime.Get());

        // The ten seconds carried make the next unit come 110 seconds later, not 120.
        m_fixture.Clock.Advance(109);
        Assert.Equal(62f, Energy.UpdateCounter());
        m_fixture.Clock.Advance(1);
        Assert.Equal(63f, Energy.UpdateCounter());
        Assert.Equal(2, m_fixture.EnergyAddedEvents);
    }

    [Fact]
    public void A_thousand_seconds_stop_at_the_maximum_and_the_next_interval_starts_at_the_next_debit()
    {
        // 1000 seconds are worth eight units and 40 seconds. Only two units fit between 70 and 72,
        // the other six are lost, and the 40 seconds stay carried.
        m_fixture.Store(70, clockStartedSecondsAgo: 1000);
        Energy.Initialize();

        Assert.Equal(72f, Energy.EnergyCount);
        Assert.Equal(default, m_fixture.EnergyState.UpdateTime.Get());
        Assert.True(Energy.IsEnergyFool());

        // Time spent at the maximum counts for nothing: without the stop these 500 seconds would
        // have given four more units after the debit.
        m_fixture.Clock.Advance(500);
        Assert.True(Energy.DebitForLevel());
        Assert.Equal(60f, Energy.EnergyCount);

        // 40 of the thousand seconds are still carried: the first unit comes 80 seconds after the debit.
        m_fixture.Clock.Advance(79);
        Assert.Equal(60f, Energy.UpdateCounter());
        m_fixture.Clock.Advance(1);
        Assert.Equal(61f, Energy.UpdateCounter());
    }

    [Fact]
    public void Exactly_one_interval_gives_one_unit_and_carries_nothing()
    {
        m_fixture.Store(30, clockStartedSecondsAgo: 120);
        Assert.Equal(31f, Energy.UpdateCounter());

        m_fixture.Clock.Advance(119);
        Assert.Equal(31f, Energy.UpdateCounter());
        // LeftSecond counts down to the next unit: 120 less 119 is 1. It is compared at six
        // decimals because it is a fraction of time, not a whole count.
        Assert.Equal(1, Energy.LeftSecond, 6);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(3600)]
    [InlineData(86400)]
    public void A_clock_moved_back_gives_nothing_and_takes_nothing(int secondsBack)
    {
        m_fixture.Store(60, clockStartedSecondsAgo: 250);
        Energy.Initialize();
        Assert.Equal(62f, Energy.EnergyCount);
        var restartedAt = m_fixture.Clock.Now;

        m_fixture.Clock.Advance(-secondsBack);
        Assert.Equal(62f, Energy.UpdateCounter());
        Assert.Equal(62f, m_fixture.EnergyState.Count.Get());
        Assert.Equal(1, m_fixture.EnergyAddedEvents);
        // The refill start now lies ahead of the clock, so the wait is longer than a whole
        // interval.
        Assert.True(Energy.LeftSecond > 120);

        // Back at the true time, only the time that really passed counts (110 s with the 10 carried).
        m_fixture.Clock.Now = restartedAt.AddSeconds(110);
        Assert.Equal(63f, Energy.UpdateCounter());
    }

    [Theory]
    [InlineData(36500)]
    [InlineData(2)]
    public void A_refill_start_stored_days_ahead_is_pulled_back_to_a_day_ahead_and_told_once(int daysAhead)
    {
        using var log = new LogCapture(LogType.Warning);
        // A negative age puts the stored start in the future: two days become 172800 seconds
        // ahead.
        m_fixture.Store(60, clockStartedSecondsAgo: -daysAhead * 86400.0);

        Energy.Initialize();
        // The second update finds the start already pulled back to the limit, which is allowed, so
        // the warning must not appear again.
        Energy.UpdateCounter();

        Assert.Equal(m_fixture.Clock.Now + EnergyController.MaxStartAhead, m_fixture.EnergyState.UpdateTime.Get());
        Assert.Single(log.Lines, l => l.StartsWith("[Energy] The stored refill start", StringComparison.Ordinal));

        // A day and four minutes on, the energy flows again.
        m_fixture.Clock.Advance(86400 + 240);
        Assert.Equal(62f, Energy.UpdateCounter());
    }

    [Fact]
    public void A_debit_early_in_a_run_keeps_the_seconds_counted_since_the_saved_start()
    {
        m_fixture.Store(60, clockStartedSecondsAgo: 100);
        Energy.Initialize();
        Assert.Equal(60f, Energy.EnergyCount);

        // The debit leaves 48 and must not restart the interval: the 100 seconds from before and
        // the 20 after it complete 120, which gives the 49th unit.
        Assert.True(Energy.DebitForLevel());
        m_fixture.Clock.Advance(20);

        Assert.Equal(49f, Energy.UpdateCounter());
    }

    /// <summary>
    /// The price is 12. A count of exactly 12 pays and leaves zero, while 11 is refused with
    /// neither the count nor the profile's spending changed.
    /// </summary>
    [Theory]
    [InlineData(12f, true, 0f, 12)]
    [InlineData(11f, false, 11f, 0)]
    public void A_level_is_paid_only_with_its_price_in_hand(float count, bool paid, float left, int spent)
    {
        m_fixture.Store(count, clockStartedSecondsAgo: 0);
        Energy.Initialize();

        Assert.Equal(paid, Energy.DebitForLevel());
        Assert.Equal(left, Energy.EnergyCount);
        Assert.Equal(spent, m_fixture.Profiles.m_currentProfile.EnergySpend);
    }

    [Fact]
    public void Levels_are_free_while_unlimited_energy_runs()
    {
        // Five units are less than the price of a level, so only the unlimited time can let the
        // level load.
        m_fixture.Store(5, clockStartedSecondsAgo: 0);
        Energy.Initialize();
        Energy.EnergyUnlim3hoursActivate();

        Assert.True(Energy.CanLoadLevel);
        Assert.True(Energy.DebitForLevel());
        Assert.Equal(5f, Energy.EnergyCount);
        Assert.Equal(0, m_fixture.Profiles.m_currentProfile.EnergySpend);
    }

    [Fact]
    public void Unlimited_two_hours_then_three_hours_give_five_hours()
    {
        Energy.EnergyUnlimActivate(2);
        Energy.EnergyUnlimActivate(3);

        Assert.Equal(m_fixture.Clock.Now.AddHours(5), Energy.GetUnlimEnergyEndTime());
        Assert.True(Energy.IsEnergyUnlimit());
        // A grant of unlimited time also clears the stored refill start.
        Assert.Equal(default, m_fixture.EnergyState.UpdateTime.Get());
    }

    /// <summary>
    /// The three minutes are added to the later of the present and the stored end. An end ten
    /// minutes ago or right now gives 180 seconds from now; one two hours ahead gives 7380.
    /// </summary>
    [Theory]
    [InlineData(-600, 180)]
    [InlineData(0, 180)]
    [InlineData(7200, 7200 + 180)]
    public void A_grant_extends_running_unlimited_energy_and_restarts_ended_energy_from_now(int endFromNow, int expectedEndFromNow)
    {
        m_fixture.EnergyState.UnlimEnergyTime.Set(m_fixture.Clock.Now.AddSeconds(endFromNow));

        Energy.EnergyUnlimActivateInMinutes(3);

        Assert.Equal(m_fixture.Clock.Now.AddSeconds(expectedEndFromNow), Energy.GetUnlimEnergyEndTime());
    }

    [Fact]
    public void Unlimited_energy_is_over_at_its_exact_end()
    {
        Energy.EnergyUnlimActivateInMinutes(10);
        // Ten minutes are 600 seconds, and the end itself no longer counts as unlimited.
        m_fixture.Clock.Advance(600);
        Assert.False(Energy.IsEnergyUnlimit());
    }

    [Fact]
    public void Other_grants_go_beyond_the_maximum_and_the_surplus_stays()
    {
        m_fixture.Store(70, clockStartedSecondsAgo: 0);
        Energy.Initialize();

        Energy.RestoreEnergyByADS(isDouble: true);
        // The doubled grant is worth 24, and 70 + 24 = 94 is not cut to the maximum of 72.
        Assert.Equal(94f, Energy.EnergyCount);

        // An hour would be worth 30 units, but above the maximum none are added and the surplus is
        // not trimmed either.
        m_fixture.Clock.Advance(3600);
        Assert.Equal(94f, Energy.UpdateCounter());
        Assert.True(Energy.IsEnergyFool());
        Assert.Equal(default, m_fixture.EnergyState.UpdateTime.Get());
    }

    [Fact]
    public void A_negative_count_set_by_hand_is_kept_until_units_come_and_then_rises_to_zero()
    {
        m_fixture.Store(10, clockStartedSecondsAgo: 0);
        Energy.Initialize();
        Energy.SetEnergyCount(-5);
        Assert.Equal(-5f, m_fixture.EnergyState.Count.Get());

        m_fixture.Clock.Advance(60);
        Assert.Equal(-5f, Energy.UpdateCounter());
        m_fixture.Clock.Advance(60);
        // One unit alone would give -4; when a unit is credited, a count still below zero is
        // raised to 0.
        Assert.Equal(0f, Energy.UpdateCounter());
    }
}
