namespace Lanternmoor.Game;

/// <summary>
/// Gives events their windows. For each kind on its list it takes the kind's current event (or a draft when the
/// kind has none), decides by the kind's rule whether a new window can begin now, and asks the hub to create it.
/// It never starts an event: starting is the hub's status check.
/// <para>
/// Made and owned by the hub, ticked by it every frame; a pass runs every <see cref="UPDATE_INTERVAL_IN_SEC"/>
/// seconds of frame time, at every map load, when the cups event ends, and when the hub finds an ended or expired
/// timed event. Main thread only.
/// </para>
/// </summary>
public class GameEventScheduler : IDisposable
{
    public const float UPDATE_INTERVAL_IN_SEC = 60.0f;

    /// <summary>The shortest window, in seconds, the scheduler creates; the hub disables scheduled events that can no longer run this long.</summary>
    public readonly int MIN_EVENT_DURATION;

    private readonly Subscriptions m_subscriptions = new();
    private float m_lastUpdateElapsedTime;
    private GameEventsHub? m_hub;
    private readonly List<GameEventType> m_schedulableEventTypes = new();

    public GameEventScheduler(int minEventDuration)
    {
        MIN_EVENT_DURATION = minEventDuration;
    }

    /// <summary>The kinds a pass tries, in the order of <see cref="GameEventKinds.All"/>: those scheduled on the pass.</summary>
    public IReadOnlyList<GameEventType> SchedulableEventTypes => m_schedulableEventTypes;

    public void Init(GameEventsHub hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        if (m_hub is not null)
        {
            Unsubscribe();
        }

        m_hub = hub;
        m_schedulableEventTypes.Clear();
        foreach (var kind in GameEventKinds.All)
        {
            if (kind.IsScheduledOnPass && kind.Schedule != GameEventSchedule.None)
            {
                m_schedulableEventTypes.Add(kind.Type);
            }
        }

        m_subscriptions.Add(
            hub.EventHolder.SubscribeOnLoadMapEvent(OnLoadMap),
            hub.EventHolder.SubscribeOnTryScheduleEventsEvent(TryScheduleEvents));
    }

    public void Dispose() => Unsubscribe();

    public void OnLoadMap(int chapterNumber, bool isActiveAfterPuzzle) => TryScheduleEvents();

    public void Tick()
    {
        m_lastUpdateElapsedTime += Time.DeltaTime;
        if (m_lastUpdateElapsedTime > UPDATE_INTERVAL_IN_SEC)
        {
            m_lastUpdateElapsedTime = 0f;
            TryScheduleEvents();
        }
    }

    /// <summary>One pass over the kinds.</summary>
    public void TryScheduleEvents()
    {
        var hub = m_hub;
        if (hub is null)
        {
            return;
        }

        for (var i = 0; i < m_schedulableEventTypes.Count; i++)
        {
            var type = m_schedulableEventTypes[i];
            switch (GameEventKinds.Find(type)?.Schedule ?? GameEventSchedule.None)
            {
                case GameEventSchedule.Weekdays:
                    WithTimedEvent(hub, type, TryScheduleEvent);
                    break;
                case GameEventSchedule.Cup:
                    WithPermanentEvent(hub, type, TryScheduleEventCup);
                    break;
                case GameEventSchedule.Duration:
                    WithTimedEvent(hub, type, TryScheduleEventTimeDuration);
                    break;
                case GameEventSchedule.None:
                    break;
            }
        }
    }

    /// <summary>The weekday rule of flowers and bags, on the game clock (whose day turns at 07:00 UTC).</summary>
    public void TryScheduleEvent(ITimedGameEvent gameEvent) =>
        TryScheduleWeekdayWindow(gameEvent, gameEvent.Config, (now, duration) => m_hub!.ScheduleNewTimedEvent(gameEvent.Info.Type, now.Ticks, duration.Ticks, GameEventStatus.Scheduled));

    /// <summary>The weekday rule applied to a permanent event.</summary>
    public void TryScheduleEvent(IPermanentGameEvent gameEvent) =>
        TryScheduleWeekdayWindow(gameEvent, gameEvent.Config, (now, duration) => m_hub!.ScheduleNewPermanentEvent(gameEvent.Info.Type, now.Ticks, duration.Ticks));

