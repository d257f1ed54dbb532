/*
 * Turns the flags raised by the mediation service into game reactions, and decides whether an
 * interstitial follows a level. ShowInterstitialIfNeeded checks its conditions and calls
 * ShowInterstitialAd, which stores the close callback; Tick later sees the closed flag and runs
 * that callback through Resume. Failed loads take another path, from Tick to a delayed reload
 * whose wait grows with the retry counter. The flags, callbacks and counters are fields shared
 * with the rest of the class, so Tick must keep running for any requester to get its answer.
 */
namespace Lanternmoor.Game;

/// <summary>The controller's per-frame handling of the service's notices, the interstitial decision and the reload back-off.</summary>
public partial class ADSController
{
    /// <summary>
    /// Each step only when its flag is set, in this order: reward granted, rewarded closed, interstitial closed,
    /// rewarded display failed, interstitial display failed, clicks, rewarded load failed, interstitial load failed.
    /// A reward and a close in one frame run the reward callback first.
    /// </summary>
    public virtual void Tick()
    {
        // Polling comes before the flag checks, so a flag raised during the poll is handled in
        // this same frame. Without a current world the service is given zero elapsed time.
        m_mediation?.Poll(World.HasCurrent ? Time.UnscaledDeltaTime : 0f);

        if (m_isRewardGranted)
        {
            Log.Info("[AdsController][Reward] Start reward callback");
            // Cleared before the callback, so an exception there cannot grant the same reward
            // again on the next frame.
            m_isRewardGranted = false;
            m_onGetRewardFromAd?.Invoke();
            UpdateRewardsCount();
        }

        if (m_isRewardVideoClosed)
        {
            Log.Info("[AdsController][Reward] Start close callback");
            // Sent before Resume, because the close callback may start another advertisement and
            // overwrite m_placementType.
            VideoAdEvent("video_ads_watch", m_placementType, "success", "1");
            m_isRewardVideoClosed = false;
            // Must precede Resume: a callback that shows another advertisement sets this to true
            // again, and clearing it afterwards would hide that one.
            IsShowingAd = false;
            Resume(LoadRewardedAd, m_onCloseRewardAds);
            SendPendingRevenue();
        }

        if (m_isInterstitialVideoClosed)
        {
            Log.Info("[AdsController][Interstitial] Start close callback");
            m_isInterstitialVideoClosed = false;
            IsShowingAd = false;
            Resume(LoadInterstitial, m_onCloseInterstitialAds);
            SendPendingRevenue();
        }

        if (m_isRewardVideoFailed)
        {
            m_isRewardVideoFailed = false;
            IsShowingAd = false;
            Resume(LoadRewardedAd, m_onFail);
        }

        // Interstitials have no failure callback of their own, so the close callback releases the
        // waiting requester.
        if (m_isInterstitialShowFailed)
        {
            m_isInterstitialShowFailed = false;
            IsShowingAd = false;
            Resume(LoadInterstitial, m_onCloseInterstitialAds);
        }

        if (m_isInterstitialAdClicked)
        {
            m_isInterstitialAdClicked = false;
        }

        if (m_isRewardAdClicked)
        {
            m_isRewardAdClicked = false;
        }

        if (m_isRewardLoadFailed)
        {
            m_isRewardLoadFailed = false;
            ProceedRewardLoadFailed();
        }

        if (m_isInterstitialLoadFailed)
        {
            m_isInterstitialLoadFailed = false;
            ProceedInterstitialLoadFailed();
        }
    }

