/*
 * Offers one reward pack per showing and hands it over once. InitializeRoutine reads the packs and
 * settings and restores the saved position; GenerateNewPack then moves to the pack of the new
 * showing and clears the collected flag, and CollectCurrentReward sets that flag, grants the pack
 * and records it. Both work through m_currentPackIndex, a position in m_packsList, so the list
 * must be loaded first. SaveData mirrors the position and the recent packs in the game state and
 * LoadData reads them back, while the collected flag lives only in memory.
 */
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// The starter pack offer. Each showing offers one pack of "starter_pack_offer": the packs in file order first,
/// then random ones not among the last six collected. Watching the advertisement grants the whole pack once.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> after the feature configuration has loaded and again when
/// it is read for a new group; the bus's re-read repeats the read. Main thread only.</para>
/// </summary>
public class StarterPackOfferService : TimedOfferService, IStarterPackOfferService
{
    /// <summary>
    /// The chosen name is stored in the game state and compared exactly, capitals included, with
    /// this set. After a change to one of these texts, a saved old name would match none of them,
    /// and all five would be candidates for the next showing.
    /// </summary>
    public const string GREEN_REWARD_SKIN_NAME = "Green";
    public const string BLUE_REWARD_SKIN_NAME = "blue";
    public const string PINK_REWARD_SKIN_NAME = "pink";
    public const string PURPLE_REWARD_SKIN_NAME = "violet";
    public const string RED_REWARD_SKIN_NAME = "red";
    public const string CONFIG_NAME = "starter_pack_offer";

    private readonly ConsoleLog m_console;
    private List<StarterPackPackModel> m_packsList = new();
    private List<int> m_lastCollectedPackIndexes = new();
    private IReadOnlyList<string> m_rewardSkinNames = Array.Empty<string>();
    private int m_offerAfterLevel = 3;
    private bool m_isOfferEnabled = true;
    /// <summary>
    /// -1 lies outside any list, so CurrentPack is an empty pack until LoadData has set a position.
    /// </summary>
    private int m_currentPackIndex = -1;
    private bool m_isCurrentPackCollected;
    private readonly LocalizationService m_localization;

    public StarterPackOfferService(IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, FileManager fileManager, EventHolder eventHolder,
        DailyRewardGrants grants, OfferClock clock, ConsoleLog console, LocalizationService localization)
        : base(gameState, levelDataController, featureConfigManager, fileManager, eventHolder, grants, clock)
    {
        m_localization = localization;
        m_console = console ?? throw new ArgumentNullException(nameof(console));
    }

    public bool IsOfferEnabled => m_isOfferEnabled;

    /// <summary>
    /// The range check also covers a saved position beyond the end of a shorter file. With 4 packs,
    /// positions 0 to 3 give a pack and 4 gives a new empty one.
    /// </summary>
    public StarterPackPackModel CurrentPack =>
        m_currentPackIndex >= 0 && m_currentPackIndex < m_packsList.Count ? m_packsList[m_currentPackIndex] : new StarterPackPackModel();

    public int CurrentPackIndex => m_currentPackIndex;

    public IReadOnlyList<int> LastCollectedPackIndexes => m_lastCollectedPackIndexes;

    public IReadOnlyList<string> RewardSkinNames => m_rewardSkinNames;

    /// <summary>
    /// Either condition opens the offer: with the threshold at 3, a player with 2 completed levels
    /// gets it only when SessionCount is above 0.
    /// </summary>
    public bool IsOfferAvailable() => m_isOfferEnabled && m_packsList.Count > 0
        && (m_levelDataController.GetLevelCountComplete() >= m_offerAfterLevel || m_clock.SessionCount > 0);

    public void GenerateNewPack()
    {
        m_isCurrentPackCollected = false;
        // Until SaveData has first written the index key, the showing keeps the loaded position,
        // 0, so the first pack is not skipped. With 3 packs, successive showings give 0, 1 and 2;
        // the next step reaches 3, past the end, and the random choice takes over.
        if (State.HasKey(StarterPackConst.STARTER_PACK_INDEX_KEY) && m_packsList.Count > 0)
        {
            var random = State.GetStateIntValue(StarterPackConst.STARTER_PACK_RANDOM_AVAILABLE_KEY, 0) == 1;
            if (!random)
            {
                m_currentPackIndex++;
                if (m_currentPackIndex >= m_packsList.Count)
                {
                    // The flag is saved and nothing in this class clears it, so the file order is
                    // not taken up again, even when the file later holds more packs.
                    State.SetState(StarterPackConst.STARTER_PACK_RANDOM_AVAILABLE_KEY, 1);
                    random = true;
                }
            }

            if (random)
            {
                m_currentPackIndex = GetRandomPackIndex();
            }
        }

        SaveData();
        Log.Info($"[StarterPackOfferService] Pack {m_currentPackIndex} offered");
    }

    public void CollectCurrentReward()
    {
        if (m_isCurrentPackCollected)
        {
            Log.Warning("[StarterPackOfferService] The pack of this showing was already granted; it is not granted again");
            return;
        }

        var pack = CurrentPack;
        // Set before the grants and the events, so a repeated call made while they run stops at
        // the check above.
        m_isCurrentPackCollected = true;
        State.Batch(() =>
        {
            foreach (var reward in pack.Rewards)
            {
                ApplyReward(reward.Type, reward.Count);
            }

            // Remember changes the list in place, so it has to come before SaveData, which
            // serialises the list as it stands.
            Remember(m_lastCollectedPackIndexes, pack.Index, StarterPackConst.STARTER_PACK_EXCLUDE_COUNT);

            SaveData();
        });
        var summary = "[StarterPackOfferService] Pack " + pack.Index + " granted;" + string.Concat(pack.Rewards.Select(r => "\n" + r.Type + " x" + r.Count));
        Log.Info(summary);
        m_console.LOG(summary);
        // Raised after the batch, so that listeners read the counters with the rewards included.
        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnEnergyValueChanged();
    }

