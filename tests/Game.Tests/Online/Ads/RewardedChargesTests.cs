/*
 * Covers MotivationADSHolder, which spends and recharges a trigger's charges around a rewarded
 * advertisement, and AdsChargesCheckService, which raises the no-ads popup when none is loaded.
 * Requests pass through the holder to the controller, and the callbacks they trigger are collected
 * as words in a list, so both their order and their number are checked. Charge times follow the
 * fixture's Now, which only the tests move, while loading and closing need Run. Tests that count
 * charges call Initialize on the holder first.
 */
namespace Lanternmoor.Game.Tests.Online.Ads;

/// <summary>The charged rewarded placements and the ad-charges check in front of every rewarded advertisement.</summary>
public sealed class RewardedChargesTests
{
    /// <summary>
    /// The returned list is live: callbacks that run after this method returns still add to it, so
    /// a test can request, run frames and then read the result.
    /// </summary>
    private static List<string> Request(AdsFixture f, MotivationTriggerType type, AdPlacementType placement = AdPlacementType.PopupEnergy)
    {
        var heard = new List<string>();
        f.Holder.ShowRewardedAD(type, placement, () => heard.Add("reward"), () => heard.Add("close"), () => heard.Add("start"), () => heard.Add("fail"));
        return heard;
    }

    private static List<string> Watch(AdsFixture f, MotivationTriggerType type)
    {
        var shown = f.Cards.Shown.Count;
        var heard = Request(f, type);
        // A refused request adds no card. Playing to the end regardless would replay the previous
        // card or fail on an empty list.
        if (f.Cards.Shown.Count > shown)
        {
            f.Cards.PlayToEnd();
            // Two seconds of frames deliver the reward and the close and let the next
            // advertisement load, so a following request is not refused for want of one.
            f.Run(2f);
        }

        return heard;
    }

