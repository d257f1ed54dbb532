namespace Lanternmoor.Game;

/// <summary>
/// The countdowns that outlive every window and scene: the offers' cool-downs, free crystals, the wheel of
/// fortune, the new-year offer and the cups event. Each is a <see cref="RealtimeTimer"/> on the UTC clock,
/// created the first time it is needed and reused for every later run; tick events carry the time left.
/// The holder keeps no time of its own: countdowns that depend on stored accumulated seconds are recomputed
/// from the game state at start and at every focus change (<see cref="RefreshCounters"/>).
/// <para>
/// Other components register their own timers with <see cref="AddOtherTimer"/> and step them through the
/// holder; an owner that goes away calls <see cref="RemoveOtherTimer"/> (or stops its timer), so no handler of
/// a destroyed owner runs. The hooks below are what the offers, the map bar and the cups event give the holder;
/// until an owner sets its hook the holder reads "no time left" and does nothing more.
/// </para>
/// </summary>
public class ApplicationTimersHolder : ITickable, IDisposable
{
    /// <summary>The map's side-bar elements the holder closes when their offer is about to end.</summary>
    public const int WaterfallMapElement = 2;
    public const int BeginnerOfferMapElement = 5;
    public const int PersonalOfferMapElement = 6;
    public const int SnakeOfferMapElement = 10;

    private readonly EventHolder m_eventHolder;
    private readonly IGameState m_gameState;
    private readonly Subscriptions m_subscriptions = new();
    private readonly IFeatureConfig m_featureConfigManager;

    private RealtimeTimer? m_personalOfferTimer;
    private RealtimeTimer? m_firstPurchaseMultiplierTimer;
    private RealtimeTimer? m_firstPurchaseMultiplierCooldownTimer;
    private RealtimeTimer? m_beginnerOfferTimer;
    private RealtimeTimer? m_waterfallOfferTimer;
    private RealtimeTimer? m_snakeOfferTimer;
    private RealtimeTimer? m_preCooldownTimer;
    private RealtimeTimer? m_freeCrystalTimer;
    private RealtimeTimer? m_toNextPersonalOfferTimer;
    private RealtimeTimer? m_wofTimer;
    private RealtimeTimer? m_newYearTimer;
    private RealtimeTimer? m_cupsEventTimer;
    private RealtimeTimer? m_cupsScoreCountTimer;
    private readonly List<RealtimeTimer?> m_otherTimers = new();
    private bool m_isTicking;
    private bool m_hasEmptyEntries;

    public ApplicationTimersHolder(EventHolder eventHolder, IGameState gameState, IFeatureConfig featureConfig)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_featureConfigManager = featureConfig;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The application container's debug flag (the container hands it over at start-up), read anew each time a debug timing is chosen.</summary>
    public Func<bool> IsDebugMode { get; set; } = static () => false;

    /// <summary>Minutes of the first-purchase offer (the offer controller's time of the crystals offer).</summary>
    public Func<int>? FirstPurchaseOfferMinutes { get; set; }

    /// <summary>Minutes of the first-purchase offer's cool-down.</summary>
    public Func<int>? FirstPurchaseCooldownMinutes { get; set; }

    /// <summary>Time left until the waterfall offer ends.</summary>
    public Func<TimeSpan>? WaterfallTimeLeft { get; set; }

    /// <summary>Time left until the snake offer ends.</summary>
    public Func<TimeSpan>? SnakeTimeLeft { get; set; }

    /// <summary>Closes a finished element of the map's side bar (one of the *MapElement numbers).</summary>
    public Action<int>? CloseFinishedMapElement { get; set; }

    /// <summary>Starts the personal offer's pre-cool-down once the beginner offer is over.</summary>
    public Action? InitPreCooldown { get; set; }

    /// <summary>Asks the current cups round to finish, its score count stopped first when the argument is true.</summary>
    public Action<bool>? FinishCupsRound { get; set; }

    /// <summary>The registered timers, in registration order.</summary>
    public IReadOnlyList<RealtimeTimer?> OtherTimers => m_otherTimers;

    public RealtimeTimer? PersonalOfferTimer => m_personalOfferTimer;

