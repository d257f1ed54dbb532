using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The hub's answers about its events: found by type or id, active, scheduled, and each kind's clock.</summary>
public partial class GameEventsHub
{
    // ---- Queries (from the end of the list: the last match wins) ----

    public ITimedGameEvent? FindAvailableTimedEvent(GameEventType type)
    {
        for (var i = m_allTimedEvents.Count - 1; i >= 0; i--)
        {
            if (m_allTimedEvents[i].Info.Type == type)
            {
                return m_allTimedEvents[i];
            }
        }

        return null;
    }

    public ITimedGameEvent? FindAvailableTimedEvent(int id)
    {
        for (var i = m_allTimedEvents.Count - 1; i >= 0; i--)
        {
            if (m_allTimedEvents[i].Info.ID == id)
            {
                return m_allTimedEvents[i];
            }
        }

        return null;
    }

    public IPermanentGameEvent? FindAvailablePermanentEvent(GameEventType type)
    {
        for (var i = m_allPermanentEvents.Count - 1; i >= 0; i--)
        {
            if (m_allPermanentEvents[i].Info.Type == type)
            {
                return m_allPermanentEvents[i];
            }
        }

        return null;
    }

    public IPermanentGameEvent? FindAvailablePermanentEvent(int id)
    {
        for (var i = m_allPermanentEvents.Count - 1; i >= 0; i--)
        {
            if (m_allPermanentEvents[i].Info.ID == id)
            {
                return m_allPermanentEvents[i];
            }
        }

        return null;
    }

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

    /// <summary>The last active timed event that is not a treasure path.</summary>
    public ITimedGameEvent? FindFirstActiveTimedEvent()
    {
        for (var i = m_allTimedEvents.Count - 1; i >= 0; i--)
        {
            var gameEvent = m_allTimedEvents[i];
            if (gameEvent.Info.Type != GameEventType.TreasurePath && gameEvent.Info.Status == GameEventStatus.Active)
            {
                return gameEvent;
            }
        }

        return null;
    }

    public IPermanentGameEvent? FindFirstActivePermanentEvent()
    {
        for (var i = m_allPermanentEvents.Count - 1; i >= 0; i--)
        {
            if (m_allPermanentEvents[i].Info.Status == GameEventStatus.Active)
            {
                return m_allPermanentEvents[i];
            }
        }

        return null;
    }

    /// <summary>A new list of the scheduled timed events, from the end of the list towards its start.</summary>
    public List<ITimedGameEvent> FindAllScheduledTimedEvents()
    {
        var scheduled = new List<ITimedGameEvent>();
        for (var i = m_allTimedEvents.Count - 1; i >= 0; i--)
        {
            if (m_allTimedEvents[i].Info.Status == GameEventStatus.Scheduled)
            {
                scheduled.Add(m_allTimedEvents[i]);
            }
        }

        return scheduled;
    }

    public List<IPermanentGameEvent> FindAllScheduledPermanentEvents()
    {
        var scheduled = new List<IPermanentGameEvent>();
        for (var i = m_allPermanentEvents.Count - 1; i >= 0; i--)
        {
            if (m_allPermanentEvents[i].Info.Status == GameEventStatus.Scheduled)
            {
                scheduled.Add(m_allPermanentEvents[i]);
            }
        }

        return scheduled;
    }

    /// <summary>"Now" in ticks on the clock of <paramref name="type"/>: network UTC for cups, the game clock otherwise.</summary>
    public long GetCurrentTimestamp(GameEventType type) => type == GameEventType.Cups
        ? GameEventClocks.UtcDate(this).Ticks
        : GameEventClocks.GameDate(this).Ticks;
}