    public Sprite? ParseRewardImage(ItemRewardType type) => TimedOfferRewards.Icon(type);

    public string ParseRewardText(ItemRewardType type, int count) => TimedOfferRewards.Text(m_localization, type, count);

    /// <summary>
    /// A missing and an empty stored name both fail the pattern and give red, the same colour
    /// GetCurrentRewardSkinName picks for a first showing.
    /// </summary>
    public string ShownRewardSkinName() =>
        State.GetStateStringValue(StarterPackConst.STARTER_PACK_LAST_SKIN_NAME_KEY) is { Length: > 0 } shown ? shown : RED_REWARD_SKIN_NAME;

    public string GetCurrentRewardSkinName()
    {
        var last = State.GetStateStringValue(StarterPackConst.STARTER_PACK_LAST_SKIN_NAME_KEY);
        string choice;
        if (string.IsNullOrEmpty(last))
        {
            choice = RED_REWARD_SKIN_NAME;
        }
        else
        {
            // Leaving out the last name keeps four candidates of the five. InitializeRoutine fills
            // the list; before that it is empty and there would be nothing to pick from, so
            // Initialize has to come first.
            var candidates = m_rewardSkinNames.Where(n => n != last).ToList();
            choice = candidates[Random.Range(0, candidates.Count)];
        }

        State.SetState(StarterPackConst.STARTER_PACK_LAST_SKIN_NAME_KEY, choice);
        return choice;
    }

    /// <summary>
    /// A re-read runs the routine directly, so the files and the saved data are read again without
    /// a second subscription.
    /// </summary>
    protected override IDisposable[] Subscribe() => [m_eventHolder.SubscribeOnReReadXMLEvent(InitializeRoutine)];

    protected override void InitializeRoutine()
    {
        var config = m_featureConfigManager.Config;
        m_packsList = m_fileManager.ReadXMLStarterPackOffer(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME));
        foreach (var pack in m_packsList)
        {
            // Refused rewards leave their pack, but the pack stays in the list even when nothing
            // is left in it. Removing packs would shift the positions that the saved index refers
            // to.
            pack.Rewards.RemoveAll(r => !TimedOfferRewards.Keep(CONFIG_NAME, r.Type, r.Count, TimedOfferRewards.StarterPackGrants));
        }

        m_offerAfterLevel = config.SPOStartAfterLevel;
        m_isOfferEnabled = config.SPOIsEnabled;
        LoadData();
        if (State.HasKey(StarterPackConst.STARTER_PACK_SHOWN_KEY))
        {
            m_eventHolder.OnMapActive();
        }

        m_rewardSkinNames = new[] { GREEN_REWARD_SKIN_NAME, BLUE_REWARD_SKIN_NAME, RED_REWARD_SKIN_NAME, PINK_REWARD_SKIN_NAME, PURPLE_REWARD_SKIN_NAME };
    }

    private void LoadData()
    {
        m_currentPackIndex = State.GetStateIntValue(StarterPackConst.STARTER_PACK_INDEX_KEY, 0);
        if (!State.HasKey(StarterPackConst.STARTER_PACK_LAST_USED_INDEXES_KEY))
        {
            return;
        }

        try
        {
            // A stored JSON null becomes an empty list through the fallback and malformed text
            // goes to the catch, so a damaged record costs the memory of recent packs but not the
            // offer.
            m_lastCollectedPackIndexes = JsonSerializer.Deserialize<List<int>>(State.GetStateStringValue(StarterPackConst.STARTER_PACK_LAST_USED_INDEXES_KEY)) ?? new List<int>();
        }
        catch (JsonException e)
        {
            Log.Error($"[StarterPackOfferService] The collected packs do not read ({e.Message}); the list starts empty");
            m_lastCollectedPackIndexes = new List<int>();
        }
    }

    private void SaveData()
    {
        State.Batch(() =>
        {
            State.SetState(StarterPackConst.STARTER_PACK_INDEX_KEY, m_currentPackIndex);
            State.SetState(StarterPackConst.STARTER_PACK_LAST_USED_INDEXES_KEY, JsonSerializer.Serialize(m_lastCollectedPackIndexes));
        });
    }

    /// <summary>A pack outside the recent ones; when there are too few packs to leave one, the one collected longest ago (the first, if the file no longer holds it).</summary>
    private int GetRandomPackIndex()
    {
        // With 8 packs and positions 0 to 5 collected last, the choice is between 6 and 7.
        var pick = PickOutside(Enumerable.Range(0, m_packsList.Count), m_lastCollectedPackIndexes);
        return pick >= 0 && pick < m_packsList.Count ? pick : 0;
    }

    /// <summary>Kinds outside the starter pack's table were refused when the file was read; one that reaches here is logged and skipped.</summary>
    private void ApplyReward(ItemRewardType type, int count)
    {
        // The same predicate as the filter in InitializeRoutine, so a kind added to that table
        // passes both checks.
        if (!TimedOfferRewards.StarterPackGrants(type))
        {
            Log.Error($"MISSING REWARD of type:{type}");
            return;
        }

        m_grants.Grant(type, count);
    }
}
