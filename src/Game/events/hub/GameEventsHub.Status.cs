namespace Lanternmoor.Game;

/// <summary>The hub's popups, its status machine over the events while the map is shown, and the debug console's forced finish.</summary>
public partial class GameEventsHub
{
    // ---- Popups ----

    /// <summary>
    /// Whether the current cups round's score-count or end popup is due and not yet shown. The round is looked up
    /// as running or ended-and-not-closed, since both popups come after its window has passed.
    /// </summary>
    public bool IsCupsEventSubPopupAvailable(PopupType popupType)
    {
        var cups = FindCurrentCupsRound();
        if (cups?.Progress is null)
        {
            return popupType is PopupType.CupsFinalizeCountDown or PopupType.CupsEnd
                ? false
                : throw new ArgumentOutOfRangeException(nameof(popupType), popupType, null);
        }

        var due = popupType switch
        {
            PopupType.CupsFinalizeCountDown => cups.IsEventScoreCountValid(),
            PopupType.CupsEnd => cups.IsEventEndValid(),
            _ => throw new ArgumentOutOfRangeException(nameof(popupType), popupType, null),
        };
        return due && !m_popupShowController.IsPopupShown(popupType);
    }

    /// <summary>Whether the entry popup of the active event of <paramref name="type"/> is due: started, inside its window, not yet shown.</summary>
    public bool IsEventPopupAvailable(GameEventType type)
    {
        GameEventInfoBase? info = FindActivePermanentEvent(type)?.Info ?? (GameEventInfoBase?)FindActiveTimedEvent(type)?.Info;
        if (info is null || !IsRunningNow(info, GetCurrentTimestamp(type)))
        {
            return false;
        }

        return info.IsEntryPopupReady && !GameState.HasKey(PopupShownKey(type));
    }

    /// <summary>Shows the entry window of the active event of <paramref name="type"/>; without one the callback runs at once and the answer is false.</summary>
    public bool ShowEventPopup(GameEventType type, Action? onEventEntryWindowClosed)
    {
        IGameEvent? gameEvent = FindActivePermanentEvent(type) ?? (IGameEvent?)FindActiveTimedEvent(type);
        if (gameEvent is null)
        {
            onEventEntryWindowClosed?.Invoke();
            return false;
        }

        gameEvent.ShowEntryWindow(onEventEntryWindowClosed);
        return true;
    }

    /// <summary>On the map, makes the entry popup of the first running permanent event count as new again; the callback runs once in every case.</summary>
    public void TryStartAvailablePermanentEvents(Action? onEventEntryWindowClosed)
    {
        if (IsMapShown())
        {
            foreach (var gameEvent in m_allPermanentEvents)
            {
                var info = gameEvent.Info;
                if (gameEvent.IsActive() && info.IsEntryPopupReady && IsRunningNow(info, GetCurrentTimestamp(info.Type)))
                {
                    GameState.RemoveState(PopupShownKey(info.Type));
                    break;
                }
            }
        }

        onEventEntryWindowClosed?.Invoke();
    }

    // ---- Status and ticking ----

    public void Tick()
    {
        m_lastTimeCheckElapsedTime += Time.DeltaTime;
        m_scheduler.Tick();
        Sync(false);
    }

    /// <summary>
    /// Ticks the events, shuts down those that are not allowed (every call, on every scene) and, every
    /// <see cref="LOCAL_TIME_CHECK_INTERVAL_IN_SEC"/> seconds or when <paramref name="skipTimeInterval"/> is set,
    /// runs the status checks.
    /// </summary>
    public void Sync(bool skipTimeInterval)
    {
        var checkDue = m_lastTimeCheckElapsedTime > LOCAL_TIME_CHECK_INTERVAL_IN_SEC || skipTimeInterval;
        if (checkDue)
        {
            m_lastTimeCheckElapsedTime = 0f;
        }

        SyncFamily(m_allTimedEvents, static e => e.Info, static e => e.IsActive() || e.IsWait(), checkDue ? CheckTimedEventStatus : null);

        if (m_needShled)
        {
            m_scheduler.TryScheduleEvents();
            m_needShled = false;
        }

        SyncFamily(m_allPermanentEvents, static e => e.Info, static e => e.IsActive(), checkDue ? CheckPermanentEventStatus : null);
    }

