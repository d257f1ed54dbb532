/*
 * Runs a timed chain of rewards whose whole progress lives in the game state, so that a run
 * survives a restart. InitializeRoutine reads the groups from XML, restores the saved position
 * through LoadData, and then resumes, ends or restarts the run. CollectCurrentReward moves along
 * the chain and queues each reward, and ApplyRewardsOnExit grants the queue and registers the
 * sums. CheckLastOffer and RestartOfferIfNeeded both measure from the one stored start date, and
 * StartNewOffer picks the next group and bundle. The groups must be loaded before the position is
 * restored or a run is started, because bundles are looked up by position in m_groupsList.
 */
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The snake offer. A run lasts <c>SOTimeMins</c> from its first time query; the next starts <c>SORespawnMins</c>
/// after the previous one started, with the next group (desert, then garden) and a bundle of that group: the
/// bundles in file order first, then random ones not among the group's last three. Rewards taken in the popup wait
/// in the game state until the popup closes, so a game that ends first grants them at its next start.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> after the feature configuration has loaded and again when
/// it is read for a new group; the bus's re-read and the debug day shift repeat the read. Main thread only.</para>
/// </summary>
public class SnakeOfferService : RewardChainOfferService<SnakeOfferRewardModel>, ISnakeOfferService, ISnakeOfferDebugService
{
    public const string CONFIG_NAME = "snake_offer";

    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly LocalizationService m_localization;
    /// <summary>
    /// Resolved on first use in StartNewOffer, not when the service is built.
    /// </summary>
    private readonly Lazy<IPopupShowController> m_popupShowController;
    private readonly Lazy<IMapsEventPriorityService> m_mapsEventPriorityService;
    private readonly OfferPendingRewards m_cachedReadyForRewardList;
    private List<SnakeOfferGroupModel> m_groupsList = new();
    /// <summary>
    /// The values here and in the next fields hold only until InitializeRoutine copies the
    /// configuration over them; both times are in minutes.
    /// </summary>
    private int m_offerDuration = 1440;
    private int m_offerRespawn = 1440;
    private int m_offerAfterLevel = 4;
    private int m_offerGenerationCount;
    private bool m_isOfferEnabled = true;
    private bool m_isOfferOver;
    /// <summary>
    /// Stays -1 until LoadData runs, and GetCurrentOfferType throws for that value.
    /// </summary>
    private int m_currentGroupIndex = -1;
    private int m_currentBundleIndex = -1;
    private SnakeOfferBundleModel m_currentBundle = new();

    public SnakeOfferService(IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, FileManager fileManager, EventHolder eventHolder,
        RewardClaimHandler rewardClaimHandler, DailyRewardGrants grants, OfferClock clock, ConsoleLog console, LocalizationService localization, Lazy<IPopupShowController> popupShowController,
        Lazy<IMapsEventPriorityService> mapsEventPriorityService)
        : base(gameState, levelDataController, featureConfigManager, fileManager, eventHolder, grants, clock)
    {
        m_localization = localization;
        m_rewardClaimHandler = rewardClaimHandler;
        m_popupShowController = popupShowController;
        m_mapsEventPriorityService = mapsEventPriorityService;
        // Takes a delegate, not the state itself, so State is looked up when the queue needs it
        // and not in this constructor.
        m_cachedReadyForRewardList = new OfferPendingRewards(() => State, SnakeOfferConst.SNAKE_PENDING_REWARDS_KEY, nameof(SnakeOfferService), console);

        // No run has started yet.
        m_currentRewardIndex = -1;
    }

    public bool IsOfferEnabled => m_isOfferEnabled;

    public int OfferDuration => m_offerDuration;

    public SnakeOfferBundleModel CurrentBundle => m_currentBundle;

    public int CurrentGroupIndex => m_currentGroupIndex;

    public int CurrentBundleIndex => m_currentBundleIndex;

