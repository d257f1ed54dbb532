namespace Lanternmoor.Game;

/// <summary>The hub's answers about its events: found by type or id, active, scheduled, and each kind's clock.</summary>
public partial class GameEventsHub
{
    // ---- Queries (from the end of the list: the last match wins) ----

    public ITimedGameEvent? FindAvailableTimedEvent(GameEventType type) => Last(m_allTimedEvents, type, static (e, t) => e.Info.Type == t);

    public ITimedGameEvent? FindAvailableTimedEvent(int id) => Last(m_allTimedEvents, id, static (e, i) => e.Info.ID == i);

    public IPermanentGameEvent? FindAvailablePermanentEvent(GameEventType type) => Last(m_allPermanentEvents, type, static (e, t) => e.Info.Type == t);

    public IPermanentGameEvent? FindAvailablePermanentEvent(int id) => Last(m_allPermanentEvents, id, static (e, i) => e.Info.ID == i);

    public ITimedGameEvent? FindActiveTimedEvent(GameEventType type) => ActiveOrNone(FindAvailableTimedEvent(type));

    public ITimedGameEvent? FindActiveTimedEvent(int id) => ActiveOrNone(FindAvailableTimedEvent(id));

    public IPermanentGameEvent? FindActivePermanentEvent(GameEventType type) => ActiveOrNone(FindAvailablePermanentEvent(type));

    public IPermanentGameEvent? FindActivePermanentEvent(int id) => ActiveOrNone(FindAvailablePermanentEvent(id));

    /// <summary>
    /// The cups round the player is in: running, or ended and not yet closed after its reward (status
    /// <see cref="GameEventStatus.Finished"/>). The score count, the end popup, the finished leaderboard and the claim
    /// all act on it after the hub's check has marked the round finished.
    /// </summary>
    public GameEventCups? FindCurrentCupsRound()
    {
        for (var i = m_allPermanentEvents.Count - 1; i >= 0; i--)
        {
            if (m_allPermanentEvents[i] is GameEventCups { Info.Status: GameEventStatus.Active or GameEventStatus.Finished } cups)
            {
                return cups;
            }
        }

        return null;
    }

    /// <summary>
    /// The cups round's clock ran out: the current round (it may already be marked finished by the hub's check on
    /// the map; it is still the one that ends) stops counting score when <paramref name="stopScoreCount"/>, and is
    /// asked to finish.
    /// </summary>
    public void FinishCupsRound(bool stopScoreCount)
    {
        var cups = FindCurrentCupsRound();
        if (cups is null)
        {
            return;
        }

        if (stopScoreCount && cups.Progress is { } progress)
        {
            progress.IsEventScoreCountActive = false;
        }

        cups.TryFinishEvent();
    }

    /// <summary>The last active timed event of a kind the scheduler's pass starts (not the treasure path).</summary>
    public ITimedGameEvent? FindFirstActiveTimedEvent() =>
        Last(m_allTimedEvents, GameEventStatus.Active, static (e, s) => GameEventKinds.Find(e.Info.Type) is { IsScheduledOnPass: true } && e.Info.Status == s);

    public IPermanentGameEvent? FindFirstActivePermanentEvent() => Last(m_allPermanentEvents, GameEventStatus.Active, static (e, s) => e.Info.Status == s);

    /// <summary>A new list of the scheduled timed events, from the end of the list towards its start.</summary>
    public List<ITimedGameEvent> FindAllScheduledTimedEvents() => AllFromLast(m_allTimedEvents, GameEventStatus.Scheduled, static (e, s) => e.Info.Status == s);

    public List<IPermanentGameEvent> FindAllScheduledPermanentEvents() => AllFromLast(m_allPermanentEvents, GameEventStatus.Scheduled, static (e, s) => e.Info.Status == s);

    /// <summary>"Now" in ticks on the clock of <paramref name="type"/>: network UTC for cups, the game clock otherwise.</summary>
    public long GetCurrentTimestamp(GameEventType type) => type == GameEventType.Cups
        ? GameEventClocks.UtcDate(this).Ticks
        : GameEventClocks.GameDate(this).Ticks;

    /// <summary>The last event of a family that matches <paramref name="key"/>; none when no event does.</summary>
    private static TEvent? Last<TEvent, TKey>(List<TEvent> family, TKey key, Func<TEvent, TKey, bool> matches)
        where TEvent : class
    {
        for (var i = family.Count - 1; i >= 0; i--)
        {
            if (matches(family[i], key))
            {
                return family[i];
            }
        }

        return null;
    }

    /// <summary>A new list of the events of a family that match <paramref name="key"/>, from the last one towards the first.</summary>
    private static List<TEvent> AllFromLast<TEvent, TKey>(List<TEvent> family, TKey key, Func<TEvent, TKey, bool> matches)
    {
        var found = new List<TEvent>();
        for (var i = family.Count - 1; i >= 0; i--)
        {
            if (matches(family[i], key))
            {
                found.Add(family[i]);
            }
        }

        return found;
    }

    /// <summary>A new level starts: the active event scheduled on the level pass, if the level windows show it, starts its level progress afresh.</summary>
    public void StartLevel()
    {
        ITimedGameEvent? active = null;
        var events = AvailableTimedEvents;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var info = events[i].Info;
            if (info.Status == GameEventStatus.Active && GameEventKinds.Find(info.Type) is { IsScheduledOnPass: true })
            {
                active = events[i];
                break;
            }
        }

        if (active is not null && GameEventKinds.LevelViewOf(active.Info.Type) != GameEventLevelView.None)
        {
            active.StartLevel();
        }
    }
}
