/*
 * Checks the waterfall controller on a fixture with a settable clock, a seeded draw, a saved game
 * state and a record of grants. Tests write configuration, level progress or state, call NextRun
 * to play a fresh start of the game, and then start, claim or close chains through the controller.
 * Saved state outlives NextRun, which is what lets the tests show that history, claims and the
 * chain's start time carry over. A claim is first stored as pending and reaches the grant record
 * at the next close or start.
 */
namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The waterfall's chain: bundle rotation, its clock, claims kept until they are granted, and its texts.</summary>
public sealed class WaterfallControllerTests() : FixtureTests<TimedOfferFixture>(new())
{
    /// <summary>
    /// Read through the fixture on each use, so a test goes on with the controller the fixture
    /// holds after NextRun.
    /// </summary>
    private WaterfallController Offer => m_fixture.Waterfall;

    /// <summary>
    /// Eight bundles leave some outside a history of six; three cannot.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(3)]
    public void Chains_take_the_bundles_in_order_then_random_ones_outside_the_last_six(int bundles)
    {
        m_fixture.Write(WaterfallController.CONFIG_NAME, TimedOfferFixture.WaterfallFile(bundles));
        // The configuration is read at a start, so the file has to be written before this call.
        m_fixture.NextRun();
        var history = new List<int>();
        for (var chain = 0; chain < 40; chain++)
        {
            Offer.StartNewOffer();
            var index = Offer.CurrentBundleIndex;
            // The first chains go through the bundles in file order: with 8 bundles, chains 0 to 7
            // take bundles 0 to 7.
            if (chain < bundles)
            {
                Assert.Equal(chain, index);
            }
            else if (bundles > 6)
            {
                Assert.DoesNotContain(index, history);
            }
            else
            {
                // Too few bundles to leave one outside the history: the one started longest ago comes back.
                Assert.Equal(history[0], index);
            }

            history.Add(index);
            // Keeps the expected list at six entries, oldest first, to match the controller's own
            // history in length and order.
            if (history.Count > 6)
            {
                history.RemoveAt(0);
            }

            Assert.Equal(history, Offer.History);
            Assert.Equal(0, Offer.CurrentRewardIndex);
        }
    }

    [Fact]
    public void The_ninth_of_eight_bundles_is_zero_or_one()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // Both keys outlive NextRun, so without clearing them the second seed would carry on
            // from the ninth chain instead of the first.
            m_fixture.State.RemoveState(GlobalConst.WATERFALL_BUNDLE_HISTORY_KEY);
            m_fixture.State.RemoveState(GlobalConst.WATERFALL_OFFER_GENERATION_COUNT_KEY);
            m_fixture.NextRun(seed);
            for (var chain = 0; chain < 9; chain++)
            {
                Offer.StartNewOffer();
            }