    /// <summary>
    /// False also when CurrentReward is null, since the pattern does not match null.
    /// </summary>
    public bool HasActiveFreeOffer => CurrentReward is { ClaimType: SnakeOfferClaimType.Free };

    public bool HasRewardsToApply => m_cachedReadyForRewardList.Any;

    public IReadOnlyList<(ItemRewardType Type, int Count)> CachedRewards => m_cachedReadyForRewardList.Items;

    public void TestService() => StartNewOffer();

    /// <summary>
    /// Pending Magnet 1, AddTime 2, Magnet 3 registers Magnet 4 and then AddTime 2. The sums are
    /// built before Grant runs, so the registration below does not depend on what granting leaves
    /// in the queue.
    /// </summary>
    public void ApplyRewardsOnExit()
    {
        // Summed by kind, in the order each kind was first taken; the sums are what the reward window shows.
        var sums = new List<(ItemRewardType Type, int Count)>();
        foreach (var (type, count) in m_cachedReadyForRewardList.Items)
        {
            var at = sums.FindIndex(s => s.Type == type);
            if (at < 0)
            {
                sums.Add((type, count));
            }
            else
            {
                // Replaces the entry in place, which keeps the kind at the position where it was
                // first taken.
                sums[at] = (type, sums[at].Count + count);
            }
        }

        Grant("[SnakeOfferService] Rewards taken");
        foreach (var (type, count) in sums)
        {
            m_rewardClaimHandler.RegisterNewReward(type, ParseRewardText(type, count));
        }
    }

    /// <summary>
    /// The index is the group's place in the rotation. A third group in the file would reach index
    /// 2 and throw here, so adding one needs a new case.
    /// </summary>
    public SnakeOfferType GetCurrentOfferType() => m_currentGroupIndex switch
    {
        0 => SnakeOfferType.Desert,
        1 => SnakeOfferType.Garden,
        _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Invalid enumeration value for SnakeOfferType: {0}", m_currentGroupIndex)),
    };

    /// <summary>
    /// Despite the name, this counts down the run's own duration; m_offerRespawn plays no part in
    /// it.
    /// </summary>
    public TimeSpan CalculateTimeLeftForRespawn() => TimeLeft(SnakeOfferConst.SNAKE_START_DATETIME_KEY, m_offerDuration);

    public void StartNewOffer()
    {
        // Without a group, GenerateNewGroupAndBundle would index an empty list and throw.
        if (m_groupsList.Count == 0)
        {
            Log.Error($"[SnakeOfferService] \"{CONFIG_NAME}\" holds no group; no run starts");
            return;
        }

        m_isOfferOver = false;
        State.RemoveState(SnakeOfferConst.SNAKE_OVER_KEY);
        // With the start date gone, CheckLastOffer cannot end the new run until a date is stored
        // again.
        State.RemoveState(SnakeOfferConst.SNAKE_START_DATETIME_KEY);
        m_popupShowController.Value.RemovePopupShown(PopupType.SnakeOffer);
        GenerateNewGroupAndBundle();
        m_eventHolder.StartSnakeOfferTimer();
        m_eventHolder.OnMapActive();
        if (m_clock.Scene == SceneLoaded.Map)
        {
            m_mapsEventPriorityService.Value.CreateOrUpdate();
        }

        // Must follow GenerateNewGroupAndBundle: it stores the new indexes, and the mere presence
        // of the group and bundle keys is what makes the next generation advance.
        SaveData();
        Log.Info($"[SnakeOfferService] A run started: group {m_currentGroupIndex}, bundle {m_currentBundleIndex}");
    }

    public void CollectCurrentReward()
    {
        if (CurrentReward is not { } reward)
        {
            Log.Warning("[SnakeOfferService] A claim with no reward left in the run is ignored");
            return;
        }

        // The queued reward and the advanced index belong in one batch: saved apart, a game ending
        // in between could offer the reward again or skip it.
        State.Batch(() =>
        {
            m_cachedReadyForRewardList.Add(reward.Type, reward.Count);
            m_currentRewardIndex++;
            SaveData();
        });
    }

