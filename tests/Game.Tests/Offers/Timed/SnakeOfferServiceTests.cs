/*
 * Drives the snake offer over offer files written for the test and a clock the test moves. Files
 * are written before NextRun, which makes a new service that loads them. StartNewOffer then picks
 * a group and bundle, CollectCurrentReward takes the rewards one by one, and ApplyRewardsOnExit or
 * the next start grants them. The group, the place in the bundle and the rewards taken are saved
 * and outlive NextRun, while the recorder of grants is replaced by it.
 */
namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The snake offer's runs: group and bundle rotation, the respawn gap, the rewards taken and their grant.</summary>
public sealed class SnakeOfferServiceTests() : FixtureTests<TimedOfferFixture>(new())
{
    /// <summary>
    /// Asked of the fixture at each use, because NextRun disposes the service and makes another; a
    /// kept reference would go stale.
    /// </summary>
    private SnakeOfferService Offer => m_fixture.Snake;

    [Theory]
    [InlineData(2, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    public void Runs_alternate_the_groups_and_take_each_groups_bundles_in_order_then_outside_its_last_three(int groups, int bundles)
    {
        m_fixture.Write(SnakeOfferService.CONFIG_NAME, TimedOfferFixture.SnakeFile(groups, bundles));
        m_fixture.NextRun();
        var used = Enumerable.Range(0, groups).Select(_ => new List<int>()).ToArray();
        var last = new int?[groups];
        var runs = new int[groups];
        for (var run = 0; run < 30; run++)
        {
            Offer.StartNewOffer();
            var group = run % groups;
            Assert.Equal(group, Offer.CurrentGroupIndex);
            Assert.Equal(group == 0 ? SnakeOfferType.Desert : SnakeOfferType.Garden, Offer.GetCurrentOfferType());

            // The group's previous bundle (0 before its first run) joins its recent-use list first.
            used[group].Add(last[group] ?? 0);
            // With five bundles, a group's sixth run adds 4 and leaves 2, 3, 4 in the list, so
            // only 0 or 1 may come. With three bundles the fourth run finds 0, 1, 2, which
            // excludes them all, and 0 comes back.
            if (used[group].Count > SnakeOfferConst.SNAKE_EXCLUDE_COUNT)
            {
                used[group].RemoveAt(0);
            }

            var bundle = Offer.CurrentBundleIndex;
            // Runs are counted for each group apart, so with two groups the expected bundle rises
            // by one only every second run.
            if (runs[group] < bundles)
            {
                Assert.Equal(runs[group], bundle);
            }
            else if (bundles > SnakeOfferConst.SNAKE_EXCLUDE_COUNT)
            {
                Assert.DoesNotContain(bundle, used[group]);
            }
            else
            {
                // Too few bundles to leave one outside the list: the one used longest ago comes back.
                Assert.Equal(used[group][0], bundle);
            }

            Assert.Equal(0, Offer.CurrentRewardIndex);
            last[group] = bundle;
            runs[group]++;
        }
    }

    [Theory]
    [InlineData(SceneLoaded.Map, 1)]
    [InlineData(SceneLoaded.Pazle, 0)]
    public void A_new_run_clears_the_popups_shown_mark_and_refreshes_the_side_bar_only_on_the_map(SceneLoaded scene, int refreshes)
    {
        // The mark is set by hand as if the popup had been shown, and must go in either scene. The
        // refresh count is a total since the fixture was made, so it also shows that start-up
        // asked for none.
        m_fixture.Popups.Shown.Add(PopupType.SnakeOffer);
        m_fixture.Scene = scene;

        Offer.StartNewOffer();

        Assert.DoesNotContain(PopupType.SnakeOffer, m_fixture.Popups.Shown);
        Assert.Equal(refreshes, m_fixture.Icons.Refreshes);
    }

    [Fact]
    public void A_respawn_longer_than_the_run_leaves_a_gap_and_equal_ones_restart_at_once()
    {
        m_fixture.CompleteLevels(4);
        // The run lasts 60 minutes and the respawn 120, which leaves a gap of 60. At 61 minutes
        // the offer is over but not yet back; at 121 the next run starts.
        m_fixture.Features.Config.SOTimeMins = 60;
        m_fixture.Features.Config.SORespawnMins = 120;
        m_fixture.NextRun();
        m_fixture.State.SetState(SnakeOfferConst.SNAKE_SHOWN_KEY, 1);
        Offer.StartNewOffer();
        Assert.Equal(TimeSpan.FromMinutes(60), Offer.CalculateTimeLeftForRespawn());
        Assert.True(Offer.IsOfferPopupAvailable());

        m_fixture.Now = m_fixture.Now.AddMinutes(61);
        Offer.CheckLastOffer();
        Assert.False(Offer.IsOfferAvailable());
        // The gap is saved as well: a restart in the middle of it must not bring the offer back
        // early.
        m_fixture.NextRun();
        Assert.False(Offer.IsOfferAvailable());

        m_fixture.Now = m_fixture.Now.AddMinutes(60);
        Offer.CheckLastOffer();
        Assert.True(Offer.IsOfferAvailable());
        Assert.Equal(1, Offer.CurrentGroupIndex);

        // With both at 60 minutes there is no gap, so the check that finds the run over starts the
        // next one at once, and the group goes from 1 back to 0.
        m_fixture.Features.Config.SORespawnMins = 60;
        m_fixture.NextRun();
        Offer.CalculateTimeLeftForRespawn();
        m_fixture.Now = m_fixture.Now.AddMinutes(61);
        Offer.CheckLastOffer();
        Assert.True(Offer.IsOfferAvailable());
        Assert.Equal(0, Offer.CurrentGroupIndex);
    }

    [Fact]
    public void Rewards_taken_are_summed_by_kind_in_the_order_first_taken()
    {
        // A reward without a claimType counts as free. The second one needs an advertisement, so
        // HasActiveFreeOffer turns false once the first is taken.
        m_fixture.Write(SnakeOfferService.CONFIG_NAME, """
            <snake_offer><group index="0"><bundle index="0">
              <reward type="Crystal" count="100" /><reward type="Hint" count="1" claimType="Ad" /><reward type="Crystal" count="50" />
            </bundle></group></snake_offer>
            """);
        m_fixture.NextRun();
        Offer.StartNewOffer();
        Assert.True(Offer.HasActiveFreeOffer);
        Offer.CollectCurrentReward();
        Assert.False(Offer.HasActiveFreeOffer);
        Offer.CollectCurrentReward();
        Offer.CollectCurrentReward();
        Assert.True(Offer.HasCollectedAllRewards);
        // Taking a reward only notes it; nothing is granted until ApplyRewardsOnExit.
        Assert.Empty(m_fixture.Grants.Granted);

        Offer.ApplyRewardsOnExit();
        // The counts are summed, so the check holds whether the crystals are granted as one 150 or
        // as 100 and 50.
        Assert.Equal(150, m_fixture.Grants.Granted.Where(g => g.Type == ItemRewardType.Crystal).Sum(g => g.Count));
        Assert.Equal(1, m_fixture.Grants.Granted.Where(g => g.Type == ItemRewardType.Hint).Sum(g => g.Count));
        Assert.Equal(new[] { "150", "x1" }, m_fixture.Claims.Pending.Select(p => p.LocalizedRewardText));
        Assert.False(Offer.HasRewardsToApply);
    }

    [Fact]
    public void Rewards_taken_survive_a_restart_and_are_granted_once()
    {
        Offer.StartNewOffer();
        Offer.CollectCurrentReward();
        m_fixture.NextRun();
        // NextRun puts in an empty recorder before it initialises the service, so this grant was
        // made by the start itself. The count is 0 because the fixture's file gives group 0,
        // bundle 0 exactly 100 × 0 + 10 × 0 crystals.
        Assert.Equal(new[] { (ItemRewardType.Crystal, 0) }, m_fixture.Grants.Granted);
        Assert.Equal(1, Offer.CurrentRewardIndex);
        // The recorder is empty again, so a second grant of the same reward would show here.
        m_fixture.NextRun();
        Assert.Empty(m_fixture.Grants.Granted);
        Assert.False(Offer.HasRewardsToApply);
    }

    [Fact]
    public void Kinds_the_snake_cannot_grant_are_left_out_at_load_and_a_third_group_has_no_look()
    {
        m_fixture.Write(SnakeOfferService.CONFIG_NAME, """
            <snake_offer><group index="0"><bundle index="0"><reward type="MaxCombo" count="1" /><reward type="RoyalCrown" count="1" /></bundle></group></snake_offer>
            """);
        m_fixture.NextRun();
        Offer.StartNewOffer();
        Assert.Equal(new[] { ItemRewardType.RoyalCrown }, Offer.CurrentBundle.Rewards.Select(r => r.Type));

        // The group is written straight into the saved state and taken up by the next start. Only
        // 0 (Desert) and 1 (Garden) have a type, so 2 must throw rather than show a wrong look.
        m_fixture.State.SetState(SnakeOfferConst.SNAKE_GROUP_INDEX_KEY, 2);
        m_fixture.NextRun();
        var e = Assert.Throws<ArgumentException>(() => Offer.GetCurrentOfferType());
        Assert.Equal("Invalid enumeration value for SnakeOfferType: 2", e.Message);
    }

    [Fact]
    public void A_plate_shows_the_ordinary_icon_and_an_unlimited_sign_for_a_timed_booster()
    {
        var content = Offer.ParseRewardVisualData(new SnakeOfferRewardModel(ItemRewardType.UnlimMagnet, 120, SnakeOfferClaimType.Ad));
        Assert.True(content.IsUnlimReward);
        // The count of a timed booster is in minutes: 120 is shown as 2 hours.
        Assert.Equal("2 " + m_fixture.Host.World.Term(SnakeOfferService.HOURS_TEXT_LOCALIZATION), content.RewardText);
        // Same compares the reference, so both kinds must share one picture object.
        Assert.Same(Offer.ParseRewardImage(ItemRewardType.Magnet), content.RewardImage);
    }
}