    public RealtimeTimer? BeginnerOfferTimer => m_beginnerOfferTimer;

    public RealtimeTimer? WaterfallOfferTimer => m_waterfallOfferTimer;

    public RealtimeTimer? SnakeOfferTimer => m_snakeOfferTimer;

    public RealtimeTimer? PreCooldownTimer => m_preCooldownTimer;

    public RealtimeTimer? FirstPurchaseMultiplierTimer => m_firstPurchaseMultiplierTimer;

    public RealtimeTimer? FirstPurchaseMultiplierCooldownTimer => m_firstPurchaseMultiplierCooldownTimer;

    public RealtimeTimer? ToNextPersonalOfferTimer => m_toNextPersonalOfferTimer;

    public RealtimeTimer? FreeCrystalTimer => m_freeCrystalTimer;

    public RealtimeTimer? WofTimer => m_wofTimer;

    public RealtimeTimer? NewYearTimer => m_newYearTimer;

    public RealtimeTimer? CupsEventTimer => m_cupsEventTimer;

    public RealtimeTimer? CupsScoreCountTimer => m_cupsScoreCountTimer;

    private IGameState GameState => m_gameState;

    /// <summary>Once, from the application container's construction: the bus handlers, then the countdowns that run from the start.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        var e = m_eventHolder;
        m_subscriptions.Add(
            e.SubscribeOnStartFreeCrystalTimerEvent(StartFreeCrystalTimer),
            e.SubscribeOnStartPersonalOfferTimerEvent(StartPersonalOfferTimer),
            e.SubscribeOnStartFirstMultiplierTimerEvent(StartFirstPurchaseMultiplierTimer),
            e.SubscribeOnStartFirstMultiplierCooldownTimerEvent(StartFirstPurchaseCooldownTimer),
            e.SubscribeOnStartPreCooldownTimerEvent(StartPreCooldownTimer),
            e.SubscribeOnStartBeginnerOfferTimerEvent(StartBeginnerOfferTimer),
            e.SubscribeOnStartWaterfallOfferTimerEvent(StartWaterfallOfferTimer),
            e.SubscribeOnStartSnakeOfferTimerEvent(StartSnakeOfferTimer),
            e.SubscribeOnStartToNextPersonalOfferTimerEvent(StartToNextPersonalOfferTimer),
            e.SubscribeOnChangeStateWindowEvent(OnChangeStateWindow),
            e.SubscribeOnStartWOFTimeTickEvent(StartWofTimer),
            e.SubscribeOnStartCupsScoreCountTimerEvent(StartCupsScoreCountTimer),
            e.SubscribeOnStartCupsEventTimerEvent(StartCupsEventTimer));

