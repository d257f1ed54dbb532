using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// The current profile's countable goods: crystals, free wheel-of-fortune spins, the three in-level and four
/// pre-level boosters, the energy-bottle stacks, and the crystals-spent and boosters-spent totals. The values
/// live in data states, so every change is stored at once and the cloud states travel with the cloud save;
/// getters read the states, so a value the cloud restored is seen at once.
/// <para>
/// <see cref="Initializ(IProfile, IGameState)"/> binds the inventory to a profile: it takes over the profile's
/// counts from the older save format once (the old keys are deleted as they are taken), fills its caches and
/// attaches itself to the profile. The profile container calls it again whenever another profile becomes
/// current. The spent totals only grow: a setter adds the decrease measured against its cache.
/// </para>
/// Main thread only.
/// </summary>
public sealed class ProfilInventory
{
    private readonly char m_separator = ProfileStorage.SEPARATOR;
    private readonly EventHolder m_eventHolder;
    private readonly ProfileStorage m_storage;

    private IProfile? m_currentProfile;
    private IGameState? m_gameState;
    private EnergyBotle[] m_energyBotles = Array.Empty<EnergyBotle>();
    private bool m_isListeningToCloud;

    private int m_cristalCount;
    private int m_cristalSpend;
    private int m_hintCount;
    private int m_lineHintCount;
    private int m_freezeTimeCount;
    private int m_addTimeBoostCount;
    private int m_doubleScoreCount;
    private int m_trippleWildcardCount;
    private int m_magnetCount;
    private int m_boostsSpend;
    private int m_freeSpeens;

    /// <param name="eventHolder">The bus whose cloud data check makes the bottles be read again.</param>
    /// <param name="storage">Where the older save format's keys are.</param>
    public ProfilInventory(EventHolder eventHolder, ProfileStorage storage)
    {
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_storage = storage ?? throw new ArgumentNullException(nameof(storage));
    }

    public IProfile? CurrentProfile => m_currentProfile;

    public bool IsInitialized => m_gameState is not null;

    public EnergyBotle[] EnergyBotles => m_energyBotles;

    public int CristalCount
    {
        get => GameState.CrystalsCountState().Count;
        set
        {
            var state = GameState.CrystalsCountState();
            m_cristalSpend = Spend(m_cristalSpend, ref m_cristalCount, value);
            state.Count.Set(m_cristalCount);
            GameState.CristalsCountSpentState().Count.Set(m_cristalSpend);
        }
    }

    public int FreeSpins
    {
        get => GameState.CrystalsCountState().FreeSpinCount;
        set
        {
            m_freeSpeens = Math.Max(0, value);
            GameState.CrystalsCountState().FreeSpinCount.Set(m_freeSpeens);
        }
    }

    public int HintCount
    {
        get => GameState.BoostConsumableState().Hint;
        set => SetBoost(ref m_hintCount, value, static (c, n) => c.BoostConsumableState().Hint.Set(n));
    }

    public int LineHintCount
    {
        get => GameState.BoostConsumableState().LineHint;
        set => SetBoost(ref m_lineHintCount, value, static (c, n) => c.BoostConsumableState().LineHint.Set(n));
    }

    public int FreezeTimeCount
    {
        get => GameState.BoostConsumableState().FreezTime;
        set => SetBoost(ref m_freezeTimeCount, value, static (c, n) => c.BoostConsumableState().FreezTime.Set(n));
    }

    public int AddTimeCount
    {
        get => GameState.BoostNonConsumableState().AddTimeCount;
        set => SetBoost(ref m_addTimeBoostCount, value, static (c, n) => c.BoostNonConsumableState().AddTimeCount.Set(n));
    }

    public int DoubleScoreCount
    {
        get => GameState.BoostNonConsumableState().DoubleScoreCount;
        set => SetBoost(ref m_doubleScoreCount, value, static (c, n) => c.BoostNonConsumableState().DoubleScoreCount.Set(n));
    }

    public int TrippleWildcardCount
    {
        get => GameState.BoostNonConsumableState().WildCartCount;
        set => SetBoost(ref m_trippleWildcardCount, value, static (c, n) => c.BoostNonConsumableState().WildCartCount.Set(n));
    }

    public int MagnetCount
    {
        get => GameState.BoostNonConsumableState().MagneteCount;
        set => SetBoost(ref m_magnetCount, value, static (c, n) => c.BoostNonConsumableState().MagneteCount.Set(n));
    }

    public int CristalSpend => m_cristalSpend;

    public int BoostsSpend => m_boostsSpend;

    private IGameState GameState => m_gameState ?? throw new InvalidOperationException("The profile inventory is used before it was initialised for a profile.");

    private ProfileStorage Storage => m_storage;

    private Preferences Store => Storage.Store;


    /// <summary>
    /// Binds the inventory to <paramref name="currentProfile"/>, which must be the current profile: takes over
    /// the older save format's counts, fills the caches and attaches itself to the profile. Listens to the
    /// cloud data check once, however often it is called.
    /// </summary>
    public void Initializ(IProfile currentProfile, IGameState gameState)
    {
        ArgumentNullException.ThrowIfNull(currentProfile);
        ArgumentNullException.ThrowIfNull(gameState);
        m_currentProfile = currentProfile;
        m_gameState = gameState;
        if (!m_isListeningToCloud)
        {
            m_eventHolder.OnDataValidatCompleteEvent += InitEnergyBotel;
            m_isListeningToCloud = true;
        }

        InitEnergyBotel();
        InitCristals();
        InitBoosts();
        SetIventaryToProfil();
    }

