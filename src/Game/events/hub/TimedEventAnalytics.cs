namespace Lanternmoor.Game;

/// <summary>What the analytics events report of the timed events.</summary>
public static class TimedEventAnalytics
{
    /// <summary>
    /// The event-status pair from the hub's timed events in their order: every active flowers or bags event sets it,
    /// so the later of the two wins.
    /// </summary>
    public static (string Status, long Details) EventStatusOf(IEnumerable<ITimedGameEvent> timedEvents)
    {
        ArgumentNullException.ThrowIfNull(timedEvents);
        var status = AnalyticsCommonValues.NoEventStatus;
        var details = AnalyticsCommonValues.NoEventStatusDetails;
        foreach (var e in timedEvents)
        {
            if (!e.IsActive())
            {
                continue;
            }

            switch (e)
            {
                case GameEventFlowers flowers:
                    (status, details) = ("flowers", flowers.Progress?.RewardsLevel ?? 0);
                    break;
                case GameEventBags bags:
                    (status, details) = ("bags", bags.Progress?.RewardsLevel ?? 0);
                    break;
            }
        }

        return (status, details);
    }
}
