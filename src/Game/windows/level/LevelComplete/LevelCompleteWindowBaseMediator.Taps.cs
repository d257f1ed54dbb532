namespace Lanternmoor.Game;

/// <summary>
/// The OK button's taps and the ways out: the first tap skips the count-up, the second skips the ranking's
/// animation, the third leaves for the map (the losing form leaves at once); a player who waited for the count-up
/// sees the button say to continue, and the first tap on it leaves. The restart reopens the level's preview. The
/// waits that lock the button run in real time, so a paused game never keeps it locked.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    public const float SkipLockSeconds = 0.8f;
    public const float FlipLockSeconds = 1f;

    /// <summary>The tap sequence: skip the count-up, then skip the ranking, then leave; the losing form leaves at once.</summary>
    public virtual void OnOkButtonClick()
    {
        if (!m_tapClickEnabled)
        {
            return;
        }

        if (m_viewModel is { Lose: true })
        {
            Exit();
        }
        else if (!m_firstTap)
        {
            Skip();
        }
        else if (!m_secondTap && !m_countUpEndedByItself)
        {
            Flip();
        }
        else
        {
            // A tap on the button that says to continue, while the ranking still moves, ends it and leaves.
            m_secondTap = true;
            StopRankingRoutines();
            Exit();
        }
    }

    /// <summary>
    /// A tap anywhere on the win panel hurries the window on as the first two taps on the button do (the count-up,
    /// then the ranking, jump to their ends) but never leaves it: on the first level the button waits hidden for
    /// the crown, so the panel is what a new player can tap meanwhile.
    /// </summary>
    public void OnPanelTap()
    {
        if (!m_tapClickEnabled || m_isLoose || m_viewModel is { Lose: true })
        {
            return;
        }

        if (!m_firstTap)
        {
            Skip();
        }
        else if (!m_secondTap)
        {
            Flip();
        }
    }

    /// <summary>Replays the level: an interstitial when one is due, then the level's preview.</summary>
    public void OnRestartClick()
    {
        if (m_ads is null)
        {
            Restart();
            return;
        }

        m_ads.ShowInterstitialIfNeeded(_ => Restart());
    }

    /// <summary>Leaves the window: the losing form reports the kept back level-fail first; the win form lets an interstitial come and shows the safe's fill when it is due.</summary>
    protected void Exit()
    {
        if (m_isLoose)
        {
            m_analytics?.Value.SendDelayedLevelFailAnalyticsAdjust();
            ExitToMap();
        }
        else
        {
            AllowInterstitialToShow();
            CheckAndCallPartTimeEvent();
        }

        CloseLCWindow();
    }

    /// <summary>The safe's fill window when it is due (the crystals won stay answered while it shows), then the way to the map.</summary>
    protected void CheckAndCallPartTimeEvent()
    {
        m_isExitPending = true;
        if (m_partTimeEvents is { } events)
        {
            events.CheckAndCallCurrentEvent(PartTimeEventType.Strongbox, ExitToMap);
        }
        else
        {
            ExitToMap();
        }
    }

    /// <summary>The map's level-complete series becomes due and the game goes back to the map behind the loading screen.</summary>
    protected void ExitToMap()
    {
        m_isExitPending = false;
        if (m_isDisposed)
        {
            DisposeCrystalAnswer();
        }

        ActivateLevelCompleteSequence();
        m_eventHolder.OnBackToMap(MapLanding.FromLevel);
        m_eventHolder.OnGenerateLocalLeaderboard();
    }

    protected void CloseLCWindow()
    {
        ResetWindowPosition();
        DestroyCards();
        CloseThisWindow();
    }

    /// <summary>The first tap: every display jumps to its final value, the button locks for a moment, and the offers come.</summary>
    private void Skip()
    {
        m_firstTap = true;
        SetOkButtonInteract(false);
        SetTtcAlpha(0f);
        Tweens.DelayedCall(SkipLockSeconds, () => SetOkButtonInteract(true), unscaled: true);
        SkipToFinalValues();
        CheckExtraCloudOffers();
    }

    /// <summary>
    /// The second tap: the ranking jumps to its end. Only the ranking's routines stop: an offer, the event check and
    /// the crystal flight that are still running go on, so a tap never drops what the player won.
    /// </summary>
    private void Flip()
    {
        m_secondTap = true;
        SetText(m_viewModel?.TtcText, m_localization.GetTranslation(LevelWindowTerms.TapToContinue));
        StopRankingRoutines();
        SetOkButtonInteract(false);
        SetTtcAlpha(0f);
        var s = Tweens.Sequence();
        s.AppendInterval(FlipLockSeconds).AppendCallback(() => SetOkButtonInteract(true));
        if (m_viewModel?.TtcGroup is { } group)
        {
            s.Append(group.TweenFade(FADE_END_VALUE, FADE_DURATION));
        }

        s.SetUnscaled(true);
        FlipLeaderboard();
    }

    private void SetTtcAlpha(float alpha)
    {
        if (m_viewModel?.TtcGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void Restart()
    {
        ResetFreeLevelBoosters();
        SendAnalytics();
        CloseThisWindow();

        if (m_dataModel.LevelModel is { } model)
        {
            m_eventHolder.ShowLevelPreview(model, new List<NonConsumableLevelBoostType>(), -1);
        }
    }

    /// <summary>The in-level unlimited hint, freeze and line hint of the lost play are used up.</summary>
    private void ResetFreeLevelBoosters()
    {
        m_unlimBoostHub.SetUnlimBust<IUnlimHint>(0);
        m_unlimBoostHub.SetUnlimBust<IUnlimFrezTime>(0);
        m_unlimBoostHub.SetUnlimBust<IUnlimLineHint>(0);
    }

    /// <summary>
    /// The restart's "level_finish". The continues are those the running level counted (its continues so far), not
    /// the lose window's count, which stays from whatever lose window showed last.
    /// </summary>
    private void SendAnalytics()
    {
        IRunningLevel running = m_levels?.Session?.Running ?? new LevelDataModel();
        var progress = m_levelDataController;
        m_analytics?.Value.LevelFinishAppmetrica(
            running.LevelNumber,
            progress.GetPlaysCount(),
            progress.GetLevelNameByNumber(running.LevelNumber),
            running.CurrentLevelDifficulty,
            LevelResultType.Restart,
            (int)running.TimeSpentOnLevel,
            running.AditionalTimeCount);
    }

    private void AllowInterstitialToShow()
    {
        var after = Features?.InterstitialAfterLevel ?? int.MaxValue;
        if (m_levelDataController.GetLevelCountComplete() >= after)
        {
            m_gameState.SetState(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW, 1);
        }
    }

    /// <summary>The first completed level makes the crown bar's introduction due; every later one the usual series.</summary>
    private void ActivateLevelCompleteSequence()
    {
        var hub = m_sequences;
        if (hub is null)
        {
            return;
        }

        var state = m_gameState;
        if (m_levelDataController.GetLevelCountComplete() == 1 && !state.HasKey(GlobalConst.CROWN_PROGRESS_BAR_SHOWN))
        {
            hub.Series(SequenceRoad.AfterFirstWin)?.ActivateSequence();
            state.SetState(GlobalConst.CROWN_PROGRESS_BAR_SHOWN, 1);
            return;
        }

        hub.Series(SequenceRoad.AfterWin)?.ActivateSequence();
    }
}
