using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The key/value store of the game over the stored preferences. As <see cref="IGameState"/> it keeps the current
/// profile's values (stored under the profile identifier, "_" and the key) and hands out its data states; as
/// <see cref="ISystemState"/> it keeps the list of profiles, the profile used last and each profile's record.
/// <para>
/// An instance holds no values of its own: every call reads or writes the preferences at once, so any number of
/// instances over one storage see the same data, and every write is on disk when the call returns.
/// </para>
/// Main thread only.
/// </summary>
public sealed class GameState : IGameState, ISystemState
{
    /// <summary>The profile of a first start in debug builds.</summary>
    public const string DEBUG_PROFILE_ID = "Test_0";


    private readonly char m_separatorFrom = '|';
    private readonly DataStateFactory dataState;
    private readonly ProfileStorage m_storage;

    /// <summary>
    /// A game state over <paramref name="storage"/>, handing out the states of the storage's own factory, so every
    /// game state over one storage shares one factory (and its cache of shared states).
    /// </summary>
    public GameState(ProfileStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        m_storage = storage;
        dataState = storage.DataStates;
    }

    public ProfileStorage Storage => m_storage;

    /// <summary>The session whose season <see cref="CurrentSeason"/> follows; season 0 while none is attached.</summary>
    public SessionDataContainer? SessionData { get; set; }

    private Preferences Store => m_storage.Store;

    // The key names; read at each use, so a storage whose constants are given after it is made still works.

    public void SetState(string key, int value)
    {
        Store.SetInt(m_storage.ProfileKey(key), value);
        Store.Save();
    }

    public void SetState(string key, float value)
    {
        Store.SetFloat(m_storage.ProfileKey(key), value);
        Store.Save();
    }

    public void SetState(string key, string value)
    {
        Store.SetString(m_storage.ProfileKey(key), value ?? string.Empty);
        Store.Save();
    }

    public int GetStateIntValue(string key, int defaultValue) => Store.GetInt(m_storage.ProfileKey(key), defaultValue);

    public float GetStateFloatValue(string key, float defaultValue) => Store.GetFloat(m_storage.ProfileKey(key), defaultValue);

    public string GetStateStringValue(string key) => Store.GetString(m_storage.ProfileKey(key), string.Empty);

    public bool HasKey(string key) => Store.HasKey(m_storage.ProfileKey(key));

    public void RemoveState(string key)
    {
        var stored = m_storage.ProfileKey(key);
        if (Store.HasKey(stored))
        {
            Store.DeleteKey(stored);
        }

        Store.Save();
    }

    public void Batch(Action writes) => Store.Batch(writes);

    public GlobalState Global() => dataState.GetInstance<GlobalState>();

    public EnergyState Energy() => dataState.GetInstance<EnergyState>();

    public SeasonProgressState CurrentSeason() => Season(SessionData?.CurrentSeason ?? 0);

    public SeasonProgressState Season(int num) => dataState.GetInstance<SeasonProgressState>(num);

    public LevelState Level(int num) => dataState.GetInstance<LevelState>(num);

    public AchievementState Achievement(int id) => dataState.GetInstance<AchievementState>(id);

    public LeaderboardBotState BotState(int id, int levelNum) => dataState.GetInstance<LeaderboardBotState>(id, levelNum);

    public GameEventsState GameEvents() => dataState.GetInstance<GameEventsState>();

    public GameEventProgressState GameEventProgress(int id) => dataState.GetInstance<GameEventProgressState>(id);

    public InventoryState Inventory() => dataState.GetInstance<InventoryState>();

    public ExtraStarsState ExtraStarsState() => dataState.GetInstance<ExtraStarsState>();

    public AvatarState Avatar(int id) => dataState.GetInstance<AvatarState>(id);

    public EnergyBotelState EnergyBotelState() => dataState.GetInstance<EnergyBotelState>();

    public CrystalsCount CrystalsCountState() => dataState.GetInstance<CrystalsCount>();

    public CristalCountSpent CristalsCountSpentState() => dataState.GetInstance<CristalCountSpent>();

    public BoostConsumable BoostConsumableState() => dataState.GetInstance<BoostConsumable>();

    public BoostNonConsumable BoostNonConsumableState() => dataState.GetInstance<BoostNonConsumable>();

