namespace Lanternmoor.Game;

/// <summary>
/// The seasonal events, on the application container's object. The two scene flags say which seasons this build
/// has; at start-up the holder builds one record per season (Halloween first) and from then on a season runs
/// only inside its dates of the year, read from the network clock (the device's until the network answers) at
/// start-up, when the network time arrives or fails, and after the console's day shift. The New Year countdown
/// follows the running New Year season. The console's "halloween on|off" forces every built season on or off.
/// </summary>
public class SpecialEventsHolder : Component
{
    public bool m_isHalloween;
    public bool m_newYear;

    private readonly List<EventBase> m_currentEvents = new();
    private readonly List<EventBase> m_runningEvents = new();
    private readonly EventBuilder m_builder = new();
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isActiveCurrentEvent;
    private bool? m_forced;
    private EventHolder? m_eventHolder;
    private NTPDate? m_networkTime;
    private ApplicationTimersHolder? m_timers;

    [Inject]
    public void Construct(EventHolder eventHolder, NTPDate networkTime, ApplicationTimersHolder timers)
    {
        m_eventHolder = eventHolder;
        m_networkTime = networkTime;
        m_timers = timers;

        // The seasons are known before any panel or window is made, so the first views already wear them.
        Initialize();
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The date the seasons are checked against: the network clock (its device fallback until it answers).</summary>
    public Func<DateTime>? Clock { get; set; }

    /// <summary>A seasonal event is configured in this build (whether or not it runs today).</summary>
    public bool IsAnyEventActive => m_isHalloween || m_newYear;

    /// <summary>The records built at start-up, Halloween then New Year.</summary>
    public IReadOnlyList<EventBase> BuiltEvents => m_currentEvents;

    /// <summary>The running seasonal events (the holder's own list: read it, never change it), or a new empty list when none runs.</summary>
    public List<EventBase> GetCurrentEventsList() => m_isActiveCurrentEvent ? m_runningEvents : new List<EventBase>();

    /// <summary>Once (from the injection; the container's start-up call finds it done): builds the records of the enabled seasons, starts listening for dates and checks today's.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        if (m_isHalloween)
        {
            m_currentEvents.Add(m_builder.CreateEvent(SpecialEventType.Halloween));
        }

        if (m_newYear)
        {
            m_currentEvents.Add(m_builder.CreateEvent(SpecialEventType.NewYear));
        }

        InitEvents();
        CheckData();
    }

    /// <summary>The season's first and last midnight around <paramref name="date"/>.</summary>
    public (DateTime Start, DateTime End) SeasonOf(SpecialEventType type, DateTime date) =>
        type == SpecialEventType.Halloween ? GlobalConst.HalloweenSeason(date) : GlobalConst.NewYearSeason(date);

    /// <summary>Time left in the running season of <paramref name="type"/>; zero when it does not run.</summary>
    public TimeSpan TimeLeft(SpecialEventType type)
    {
        if (!GetCurrentEventsList().Exists(e => e.eventType == type))
        {
            return TimeSpan.Zero;
        }

        var now = Today();
        var left = SeasonOf(type, now).End - now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private void InitEvents()
    {
        if (m_networkTime is { } time)
        {
            m_subscriptions.Hear(() => time.OnTimeInitialized += CheckData, () => time.OnTimeInitialized -= CheckData);
            m_subscriptions.Hear(() => time.OnTimeRequestError += ErrorEnternet, () => time.OnTimeRequestError -= ErrorEnternet);
        }

        if (m_eventHolder is { } bus)
        {
            m_subscriptions.Add(
                bus.SubscribeOnHelloweenActiveEvent(SetActive),
                bus.SubscribeOnDateShiftEvent(CheckData));
        }
    }

    /// <summary>Lets each built season run when today lies inside its dates (or as the console forced), then sets the New Year countdown.</summary>
    private void CheckData()
    {
        var today = Today();
        m_runningEvents.Clear();
        foreach (var record in m_currentEvents)
        {
            var (start, end) = SeasonOf(record.eventType, today);
            if (m_forced ?? (start < today && today < end))
            {
                m_runningEvents.Add(record);
            }
        }

        m_isActiveCurrentEvent = m_runningEvents.Count > 0;
        var newYearLeft = TimeLeft(SpecialEventType.NewYear);
        if (newYearLeft > TimeSpan.Zero)
        {
            m_timers?.StartNewYearTimer(newYearLeft);
        }
        else
        {
            m_timers?.StopNewYearTimer();
        }
    }

    /// <summary>The network gave no time: the device's clock stands in for it, so the dates are read again.</summary>
    private void ErrorEnternet() => CheckData();

    private void SetActive(string value)
    {
        switch (value)
        {
            case "on":
                m_forced = true;
                break;
            case "off":
                m_forced = false;
                break;
            default:
                return;
        }

        CheckData();
    }

    /// <summary>Today as the seasons read it: the network clock (its device fallback until it answers), or the clock a test gives.</summary>
    public DateTime Today()
    {
        if (Clock is { } clock)
        {
            return clock();
        }

        if (m_networkTime is { IsDestroyed: false } time)
        {
            return time.Date;
        }

        return GameObject.World.WallClock.Now;
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
