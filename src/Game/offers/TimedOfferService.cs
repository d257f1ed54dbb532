namespace Lanternmoor.Game;

/// <summary>
/// What the timed offer services share (the snake, the waterfall and the starter pack): the game state the offer
/// keeps itself in, its feature file, the bus, the grants and the clock; a read of the configuration on
/// <see cref="Initialize"/> and again on each of the offer's re-read events (subscribed anew, disposed with the
/// service); the start date of a run and the time it has left; the recent picks that a random pick keeps clear of;
/// the grant of the rewards taken and not yet granted. Main thread only.
/// </summary>
public abstract class TimedOfferService : IDisposable
{
    public const string HOURS_TEXT_LOCALIZATION = RewardTimeText.HOURS_SINGLE_TEXT_LOCALIZATION;
    public const string MINUTES_TEXT_LOCALIZATION = RewardTimeText.MINUTES_SINGLE_TEXT_LOCALIZATION;

    protected readonly IGameState m_gameState;
    protected readonly LevelDataController m_levelDataController;
    protected readonly FeatureConfigManager m_featureConfigManager;
    protected readonly FileManager m_fileManager;
    protected readonly EventHolder m_eventHolder;
    protected readonly DailyRewardGrants m_grants;
    protected readonly OfferClock m_clock;
    private readonly Subscriptions m_subscriptions = new();
    private readonly StoredTimeLimit m_startLimit;

    protected TimedOfferService(IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, FileManager fileManager, EventHolder eventHolder,
        DailyRewardGrants grants, OfferClock clock)
    {
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_featureConfigManager = featureConfigManager;
        m_fileManager = fileManager;
        m_eventHolder = eventHolder;
        m_grants = grants;
        m_clock = clock;
        m_startLimit = new StoredTimeLimit($"[{GetType().Name}]", "offer start");
    }

    public RandomSource Random { get; set; } = RandomSource.Global;

    public bool IsInitialized { get; private set; }

    protected IGameState State => m_gameState;

    public void Initialize()
    {
        m_subscriptions.Dispose();
        m_subscriptions.Add(Subscribe());
        InitializeRoutine();
        IsInitialized = true;
    }

    public void Dispose() => m_subscriptions.Dispose();

    /// <summary>The offer's bus handlers, the re-read of its configuration among them.</summary>
    protected abstract IDisposable[] Subscribe();

    /// <summary>Reads the configuration and the stored state, and picks the run up where it was.</summary>
    protected abstract void InitializeRoutine();

    /// <summary>
    /// The start date stored under <paramref name="key"/>; one that does not read counts as the earliest date, so its
    /// run is over at the next check. A start later than now (the clock was moved forward and back) is stored as now,
    /// so the run ends within its own length.
    /// </summary>
    protected DateTime StoredDate(string key)
    {
        var date = DateTime.TryParse(State.GetStateStringValue(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var read) ? read : DateTime.MinValue;
        var limited = m_startLimit.Apply(date, m_clock.Now, TimeSpan.Zero);
        if (limited != date)
        {
            State.SetState(key, limited.ToString(CultureInfo.InvariantCulture));
        }

        return limited;
    }

    /// <summary>What is left of a run of <paramref name="minutes"/>; the first question of a run stores its start as now.</summary>
    protected TimeSpan TimeLeft(string startKey, int minutes)
    {
        var duration = TimeSpan.FromMinutes(minutes);
        if (!State.HasKey(startKey))
        {
            State.SetState(startKey, m_clock.Now.ToString(CultureInfo.InvariantCulture));
            return duration;
        }

        return duration - m_clock.Since(StoredDate(startKey));
    }

    /// <summary>Adds <paramref name="index"/> to the <paramref name="recent"/> ones, which keep the last <paramref name="keep"/>.</summary>
    protected static void Remember(List<int> recent, int index, int keep)
    {
        recent.Add(index);
        while (recent.Count > keep)
        {
            recent.RemoveAt(0);
        }
    }

    /// <summary>
    /// A random one of <paramref name="indexes"/> outside the <paramref name="recent"/> ones; when there are too few to
    /// leave one outside, the one used longest ago (0 when none was).
    /// </summary>
    protected int PickOutside(IEnumerable<int> indexes, List<int> recent)
    {
        var candidates = indexes.Where(i => !recent.Contains(i)).ToList();
        if (candidates.Count > 0)
        {
            return candidates[Random.Range(0, candidates.Count)];
        }

        return recent.Count > 0 ? recent[0] : 0;
    }

    /// <summary>Grants every reward taken and not yet granted, under <paramref name="title"/>, and has the counters shown anew.</summary>
    protected void GrantPending(OfferPendingRewards pending, string title)
    {
        pending.GrantAll(m_grants.Grant, title);
        m_eventHolder.OnEnergyValueChanged();
        m_eventHolder.OnInventoryCounterChanged();
    }
}