    public BoostSpent BoostSpentState() => dataState.GetInstance<BoostSpent>();

    public TimedGameEventProgressState TimedGameEventProgress(int id) => dataState.GetInstance<TimedGameEventProgressState>(id);

    public PermanentGameEventProgressState PermanentGameEventProgress(int id) => dataState.GetInstance<PermanentGameEventProgressState>(id);

    public MysteryBalloonOfferProgressState MysteryBalloonOfferProgressState() => dataState.GetInstance<MysteryBalloonOfferProgressState>();

    public void SetProfileIDs(List<string> ids)
    {
        Store.SetString(GlobalConst.KEY_PROFILES, string.Join(m_separatorFrom, ids));
        Store.Save();
    }

    public List<string> GetProfileIDs() => DecodeList(Store.GetString(GlobalConst.KEY_PROFILES, string.Empty));

    public bool HesProfile() => Store.HasKey(GlobalConst.KEY_PROFILES);

    public Profile GetProfile(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return new Profile
            {
                m_indexAvatar = 0,
                m_mode = 0,
                m_eraseCount = 0,
                m_isFullScreen = true,
            };
        }

        return new Profile
        {
            m_ID = id,
            m_name = Store.GetString(RecordKey(id, GlobalConst.PROFILE_NAME), string.Empty),
            m_indexAvatar = Store.GetInt(RecordKey(id, GlobalConst.PROFILE_AVATAR), GlobalConst.DEFAULT_PLAYER_AVATAR_INDEX),
            m_score = ReadScore(id),
            m_mode = (byte)Math.Clamp(Store.GetInt(RecordKey(id, GlobalConst.PROFILE_MODE), 1), byte.MinValue, byte.MaxValue),
            m_eraseCount = Store.GetInt(RecordKey(id, GlobalConst.PLAYER_ERASE_COUNT), 5),
            m_musicVolume = Store.GetFloat(RecordKey(id, GlobalConst.PROFILE_MUSIC_VOLUME), 0.7f),
            m_soundVolume = Store.GetFloat(RecordKey(id, GlobalConst.PROFILE_SOUND_VOLUME), 0.7f),
            m_vSDifficulty = Store.GetFloat(RecordKey(id, GlobalConst.PROFILE_VS_DIFFICULTY), 1f),
            m_isFullScreen = Store.GetInt(RecordKey(id, GlobalConst.PROFILE_IS_FULLSCREEN), m_storage.Screen?.FullScreen == true ? 1 : 0) != 0,
            m_isSystemCursor = Store.GetInt(RecordKey(id, GlobalConst.PROFILE_IS_SYSTEMCURSOR), 0) != 0,
            m_stateKeys = DecodeList(Store.GetString(RecordKey(id, GlobalConst.PROFILE_STATE_KEYS), string.Empty)),
            m_energySpend = Store.GetInt(RecordKey(id, GlobalConst.PLAYER_ENERGY_SPEND), 0),
            m_WOFSpins = Store.GetInt(RecordKey(id, GlobalConst.PLAYER_WOF_SPINS_COUNT), 0),
            StrongBoxCrystalCount = Store.GetInt(RecordKey(id, GlobalConst.PLAYER_STRONGBOX_CRYSTAL_COUNT), 0),
            m_hasGoldenAvatar = Store.GetInt(RecordKey(id, GlobalConst.PROFILE_GOLDEN_AVATAR_FRAME), 0) != 0,
        };
    }

    public void SetProfile(Profile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var id = profile.m_ID;
        Store.SetInt(RecordKey(id, GlobalConst.PROFILE_AVATAR), profile.m_indexAvatar);
        Store.SetString(RecordKey(id, GlobalConst.PROFILE_NAME), profile.m_name);
        Store.SetFloat(RecordKey(id, GlobalConst.PROFILE_SCORE), profile.m_score);
        Store.SetInt(RecordKey(id, GlobalConst.PROFILE_MODE), profile.m_mode);
        Store.SetInt(RecordKey(id, GlobalConst.PLAYER_STRONGBOX_CRYSTAL_COUNT), profile.m_strongBoxCrystalCount);
        Store.SetInt(RecordKey(id, GlobalConst.PLAYER_ERASE_COUNT), profile.m_eraseCount);
        Store.SetFloat(RecordKey(id, GlobalConst.PROFILE_MUSIC_VOLUME), profile.m_musicVolume);
        Store.SetFloat(RecordKey(id, GlobalConst.PROFILE_SOUND_VOLUME), profile.m_soundVolume);
        Store.SetFloat(RecordKey(id, GlobalConst.PROFILE_VS_DIFFICULTY), profile.m_vSDifficulty);
        Store.SetInt(RecordKey(id, GlobalConst.PROFILE_IS_FULLSCREEN), profile.m_isFullScreen ? 1 : 0);
        Store.SetInt(RecordKey(id, GlobalConst.PROFILE_IS_SYSTEMCURSOR), profile.m_isSystemCursor ? 1 : 0);
        Store.SetInt(RecordKey(id, GlobalConst.PLAYER_ENERGY_SPEND), profile.m_energySpend);
        Store.SetInt(RecordKey(id, GlobalConst.PLAYER_WOF_SPINS_COUNT), profile.m_WOFSpins);
        Store.Save();
    }

    /// <summary>
    /// Removes everything stored under the profile's prefix: its record, its game-state values and its data
    /// states, so that a new profile with the same identifier starts clean. The crystal count of the current
    /// profile is cleared through its data state first, which also queues the zero for the cloud save. Keys of
    /// other profiles whose identifiers begin with this one's prefix, and the profile list itself, stay.
    /// </summary>
    public void DeleteProfile(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        if (string.Equals(id, m_storage.CurrentProfileID, StringComparison.Ordinal))
        {
            CrystalsCountState().Count.Clear();
        }

        var prefix = ProfileStorage.ProfileKey(id, string.Empty);
        var others = GetProfileIDs()
            .Where(other => !string.Equals(other, id, StringComparison.Ordinal) && other.StartsWith(prefix, StringComparison.Ordinal))
            .Select(other => ProfileStorage.ProfileKey(other, string.Empty))
            .ToList();
        foreach (var key in Store.Keys)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal) || key == GlobalConst.KEY_PROFILES || key == GlobalConst.LAST_PROFILE_NAME || others.Any(o => key.StartsWith(o, StringComparison.Ordinal)))
            {
                continue;
            }

            Store.DeleteKey(key);
        }

        Store.Save();
    }

    public void DeleteLastProfileID() => Store.DeleteKey(GlobalConst.LAST_PROFILE_NAME);

    public string GetLastID()
    {
        var last = Store.GetString(GlobalConst.LAST_PROFILE_NAME, string.Empty);
        if (last.Length > 0)
        {
            return last;
        }

        if (!m_storage.IsDebugMode)
        {
            return m_storage.DeviceUniqueIdentifier;
        }

        // A debug run keeps a player of its own; one on a folder a player already plays in says so, so nobody takes
        // the fresh start for lost progress.
        var device = ProfileStorage.ProfileKey(m_storage.DeviceUniqueIdentifier, string.Empty);
        if (GetProfileIDs().Any(id => id != DEBUG_PROFILE_ID) || Store.Keys.Any(k => k.StartsWith(device, StringComparison.Ordinal)))
        {
            Log.Warning($"[GameState] A debug run plays its own player ({DEBUG_PROFILE_ID}); this data folder's player is kept as it was and comes back in a run without --debug");
        }

        return DEBUG_PROFILE_ID;
    }

    public void SetLastID(string id)
    {
        Store.SetString(GlobalConst.LAST_PROFILE_NAME, id ?? string.Empty);
        Store.Save();
    }

    private static string RecordKey(string id, string key) => ProfileStorage.ProfileKey(id, key);

    // The score is written as a float; saves that kept it as an integer are still read.
    private float ReadScore(string id)
    {
        var key = RecordKey(id, GlobalConst.PROFILE_SCORE);
        return Store.GetFloat(key, float.NaN) is var score && !float.IsNaN(score) ? score : Store.GetInt(key, 0);
    }

    /// <summary>Splits a stored list at the vertical bars, keeping the first of equal items; empty text is an empty list.</summary>
    private List<string> DecodeList(string text)
    {
        var list = new List<string>();
        if (string.IsNullOrEmpty(text))
        {
            return list;
        }

        foreach (var item in text.Split(m_separatorFrom))
        {
            if (!list.Contains(item))
            {
                list.Add(item);
            }
        }

        return list;
    }
}
