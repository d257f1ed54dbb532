namespace Lanternmoor.Game;

/// <summary>
/// What most typed events add last: levels completed, crystals, the buyer class and whether the player had paid at
/// session start; and the event-status pair ("flowers"/"bags" with its rewards level, or "none" and 99).
/// </summary>
public readonly record struct AnalyticsCommonValues(
    long LevelMaxComplete,
    long CrystalsCount,
    string PayerStatus,
    string UserStatus,
    string EventStatus,
    long EventStatusDetails)
{
    public const string NoEventStatus = "none";
    public const long NoEventStatusDetails = 99;

    public static AnalyticsCommonValues Empty { get; } = new(0, 0, "none", "NotPaying", NoEventStatus, NoEventStatusDetails);

    /// <summary>"LevelMaxComplete", "CrystalsCount", "PayerStatus", "UserStatus", in that order.</summary>
    public void AddTo(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        analyticsEvent.AddParameter("LevelMaxComplete", LevelMaxComplete);
        analyticsEvent.AddParameter("CrystalsCount", CrystalsCount);
        analyticsEvent.AddParameter("PayerStatus", PayerStatus);
        analyticsEvent.AddParameter("UserStatus", UserStatus);
    }

    /// <summary>
    /// "LevelMaxComplete", "CrystalsCount", the event-status pair ("EventStatus", "EventStatusDetails"),
    /// "PayerStatus" and, unless <paramref name="withUserStatus"/> is false, "UserStatus", in that order.
    /// </summary>
    public void AddWithEventStatusTo(AnalyticsEvent analyticsEvent, bool withUserStatus)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        analyticsEvent.AddParameter("LevelMaxComplete", LevelMaxComplete);
        analyticsEvent.AddParameter("CrystalsCount", CrystalsCount);
        analyticsEvent.AddParameter("EventStatus", EventStatus);
        analyticsEvent.AddParameter("EventStatusDetails", EventStatusDetails);
        analyticsEvent.AddParameter("PayerStatus", PayerStatus);
        if (withUserStatus)
        {
            analyticsEvent.AddParameter("UserStatus", UserStatus);
        }
    }

    /// <summary>
    /// The event-status pair from the hub's timed events in their order: every active flowers or bags event sets it,
    /// so the later of the two wins.
    /// </summary>
    public static (string Status, long Details) EventStatusOf(IEnumerable<ITimedGameEvent> timedEvents)
    {
        ArgumentNullException.ThrowIfNull(timedEvents);
        var status = NoEventStatus;
        var details = NoEventStatusDetails;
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