    /// <summary>After a level on the map: shows an interstitial when every condition holds; <paramref name="onFinish"/> hears exactly once whether one was shown.</summary>
    public virtual void ShowInterstitialIfNeeded(Action<bool> onFinish)
    {
        Log.Info("[AdsController][Interstitial] ShowInterstitialIfNeeded");
        var session = m_sessionData;
        // Read before the reset below. Each call uses the mark up, even one that ends in a
        // refusal, so the next interstitial needs another level played.
        var playedAnyLevel = session?.PlayedAnyLevel ?? false;
        if (session is not null)
        {
            session.PlayedAnyLevel = false;
        }

        var config = Config;
        // The prohibition is spent by one refusal, and only while the configuration honours it.
        if (config.InterstitialProhibitingFlagEnabled && session is { IsInterstitialProhibited: true })
        {
            session.IsInterstitialProhibited = false;
            Log.Info("[AdsController][Interstitial] Prohibited by some reward ad");
            onFinish?.Invoke(false);
            return;
        }

        // The delegate wins over the level data, and with neither the count is 0. With
        // InterstitialAfterLevel at 10, 9 completed levels refuse and 10 pass.
        var completed = LevelCountComplete?.Invoke() ?? m_levelDataController?.GetLevelCountComplete() ?? 0;
        var levelReached = completed >= config.InterstitialAfterLevel;
        var thresholdReached = m_purchaseController?.IsMoneyThresholdReached ?? false;
        // Without a game state the key counts as absent, which refuses the interstitial.
        var hasKey = GameState?.HasKey(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW) ?? false;
        if (!playedAnyLevel || !config.IsInterstitialEnabled || !levelReached || thresholdReached || !hasKey || !m_isInterstitialEnabled)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "[AdsController][Interstitial] No conditions for interstitial. Played any level: {0}. Level reached: {1}, money threshold reached: {2}",
                playedAnyLevel ? "True" : "False",
                levelReached ? "True" : "False",
                thresholdReached ? "True" : "False"));
            onFinish?.Invoke(false);
            return;
        }

        if (config.InterstitialCooldownEnabled)
        {
            var stored = GameState?.GetStateStringValue(GlobalConst.ADS_LAST_SHOW_DATETIME) ?? string.Empty;
            // An empty or unreadable stamp becomes DateTime.MinValue, so a player with no recorded
            // showing is not held back. The invariant culture matches the one StampLastShow writes
            // with.
            var read = DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : DateTime.MinValue;
            var now = LocalNow();

            // A last showing later than now (the clock was moved forward and back) counts from now, so the cool-down ends within its length.
            var last = m_interstitialShownLimit.Apply(read, now, TimeSpan.Zero);
            // The corrected time is stored because otherwise each later call would count from its
            // own now and the cool-down would never run out.
            if (last != read)
            {
                GameState?.SetState(GlobalConst.ADS_LAST_SHOW_DATETIME, last.ToString(CultureInfo.InvariantCulture));
            }

            Log.Info(string.Format(CultureInfo.InvariantCulture, "[AdsController][Interstitial] Last ad shown: {0}, this is {1} mins ago", last, (now - last).TotalMinutes));
            // The comparison is strict: with a cool-down of 180 seconds, 179 refuses and 180
            // passes. Of the refusals here, only this one calls DecreasePlaysCount.
            if ((now - last).TotalSeconds < config.InterstitialCooldownSeconds)
            {
                m_levelDataController?.DecreasePlaysCount();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[AdsController][Interstitial] Last ad showed less than {0} seconds ago", config.InterstitialCooldownSeconds));
                onFinish?.Invoke(false);
                return;
            }
        }

        if (IsInterstitialAdAvailable())
        {
            Log.Info("[AdsController][Interstitial] Interstitial ready. Try to show");
            // The true answer waits until Tick runs the close callback, whereas the refusals
            // answer at once.
            ShowInterstitialAd(() => onFinish?.Invoke(true));
            return;
        }

        Log.Info("[AdsController][Interstitial] Interstitial not ready. Try to load");
        // The load serves a later call; this one answers false without waiting for it.
        LoadInterstitial();
        onFinish?.Invoke(false);
    }

    public void ShowInterstitialAd(Action onClose)
    {
        Log.Info("[AdsController][Interstitial] show interstitial");
        // The stamp is appended, so it runs after onClose and the cool-down counts from the end of
        // the advertisement, not its start.
        m_onCloseInterstitialAds = onClose + StampLastShow;
        m_audioController?.Mute();
        GameState?.SetState(GlobalConst.ADS_INTERSTITIAL_TRIGGERED, 1);
        m_placementType = AdPlacementType.Interstitial;
        if (IsInterstitialAdAvailable())
        {
            IsShowingAd = m_mediation is not null;
            m_mediation?.Show(AdUnitKind.Interstitial, m_settings.InterstitialAdUnit);
        }
    }

    /// <summary>Seconds the next reload waits after <paramref name="failures"/> failed loads in a row: 2, 4, 8 ... 64.</summary>
    public static float BackOffSeconds(int failures) => MathF.Pow(2f, Math.Min(6, failures));

    private void ProceedRewardLoadFailed()
    {
        m_rewardAdInfo = null;
        // Interlocked because a successful load resets this counter from the service's notice,
        // which may come on another thread. The first failure waits 2 seconds, the third 8, and
        // from the sixth on 64.
        var attempt = Interlocked.Increment(ref m_retryAttempt);
        ScheduleReload(BackOffSeconds(attempt), LoadRewardedAd);
    }

    private void ProceedInterstitialLoadFailed()
    {
        m_interstitialdAdInfo = null;
        // Counted apart from the rewarded failures, so trouble with one kind does not lengthen the
        // wait of the other.
        var attempt = Interlocked.Increment(ref m_retryAttemptInter);
        ScheduleReload(BackOffSeconds(attempt), LoadInterstitial);
    }

    private void ScheduleReload(float seconds, Action load)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"[AdsController] Load failed; trying again in {seconds} s"));
        async Task WaitAndTryToReload()
        {
            await WaitRealtime(seconds);
            load();
        }

        if (m_gameTaskManager is { } tasks)
        {
            tasks.ScheduleAsyncTask(WaitAndTryToReload, null, EnumGameTaskPriority.Default, null, isParallel: true);
        }
        else
        {
            // Nobody awaits this task, so an exception from the wait or the load does not reach
            // the caller.
            _ = WaitAndTryToReload();
        }
    }

    /// <summary>After an advertisement went: the next one of its kind starts loading, the game's sound comes back and the requester hears <paramref name="then"/>.</summary>
    private void Resume(Action load, Action? then)
    {
        // The requester comes last: its callback may show another advertisement, which mutes the
        // sound, and unmuting after that would undo it.
        load();
        m_audioController?.Unmute();
        then?.Invoke();
    }

    private void SendPendingRevenue()
    {
        if (m_onRevenuePaid is not { } info)
        {
            return;
        }

        // Emptied before logging, so a later close without a new revenue notice reports nothing.
        m_onRevenuePaid = null;
        m_analytics?.LogEvent("ad_impression",
        [
            AnalyticsParameter.Of("ad_platform", AdPlatform),
            AnalyticsParameter.Of("ad_source", info.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_format", info.AdFormat),
            AnalyticsParameter.Of("value", info.Revenue),
            AnalyticsParameter.Of("currency", "USD"),
        ]);
    }
}
