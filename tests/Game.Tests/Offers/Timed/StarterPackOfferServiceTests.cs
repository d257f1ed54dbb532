/*
 * Checks which pack each showing of the starter pack offers, how it is granted, its box colour and
 * when it is available. GenerateNewPack begins a showing, and CollectCurrentReward grants its pack
 * and adds the index to the recently collected ones, which steer the later choices. The current
 * index and that list are saved, so they outlive the new service NextRun makes. Tests change the
 * file, sessions, levels or switch before NextRun.
 */
namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The starter pack's choice of pack per showing, its one grant, its box colours and when it is offered.</summary>
public sealed class StarterPackOfferServiceTests() : FixtureTests<TimedOfferFixture>(new())
{
    private StarterPackOfferService Offer => m_fixture.StarterPack;

    [Theory]
    [InlineData(8)]
    [InlineData(3)]
    public void Showings_offer_the_packs_in_order_then_random_ones_outside_the_last_six_collected(int packs)
    {
        m_fixture.Write(StarterPackOfferService.CONFIG_NAME, TimedOfferFixture.StarterFile(packs));
        m_fixture.NextRun();
        var collected = new List<int>();
        for (var showing = 0; showing < 30; showing++)
        {
            Offer.GenerateNewPack();
            var index = Offer.CurrentPackIndex;
            if (showing < packs)
            {
                Assert.Equal(showing, index);
            }
            else if (packs > StarterPackConst.STARTER_PACK_EXCLUDE_COUNT)
            {
                // With eight packs, the ninth showing finds 2 to 7 in the list, so only 0 or 1 may
                // come.
                Assert.DoesNotContain(index, collected);
            }
            else
            {
                // This is the oldest entry of the list, not the pack unseen for longest. With
                // three packs the list is 0, 1, 2 at the fourth showing and is not cut until it
                // passes six entries, so pack 0 comes four times in a row before pack 1 returns.
                Assert.Equal(collected[0], index);
            }

            Offer.CollectCurrentReward();
            collected.Add(index);
            if (collected.Count > StarterPackConst.STARTER_PACK_EXCLUDE_COUNT)
            {
                collected.RemoveAt(0);
            }

            Assert.Equal(collected, Offer.LastCollectedPackIndexes);
        }

        Assert.Equal(1, m_fixture.State.GetStateIntValue(StarterPackConst.STARTER_PACK_RANDOM_AVAILABLE_KEY, 0));
    }

    [Fact]
    public void Showings_without_the_advertisement_move_on_without_recording_a_collection()
    {
        for (var i = 0; i < 3; i++)
        {
            // A restart before each showing proves that the order goes on from the saved index and
            // not from a field of the service.
            m_fixture.NextRun();
            Offer.GenerateNewPack();
            Assert.Equal(i, Offer.CurrentPackIndex);
            Assert.Equal(i, m_fixture.State.GetStateIntValue(StarterPackConst.STARTER_PACK_INDEX_KEY, -1));
        }

        Assert.Equal("[]", m_fixture.State.GetStateStringValue(StarterPackConst.STARTER_PACK_LAST_USED_INDEXES_KEY));
    }

    [Fact]
    public void A_pack_is_granted_once_per_showing()
    {
        Offer.GenerateNewPack();
        Offer.CollectCurrentReward();
        // The second call in the same showing must do nothing; otherwise the pack would be paid
        // twice and fill two places in the list.
        Offer.CollectCurrentReward();
        Assert.Equal(new[] { (ItemRewardType.Crystal, 100), (ItemRewardType.Hint, 2) }, m_fixture.Grants.Granted);
        Assert.Equal(new[] { 0 }, Offer.LastCollectedPackIndexes);
    }

    [Fact]
    public void Unlimited_energy_and_unknown_kinds_are_left_out_of_a_pack_at_load()
    {
        // Rewards are dropped one by one at load, so the pack itself stays with the one kind that
        // is left.
        m_fixture.Write(StarterPackOfferService.CONFIG_NAME, """
            <starter_pack><pack index="0"><reward type="UnlimitedEnergy" count="60" /><reward type="WOFFreeSpin" count="1" /><reward type="StrongBox" count="1" /></pack></starter_pack>
            """);
        m_fixture.NextRun();
        Offer.GenerateNewPack();
        Assert.Equal(new[] { ItemRewardType.WOFFreeSpin }, Offer.CurrentPack.Rewards.Select(r => r.Type));
    }

    [Fact]
    public void The_first_box_is_red_and_no_two_showings_in_a_row_share_a_colour()
    {
        // Each call moves on to another colour, so the name has to be kept in a variable to
        // compare it with the next.
        var previous = Offer.GetCurrentRewardSkinName();
        Assert.Equal(StarterPackOfferService.RED_REWARD_SKIN_NAME, previous);
        for (var i = 0; i < 20; i++)
        {
            var next = Offer.GetCurrentRewardSkinName();
            Assert.NotEqual(previous, next);
            Assert.Contains(next, Offer.RewardSkinNames);
            previous = next;
        }
    }

    /// <summary>
    /// With no earlier session three levels are needed: two are too few, three are enough. With one
    /// session behind the player, no level is needed.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 0, true)]
    public void The_first_launch_needs_the_levels_and_later_ones_only_the_switch(int sessions, int levels, bool available)
    {
        m_fixture.Sessions = sessions;
        m_fixture.CompleteLevels(levels);
        m_fixture.NextRun();
        Assert.Equal(available, Offer.IsOfferAvailable());
        // The switch wins over sessions and levels, so all three cases end unavailable.
        m_fixture.Features.Config.SPOIsEnabled = false;
        m_fixture.NextRun();
        Assert.False(Offer.IsOfferAvailable());
    }
}
