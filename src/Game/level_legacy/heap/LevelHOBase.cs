namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The base of the first-generation kinds in which the player finds and taps items against the clock. It owns the
/// level and combo clocks, the score and combo rules, the mistakes, the win and time-out rules, the final score with
/// stars and crystals, the "LevelResult" analytics, the in-level boosters (freeze, hint circles, line hint) and the
/// pre-level ones (triple wildcard, double score), the wildcard charges, the leaves cells, the sub-mode tags and the
/// continuation after a loss. The kinds decide what a match is and call this base to count it, score it and end
/// the level.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> (the level
/// controller) → the kind's <see cref="StartLevel"/> builds and calls <see cref="InitTimers"/> (the level clock
/// stands still) → <see cref="BuildLevelComplete"/> → <see cref="OnLevelLoadingComplete"/> once the loading screen
/// is gone → play → <see cref="OnComplete"/> or <see cref="LoseLevel"/> → <see cref="UnloadData"/>. A restart
/// destroys every item (<c>OnDestroyItem</c>) and runs the kind's start again.
/// </para>
/// </summary>
public abstract partial class LevelHOBase : LevelBase
{
    /// <summary>Makes a hint circle under the given parent; the registered hint circle when not set.</summary>
    public Func<Transform?, GameObject>? m_hintCircleTemplate;

    /// <summary>Makes a hint line (no parent); the registered hint line when not set.</summary>
    public Func<Transform?, GameObject>? m_hintLineTemplate;
    public Timer? m_timer;
    public Timer? m_timerCombo;
    public Timer? m_timeRundomMove;
    public int m_baseScore;
    public int m_comboScore;
    public int m_comboScoreFactor = 1;
    public int m_crystalfound;
    public int m_hitCount;
    public bool m_hasSiluet;
    public bool m_hasBot;
    public bool m_hasWords;
    public bool m_isTimeOver;
    public bool m_loseLevelLocked;
    public bool m_boostUsed;
    public bool m_maxComboBoostEnabled;
    public bool m_doubleScoreBoostEnabled;
    public int m_lineHintQuenue = -1;
    public Dictionary<ConsumableLevelBoostType, bool> m_isBoostInProgress = new()
    {
        [ConsumableLevelBoostType.Hint] = false,
        [ConsumableLevelBoostType.FreezeTime] = false,
        [ConsumableLevelBoostType.LineHint] = false,
    };

    public int m_mistakeCount;
    public int m_prevKey = -1;
    public bool m_wildcardIsActive;
    public List<AreaRect> m_areas = new();
    public int m_wildcardCount = 3;

    private Action<float>? m_changeLevelTime;
    private int m_shownSeconds = -1;
    private string m_shownTime = string.Empty;

