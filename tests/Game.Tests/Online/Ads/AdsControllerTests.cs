/*
 * Runs ADSController through AdsFixture, where loads, shows and back-off waits advance only when a
 * test calls Run. A card never finishes by itself: the test plays it to its end, and the following
 * frames bring the result back to the controller. Run moves the advertisement clock but not the
 * fixture's Now, so cooldown cases set Now or the stored time themselves. Results are read from
 * the callbacks, the captured log, the saved state and the analytics sink.
 */
namespace Lanternmoor.Game.Tests.Online.Ads;

/// <summary>The advertisement controller over the local advertisement service on the scripted clock.</summary>
public sealed class AdsControllerTests
{
    /// <summary>
    /// Each row names the single condition that is broken, whether the interstitial shows, and the
    /// log line expected. The names are matched as plain strings in the test body, so renaming one
    /// here without changing it there silently turns that row into the "all met" set-up.
    /// </summary>
    public static TheoryData<string, bool, string> InterstitialCases => new()
    {
        { "all met", true, "[AdsController][Interstitial] Interstitial ready. Try to show" },
        { "no level played", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: False. Level reached: True, money threshold reached: False" },
        { "feature switch off", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: True. Level reached: True, money threshold reached: False" },
        { "too few levels", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: True. Level reached: False, money threshold reached: False" },
        { "threshold reached", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: True. Level reached: True, money threshold reached: True" },
        { "no key", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: True. Level reached: True, money threshold reached: False" },
        { "console off", false, "[AdsController][Interstitial] No conditions for interstitial. Played any level: True. Level reached: True, money threshold reached: False" },
        { "cooldown", false, "[AdsController][Interstitial] Last ad showed less than 180 seconds ago" },
        { "prohibited", false, "[AdsController][Interstitial] Prohibited by some reward ad" },
        { "not loaded", false, "[AdsController][Interstitial] Interstitial not ready. Try to load" },
    };

    [Theory]
    [MemberData(nameof(InterstitialCases))]
    public void The_interstitial_shows_only_when_every_condition_holds_and_says_why_not(string change, bool shows, string line)
    {
        using var f = new AdsFixture(c =>
        {
            c.IsInterstitialEnabled = change != "feature switch off";
            c.InterstitialAfterLevel = 8;
            c.InterstitialCooldownEnabled = true;
            c.InterstitialCooldownSeconds = 180;
            c.InterstitialProhibitingFlagEnabled = true;
        });
        // Without Loaded no frame has run, so the interstitial is still missing when the request
        // comes.
        if (change != "not loaded")
        {
            f.Loaded();
        }

        f.Data.m_sessionData.PlayedAnyLevel = change != "no level played";
        f.Data.m_sessionData.IsInterstitialProhibited = change == "prohibited";
        // InterstitialAfterLevel is 8, so 8 completed levels is the lowest count that passes and 7
        // the highest that fails.
        f.LevelsCompleted = change == "too few levels" ? 7 : 8;
        if (change == "threshold reached")
        {
            // A purchase dearer than the threshold product.
            f.Purchases.PurchaseHistoryData.Purchases.Add(new PurchaseHistoryElement(DateTime.UtcNow, 1000f));
        }
        if (change != "no key")
        {
            f.State.SetState(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW, 1);
        }

        if (change == "console off")
        {
            f.Ads.SwitchInterstitial(false);
        }

        if (change == "cooldown")
        {
            // 179 seconds ago is one second inside the 180-second cooldown. The time is written
            // with the invariant culture so that the stored text does not depend on the machine's
            // settings.
            f.State.SetState(GlobalConst.ADS_LAST_SHOW_DATETIME, f.Now.AddSeconds(-179).ToString(CultureInfo.InvariantCulture));
        }

        var answers = new List<bool>();
        f.Ads.ShowInterstitialIfNeeded(answers.Add);
        if (shows)
        {
            // A shown interstitial answers only after its card closes, while a refusal answers
            // within the call, so no Run is needed for the refused rows.
            Assert.Empty(answers);
            Assert.Equal(AdUnitKind.Interstitial, f.Cards.Last.Kind);
            f.Cards.PlayToEnd();
            f.Run(0.1f);
        }

        Assert.Equal(new[] { shows }, answers);
        Assert.Contains(line, f.Logged);
        // The request uses up the played-level flag whether it shows or refuses, so another
        // interstitial needs another level played.
        Assert.False(f.Data.m_sessionData.PlayedAnyLevel);
        if (shows)
        {
            // The close stamps the time, so a second request within the cooldown is refused.
            f.Data.m_sessionData.PlayedAnyLevel = true;
            // Only 60 of the 180 seconds have passed. The flag is set again and two seconds of
            // frames are run first, so that the cooldown is what refuses this request.
            f.Now = f.Now.AddSeconds(60);
            f.Run(2f);
            f.Ads.ShowInterstitialIfNeeded(answers.Add);
            Assert.Equal(new[] { true, false }, answers);
            Assert.Contains("[AdsController][Interstitial] Last ad showed less than 180 seconds ago", f.Logged);
        }
    }

    [Fact]
    public void Failed_loads_wait_2_4_8_seconds_and_a_fill_starts_again_at_2()
    {
        using var f = new AdsFixture();
        // The outcomes are taken in order, one per rewarded load: three failures, a fill, then a
        // failure for the load that follows the show.
        f.Mediation.ScriptLoad(AdUnitKind.Rewarded, false, false, false, true, false);
        f.Run(1.6f);
        Assert.Equal(1, f.Ads.RetryAttempt);
        // Each run covers the back-off wait plus 1.6 s for the load itself to answer. A shorter
        // run would check the attempt count before the next result is in.
        f.Run(2f + 1.6f);
        f.Run(4f + 1.6f);
        Assert.Equal(3, f.Ads.RetryAttempt);
        f.Run(8f + 1.6f);
        Assert.True(f.Ads.IsAdAvailable());
        Assert.Equal(0, f.Ads.RetryAttempt);

        // The next load (after a show) fails again and waits 2 s once more.
        f.Ads.ShowRewardedAd(AdPlacementType.BulbPopup, null, null, null, null, string.Empty);
        f.Cards.PlayToEnd();
        f.Run(0.1f + 1.6f);
        Assert.Equal(new[] { 2f, 4f, 8f, 2f }, f.Waits);
        // The wait doubles with each attempt and is capped at 64 s: attempt 5 gives 32, attempt 6
        // gives 64, and attempt 7 stays at 64 instead of reaching 128.
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, new[] { 1, 2, 3, 4, 5, 6, 7 }.Select(ADSController.BackOffSeconds));
    }

    [Fact]
    public void A_reward_and_a_close_in_one_frame_run_the_reward_first_and_count_the_reward()
    {
        using var f = new AdsFixture().Loaded();
        var heard = new List<string>();
        f.Ads.ShowRewardedAd(AdPlacementType.BulbPopup, () => heard.Add("reward"), () => heard.Add("close"), () => heard.Add("start"), () => heard.Add("fail"), "1");
        Assert.True(f.Ads.IsShowingAd);
        f.Cards.PlayToEnd();
        // Polling without a Tick delivers the service's notices but must not run the reward or
        // close callbacks; at most the start has been heard. They wait for the controller's Tick,
        // which runs both in one frame.
        f.Mediation.Poll(0f);
        Assert.Empty(heard.Skip(1));
        Assert.True(f.Ads.IsShowingAd);
        f.Ads.Tick();
        Assert.Equal(new[] { "start", "reward", "close" }, heard);
        Assert.False(f.Ads.IsShowingAd);
        // The default of -1 differs from any real count, so a missing key cannot pass for a stored
        // one.
        Assert.Equal(1, f.State.GetStateIntValue(GlobalConst.TOTAL_REWARDS_COUNT_KEY, -1));
        Assert.True(f.State.HasKey(GlobalConst.ADS_LAST_SHOW_DATETIME));

        // The revenue of the impression goes out with the close; the video events went to the JSON service at once.
        var names = f.Sink.Lines.Select(l => l.Name).ToList();
        Assert.Equal(new[] { "video_ads_available", "video_ads_started", "video_ads_watch", "ad_impression" }, names);
        Assert.Equal("{\"ad_type\":\"rewarded\",\"placement\":\"bulb_popup\",\"result\":\"success\",\"connection\":\"1\"}", f.Sink.Lines[0].Params);
        Assert.StartsWith("{\"ad_platform\":", f.Sink.Lines[3].Params, StringComparison.Ordinal);
    }

    [Fact]
    public void A_show_that_fails_to_display_reports_failure_and_loads_again()
    {
        // In this mode loading still succeeds and only the display fails, so the failure comes
        // from the show and not from a missing advertisement.
        using var f = new AdsFixture(mode: AdsFillMode.ShowFail).Loaded();
        var heard = new List<string>();
        f.Ads.ShowRewardedAd(AdPlacementType.ShopEnergy, () => heard.Add("reward"), () => heard.Add("close"), null, () => heard.Add("fail"), string.Empty);
        f.Run(0.1f);
        // A failed display reports neither reward nor close, so a caller has to do its clean-up in
        // the failure callback as well.
        Assert.Equal(new[] { "fail" }, heard);
        Assert.Empty(f.Cards.Shown);
        Assert.False(f.Ads.IsShowingAd);
        f.Run(1.6f);
        Assert.True(f.Ads.IsAdAvailable());
    }
}