    /// <summary>The cups rule, on network UTC: a window from now to the server's end of the cup, when at least the shortest window remains.</summary>
    public void TryScheduleEventCup(IPermanentGameEvent gameEvent)
    {
        // An ended round whose reward the player has not yet seen through is not replaced by the next cup.
        if (m_hub is null || IsBusy(gameEvent) || gameEvent.Info.Status == GameEventStatus.Finished || gameEvent.Config is not { } config)
        {
            return;
        }

        var now = GameEventClocks.UtcDate(m_hub);

        // Without cup information EndDate is the zero value, so the duration is hugely negative.
        var duration = config.EndDate - now;
        Log.Info("Temp duratinon = " + duration);
        if (duration.TotalSeconds < MIN_EVENT_DURATION)
        {
            return;
        }

        m_hub.ScheduleNewPermanentEvent(gameEvent.Info.Type, now.Ticks, duration.Ticks);
    }

    /// <summary>The alternating rule of the treasure path: an active run of <c>DaysActive</c> days, then a pause of <c>DaysWait</c>.</summary>
    public void TryScheduleEventTimeDuration(ITimedGameEvent gameEvent)
    {
        if (m_hub is null || IsBusy(gameEvent) || gameEvent.IsWait() || gameEvent.Config is not { } config)
        {
            return;
        }

        var days = config.DaysWait;
        var status = gameEvent.Info.Status;
        if (status is GameEventStatus.Finished or GameEventStatus.Disabled)
        {
            if (!gameEvent.Info.IsWasActive)
            {
                days = config.DaysActive;
                gameEvent.Info.IsWasActive = true;
                status = GameEventStatus.Scheduled;
            }
            else if (status == GameEventStatus.Finished)
            {
                days = config.DaysWait;
                gameEvent.Info.IsWasActive = false;
                status = GameEventStatus.Wait;
            }
        }

        var now = GameEventClocks.GameDate(m_hub);
        var duration = now.Date.AddDays(days) - now;
        if (duration.TotalSeconds < MIN_EVENT_DURATION)
        {
            return;
        }

        m_hub.ScheduleNewTimedEvent(gameEvent.Info.Type, now.Ticks, duration.Ticks, status);
    }

    // 1 Monday to 6 Saturday, 7 Sunday.
    private static int Weekday(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    /// <summary>The midnight that closes the config's finish day, or none when today lies outside [start day, finish day].</summary>
    private static DateTime? WeekdayWindowEnd(DateTime now, GameEventConfigBase config)
    {
        var weekday = Weekday(now);
        if (weekday > config.FinishDay || weekday < config.StartDay)
        {
            return null;
        }

        return now.Date.AddDays(config.FinishDay - weekday + 1);
    }

    /// <summary>Schedules from now to the end of the configured weekday window, when at least the shortest window remains.</summary>
    private void TryScheduleWeekdayWindow(IGameEvent gameEvent, GameEventConfigBase? config, Action<DateTime, TimeSpan> schedule)
    {
        if (m_hub is null || IsBusy(gameEvent) || config is null)
        {
            return;
        }

        var now = GameEventClocks.GameDate(m_hub);
        var end = WeekdayWindowEnd(now, config);
        if (end is null)
        {
            return;
        }

        var duration = end.Value - now;
        if (duration.TotalSeconds < MIN_EVENT_DURATION)
        {
            return;
        }

        schedule(now, duration);
    }

    private static bool IsBusy(IGameEvent gameEvent) => gameEvent.IsActive() || !gameEvent.IsAllowed() || gameEvent.IsScheduled();

    private static void WithTimedEvent(GameEventsHub hub, GameEventType kind, Action<ITimedGameEvent> rule) =>
        WithEvent(hub, kind, hub.FindAvailableTimedEvent(kind), static (h, k) => h.CreateDraftTimedEvent(k), rule);

    private static void WithPermanentEvent(GameEventsHub hub, GameEventType kind, Action<IPermanentGameEvent> rule) =>
        WithEvent(hub, kind, hub.FindAvailablePermanentEvent(kind), static (h, k) => h.CreateDraftPermanentEvent(k), rule);

    /// <summary>Runs <paramref name="rule"/> on the event of the kind the hub has, else on a draft of the kind (none when the kind is unknown).</summary>
    private static void WithEvent<TEvent>(GameEventsHub hub, GameEventType kind, TEvent? found, Func<GameEventsHub, GameEventType, TEvent?> draftOf, Action<TEvent> rule)
        where TEvent : class, IGameEvent
    {
        var draft = found is null ? draftOf(hub, kind) : null;
        var gameEvent = found ?? draft;
        if (gameEvent is null)
        {
            return;
        }

        rule(gameEvent);

        // A draft is never in a list: nothing may keep it listening on the bus.
        draft?.Dispose();
    }

    private void Unsubscribe() => m_subscriptions.Dispose();
}