    /// <summary>Rebuilds the bottle stacks from their state (taking over old counts) and stores them back.</summary>
    public void InitEnergyBotel()
    {
        if (m_gameState is null)
        {
            return;
        }

        m_energyBotles = GetEnergyBotle();
        SaveEnergyBotle();
    }

    /// <summary>Stores every stack's count in its bottle state.</summary>
    public void SaveEnergyBotle()
    {
        var state = GameState.EnergyBotelState();
        foreach (var botle in m_energyBotles)
        {
            BotleAccessor(state, botle.Type)?.Set(botle.Count);
        }
    }

    public void SetIventaryToProfil() => m_currentProfile?.SetInventary(this);

    private EnergyBotle[] GetEnergyBotle()
    {
        var state = GameState.EnergyBotelState();
        var botles = new List<EnergyBotle>(GlobalConst.ENERGY_BOTLE_VALUE.Count);
        foreach (var type in GlobalConst.ENERGY_BOTLE_VALUE.Keys)
        {
            var old = TakeOldCount(type.ToString());
            var count = BotleAccessor(state, type);
            botles.Add(new EnergyBotle(type, Sum(old, count?.Get() ?? 0)));
        }

        return botles.ToArray();
    }

    private static DataAccessor<int>? BotleAccessor(EnergyBotelState state, EnergyBotleType type) => type switch
    {
        EnergyBotleType.Energy12 => state.Count12,
        EnergyBotleType.Energy36 => state.Count36,
        EnergyBotleType.Energy60 => state.Count60,
        EnergyBotleType.Energy100 => state.Count100,
        _ => null,
    };

    private void InitCristals()
    {
        var crystals = GameState.CrystalsCountState();
        var global = GameState.Global();
        int oldGlobal = global.CrystalsCount;
        if (oldGlobal != 0)
        {
            crystals.Count.Set(Math.Max(0, Sum(crystals.Count, oldGlobal)));
            global.CrystalsCount.Clear();
        }

        var spent = GameState.CristalsCountSpentState();
        var oldSpent = TakeOldCount(GlobalConst.PLAYER_CRISTAL_SPEND);
        if (oldSpent != 0)
        {
            spent.Count.Set(Sum(spent.Count, oldSpent));
        }

        m_cristalCount = crystals.Count;
        m_cristalSpend = spent.Count;
        m_freeSpeens = crystals.FreeSpinCount;
    }

    private void InitBoosts()
    {
        ValidateOldSaveBoost();
        var consumable = GameState.BoostConsumableState();
        var nonConsumable = GameState.BoostNonConsumableState();
        m_hintCount = consumable.Hint;
        m_lineHintCount = consumable.LineHint;
        m_freezeTimeCount = consumable.FreezTime;
        m_addTimeBoostCount = nonConsumable.AddTimeCount;
        m_doubleScoreCount = nonConsumable.DoubleScoreCount;
        m_trippleWildcardCount = nonConsumable.WildCartCount;
        m_magnetCount = nonConsumable.MagneteCount;
        m_boostsSpend = GameState.BoostSpentState().Count;
    }

    private void ValidateOldSaveBoost()
    {
        var consumable = GameState.BoostConsumableState();
        var nonConsumable = GameState.BoostNonConsumableState();
        AddOld(nameof(ConsumableLevelBoostType.Hint), consumable.Hint);
        AddOld(nameof(ConsumableLevelBoostType.LineHint), consumable.LineHint);
        AddOld(nameof(ConsumableLevelBoostType.FreezeTime), consumable.FreezTime);
        AddOld(nameof(NonConsumableLevelBoostType.Magnet), nonConsumable.MagneteCount);
        AddOld(nameof(NonConsumableLevelBoostType.AddTime), nonConsumable.AddTimeCount);
        AddOld(nameof(NonConsumableLevelBoostType.DoubleScore), nonConsumable.DoubleScoreCount);
        AddOld(nameof(NonConsumableLevelBoostType.TrippleWildcard), nonConsumable.WildCartCount);
        AddOld(GlobalConst.PLAYER_BOOSTS_SPEND, GameState.BoostSpentState().Count);
    }

    private void AddOld(string oldName, DataAccessor<int> accessor)
    {
        if (Store.HasKey(OldKey(oldName)))
        {
            accessor.Set(Math.Max(0, Sum(accessor, TakeOldCount(oldName))));
        }
    }

    /// <summary>The old per-profile count under a name, deleted as it is read; 0 when there is none.</summary>
    private int TakeOldCount(string oldName)
    {
        var key = OldKey(oldName);
        if (!Store.HasKey(key))
        {
            return 0;
        }

        var count = Store.GetInt(key, 0);
        Store.DeleteKey(key);
        Store.Save();
        return count;
    }

    private string OldKey(string oldName) => string.Concat(m_currentProfile!.ProfileID, m_separator.ToString(), oldName);

    private void SetBoost(ref int cached, int value, Action<IGameState, int> write)
    {
        m_boostsSpend = Spend(m_boostsSpend, ref cached, value);
        write(GameState, cached);
        GameState.BoostSpentState().Count.Set(m_boostsSpend);
    }

    /// <summary>Caches the new count (never below 0) and returns the spent total grown by the decrease, if any.</summary>
    private static int Spend(int spent, ref int cached, int value)
    {
        value = Math.Max(0, value);
        var decrease = (long)cached - value;
        cached = value;
        return decrease > 0 ? (int)Math.Min(int.MaxValue, spent + decrease) : spent;
    }

    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