    /// <summary>The set-up every heap kind goes through; the level controller calls it, and the kind's override builds and starts the level.</summary>
    internal virtual void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost);
        m_areas = areas ?? new List<AreaRect>();
        InitializeHintObjects();
        InitializeNonConsumableBoost(m_nonConsumableLevelBoosts);
        InitializeLeaves();
        ChangeLevelTime(levelModel.Time);
    }

    /// <summary>The start of a play: nothing found yet, no match holding the time-out, and the "LevelResult" start goes to analytics.</summary>
    public virtual void StartLevel()
    {
        m_loseLevelLocked = false;
        m_hitCount = 0;
        var model = Model;
        var tries = new LevelCompleteData(model.LevelNumber + 1, StoredState).GetTryCount();
        var start = GameAnalytics.MakeEvent<EventLevelResult>();
        start.Init(Analytics?.CommonValues ?? default, model.LevelNumber, -1, -1, "-", "start", Text(model.Time), 0, tries, tries == 1, -1, -1, -1, model.Type, model.PairCount, -1);
        GameAnalytics.Fire(start, Analytics);
    }

    /// <summary>A press on one of the level's items; every kind has its own rule.</summary>
    public virtual void OnItemActive(LevelItem obj)
    {
    }

    /// <summary>A press on a heap element: the level clock runs again, unless the level has ended or the freeze holds it (a kind may say otherwise).</summary>
    public virtual void OnResum() => ResumeClock();

    /// <summary>The build is done: the loading screen runs out, and then <see cref="OnLevelLoadingComplete"/>.</summary>
    public virtual void BuildLevelComplete()
    {
        if (UI?.Loadingscreen is { IsDestroyed: false, IsPendingDestroy: false } loading && !loading.GameObject.IsDestroyed && !loading.GameObject.IsPendingDestroy)
        {
            loading.FinalizeLoading(OnLevelLoadingComplete);
        }
        else
        {
            // Without a loading screen (a headless run, a level opened over no screen) nothing would ever let the
            // level start; it starts in the next frame, once the kind's start has set its clocks up.
            StartRoutine(NextFrame(OnLevelLoadingComplete));
        }
    }

    /// <summary>The loading screen has gone: the pre-level triple wildcard and the double-score window.</summary>
    public virtual void OnLevelLoadingComplete()
    {
        if (m_nonConsumableLevelBoosts.Contains(NonConsumableLevelBoostType.TrippleWildcard))
        {
            CreateTrippleWildCard();
        }

        if (m_nonConsumableLevelBoosts.Contains(NonConsumableLevelBoostType.DoubleScore))
        {
            Events.OnShowX2Window(null!);
        }
    }

    public virtual void ProlongBot() => Events.OnBotResume();

    /// <summary>
    /// The level is lost: a running bot waits, the final numbers are worked out (the result event is prepared) and
    /// the combo drops. The windows around the level hear of it once; the player's give-up ends it.
    /// </summary>
    public virtual void LoseLevel(bool loseByBot)
    {
        Events.OnBotWait();
        WinCalculateScore(false);
        DropCombo();
        Outcome?.LevelLost(Model, m_levelData, loseByBot, OnLoseComplete);
    }

    /// <summary>The score and combo of one match of the player's; the bot's matches score nothing here.</summary>
    public virtual void CalculateScore(bool isBot)
    {
        if (isBot)
        {
            return;
        }

        Events.OnChangePairInIngamePanel(m_hitCount);
        m_baseScore += GlobalConst.BASE_MATCH_SCORE;
        if (m_maxComboBoostEnabled)
        {
            m_comboScore += GlobalConst.BASE_MATCH_SCORE * (GlobalConst.MAX_COMBO_FACTOR - 1);
            Events.ComboChanged(GlobalConst.MAX_COMBO_FACTOR);
        }
        else
        {
            var f = m_comboScoreFactor;
            var chained = f > 1;
            if (chained)
            {
                m_comboScore += GlobalConst.BASE_MATCH_SCORE * (f - 1);
            }

            if (f < GlobalConst.MAX_COMBO_FACTOR)
            {
                f++;
            }

            m_comboScoreFactor = f;

            // The first match of a chain is no combo yet: the bubble comes with the second match in a row.
            if (chained)
            {
                Events.ComboChanged(f);
            }

            if (Tutorial is { IsActive: true })
            {
                // The combo stands still while a tutorial step talks.
                Events.RefreshComboCounter((f - 1) * 0.2f, (f - 2) * 0.2f, 0f);
            }
            else
            {
                m_timerCombo?.Restart(GlobalConst.DEFAULT_COMBO_DELAY);
                Events.RefreshComboCounter((f - 1) * 0.2f, (f - 2) * 0.2f, GlobalConst.DEFAULT_COMBO_DELAY);
            }
        }

        m_mistakeCount = 0;
        m_prevKey = -1;
    }

    /// <summary>
    /// The combo clock ran out: the factor falls one step and the clock runs again, until the factor is 1; a fog's
    /// light shrinks back to its first size.
    /// </summary>
    public virtual void ComboMissmatch()
    {
        if (m_comboScoreFactor > 1)
        {
            m_comboScoreFactor--;
            m_timerCombo?.Restart(GlobalConst.DEFAULT_COMBO_DELAY);
            var f = m_comboScoreFactor;
            Events.RefreshComboCounter((f - 1) * 0.2f, (f - 2) * 0.2f, GlobalConst.DEFAULT_COMBO_DELAY);
        }

        ShrinkFogLight();
    }

    /// <summary>Too many mistakes: half the combo clock goes, and the factor with it when less than half was left.</summary>
    public virtual void CutCombo()
    {
        if (m_maxComboBoostEnabled || m_timerCombo is null)
        {
            return;
        }

        const float D = GlobalConst.DEFAULT_COMBO_DELAY;
        const int M = GlobalConst.MAX_COMBO_FACTOR;
        var p = m_comboScoreFactor;
        var r = m_timerCombo.CurrentTime;
        if (r > D * 0.5f)
        {
            m_timerCombo.Restart(r - (D * 0.5f));
        }
        else
        {
            if (m_comboScoreFactor >= 2)
            {
                m_comboScoreFactor--;
            }

            m_timerCombo.Restart(r + (D * 0.5f));
        }

        Events.RefreshComboCounter((((r / D) + (p - 2)) / (M - 1)) - 0.1f, (m_comboScoreFactor - 2) * 0.2f, m_timerCombo.CurrentTime);
    }

    public virtual void DropCombo()
    {
        if (m_maxComboBoostEnabled)
        {
            return;
        }

        m_comboScoreFactor = 1;
        m_timerCombo?.Restart(GlobalConst.DEFAULT_COMBO_DELAY);
        Events.RefreshComboCounter(0f, 0f, GlobalConst.DEFAULT_COMBO_DELAY);
    }

    /// <summary>
    /// After each match and each closed objective card: every group found wins; otherwise a clock at 0 loses.
    /// Nothing once the level has ended. Clears the lose lock the match set.
    /// </summary>
    public virtual void CheckComplete()
    {
        if (m_currentState == GameState.InProgress)
        {
            WinOrTimeUp(AllFound);
        }
    }

    /// <summary>Whether every group of the level is found: the model's count, unless the kind counts its goal otherwise.</summary>
    protected virtual bool AllFound => m_hitCount == Model.PairCount;

    /// <summary>With everything found the level is won; otherwise a clock at 0 loses. Clears the lose lock the match set.</summary>
    protected void WinOrTimeUp(bool allFound)
    {
        if (allFound)
        {
            OnComplete();
        }
        else if (m_timer is { CurrentTime: <= 0f })
        {
            TimeUp();
        }

        m_loseLevelLocked = false;
    }

    /// <summary>The win: the clocks stop, the hints go, the final numbers, the analytics, then the books.</summary>
    public override void OnComplete()
    {
        m_timeRundomMove?.Pause();
        m_currentState = GameState.Win;
        m_timer?.Pause();
        DropCombo();
        Events.DestroyAllHintObjects();
        WinCalculateScore(true);
        if (levelResultEvent is { } result)
        {
            GameAnalytics.Fire(result, Analytics);
        }

        base.OnComplete();
    }

    /// <summary>The level unloads: its items when the kind says so, its subscriptions, the hint pictures and its routines go.</summary>
    public override void UnloadData()
    {
        base.UnloadData();
        DestroyHintObjects();
        StopAllRoutines();
    }

    /// <summary>Between the base's subscriptions and the kind's own; all owned until <see cref="UninitEvents"/>.</summary>
    protected override void InitEvents()
    {
        base.InitEvents();
        LevelSubscriptions.Add(
            Events.SubscribeOnItemActiveEvent(OnItemActive),
            Events.SubscribeOnLeavesEndDragEvent(EndDragLeaves),
            Events.SubscribeOnLeavesStartDragEvent(StartDragLeaves),
            Events.SubscribeOnReloadButtonClickEvent(OnRestart),
            Events.SubscribeOnResumTimerEvent(OnResum),
            Events.SubscribeOnLevelTimeRestoredEvent(RestoreLevel),
            Events.SubscribeOnConsumableLevelBoostInvokeEvent(InvokeConsumableBoost),
            Events.SubscribeOnWildcardClickEvent(OnWildcardClick),
            Events.SubscribeOnShowNextHintLineEvent(ShowNextHintLine),
            Events.SubscribeOnGetLevelExitDataEvent(GetLevelExitData),
            Events.SubscribeOnFreezeTimeTutorialFinishEvent(OnFreezeTimeTutorialFinish));
    }

    /// <summary>The freeze-time booster: the level clock (and a racing bot) stands for 15.8 s.</summary>
    public virtual bool FreezeTime()
    {
        if (m_hasBot)
        {
            Events.OnBotWait();
        }

        m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime] = true;
        m_timer?.Pause();
        StartRoutine(WaitThen(GlobalConst.FREEZINGTIME_BOOST_DURATION, CompleteFreezeTime));
        Events.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, false, null!);
        return true;
    }

    /// <summary>The freeze is over: the clock runs again unless the level has ended or a tutorial step holds it; then the bot.</summary>
    public virtual void CompleteFreezeTime()
    {
        if (m_currentState == GameState.InProgress && Tutorial is not { IsActive: true })
        {
            m_timer?.Resume();
        }

        m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime] = false;
        if (ResumesBotAfterFreeze)
        {
            Events.OnBotResume();
        }
    }

    /// <summary>Three wildcard charges (a pre-level booster, or a continuation's gift).</summary>
    public virtual void CreateTrippleWildCard()
    {
        m_wildcardCount = 3;
        m_boostUsed = true;
        Events.PlayWildcardDefaultAnimation(null!);
    }

    /// <summary>The wildcard was armed; the kinds say what it takes.</summary>
    public virtual void OnActiveWildcard()
    {
    }

    /// <summary>A free position in the play area for the item; (0, 0) unless the kind knows better.</summary>
    public virtual Vector2 GetAreaSafePosition(LevelItem element) => Vector2.Zero;

    /// <summary>What the leave-level warning shows of this level; none unless the kind says.</summary>
    public override LevelExitDataContainer? GetLevelExitData() => null;

    /// <summary>The model of the running level (set by <c>Initialize</c>).</summary>
    protected LevelModel Model => m_currentLevelModel ?? throw new InvalidOperationException("[LevelHOBase] The level is not initialised.");

    /// <summary>Sets up (or sets back) the level clock by the profile's mode, and the combo clock.</summary>
    protected void InitTimers()
    {
        m_isTimeOver = false;
        if (m_timer is null)
        {
            m_timer = AddTimer();
        }
        else
        {
            m_timer.OnChangeTimEvent -= m_changeLevelTime;
            m_timer.Pause();
        }

        var time = Model.Time;
        var mode = ProfilesContainer.CurrentProfile.Mode;
        if (mode == 0)
        {
            m_timer.Initialize();
        }
        else
        {
            var countdown = mode == 1 ? time + 1f : time - (GlobalConst.HARD_MOD_COOFICIENT * time) + 1f;
            m_timer.Initialize(countdown, OnTimeOver);
            m_timer.AddOptionalAction(15f, LittleTimeLeft);
        }

        m_changeLevelTime ??= ChangeLevelTime;
        m_timer.OnChangeTimEvent += m_changeLevelTime;
        m_timer.Pause();

        if (m_timerCombo is null)
        {
            m_timerCombo = AddTimer();
        }
        else
        {
            m_timerCombo.Pause();
        }

        m_timerCombo.Initialize(GlobalConst.DEFAULT_COMBO_DELAY, ComboMissmatch);
        Events.RefreshComboCounter(0f, 0f, 0f);
        m_mistakeCount = 0;
    }

    /// <summary>The level panel's clock: whole minutes and the seconds left over, truncated (75.9 s shows 1:15).</summary>
    protected void ChangeLevelTime(float currentTime)
    {
        // The text changes once a second while the panel hears it every frame: keep the string.
        var seconds = (int)MathF.Max(0f, currentTime);
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            m_shownTime = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
        }

        Events.OnChangeTimInIngamePanel(m_shownTime);
    }

    protected void LittleTimeLeft()
    {
        // The level panel's clock has no warning look of its own; the sound is the warning.
        Audio?.PlaySound("ho/timer_end_v2");
    }

    /// <summary>
    /// The level clock ran out. While a match is under way the check that ends it decides; otherwise the level is
    /// lost now, and its state says so (a lost level must not read as still in progress).
    /// </summary>
    protected void OnTimeOver()
    {
        if (m_loseLevelLocked || m_currentState != GameState.InProgress)
        {
            return;
        }

        TimeUp();
    }

    /// <summary>The continuation after a loss: gifts, then the clock runs again with the bought time.</summary>
    protected void RestoreLevel(float time, bool bonusWild, bool bonusHint, bool bonusFreeze, bool restorePairs)
    {
        if (m_currentState != GameState.Lose)
        {
            return;
        }

        if (bonusWild)
        {
            if (!m_nonConsumableLevelBoosts.Contains(NonConsumableLevelBoostType.TrippleWildcard))
            {
                m_nonConsumableLevelBoosts.Add(NonConsumableLevelBoostType.TrippleWildcard);
            }

            CreateTrippleWildCard();
        }

        if (bonusHint)
        {
            ShowHintLine(false);
        }

        m_isTimeOver = false;
        m_currentState = GameState.InProgress;
        ResetLoseCompletion();
        if (m_timer is not null)
        {
            m_timer.Pause();
            m_timer.ProlongTime(time + 1f);
        }

        if (Model.BotSpeed > 0f)
        {
            if (restorePairs)
            {
                ProlongBot();
            }
            else
            {
                Events.OnBotResume();
            }
        }

        if (bonusFreeze)
        {
            FreezeTime();
        }
    }

    /// <summary>A press on a heap element of another group than the one pressed before counts a mistake; four cut the combo.</summary>
    protected void CountClick(LevelItem obj)
    {
        if (obj is null || KeyOf(obj) is not { } k)
        {
            return;
        }

        if (k != m_prevKey || k == -1)
        {
            m_mistakeCount++;
        }

        if (m_mistakeCount >= GlobalConst.DEFAULT_MISTAKE_COUNT)
        {
            CutCombo();
            m_mistakeCount = 0;
        }

        m_prevKey = k;
    }

    /// <summary>The group key of a heap element (its pair key unless the kind says otherwise); none for any other item.</summary>
    protected virtual int? KeyOf(LevelItem item) => item is HO_Element element ? element.m_keyInPair : null;

    /// <summary>The final numbers of the play, into <see cref="LevelBase.m_levelData"/>, and the result event.</summary>
    protected void WinCalculateScore(bool isWin)
    {
        var model = Model;
        float t = model.Time;
        var f = m_timer?.FullTime ?? 0f;
        float s = model.TotalScore;
        var a = f < t
            ? ((t - f) * GlobalConst.BASE_TIME_SCORE_MULTIPLIER) + (GlobalConst.LEVEL_EXTRA_TIME * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER)
            : (GlobalConst.LEVEL_EXTRA_TIME + t - f) * GlobalConst.EXTRA_TIME_SCORE_MULTIPLIER;
        if (a < 0f)
        {
            a = 0f;
        }

        float e = m_boostUsed ? 0 : GlobalConst.BOOSTFREE_BONUS_SCORE;
        var b = e + a + (m_baseScore + m_comboScore);
        var c = GlobalConst.NEEDE_SCORE_FOR_ONE_STAR * s;
        if (b < c)
        {
            // Every finished level is worth at least one star; the matches take the lift.
            m_baseScore += (int)MathF.Round(c - b, MidpointRounding.ToEven);
            b = c;
        }

        int k;
        if (m_doubleScoreBoostEnabled)
        {
            k = 2 * m_comboScore / GlobalConst.COMBOSCORE_PER_CRYSTAL;
            b *= 2f;
        }
        else
        {
            k = m_comboScore / GlobalConst.COMBOSCORE_PER_CRYSTAL;
        }

        var stars = StarsOfStoredScore(b, model.TotalScore);
        var timeLeft = m_timer?.CurrentTime ?? 0f;
        var data = m_levelData;
        data.Score = b;
        data.TotalScore = s;
        data.TimeScore = a;
        data.ExtraScore = e;
        data.CristalFound = GlobalConst.BASE_CRYSTAL_FOR_LEVEL + k + m_crystalfound;
        data.BaseScore = m_baseScore;
        data.ComboScore = m_comboScore;
        data.StarCount = stars;
        data.TimeLeft = timeLeft;
        data.LevelNumber = model.LevelNumber;
        data.EnabledNonconsumableBoosts = new List<NonConsumableLevelBoostType>(m_nonConsumableLevelBoosts);
        data.IsHighScore = LevelDataController.GetScore(model.LevelNumber) < b;

        var record = new LevelCompleteData(model.LevelNumber + 1, StoredState);
        var storedStars = record.GetStarsCount();
        var tries = record.GetTryCount();
        var income = isWin && stars > storedStars ? stars - storedStars : 0;
        var result = GameAnalytics.MakeEvent<EventLevelResult>();
        result.Init(
            Analytics?.CommonValues ?? default,
            model.LevelNumber,
            (long)MathF.Round(b, MidpointRounding.ToEven),
            isWin ? stars : -1,
            Text(timeLeft <= 0f ? 0f : timeLeft),
            isWin ? "win" : "lost",
            Text(model.Time),
            income,
            tries,
            tries == 1,
            m_baseScore,
            m_comboScore,
            MathF.Truncate(a),
            model.Type,
            model.PairCount,
            m_hitCount);
        levelResultEvent = result;
    }

    /// <summary>A crystal of the heap was tapped.</summary>
    protected void OnCristalFound() => m_crystalfound++;

    /// <summary>The level's sub-mode tags for analytics, at most three, in a fixed order.</summary>
    protected List<string> GetSubmodsList()
    {
        var model = Model;
        var tags = new List<string>();
        void Add(bool condition, string tag)
        {
            if (condition)
            {
                tags.Add(tag);
            }
        }

        Add(model.IsBlackWhite, "isBW");
        Add(model.IsDouble, "isDouble");
        Add(model.CountOfBombs > 0, "isBomb");
        Add(model.CountOfLeaves > 0, "isLeaves");
        Add(model.IsColor, "isColor");
        Add(model.IsHeap, "isHeap");
        Add(model.IsMoving, "isMoving");
        Add(model.IsStaying, "isStaying");
        Add(model.CardSpot > 0, "isCard");
        Add(model.Boxes.Count > 0, "isBoxes");
        Add(model.Siluet > 0, "isSiluet");
        Add(model.Word > 0, "isWord");
        Add(model.IsFog, "isFog");
        Add(model.WildCardEnabled, "isWildcard");
        return tags.Count > 3 ? tags.GetRange(0, 3) : tags;
    }

    protected void InitializeNonConsumableBoost(List<NonConsumableLevelBoostType>? boosts)
    {
        if (boosts is { Count: > 0 } && boosts.Contains(NonConsumableLevelBoostType.DoubleScore))
        {
            m_doubleScoreBoostEnabled = true;
        }
    }

    protected void EnableDoubleScore() => m_doubleScoreBoostEnabled = true;

    protected void EnableMaxCombo()
    {
        m_maxComboBoostEnabled = true;
        m_comboScoreFactor = GlobalConst.MAX_COMBO_FACTOR;
    }

    /// <summary>The wildcard button: arms or disarms the wildcard while the triple wildcard has charges.</summary>
    protected void OnWildcardClick()
    {
        if (!m_nonConsumableLevelBoosts.Contains(NonConsumableLevelBoostType.TrippleWildcard) || m_wildcardCount <= 0)
        {
            return;
        }

        m_wildcardIsActive = !m_wildcardIsActive;
        if (m_wildcardIsActive)
        {
            OnActiveWildcard();
        }
    }

    protected void OnWildcardMatch() => m_wildcardCount--;

    /// <summary>The armed wildcard took a group: the find's sound, and one charge less.</summary>
    protected void WildcardFound()
    {
        Audio?.PlaySound("ho/pair_find_1");
        OnWildcardMatch();
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Time up with no match under way: lost, and the windows around the level hear of it.</summary>
    protected void TimeUp()
    {
        m_currentState = GameState.Lose;
        LoseLevel(false);
        m_isTimeOver = true;
    }

    private void InvokeConsumableBoost(ConsumableLevelBoostType type, bool spentFromInventory)
    {
        if (m_isBoostInProgress.TryGetValue(type, out var running) && running)
        {
            Audio?.PlaySound("no_hint");
            return;
        }

        if (!HaveBoost(type) || m_currentState != GameState.InProgress)
        {
            return;
        }

        var used = type switch
        {
            ConsumableLevelBoostType.FreezeTime => FreezeTime(),
            ConsumableLevelBoostType.Hint => ShowHintCircle(),
            ConsumableLevelBoostType.LineHint => ShowHintLine(true),
            _ => false,
        };

        if (used)
        {
            // Only a booster that did something is paid for, and only then does the play lose its boost-free bonus.
            m_boostUsed = true;
            DebitBoost(type);
        }
    }

    private void OnFreezeTimeTutorialFinish()
    {
        if (!m_isBoostInProgress[ConsumableLevelBoostType.FreezeTime])
        {
            m_timer?.Resume();
        }
    }

    private void ShowNextHintLine(bool debitTry)
    {
        if (m_hitCount != Model.PairCount)
        {
            ShowHintLine(debitTry);
        }
    }
}
