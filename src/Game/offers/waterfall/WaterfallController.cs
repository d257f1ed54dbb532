/*
 * Runs a timed chain of rewards in which claiming and granting are separate steps.
 * CollectCurrentReward puts the reward into m_cachedRewards and moves the index on;
 * TriggerAllRewardsCollection later grants what has gathered and opens the reward window.
 * OnOfferOver marks a chain as ended, and StartNewOffer picks the next bundle, resets the index
 * and clears the end mark and the start time; CheckLastOffer does both once the time has run out.
 * InitializeRoutine must run first: it loads the bundles and the saved position, grants leftover
 * claims and replaces a chain that had already ended.
 */
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The waterfall offer. A chain is one bundle of "waterfall_offer": its rewards are claimed in order and granted
/// together when the player leaves the popup (or the map collects them). A chain lasts <c>WFOTimeMins</c> from its
/// first time query; then the next one starts, the bundles in file order first, then random ones not among the
/// last six started. Everything, the claims taken but not yet granted included, is kept in the game state.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> after the feature configuration has loaded and again when
/// it is read for a new group (unsubscribe, subscribe, read); the bus's re-read repeats the read. Main thread only.</para>
/// </summary>
public class WaterfallController : RewardChainOfferService<WaterfallRewardModel>, IWaterfallController
{
    public const string CONFIG_NAME = "waterfall_offer";

    /// <summary>Rewards claimed in the popup and not yet granted.</summary>
    public const string PENDING_REWARDS_KEY = "waterfall_pending_rewards";

    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly OfferPendingRewards m_cachedRewards;
    /// <summary>
    /// m_currentBundleIndex, the history and the saved state all refer to positions in this list,
    /// so reordering the file changes which bundle a saved chain means.
    /// </summary>
    private List<List<WaterfallRewardModel>> m_bundlesList = new();
    private WaterfallHistoryModel m_waterfallHistory = new();
    /// <summary>
    /// Holds until the configuration is read: 1440 minutes, which is 24 hours.
    /// </summary>
    private int m_offerDuration = 1440;
    private int m_offerAfterLevel = 2;
    private int m_currentBundleIndex;
    private int m_offerGenerationCount;
    private bool m_isOfferEnabled = true;
    private bool m_isOfferOver;
    private readonly LocalizationService m_localization;

    public WaterfallController(IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, FileManager fileManager, EventHolder eventHolder,
        RewardClaimHandler rewardClaimHandler, DailyRewardGrants grants, OfferClock clock, ConsoleLog console, LocalizationService localization)
        : base(gameState, levelDataController, featureConfigManager, fileManager, eventHolder, grants, clock)
    {
        m_localization = localization;
        m_rewardClaimHandler = rewardClaimHandler;
        m_cachedRewards = new OfferPendingRewards(() => State, PENDING_REWARDS_KEY, nameof(WaterfallController), console);
    }

    public bool IsOfferEnabled => m_isOfferEnabled;

    public int OfferGenerationCount => m_offerGenerationCount;

    public int CurrentBundleIndex => m_currentBundleIndex;

    public IReadOnlyList<int> History => m_waterfallHistory.LastUsedBundleIndexList;

    public IReadOnlyList<(ItemRewardType Type, int Count)> CachedRewards => m_cachedRewards.Items;

    /// <summary>
    /// A position outside the list gives an empty chain instead of an exception, so a file with
    /// fewer bundles than the saved index expects leaves nothing to claim.
    /// </summary>
    public IReadOnlyList<WaterfallRewardModel> CurrentRewardBundle =>
        m_currentBundleIndex >= 0 && m_currentBundleIndex < m_bundlesList.Count ? m_bundlesList[m_currentBundleIndex] : Array.Empty<WaterfallRewardModel>();

    public int OfferDuration => m_offerDuration;

    public void StartNewOffer()
    {
        // Also advances the history and the generation count, but saves neither; the SaveData
        // below does that.
        m_currentBundleIndex = NextBundleIndex();
        m_currentRewardIndex = 0;
        m_isOfferOver = false;
        // Both keys go before the timer event is raised, so a listener that asks for the remaining
        // time begins a fresh period instead of reading the old start.
        State.RemoveState(GlobalConst.WATERFALL_OVER_KEY);
        State.RemoveState(GlobalConst.WATERFALL_START_DATETIME_KEY);
        m_eventHolder.StartWaterfallOfferTimer();
        m_eventHolder.OnMapActive();
        SaveData();
        Log.Info($"[WaterfallController] Chain {m_offerGenerationCount} started with bundle {m_currentBundleIndex}");
    }

    public void GoToNextReward()
    {
        // No upper limit is applied here: claiming the last of 5 rewards moves the index from 4 to
        // 5, which leaves no CurrentReward, and CollectCurrentReward then ignores further claims.
        m_currentRewardIndex++;
        SaveData();
    }