        StartPersonalOfferTimer();
        StartToNextPersonalOfferTimer();
    }

    /// <summary>When the application's container goes: the bus handlers go with it.</summary>
    public void Dispose() => m_subscriptions.Dispose();

    public void Tick()
    {
        m_personalOfferTimer?.Timetik();
        m_firstPurchaseMultiplierTimer?.Timetik();
        m_firstPurchaseMultiplierCooldownTimer?.Timetik();
        m_beginnerOfferTimer?.Timetik();
        m_waterfallOfferTimer?.Timetik();
        m_snakeOfferTimer?.Timetik();
        m_preCooldownTimer?.Timetik();
        m_toNextPersonalOfferTimer?.Timetik();
        m_wofTimer?.Timetik();

        // The count is read at every step: a timer registered during the pass is ticked in the same pass.
        m_isTicking = true;
        try
        {
            for (var i = 0; i < m_otherTimers.Count; i++)
            {
                m_otherTimers[i]?.Timetik();
            }
        }
        finally
        {
            m_isTicking = false;
        }

        if (m_hasEmptyEntries)
        {
            m_hasEmptyEntries = false;
            m_otherTimers.RemoveAll(t => t is null);
        }

        m_freeCrystalTimer?.Timetik();
        m_cupsEventTimer?.Timetik();
        m_cupsScoreCountTimer?.Timetik();
        m_newYearTimer?.Timetik();
    }

    /// <summary>Registers a timer that the holder steps every frame; a timer already registered is not added twice.</summary>
    public void AddOtherTimer(RealtimeTimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (!m_otherTimers.Contains(timer))
        {
            m_otherTimers.Add(timer);
        }
    }

    /// <summary>
    /// Forgets a registered timer and stops it, so its owner's handlers are never called again. Owners that go
    /// away (a window closed, a shop element destroyed) call this; the entry becomes empty during a pass and
    /// is dropped after it, so removing from inside a tick handler is safe.
    /// </summary>
    public bool RemoveOtherTimer(RealtimeTimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        var index = m_otherTimers.IndexOf(timer);
        if (index < 0)
        {
            return false;
        }

        timer.Stop();
        if (m_isTicking)
        {
            m_otherTimers[index] = null;
            m_hasEmptyEntries = true;
        }
        else
        {
            m_otherTimers.RemoveAt(index);
        }

        return true;
    }

    /// <summary>On every focus change, after the application controller has captured the elapsed time.</summary>
    public void RefreshCounters()
    {
        if (m_beginnerOfferTimer is { IsRunning: true })
        {
            StartBeginnerOfferTimer();
        }

        if (m_waterfallOfferTimer is not null)
        {
            StartWaterfallOfferTimer();
        }

        if (m_snakeOfferTimer is not null)
        {
            StartSnakeOfferTimer();
        }

        StartPersonalOfferTimer();
        StartToNextPersonalOfferTimer();
        StartPreCooldownTimer();
        StartFirstPurchaseMultiplierTimer();
        StartFirstPurchaseCooldownTimer();
    }

    // 1. Personal offer.
    public void StartPersonalOfferTimer()
    {
        var left = MinutesMinusSeconds(GameState.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0), GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME);
        Recompute(ref m_personalOfferTimer, left, OnPersonalOfferTick, null);
    }

    // 2. To-next personal offer.
    public void StartToNextPersonalOfferTimer()
    {
        var left = MinutesMinusSeconds(GameState.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 0), GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME);
        Gate(ref m_toNextPersonalOfferTimer, left, m_eventHolder.ForceCaptureTimeNex);
    }

    // 3. Pre-cool-down of the personal offer.
    public void StartPreCooldownTimer()
    {
        var s = GameState;
        if (!s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED) || s.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER))
        {
            return;
        }

        var left = MinutesMinusSeconds(s.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, 0), GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME);
        Recompute(ref m_preCooldownTimer, left, OnPreCooldownTick, () => s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1));
    }

    // 4. Beginner offer.
    public void StartBeginnerOfferTimer()
    {
        var debug = IsDebugMode();
        var s = GameState;
        var left = MinutesMinusSeconds(GlobalConst.GetBeginnerOfferCooldown(debug), GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME);
        if (m_featureConfigManager.Config.IsBeginnerOfferAlternativeEnabled)
        {
            var gameTime = TimeSpan.FromSeconds(s.GetStateFloatValue(GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, 0f));
            var minimum = TimeSpan.FromMinutes(GlobalConst.GetBeginnerOfferMinGameTime(debug));
            if (gameTime < minimum && left <= minimum - gameTime)
            {
                left = minimum - gameTime;
            }
        }

        Recompute(ref m_beginnerOfferTimer, left, OnBeginnerOfferTick, () =>
        {
            s.SetState(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 1);
            m_eventHolder.OnTriggerBeginnerOfferFinish();
            m_eventHolder.OnMapActive();
            s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
            InitPreCooldown?.Invoke();
        });
    }

    // 5. First-purchase multiplier.
    public void StartFirstPurchaseMultiplierTimer()
    {
        var left = MinutesMinusSeconds(FirstPurchaseOfferMinutes?.Invoke() ?? 0, GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY);
        Recompute(ref m_firstPurchaseMultiplierTimer, left, t => m_eventHolder.OnFirstMultiplierTimerTick(t), null);
    }

    // 6. First-purchase cool-down: the key is the same stored value as item 5's.
    public void StartFirstPurchaseCooldownTimer()
    {
        var left = MinutesMinusSeconds(FirstPurchaseCooldownMinutes?.Invoke() ?? 0, GlobalConst.FIRST_PURCHASE_OFFER_SUM_COOLDOWN_TIME_KEY);
        Gate(ref m_firstPurchaseMultiplierCooldownTimer, left, m_eventHolder.ForceCaptureTime);
    }

    // 7. Waterfall offer.
    public void StartWaterfallOfferTimer()
    {
        var left = WaterfallTimeLeft?.Invoke() ?? TimeSpan.Zero;
        Recompute(ref m_waterfallOfferTimer, left, OnWaterfallTick, m_eventHolder.WaterfallOver);
    }

    // 8. Snake offer.
    public void StartSnakeOfferTimer()
    {
        var left = SnakeTimeLeft?.Invoke() ?? TimeSpan.Zero;
        Recompute(ref m_snakeOfferTimer, left, OnSnakeTick, m_eventHolder.SnakeOver);
    }

    // 9. Free crystals.
    public void StartFreeCrystalTimer(TimeSpan span, Action? onComplete)
    {
        if (span.TotalSeconds <= 0)
        {
            return;
        }

        Started(ref m_freeCrystalTimer, t => m_eventHolder.OnFreeCrystalTimeTick(t)).Run(span, 2f, onComplete);
    }

    // 10. Wheel of fortune.
    public void StartWofTimer(TimeSpan span, Action? onComplete)
    {
        if (span.TotalSeconds <= 0.1)
        {
            return;
        }

        Started(ref m_wofTimer, t => m_eventHolder.OnWOFTimeTick(t)).Run(span, 2f, onComplete);
    }

    // 11. New year: the seasonal events start it with the time left in the running season and stop it when
    // none runs (at start-up and after every check of the dates).
    public void StartNewYearTimer(TimeSpan left)
    {
        if (left.TotalSeconds <= 0)
        {
            StopNewYearTimer();
            return;
        }

        Started(ref m_newYearTimer, t => m_eventHolder.OnNewYearTimerTick(t)).Run(left, 2f, null);
    }

    public void StopNewYearTimer() => m_newYearTimer?.Stop();

    // 12. Cups event.
    public void StartCupsEventTimer(TimeSpan span)
    {
        if (m_cupsEventTimer is { IsRunning: true } || span.TotalSeconds <= 0)
        {
            return;
        }

        Started(ref m_cupsEventTimer, t => m_eventHolder.OnCupsEventTimeTick(t)).Run(span, 2f, () => FinishCups(stopScoreCount: false));
    }

    // 13. Cups score count.
    public void StartCupsScoreCountTimer(TimeSpan span)
    {
        if (m_cupsScoreCountTimer is { IsRunning: true } || span.TotalSeconds <= 0)
        {
            return;
        }

        Started(ref m_cupsScoreCountTimer, t => m_eventHolder.OnCupsScoreCountTimeTick(t)).Run(span, 2f, () => FinishCups(stopScoreCount: true));
    }

    /// <summary>An older-style window was shown or closed: the running offers capture their elapsed time.</summary>
    public void OnChangeStateWindow(IWindow window)
    {
        if (m_personalOfferTimer is { IsRunning: true })
        {
            m_eventHolder.ForceCaptureTime();
        }

        if (m_firstPurchaseMultiplierTimer is { IsRunning: true })
        {
            m_eventHolder.ForceCaptureTime();
        }
    }

    private void OnPersonalOfferTick(TimeSpan left)
    {
        var s = GameState;
        AskForRepeatShows(left, GlobalConst.PERSONAL_OFFER_SHOW_3_DONE, GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED, GlobalConst.PERSONAL_OFFER_SHOW_2_DONE, GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED);
        if (left.TotalSeconds < 1 && s.HasKey(GlobalConst.ADS_INTERSTITIAL_CONDITIONAL_OFFER_STARTED))
        {
            s.SetState(GlobalConst.ADS_INTERSTITIAL_CONDITION_ACHIEVED, 1);
        }

        if (left.TotalSeconds > 0 && left.TotalSeconds <= 1)
        {
            CloseFinishedMapElement?.Invoke(PersonalOfferMapElement);
        }

        m_eventHolder.OnPersonalOfferTimeTick(left);
    }

    private void OnPreCooldownTick(TimeSpan left)
    {
        if (left.TotalSeconds < 0.1)
        {
            GameState.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
        }

        m_eventHolder.ForceCaptureTime();
    }

    private void OnBeginnerOfferTick(TimeSpan left)
    {
        var s = GameState;
        AskForRepeatShows(left, GlobalConst.BEGINNER_OFFER_SHOW_3_DONE, GlobalConst.BEGINNER_OFFER_SHOW_3_NEEDED, GlobalConst.BEGINNER_OFFER_SHOW_2_DONE, GlobalConst.BEGINNER_OFFER_SHOW_2_NEEDED);
        if (left.TotalSeconds > 0 && left.TotalSeconds <= 1)
        {
            CloseFinishedMapElement?.Invoke(BeginnerOfferMapElement);
        }

        if (left.TotalSeconds < 0.1)
        {
            s.SetState(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 1);
            s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
            InitPreCooldown?.Invoke();
        }

        m_eventHolder.ForceCaptureTime();
        m_eventHolder.OnBeginnerOfferTimeTick(left);
    }

    private void OnWaterfallTick(TimeSpan left)
    {
        if (left.TotalSeconds <= 1)
        {
            m_eventHolder.WaterfallOver();
            CloseFinishedMapElement?.Invoke(WaterfallMapElement);
        }

        m_eventHolder.WaterfallTimerTick(left);
    }

    private void OnSnakeTick(TimeSpan left)
    {
        if (left.TotalSeconds <= 1)
        {
            m_eventHolder.SnakeOver();
            CloseFinishedMapElement?.Invoke(SnakeOfferMapElement);
        }

        m_eventHolder.SnakeTimerTick(left);
    }

    /// <summary>
    /// An offer's window comes back twice before the offer ends: once its time left falls below the second repeat
    /// time, and again below the first, each unless that showing is already done.
    /// </summary>
    private void AskForRepeatShows(TimeSpan left, string thirdDone, string thirdNeeded, string secondDone, string secondNeeded)
    {
        var s = GameState;
        var debug = IsDebugMode();
        if (left.TotalMinutes < GlobalConst.GetOffersRepeatTime2(debug) && !s.HasKey(thirdDone))
        {
            s.SetState(thirdNeeded, 1);
        }

        if (left.TotalMinutes < GlobalConst.GetOffersRepeatTime1(debug) && !s.HasKey(secondDone))
        {
            s.SetState(secondNeeded, 1);
        }
    }

    private void FinishCups(bool stopScoreCount) => FinishCupsRound?.Invoke(stopScoreCount);

    /// <summary>
    /// A recomputed countdown: with time left the timer runs (restarted when it runs) with a tick a second and no
    /// finish action; without, its handler gets the one tick with the time left and the end steps follow. A timer
    /// still running from an earlier start is left alone then.
    /// </summary>
    private static void Recompute(ref RealtimeTimer? timer, TimeSpan left, Action<TimeSpan> onTick, Action? noTimeLeft)
    {
        if (left.TotalSeconds > 0)
        {
            Started(ref timer, onTick).Run(left, 1f, null);
            return;
        }

        onTick(left);
        noTimeLeft?.Invoke();
    }

    /// <summary>A gate countdown: runs without tick events; ignored while it runs; without time left it asks for a capture once.</summary>
    private static void Gate(ref RealtimeTimer? timer, TimeSpan left, Action capture)
    {
        if (timer is { IsRunning: true })
        {
            return;
        }

        if (left.TotalSeconds > 0)
        {
            timer ??= new RealtimeTimer();
            timer.Run(left, 1f, null);
            return;
        }

        capture();
    }

    private static RealtimeTimer Started(ref RealtimeTimer? timer, Action<TimeSpan> onTick)
    {
        if (timer is null)
        {
            timer = new RealtimeTimer();
            timer.OnTimeTick += onTick;
        }

        return timer;
    }

    private TimeSpan MinutesMinusSeconds(int minutes, string secondsKey) =>
        TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(GameState.GetStateFloatValue(secondsKey, 0f));
}