    /// <summary>
    /// The level limit is inclusive: with a limit of 4, three completed levels are too few and four
    /// are enough.
    /// </summary>
    public override bool IsOfferAvailable() => m_isOfferEnabled && m_groupsList.Count > 0
        && m_levelDataController.GetLevelCountComplete() >= m_offerAfterLevel && !m_isOfferOver;

    public void CheckLastOffer()
    {
        // A run counts as over once less than 0.1 seconds remain, so with 1440 minutes it ends at
        // about 1439:59.9. The key check comes first because a run with no stored start has
        // nothing to measure.
        if (State.HasKey(SnakeOfferConst.SNAKE_START_DATETIME_KEY) && (TimeSpan.FromMinutes(m_offerDuration) - m_clock.Since(StartDate())).TotalSeconds < 0.1)
        {
            OnOfferOver();
            // Duration and respawn count from the same start. With both at 1440 the next run
            // begins in this same call; with a respawn of 2880 the offer stays over for another
            // 1440 minutes.
            RestartOfferIfNeeded();
        }
    }

    public SnakeOfferElementContentPayload ParseRewardVisualData(SnakeOfferRewardModel reward) =>
        new(ParseRewardImage(reward.Type), ParseRewardText(reward.Type, reward.Count), TimedOfferRewards.IsTimed(reward.Type));

    /// <summary>The timed boosters share their ordinary booster's icon; the plate's unlimited sign tells them apart.</summary>
    public Sprite? ParseRewardImage(ItemRewardType type) => TimedOfferRewards.Icon(type switch
    {
        ItemRewardType.UnlimDoubleScore => ItemRewardType.DoubleScore,
        ItemRewardType.UnlimWildCard => ItemRewardType.WildCard,
        ItemRewardType.UnlimPocketWatch => ItemRewardType.AddTime,
        ItemRewardType.UnlimMagnet => ItemRewardType.Magnet,
        ItemRewardType.UnlimitedEnergy or ItemRewardType.InfiniteHourEnergy => ItemRewardType.SmallEnergy,
        _ => type,
    });

    public string ParseRewardText(ItemRewardType type, int count) => TimedOfferRewards.Text(m_localization, type, count);

    /// <summary>
    /// Follows m_currentBundle, so the inherited chain logic sees a new run's rewards as soon as
    /// the bundle is replaced.
    /// </summary>
    protected override IReadOnlyList<SnakeOfferRewardModel> Chain => m_currentBundle.Rewards;

    /// <summary>
    /// A re-read or a date shift repeats the whole InitializeRoutine, including the grant of
    /// waiting rewards and the expiry check.
    /// </summary>
    protected override IDisposable[] Subscribe() =>
    [
        m_eventHolder.SubscribeOnSnakeOverEvent(OnOfferOver),
        m_eventHolder.SubscribeOnReReadXMLEvent(InitializeRoutine),
        m_eventHolder.SubscribeOnDateShiftEvent(InitializeRoutine),
    ];

    protected override void InitializeRoutine()
    {
        var config = m_featureConfigManager.Config;
        m_groupsList = m_fileManager.ReadXMLSnakeOffer(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME));
        foreach (var bundle in m_groupsList.SelectMany(g => g.Bundles))
        {
            // Removes unsupported rewards before any position is restored, so the saved reward
            // index counts only the rewards that are kept.
            bundle.Rewards.RemoveAll(r => !TimedOfferRewards.Keep(CONFIG_NAME, r.Type, r.Count, TimedOfferRewards.SnakeGrants));
        }

        m_offerDuration = config.SOTimeMins;
        m_offerRespawn = config.SORespawnMins;
        m_offerAfterLevel = config.SOStartAfterLevel;
        m_isOfferEnabled = config.SOIsEnabled;
        // Needs the filtered m_groupsList, because it turns the saved indexes into a bundle.
        LoadData();
        // Done before any restart below. Unlike ApplyRewardsOnExit, this path registers nothing
        // with m_rewardClaimHandler.
        if (m_cachedReadyForRewardList.Any)
        {
            Grant("[SnakeOfferService] Rewards taken in a game that ended before they were granted");
        }