    /// <summary>
    /// Looks at the m_isOfferOver mark, not at the clock, so time that has run out has no effect
    /// here until the over event or CheckLastOffer reacts to it.
    /// </summary>
    public override bool IsOfferAvailable() => m_isOfferEnabled && m_bundlesList.Count > 0
        && m_levelDataController.GetLevelCountComplete() >= m_offerAfterLevel && !m_isOfferOver;

    public void CollectCurrentReward()
    {
        if (CurrentReward is not { } reward)
        {
            Log.Warning("[WaterfallController] A claim with no reward left in the chain is ignored");
            return;
        }

        // The claim, its free flag and the next index reach the disk together.
        State.Batch(() =>
        {
            // Written on each claim, not just the free one; after the first it stores the same 1
            // again.
            State.SetState(GlobalConst.WATERFALL_FREE_OFFER_SHOWN_KEY, 1);
            m_cachedRewards.Add(reward.RewardType, reward.Count);
            GoToNextReward();
        });
        // The local still holds the reward just claimed, while CurrentReward has already moved on.
        // This only registers what to display; the grant follows in TriggerAllRewardsCollection or
        // at the next InitializeRoutine.
        m_rewardClaimHandler.RegisterNewReward(reward.RewardType, ParseRewardText(reward));
    }

