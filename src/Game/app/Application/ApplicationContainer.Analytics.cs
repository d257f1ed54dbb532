namespace Lanternmoor.Game;

/// <summary>
/// The analytics front end's start: the container is handed the analytics services and the device-wide
/// preferences when it is built; when it starts it activates the JSON analytics service and makes the front end
/// (<see cref="StartAnalytics"/>), which reads its common parameters from the profile, the level progress, the
/// purchase history and the event hub.
/// </summary>
public sealed partial class ApplicationContainer
{
    private AnalyticsServices? m_analyticsServices;
    private IGlobalPreferences? m_globalPreferences;

    [Inject]
    public void ConstructAnalytics(AnalyticsServices analyticsServices, IGlobalPreferences globalPreferences)
    {
        m_analyticsServices = analyticsServices;
        m_globalPreferences = globalPreferences;
    }

    private AnaliticsEventHolder StartAnalytics()
    {
        var holder = new GameObject("AnaliticsEventHolder").AddComponent<AnaliticsEventHolder>();
        if (m_analyticsServices is null)
        {
            return holder;
        }

        if (m_globalPreferences is not null && !m_analyticsServices.IsActivated)
        {
            AppMetricaActivator.Activate(m_analyticsServices, m_globalPreferences);
        }

        holder.Construct(m_analyticsServices, AnalyticsCommonValuesNow, () => (
            m_gameTimeManager?.TotalSessionsCount ?? 0,
            m_gameTimeManager?.TotalGameTime ?? 0,
            m_dataBaseHolder?.m_levelDataController?.GetLevelCountComplete() ?? 0));
        return holder;
    }

    private AnalyticsCommonValues AnalyticsCommonValuesNow()
    {
        var (status, details) = m_gameEventsHub is null
            ? (AnalyticsCommonValues.NoEventStatus, AnalyticsCommonValues.NoEventStatusDetails)
            : TimedEventAnalytics.EventStatusOf(m_gameEventsHub.AvailableTimedEvents);

        // The personal offers do not sort buyers into classes: every player is reported as "none".
        return new AnalyticsCommonValues(
            m_dataBaseHolder?.m_levelDataController?.GetLevelCountComplete() ?? 0,
            m_dataBaseHolder?.m_profilesContainer?.CurrentProfile?.CristalCount ?? 0,
            "none",
            m_purchaseController is { m_isPayingUserOnSessionStart: true } ? "Paying" : "NotPaying",
            status,
            details);
    }
}