            // After chains 0 to 7 the last six are bundles 2 to 7, which leaves 0 and 1 for the
            // draw. Twenty seeds try that draw.
            Assert.Contains(Offer.CurrentBundleIndex, new[] { 0, 1 });
        }
    }

    [Fact]
    public void A_chain_from_ten_with_a_day_ends_at_ten_the_next_day_and_the_next_starts_at_once()
    {
        m_fixture.CompleteLevels(2);
        m_fixture.NextRun();
        Offer.StartNewOffer();
        Assert.Equal(TimeSpan.FromMinutes(1440), Offer.CalculateTimeLeftForRespawn());
        // Moves the index to 1, so the reset to 0 by the next chain can be seen.
        Offer.CollectCurrentReward();

        m_fixture.Now = new DateTime(2026, 3, 11, 9, 59, 0);
        Offer.CheckLastOffer();
        // A chain lasts 1440 minutes. One minute left at 9:59 means that it began at 10:00 the day
        // before.
        Assert.Equal(TimeSpan.FromMinutes(1), Offer.CalculateTimeLeftForRespawn());
        Assert.Equal(1, Offer.CurrentRewardIndex);

        m_fixture.Now = new DateTime(2026, 3, 11, 10, 1, 0);
        // One minute past the end, this call itself starts the next chain, whose full day counts
        // from 10:01 and not from the old end.
        Offer.CheckLastOffer();
        Assert.Equal(1, Offer.CurrentBundleIndex);
        Assert.Equal(0, Offer.CurrentRewardIndex);
        Assert.True(Offer.IsOfferAvailable());
        Assert.Equal(TimeSpan.FromMinutes(1440), Offer.CalculateTimeLeftForRespawn());
    }

    [Fact]
    public void A_clock_put_back_before_the_start_counts_as_the_start_and_an_unreadable_start_is_over()
    {
        Offer.StartNewOffer();
        Offer.CalculateTimeLeftForRespawn();
        // A day before the start, plain subtraction would give 2880 minutes left; the result is
        // capped at the full 1440.
        m_fixture.Now = new DateTime(2026, 3, 9, 10, 0, 0);
        Assert.Equal(TimeSpan.FromMinutes(1440), Offer.CalculateTimeLeftForRespawn());

        m_fixture.State.SetState(GlobalConst.WATERFALL_START_DATETIME_KEY, "not a date");
        Offer.CheckLastOffer();
        // A second generation shows that the unreadable date made the check start a new chain.
        Assert.Equal(2, Offer.OfferGenerationCount);
    }

    [Fact]
    public void Availability_needs_the_levels_the_switch_and_time_left()
    {
        // One completed level is too few and two are enough. The second is noticed without a new
        // start.
        m_fixture.CompleteLevels(1);
        m_fixture.NextRun();
        Offer.StartNewOffer();
        Assert.False(Offer.IsOfferAvailable());

        m_fixture.CompleteLevels(2);
        Assert.True(Offer.IsOfferPopupAvailable());

        // Ending the offer is saved in the game state, and the offer stays closed until the next
        // start.
        m_fixture.Bus.WaterfallOver();
        Assert.False(Offer.IsOfferAvailable());
        Assert.Equal(1, m_fixture.State.GetStateIntValue(GlobalConst.WATERFALL_OVER_KEY, 0));

        // The next start begins a new chain.
        m_fixture.NextRun();
        Assert.True(Offer.IsOfferAvailable());
        Assert.Equal(2, Offer.OfferGenerationCount);

        m_fixture.Features.Config.WFOIsEnabled = false;
        m_fixture.NextRun();
        Assert.False(Offer.IsOfferAvailable());
    }

    [Fact]
    public void Claims_wait_in_the_game_state_and_are_granted_once_at_the_next_close_or_start()
    {
        Offer.StartNewOffer();
        Assert.False(m_fixture.State.HasKey(GlobalConst.WATERFALL_FREE_OFFER_SHOWN_KEY));
        Offer.CollectCurrentReward();
        // The fixture's bundle holds two rewards, so the second claim finishes the chain and no
        // current reward is left.
        Offer.CollectCurrentReward();
        Assert.True(m_fixture.State.HasKey(GlobalConst.WATERFALL_FREE_OFFER_SHOWN_KEY));
        Assert.True(Offer.HasCollectedAllRewards);
        Assert.Null(Offer.CurrentReward);
        Assert.Empty(m_fixture.Grants.Granted);

        // The game ends before the popup closes: the next start grants both, once.
        m_fixture.NextRun();
        Assert.Equal(new[] { (ItemRewardType.Crystal, 10), (ItemRewardType.Hint, 1) }, m_fixture.Grants.Granted);
        Assert.False(m_fixture.State.HasKey(WaterfallController.PENDING_REWARDS_KEY));
        Assert.Equal(2, Offer.CurrentRewardIndex);
        m_fixture.NextRun();
        // The grant record begins empty at each start, so this proves that the second start
        // granted nothing again.
        Assert.Empty(m_fixture.Grants.Granted);

        var done = 0;
        // With nothing pending the callback still has to run, or a caller waiting for the close
        // would hang.
        Offer.TriggerAllRewardsCollection(() => done++);
        Assert.Equal(1, done);
        Assert.Empty(m_fixture.Grants.Granted);
    }

    [Fact]
    public void Closing_grants_the_claims_in_order_and_shows_them()
    {
        Offer.StartNewOffer();
        Offer.CollectCurrentReward();
        Assert.Single(m_fixture.Claims.Pending);

        Offer.TriggerAllRewardsCollection(null);
        Assert.Equal(new[] { (ItemRewardType.Crystal, 10) }, m_fixture.Grants.Granted);
        Assert.Empty(Offer.CachedRewards);
        // A second close finds no pending claims, so the record stays at one grant.
        Offer.TriggerAllRewardsCollection(null);
        Assert.Single(m_fixture.Grants.Granted);
    }

    [Fact]
    public void Rewards_the_waterfall_cannot_grant_are_left_out_at_load()
    {
        // Two of the three kinds cannot be granted here, so the bundle shrinks to its crystals and
        // the chain holds one reward.
        m_fixture.Write(WaterfallController.CONFIG_NAME,
            "<waterfall><bundle><reward type=\"RoyalCrown\" count=\"1\" /><reward type=\"Crystal\" count=\"5\" /><reward type=\"StrongBox\" count=\"1\" /></bundle></waterfall>");
        m_fixture.NextRun();
        Offer.StartNewOffer();
        Assert.Equal(new[] { new WaterfallRewardModel(ItemRewardType.Crystal, 5) }, Offer.CurrentRewardBundle);
        Assert.Throws<ArgumentOutOfRangeException>(() => Offer.GetSpriteFromReward(ItemRewardType.StrongBox));
    }

    [Fact]
    public void Texts_are_hours_and_minutes_for_timed_kinds_the_number_for_crystals_and_x_for_the_rest()
    {
        // The unit words come from the game's own terms, so the test does not depend on the
        // language in use.
        var h = m_fixture.Host.World.Term(WaterfallController.HOURS_TEXT_LOCALIZATION);
        var m = m_fixture.Host.World.Term(WaterfallController.MINUTES_TEXT_LOCALIZATION);
        Assert.Equal("1 " + h, Offer.ParseRewardText(new(ItemRewardType.UnlimMagnet, 60)));
        Assert.Equal("45 " + m, Offer.ParseRewardText(new(ItemRewardType.UnlimitedEnergy, 45)));
        // 90 minutes split into 1 hour and a rest of 30. A part that is zero is left out, as with
        // 60 and 45 above.
        Assert.Equal("1 " + h + " 30 " + m, Offer.ParseRewardText(new(ItemRewardType.UnlimWildCard, 90)));
        Assert.Equal("250", Offer.ParseRewardText(new(ItemRewardType.Crystal, 250)));
        Assert.Equal("x3", Offer.ParseRewardText(new(ItemRewardType.Hint, 3)));
    }
}
