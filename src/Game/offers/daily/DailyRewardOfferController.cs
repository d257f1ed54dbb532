using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The single owner of the daily visit reward. A visit has two halves that always run together: the calendar's
/// reward of the day and the tarot cards. The windows hand every reward they give to <see cref="CollectCurrentReward"/>;
/// nothing is credited until the player takes the rewards in the tarot window (<see cref="ApplyAllCollectedRewards"/>).
/// The batch is kept in the game state as it grows, so a game that ends in between loses nothing: a batch left over
/// is granted once at the next start.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> once, after the feature configuration has loaded
/// (<c>ApplicationContainer.InitAfterConfigLoaded</c>). Main thread only.</para>
/// </summary>
public class DailyRewardOfferController : IDailyRewardOfferController
{
    public const string HOURS_TEXT_LOCALIZATION = RewardTimeText.HOURS_SINGLE_TEXT_LOCALIZATION;
    public const string MINUTES_TEXT_LOCALIZATION = RewardTimeText.MINUTES_SINGLE_TEXT_LOCALIZATION;

    /// <summary>The rewards collected and not yet granted: "Type:count" entries separated by ';', in collection order.</summary>
    public const string PENDING_BATCH_KEY = "daily_calendar_pending_rewards";

    private readonly ITarotProgressController m_tarotProgressController;
    private readonly ITarotDeckController m_tarotDeckController;
    private readonly ICalendarRewardController m_calendarRewardController;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly IGameState m_gameState;
    private readonly LevelDataController m_levelDataController;
    private readonly EventHolder m_eventHolder;
    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly DailyRewardGrants m_grants;
    private readonly DailyOfferClock m_clock;
    private readonly List<(ItemRewardType Type, int Count)> m_rewardApplyActionList = new();
    private readonly ConsoleLog m_console;
    private bool m_isOfferEnabled = true;
    private bool m_isOfferConditionReached;
    private readonly LocalizationService m_localization;

    public DailyRewardOfferController(
        ITarotProgressController tarotProgressController,
        ITarotDeckController tarotDeckController,
        ICalendarRewardController calendarRewardController,
        FeatureConfigManager featureConfigManager,
        IGameState gameState,
        LevelDataController levelDataController,
        EventHolder eventHolder,
        RewardClaimHandler rewardClaimHandler,
        DailyRewardGrants grants,
        DailyOfferClock clock,
        ConsoleLog console,
        LocalizationService localization)
    {
        m_localization = localization;
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_tarotProgressController = tarotProgressController;
        m_tarotDeckController = tarotDeckController;
        m_calendarRewardController = calendarRewardController;
        m_featureConfigManager = featureConfigManager;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_eventHolder = eventHolder;
        m_rewardClaimHandler = rewardClaimHandler;
        m_grants = grants;
        m_clock = clock;
    }

    public ICalendarRewardController CalendarRewardController => m_calendarRewardController;

    public ITarotProgressController TarotProgressController => m_tarotProgressController;

    public ITarotDeckController TarotDeckController => m_tarotDeckController;

    public bool IsInitialized { get; private set; }

    /// <summary>The rewards collected in this visit and not yet granted.</summary>
    public IReadOnlyList<(ItemRewardType Type, int Count)> PendingRewards => m_rewardApplyActionList;

    private IGameState State => m_gameState;

    private int LevelsComplete => m_levelDataController.GetLevelCountComplete();

    public void Initialize()
    {
        m_isOfferEnabled = m_featureConfigManager.Config.DROIsEnabled;
        m_isOfferConditionReached = State.HasKey(GlobalConst.DAILY_CALENDAR_REWARD_CONDITION_REACHED_KEY) || LevelsComplete > 2;
        m_calendarRewardController.Initialize();
        m_tarotProgressController.Initialize();
        m_tarotDeckController.Initialize();
        m_rewardApplyActionList.Clear();
        GrantLeftOverBatch();
        IsInitialized = true;
    }

    /// <summary>
    /// A new day, a second start or later, and a player who qualified when the game started: at least 3 levels
    /// done then, or 2 seen by an earlier check (the key takes effect at the next start, never within a run).
    /// </summary>
    public bool IsOfferAvailable()
    {
        var newDay = m_calendarRewardController.IsNewDay();
        var sessions = m_clock.SessionCount;
        var reached = m_isOfferConditionReached;
        if (LevelsComplete >= 2 && !State.HasKey(GlobalConst.DAILY_CALENDAR_REWARD_CONDITION_REACHED_KEY))
        {
            State.SetState(GlobalConst.DAILY_CALENDAR_REWARD_CONDITION_REACHED_KEY, 1);
        }

        var available = m_isOfferEnabled && newDay && sessions > 0 && reached;
        Log.Info($"[DailyRewardOffer] Available: {available} (enabled {m_isOfferEnabled}, new day {newDay}, sessions {sessions}, qualified {reached})");
        return available;
    }

    /// <summary>The kinds whose counts are minutes of unlimited use.</summary>
    public bool CheckRewardIsUnlim(ItemRewardType type) => TimedOfferRewards.IsTimed(type);

    public Sprite? GetSpriteFromReward(ItemRewardType type) => TimedOfferRewards.Icon(type);

    /// <summary>Minutes as hours and minutes for the unlimited kinds ("1 h 30 m"), the bare number for crystals, "x3" for the rest.</summary>
    public string ParseRewardText(ItemRewardType type, int count) => TimedOfferRewards.Text(m_localization, type, count);

    /// <summary>Queues one reward (stored at once) and its display line; nothing is credited yet. The icon is picked again by type for the display.</summary>
    public void CollectCurrentReward(ItemRewardType type, int count, Sprite? icon, string text)
    {
        m_rewardApplyActionList.Add((type, count));
        State.SetState(PENDING_BATCH_KEY, OfferPendingRewards.Encode(m_rewardApplyActionList));
        m_rewardClaimHandler.RegisterNewReward(type, text);
    }

    /// <summary>Grants every queued reward in order and clears the stored batch in the same transaction; a reward that fails is logged and the rest still granted.</summary>
    public void ApplyAllCollectedRewards()
    {
        var batch = m_rewardApplyActionList.ToList();
        m_rewardApplyActionList.Clear();
        Grant(batch, "[DailyRewardOffer] Rewards taken");
        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnEnergyValueChanged();
    }

    private void GrantLeftOverBatch()
    {
        if (!State.HasKey(PENDING_BATCH_KEY))
        {
            return;
        }

        var batch = OfferPendingRewards.Decode(State.GetStateStringValue(PENDING_BATCH_KEY), "DailyRewardOffer");
        Grant(batch, "[DailyRewardOffer] Rewards of a visit the game ended in, granted at start");
        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnEnergyValueChanged();
    }

    private void Grant(List<(ItemRewardType Type, int Count)> batch, string title)
    {
        var log = new StringBuilder(title).Append(';');
        State.Batch(() =>
        {
            foreach (var (type, count) in batch)
            {
                try
                {
                    m_grants.Grant(type, count);
                    log.Append('\n').Append(type).Append(" x").Append(count.ToString(CultureInfo.InvariantCulture));
                }
                catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
                {
                    Log.Error($"[DailyRewardOffer] The {type} reward x{count} could not be granted: {e.Message}");
                }
            }

            State.RemoveState(PENDING_BATCH_KEY);
        });
        var text = log.ToString();
        Log.Info(text);
        m_console.LOG(text);
    }
}