    public void TriggerAllRewardsCollection(Action? onComplete)
    {
        if (!m_cachedRewards.Any)
        {
            onComplete?.Invoke();
            return;
        }

        // Granting comes before the window, so receiving the rewards does not depend on how the
        // window is closed.
        Grant("[WaterfallController] Rewards taken");
        m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, onComplete);
    }

    public bool CheckRewardIsUnlim(ItemRewardType type) => TimedOfferRewards.IsTimed(type);

    /// <summary>The timed energy kinds show the plain energy icon; a kind the waterfall never offers has none.</summary>
    public Sprite? GetSpriteFromReward(ItemRewardType type)
    {
        if (type is ItemRewardType.UnlimitedEnergy or ItemRewardType.InfiniteHourEnergy)
        {
            return TimedOfferRewards.Icon(ItemRewardType.SmallEnergy);
        }

        // Plain energy is accepted whatever WaterfallGrants answers for it.
        if (type is ItemRewardType.SmallEnergy || TimedOfferRewards.WaterfallGrants(type))
        {
            return TimedOfferRewards.Icon(type);
        }

        // Any other kind throws instead of returning null, so callers must pass only kinds that
        // the checks above accept.
        throw new ArgumentOutOfRangeException(nameof(type), type, "[WaterfallController] The waterfall has no icon for this reward.");
    }

    public string ParseRewardText(WaterfallRewardModel reward) => TimedOfferRewards.Text(m_localization, reward.RewardType, reward.Count);

    public void CheckLastOffer()
    {
        // The key test comes first because asking for the remaining time counts as the chain's
        // first time query and would start its clock. The margin treats 0.05 seconds left as over,
        // while a chain with 0.5 seconds left still runs.
        if (State.HasKey(GlobalConst.WATERFALL_START_DATETIME_KEY) && CalculateTimeLeftForRespawn().TotalSeconds < 0.1)
        {
            OnOfferOver();
            StartNewOffer();
        }
    }

    public TimeSpan CalculateTimeLeftForRespawn() => TimeLeft(GlobalConst.WATERFALL_START_DATETIME_KEY, m_offerDuration);

    /// <summary>
    /// Computed at each read, so the base class follows a change of bundle at once.
    /// </summary>
    protected override IReadOnlyList<WaterfallRewardModel> Chain => CurrentRewardBundle;

    protected override IDisposable[] Subscribe() =>
    [
        m_eventHolder.SubscribeOnWaterfallOverEvent(OnOfferOver),
        m_eventHolder.SubscribeOnReReadXMLEvent(InitializeRoutine),
    ];

    protected override void InitializeRoutine()
    {
        var config = m_featureConfigManager.Config;
        // Refused rewards are dropped one by one, but an emptied bundle stays in the list, so the
        // positions of the bundles after it do not shift.
        m_bundlesList = m_fileManager.ReadXMLWaterfallOffer(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME, false))
            .Select(b => b.Where(r => TimedOfferRewards.Keep(CONFIG_NAME, r.RewardType, r.Count, TimedOfferRewards.WaterfallGrants)).ToList())
            .ToList();
        m_offerDuration = config.WFOTimeMins;
        m_offerAfterLevel = config.WFOStartAfterLevel;
        m_isOfferEnabled = config.WFOIsEnabled;
        if (m_bundlesList.Count == 0)
        {
            Log.Error($"[WaterfallController] \"{CONFIG_NAME}\" holds no bundle; the offer is not made");
        }

        LoadData();
        // Pending claims are granted even when the file holds no bundle or the chain has ended,
        // since they no longer depend on either. The reward window is not opened on this path.
        if (m_cachedRewards.Any)
        {
            Grant("[WaterfallController] Rewards taken in a game that ended before they were granted");
        }

        // StartNewOffer raises the timer and map events itself, so the other branch raises them
        // only for a running chain that has been shown before.
        if (m_isOfferOver)
        {
            StartNewOffer();
        }
        else if (State.HasKey(GlobalConst.WATERFALL_SHOWN_KEY))
        {
            m_eventHolder.StartWaterfallOfferTimer();
            m_eventHolder.OnMapActive();
        }
    }

    private void LoadData()
    {
        // Starting from a new model gives a missing key and unreadable text the same result: when
        // Deserialize throws, the assignment does not happen and the empty history stays.
        m_waterfallHistory = new WaterfallHistoryModel();
        if (State.HasKey(GlobalConst.WATERFALL_BUNDLE_HISTORY_KEY))
        {
            try
            {
                m_waterfallHistory = JsonSerializer.Deserialize<WaterfallHistoryModel>(State.GetStateStringValue(GlobalConst.WATERFALL_BUNDLE_HISTORY_KEY)) ?? new WaterfallHistoryModel();
            }
            catch (JsonException e)
            {
                Log.Error($"[WaterfallController] The stored bundle history does not read ({e.Message}); it starts empty");
            }
        }

        m_currentBundleIndex = State.GetStateIntValue(GlobalConst.WATERFALL_BUNDLE_INDEX_KEY, 0);
        m_currentRewardIndex = State.GetStateIntValue(GlobalConst.WATERFALL_REWARD_INDEX_KEY, 0);
        m_offerGenerationCount = State.GetStateIntValue(GlobalConst.WATERFALL_OFFER_GENERATION_COUNT_KEY, 0);
        m_isOfferOver = State.GetStateIntValue(GlobalConst.WATERFALL_OVER_KEY, 0) == 1;
    }

    private void SaveData()
    {
        // The end mark is not among these values: OnOfferOver writes it and StartNewOffer removes
        // it. Pending claims have their own key as well.
        State.Batch(() =>
        {
            State.SetState(GlobalConst.WATERFALL_BUNDLE_HISTORY_KEY, JsonSerializer.Serialize(m_waterfallHistory));
            State.SetState(GlobalConst.WATERFALL_BUNDLE_INDEX_KEY, m_currentBundleIndex);
            State.SetState(GlobalConst.WATERFALL_REWARD_INDEX_KEY, m_currentRewardIndex);
            State.SetState(GlobalConst.WATERFALL_OFFER_GENERATION_COUNT_KEY, m_offerGenerationCount);
        });
    }

    /// <summary>
    /// Only marks the end and leaves pending claims alone. When the over event calls it, no new
    /// chain begins until StartNewOffer runs, for example through CheckLastOffer or the next
    /// InitializeRoutine.
    /// </summary>
    private void OnOfferOver()
    {
        State.SetState(GlobalConst.WATERFALL_OVER_KEY, 1);
        m_isOfferOver = true;
        SaveData();
    }

    /// <summary>
    /// Bundles in file order first, then random ones outside the history. With too few bundles to leave one outside
    /// the history, the one started longest ago comes back.
    /// </summary>
    private int NextBundleIndex()
    {
        var count = m_bundlesList.Count;
        var history = m_waterfallHistory.LastUsedBundleIndexList;
        int index;
        if (count == 0)
        {
            // An empty list needs its own case: no generation count is below 0, so PickOutside
            // would otherwise get no candidates. Index 0 then makes CurrentRewardBundle empty.
            index = 0;
        }
        else if (m_offerGenerationCount < count)
        {
            // With 3 bundles, generations 0, 1 and 2 take bundles 0, 1 and 2, and generation 3 is
            // the first random one. The comparison uses the current file, so if it grows to 5
            // bundles while the count is 4, bundle 4 comes next.
            index = m_offerGenerationCount;
        }
        else
        {
            index = PickOutside(Enumerable.Range(0, count), history);
        }

        // This list belongs to m_waterfallHistory itself, so the change made here is what SaveData
        // later serialises.
        Remember(history, index, GlobalConst.WATERFALL_LAST_BUNDLES_CHECK_COUNT);

        m_offerGenerationCount++;
        return index;
    }

    /// <summary>
    /// Shared by the collection on leaving the offer and the catch-up in InitializeRoutine, which
    /// differ only in the title they pass.
    /// </summary>
    private void Grant(string title) => GrantPending(m_cachedRewards, title);
}