    /// <summary>
    /// One family's part of <see cref="Sync"/>: an allowed event ticks while <paramref name="ticks"/> says so and has
    /// its status checked when a check is due; one no longer allowed is shut down if it was active or scheduled.
    /// </summary>
    private static void SyncFamily<TEvent>(List<TEvent> family, Func<TEvent, GameEventInfoBase> infoOf, Func<TEvent, bool> ticks, Action<TEvent>? check)
        where TEvent : IGameEvent
    {
        for (var i = 0; i < family.Count; i++)
        {
            var gameEvent = family[i];
            if (gameEvent.IsAllowed())
            {
                if (ticks(gameEvent))
                {
                    gameEvent.Tick();
                }

                check?.Invoke(gameEvent);
            }
            else if (gameEvent.IsActive() || gameEvent.IsScheduled())
            {
                ShutDown(gameEvent, infoOf(gameEvent));
            }
        }
    }

    public void CheckTimedEventStatus(ITimedGameEvent gameEvent)
    {
        if (!IsMapShown())
        {
            return;
        }

        var info = gameEvent.Info;
        var now = GetCurrentTimestamp(info.Type);
        if (!gameEvent.IsActive() && gameEvent.CanBeStarted() && info.Status != GameEventStatus.Finished
            && IsRunningNow(info, now) && info.IsLevelPreviewViewed)
        {
            SetStatus(gameEvent, info, GameEventStatus.Active);
            info.IsWasActive = true;
            gameEvent.Start();
        }

        if (gameEvent.IsActive() && now >= info.FinishTimestamp)
        {
            SetStatus(gameEvent, info, GameEventStatus.Finished);
            gameEvent.Finish(false);
            m_needShled = true;
        }

        if (gameEvent.IsScheduled() || gameEvent.IsWait())
        {
            if (now < info.FinishTimestamp)
            {
                if (gameEvent.IsScheduled() && IsShorterThanMinimum(info, now))
                {
                    SetStatus(gameEvent, info, GameEventStatus.Disabled);
                }
            }
            else
            {
                SetStatus(gameEvent, info, GameEventStatus.Disabled);
                m_needShled = true;
            }
        }

        if (info.Type == GameEventType.TreasurePath && info.FinishTimestamp - now > TimeSpan.TicksPerSecond / 10)
        {
            var secondsLeft = (float)TimeSpan.FromTicks(info.FinishTimestamp - now).TotalSeconds;
            Log.Info("[TreasurePath] EndTime = " + Fmt.FmtTimer((int)secondsLeft, true) + " Status = " + info.Status);
        }

        SaveEvents();
    }

    public void CheckPermanentEventStatus(IPermanentGameEvent gameEvent)
    {
        if (!IsMapShown())
        {
            return;
        }

        var info = gameEvent.Info;
        var now = GetCurrentTimestamp(info.Type);
        if (!gameEvent.IsActive() && gameEvent.CanBeStarted() && info.Status != GameEventStatus.Finished && IsRunningNow(info, now))
        {
            SetStatus(gameEvent, info, GameEventStatus.Active);
            gameEvent.Start();
        }

        if (gameEvent.IsActive() && now >= info.FinishTimestamp)
        {
            SetStatus(gameEvent, info, GameEventStatus.Finished);
            gameEvent.Finish(false);
        }

        if (gameEvent.IsScheduled() && (now >= info.FinishTimestamp || IsShorterThanMinimum(info, now)))
        {
            SetStatus(gameEvent, info, GameEventStatus.Disabled);
        }
    }

    // ---- Forced finish (debug console) ----

    public void ForceFinishAllTimedEvents() => ForceFinish(m_allTimedEvents.Select(e => e.Info));

    public void ForceFinishTimedEvent(int id) => ForceFinish(FindActiveTimedEvent(id)?.Info);

    public void ForceFinishAllPermanentEvents() => ForceFinish(m_allPermanentEvents.Select(e => e.Info));

    public void ForceFinishPermanentEvent(int id) => ForceFinish(FindActivePermanentEvent(id)?.Info);

    /// <summary>Moves the event's finish to now, so the next status update finishes it.</summary>
    private void ForceFinish(GameEventInfoBase? info)
    {
        if (info is not null)
        {
            info.FinishTimestamp = GetCurrentTimestamp(info.Type);
        }
    }

    private void ForceFinish(IEnumerable<GameEventInfoBase> infos)
    {
        foreach (var info in infos)
        {
            ForceFinish(info);
        }
    }
}
