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
}