        // An ended run only waits for its respawn time; StartNewOffer raises the timer and map
        // events itself if that has passed.
        if (m_isOfferOver)
        {
            RestartOfferIfNeeded();
            return;
        }

        // Without this key a loaded run is left alone: no expiry check and no timer.
        if (State.HasKey(SnakeOfferConst.SNAKE_SHOWN_KEY))
        {
            CheckLastOffer();
            m_eventHolder.StartSnakeOfferTimer();
            m_eventHolder.OnMapActive();
        }
    }

    private void LoadData()
    {
        m_isOfferOver = State.GetStateIntValue(SnakeOfferConst.SNAKE_OVER_KEY, 0) == 1;
        m_offerGenerationCount = State.GetStateIntValue(SnakeOfferConst.SNAKE_GENERATION_COUNT_KEY, 0);
        m_currentGroupIndex = State.GetStateIntValue(SnakeOfferConst.SNAKE_GROUP_INDEX_KEY, 0);
        // The group index has to be read first, since it is part of this key. Missing keys give 0,
        // so a new player starts at the first bundle of the first group.
        m_currentBundleIndex = State.GetStateIntValue(BundleKey(m_currentGroupIndex), 0);
        m_currentRewardIndex = State.GetStateIntValue(SnakeOfferConst.SNAKE_REWARD_INDEX_KEY, 0);
        m_currentBundle = BundleAt(m_currentGroupIndex, m_currentBundleIndex);
    }

    private void SaveData()
    {
        State.Batch(() =>
        {
            State.SetState(SnakeOfferConst.SNAKE_GENERATION_COUNT_KEY, m_offerGenerationCount);
            State.SetState(SnakeOfferConst.SNAKE_GROUP_INDEX_KEY, m_currentGroupIndex);
            State.SetState(SnakeOfferConst.SNAKE_REWARD_INDEX_KEY, m_currentRewardIndex);
            // Stored per group, so each group keeps its place in the bundle sequence while another
            // group's run is on.
            State.SetState(BundleKey(m_currentGroupIndex), m_currentBundleIndex);
        });
    }

    /// <summary>
    /// Leaves the start date in the state on purpose of the respawn check, which still measures
    /// from it.
    /// </summary>
    private void OnOfferOver()
    {
        State.SetState(SnakeOfferConst.SNAKE_OVER_KEY, 1);
        State.SetState(SnakeOfferConst.SNAKE_POPUP_FIRST_SHOWN_KEY, 0);
        m_isOfferOver = true;
        SaveData();
    }

    private void RestartOfferIfNeeded()
    {
        // A missing date becomes DateTime.MinValue, which makes the elapsed time huge and starts a
        // run at once.
        var start = State.HasKey(SnakeOfferConst.SNAKE_START_DATETIME_KEY) ? StartDate() : DateTime.MinValue;
        if ((TimeSpan.FromMinutes(m_offerRespawn) - m_clock.Since(start)).TotalSeconds < 0.1)
        {
            StartNewOffer();
        }
    }

    private DateTime StartDate() => StoredDate(SnakeOfferConst.SNAKE_START_DATETIME_KEY);

    private void GenerateNewGroupAndBundle()
    {
        // No key means no run was ever saved, so the first one keeps group 0. With two groups,
        // later runs go 1, then 2 wraps to 0 below.
        if (State.HasKey(SnakeOfferConst.SNAKE_GROUP_INDEX_KEY))
        {
            m_currentGroupIndex++;
        }

        if (m_currentGroupIndex >= m_groupsList.Count || m_currentGroupIndex < 0)
        {
            m_currentGroupIndex = 0;
        }

        var position = m_currentGroupIndex;
        var random = State.GetStateIntValue(Format(SnakeOfferConst.SNAKE_RANDOM_AVAILABLE_KEY, position), 0) == 1;
        // Prefers the group whose Index matches and falls back to the list position, which the
        // wrap above has put in range.
        var group = m_groupsList.FirstOrDefault(g => g.Index == m_currentGroupIndex) ?? m_groupsList[position];
        var previousKey = BundleKey(group.Index);
        var hasPrevious = State.HasKey(previousKey);
        var previous = State.GetStateIntValue(previousKey, 0);
        // Marked before the choice, so a random pick takes account of the bundle just played.
        var used = MarkBundleAsUsed(group, previous);
        int next;
        if (random)
        {
            next = RandomBundleIndex(group, used);
        }
        else
        {
            // With four bundles the runs take 0, 1, 2, 3; the next value, 4, is past the end, so
            // the flag is set and this and later runs of the group pick at random. Nothing in this
            // class clears the flag.
            next = hasPrevious ? previous + 1 : 0;
            if (next >= group.Bundles.Count)
            {
                State.SetState(Format(SnakeOfferConst.SNAKE_RANDOM_AVAILABLE_KEY, position), 1);
                next = RandomBundleIndex(group, used);
            }
        }

        m_currentBundleIndex = next;
        // BundleAt takes a list position, while a random pick yields a bundle's Index, so the two
        // have to agree in the configuration.
        m_currentBundle = BundleAt(m_currentGroupIndex, next);
        m_currentRewardIndex = 0;
    }

    /// <summary>Adds the group's previous bundle to its recent-use list (three at most) and gives the list.</summary>
    private List<int> MarkBundleAsUsed(SnakeOfferGroupModel group, int previous)
    {
        var key = Format(SnakeOfferConst.SNAKE_LAST_USED_INDEXES_FOR_GROUP_KEY, group.Index);
        var used = new List<int>();
        if (State.HasKey(key))
        {
            try
            {
                // The JSON text "null" deserializes to null and is treated as an empty list.
                used = JsonSerializer.Deserialize<List<int>>(State.GetStateStringValue(key)) ?? new List<int>();
            }
            catch (JsonException e)
            {
                // Unreadable text is not fatal: the list stays empty and is overwritten by the
                // SetState below.
                Log.Error($"[SnakeOfferService] The recent bundles of group {group.Index} do not read ({e.Message}); the list starts empty");
            }
        }

        Remember(used, previous, SnakeOfferConst.SNAKE_EXCLUDE_COUNT);

        State.SetState(key, JsonSerializer.Serialize(used));
        return used;
    }

    /// <summary>A bundle outside the recent-use list; when the group is too small to leave one, the one used longest ago.</summary>
    private int RandomBundleIndex(SnakeOfferGroupModel group, List<int> used) => PickOutside(group.Bundles.Select(b => b.Index), used);

    /// <summary>
    /// Both arguments are zero-based list positions. Out of range, as when a saved index outlives a
    /// shortened file, gives an empty bundle and not null, so Chain can still be read.
    /// </summary>
    private SnakeOfferBundleModel BundleAt(int group, int bundle) =>
        group >= 0 && group < m_groupsList.Count && bundle >= 0 && bundle < m_groupsList[group].Bundles.Count ? m_groupsList[group].Bundles[bundle] : new SnakeOfferBundleModel();

    /// <summary>
    /// Group 1 gives "snake_bundle_index_1"; the same text without a suffix is the reward index's
    /// key.
    /// </summary>
    private static string BundleKey(int group) => Format(SnakeOfferConst.SNAKE_BUNDLE_INDEX_KEY, group);

    /// <summary>
    /// The invariant culture keeps saved keys the same whatever the device's language.
    /// </summary>
    private static string Format(string key, int value) => string.Format(CultureInfo.InvariantCulture, key, value);

    private void Grant(string title) => GrantPending(m_cachedReadyForRewardList, title);
}