    [Fact]
    public void Three_energy_advertisements_spend_the_three_charges_and_one_comes_back_after_181_minutes()
    {
        using var f = new AdsFixture(c => c.EnergyAdCharges = 3).Loaded();
        f.Holder.Initialize();
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new[] { "start", "reward", "close" }, Watch(f, MotivationTriggerType.RewardEnergy));
            f.Now = f.Now.AddMinutes(1);
        }

        // The fourth request fails within the call and without a start, since all three charges
        // are spent.
        Assert.Equal(new[] { "fail" }, Request(f, MotivationTriggerType.RewardEnergy));
        // The charges went at minutes 0, 1 and 2 and it is now minute 3, so the earliest of them,
        // with a 180-minute recharge, has 177 minutes left.
        Assert.Equal(TimeSpan.FromMinutes(177), f.Holder.MotivationTriggerTimeToRecharge(MotivationTriggerType.RewardEnergy));
        f.Now = f.Now.AddMinutes(178);
        // At minute 181 the first charge is 181 minutes old and back, the second is exactly 180
        // minutes old and still out, and the third is 179.
        Assert.Equal(1, f.Holder.MotivationTriggerCharges(MotivationTriggerType.RewardEnergy));
        // Slots are numbered from 0, so 2 is the third. Charge times are saved under this key, and
        // changing its form would lose the times already stored.
        Assert.Equal("ADSTrigger_RewardEnergy_shell_2_timeKey", ShellMotivationTrigger.SlotKey(MotivationTriggerType.RewardEnergy, 2));
    }

    /// <summary>
    /// The configured count is held between 0 and MaxSlots. Without the upper limit, int.MaxValue
    /// would make counting the slots practically endless.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, ShellMotivationTrigger.MaxSlots)]
    [InlineData(-5, 0)]
    public void A_configuration_asking_for_slots_past_the_most_gets_the_most_and_the_count_ends(int asked, int kept)
    {
        using var f = new AdsFixture(c => c.EnergyAdCharges = asked).Loaded();
        f.Holder.Initialize();

        Assert.Equal(kept, f.Holder.MotivationTriggerCharges(MotivationTriggerType.RewardEnergy));
    }

    [Fact]
    public void The_hint_never_runs_out_and_a_corrupt_stored_time_counts_as_charged()
    {
        using var f = new AdsFixture().Loaded();
        f.Holder.Initialize();
        // The clock does not move between the four rounds, so no recharge can explain the later
        // rewards.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(new[] { "start", "reward", "close" }, Watch(f, MotivationTriggerType.RewardHint));
        }

        // A stored time that cannot be parsed must neither throw nor lock the trigger, so the slot
        // is read as charged.
        f.State.SetState(ShellMotivationTrigger.SlotKey(MotivationTriggerType.RewardCrystals, 0), "not a date");
        Assert.True(f.Holder.MotivationTriggerAvailable(MotivationTriggerType.RewardCrystals));
    }

    [Fact]
    public void An_advertisement_that_fails_to_display_gives_its_charge_back()
    {
        using var f = new AdsFixture(c => c.EnergyAdCharges = 1, AdsFillMode.ShowFail).Loaded();
        f.Holder.Initialize();
        var heard = Request(f, MotivationTriggerType.RewardEnergy);
        f.Run(0.1f);
        // The start is heard although no card appears, and the failure that follows restores the
        // only charge, so the player loses nothing.
        Assert.Equal(new[] { "start", "fail" }, heard);
        Assert.Equal(1, f.Holder.MotivationTriggerCharges(MotivationTriggerType.RewardEnergy));
    }

    [Fact]
    public void A_royal_member_gets_the_reward_at_once_and_still_spends_the_charge()
    {
        // Neither a loaded advertisement nor a network is provided, which shows that a member's
        // reward depends on neither. It arrives within the call, with no frames run.
        using var f = new AdsFixture(c => c.EnergyAdCharges = 1);
        f.Holder.Initialize();
        f.Royal.IsSubscribed = true;
        f.Network.Online = false;
        Assert.Equal(new[] { "start", "reward", "close" }, Request(f, MotivationTriggerType.RewardEnergy));
        Assert.Equal(0, f.Holder.MotivationTriggerCharges(MotivationTriggerType.RewardEnergy));
        Assert.Equal(1, f.Royal.CrownsDebited);
        Assert.Empty(f.Cards.Shown);
    }

    [Fact]
    public void Offline_the_no_connection_window_retries_or_fails()
    {
        using var f = new AdsFixture().Loaded();
        f.Network.Online = false;
        var heard = new List<string>();
        f.Holder.ShowRewardedAD(AdPlacementType.CloudExtraStar, () => heard.Add("reward"), null, null, () => heard.Add("fail"), string.Empty);
        Assert.Equal(new[] { "no connection" }, f.Raised);
        // The request is reported once, with connection 0 because the network test answered
        // offline; result is still success because an advertisement was loaded.
        Assert.Equal("{\"ad_type\":\"rewarded\",\"placement\":\"cloud_extra_star\",\"result\":\"success\",\"connection\":\"0\"}", f.Sink.Lines.Single().Params);
        f.Network.Online = true;
        // Retry repeats the stored request with its callbacks, and now that the network answers
        // online the card is shown.
        f.NoConnectionRetry!();
        f.Cards.PlayToEnd();
        f.Run(0.1f);
        Assert.Equal(new[] { "reward" }, heard);
        f.Network.Online = false;
        // TryToInvoke takes no callbacks, so the failure heard after closing the window comes from
        // those given with the first request.
        f.Holder.TryToInvoke();
        f.NoConnectionClose!();
        Assert.Equal(new[] { "reward", "fail" }, heard);
    }

    [Fact]
    public void With_the_testing_charge_and_every_slot_spent_the_trigger_is_available_but_spends_nothing()
    {
        using var f = new AdsFixture(c => c.EnergyAdCharges = 1).Loaded();
        f.Holder.Initialize();
        Assert.True(f.Holder.DebitMotivationTriggerCharge(MotivationTriggerType.RewardEnergy));
        f.Holder.MotivationTriggerAddTestingCharge(MotivationTriggerType.RewardEnergy);
        Assert.True(f.Holder.MotivationTriggerAvailable(MotivationTriggerType.RewardEnergy));
        // The testing charge makes the trigger available without filling a slot, so a debit finds
        // nothing to take and returns false. Available therefore does not promise that a debit
        // will succeed.
        Assert.False(f.Holder.DebitMotivationTriggerCharge(MotivationTriggerType.RewardEnergy));
    }

    [Fact]
    public void A_loaded_advertisement_passes_the_check_once_and_leaves_no_subscription()
    {
        using var f = new AdsFixture().Loaded();
        var heard = new List<string>();
        f.Ads.CheckAndShowRewardedAd(AdPlacementType.BulbPopup, () => heard.Add("reward"), null, null, () => heard.Add("fail"), "1");
        Assert.Single(f.Cards.Shown);
        // The card appears within the call, and nothing stays subscribed that could answer a later
        // refresh or close on behalf of this request.
        Assert.Equal(0, f.Check.SubscriptionCount);
        Assert.Empty(f.Raised);
    }

    [Fact]
    public void Without_an_advertisement_the_popup_opens_its_refresh_shows_one_once_loaded_and_its_close_fails_once()
    {
        using var f = new AdsFixture();
        var heard = new List<string>();
        f.Ads.CheckAndShowRewardedAd(AdPlacementType.BulbPopup, () => heard.Add("reward"), null, null, () => heard.Add("fail"), "1");
        Assert.Equal(new[] { "no ads popup" }, f.Raised);
        // While the popup is open the check holds three subscriptions. They must all go once the
        // request is shown or closed, or an old request would answer later events.
        Assert.Equal(3, f.Check.SubscriptionCount);
        // Nothing has loaded yet, so this refresh only raises the popup again and keeps the
        // request waiting.
        f.Check.HandleRefreshRequest();
        Assert.Equal(new[] { "no ads popup", "no ads popup" }, f.Raised);
        f.Run(2f);
        f.Check.HandleRefreshRequest();
        Assert.Single(f.Cards.Shown);
        Assert.Equal(0, f.Check.SubscriptionCount);
        f.Cards.PlayToEnd();
        f.Run(0.1f);
        Assert.Equal(new[] { "reward" }, heard);

        // While the next advertisement loads, a request meets the popup; its close fails it once and forgets it.
        f.Ads.CheckAndShowRewardedAd(AdPlacementType.BulbPopup, null, null, null, () => heard.Add("fail"), "2");
        f.Check.HandleCloseRequest();
        // The second close finds no waiting request and must do nothing; otherwise the caller
        // would hear the failure twice.
        f.Check.HandleCloseRequest();
        Assert.Equal(new[] { "reward", "fail" }, heard);
        Assert.Equal(0, f.Check.SubscriptionCount);
    }
}
