namespace Lanternmoor.Game;

/// <summary>
/// The player's energy: the count, its maximum (72, or 108 for royal-club subscribers), the price of a level
/// (12), the return of one unit per 120 seconds of network time below the maximum, and unlimited energy. Every
/// change of the count is written at once to the energy data state, which stays on the device.
/// <para>
/// There is no timer here: the counters refresh on demand through <see cref="UpdateCounter"/>. The refill clock
/// is running (a start time stored) or stopped (the zero date-time); it stops whenever the energy is full or
/// unlimited and starts again at the first change that leaves it neither.
/// </para>
/// <para>
/// Network time that runs backwards (the device's clock turned back while network time is unknown) adds
/// nothing and takes nothing away: the seconds toward the next unit are then negative until time catches up.
/// A run that finds the clock running keeps the seconds it has counted, also through the first debit.
/// </para>
/// Made once by the application's installer, which hands it the game state, network time, the bus, the royal
/// club, the profiles and the constants. Main thread only.
/// </summary>
public sealed class EnergyController : IAdEnergy, IEnergyStart
{
    public const float LEVEL_PRICE = 12f;
    public const double TIME_FOR_ONE_POINT_ENERGY = 120.0;
    public const float RECHARGE_RATE = 0.0083f;
    public const string FIRST_ENTER_KEY = "firstEnter";
    public const string ENERGY_COUNT_KEY = EnergyState.ENERGY_COUNT_KEY;
    public const string UPDATE_TIME_KEY = EnergyState.UPDATE_TIME_KEY;
    public const string UNLIM_ENERGY_KEY = EnergyState.UNLIM_ENERGY_KEY;

    private readonly IGameState m_gameState;
    private readonly Func<DateTime> m_networkNow;
    private readonly EventHolder? m_eventHolder;
    private readonly IRoyalClubController? m_royalClubController;
    private readonly ProfilesContainer? m_profilesContainer;

    private float m_energyCount;
    private double m_leftSecond;
    private double m_secondsReminder;
    private bool m_isSetTime;
    private readonly StoredTimeLimit m_startLimit = new("[Energy]", "refill start");

    /// <summary>
    /// How far the stored refill start may lie ahead of now: a clock moved back by up to a day gives nothing and takes
    /// nothing until it is right again; a start further ahead (the clock was moved years forward and back) is pulled
    /// back to now plus this, so the energy never stands still for longer.
    /// </summary>
    public static readonly TimeSpan MaxStartAhead = TimeSpan.FromDays(1);

    /// <param name="networkNow">Network time (<see cref="NTPDate.Date"/> in the game).</param>
    /// <param name="eventHolder">Where <see cref="EventHolder.OnNewEnergyAddedTriggerEvent"/> is raised; none raises nothing.</param>
    /// <param name="royalClubController">Whether the subscription is active; none means it is not.</param>
    /// <param name="profilesContainer">Whose current profile counts the energy spent; none counts nothing.</param>
    public EnergyController(
        IGameState gameState,
        Func<DateTime> networkNow,
        EventHolder? eventHolder,
        IRoyalClubController? royalClubController,
        ProfilesContainer? profilesContainer)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(networkNow);
        m_gameState = gameState;
        m_networkNow = networkNow;
        m_eventHolder = eventHolder;
        m_royalClubController = royalClubController;
        m_profilesContainer = profilesContainer;
    }

    /// <summary>The count as last loaded or changed (no refresh).</summary>
    public float EnergyCount => m_energyCount;

    /// <summary>108 while the royal-club subscription is active, else 72; read afresh every time.</summary>
    public float MaxEnergy => IsRoyalSubscribed() ? GlobalConst.ENERGY_MAX_ROYAL : GlobalConst.ENERGY_MAX_REGULAR;

    public float LevelPrice => LEVEL_PRICE;

    /// <summary>Seconds to the next unit as of the last refresh below the maximum (0 or less right after units came).</summary>
    public double LeftSecond => TIME_FOR_ONE_POINT_ENERGY - m_leftSecond;

    public float RechargeRate => RECHARGE_RATE;

    public bool CanLoadLevel => m_energyCount >= LEVEL_PRICE || IsEnergyUnlimit();

    private IGameState GameState => m_gameState;

    private DateTime Now => m_networkNow();


    private EventHolder? Bus => m_eventHolder;

    private ProfilesContainer? Profiles => m_profilesContainer;

    /// <summary>Unlimited energy is active while its end lies strictly after network now.</summary>
    public bool IsEnergyUnlimit() => GameState.Energy().UnlimEnergyTime.Get() > Now;

    /// <summary>Full (at or above the maximum) or unlimited.</summary>
    public bool IsEnergyFool() => m_energyCount >= MaxEnergy || IsEnergyUnlimit();

    public DateTime GetUnlimEnergyEndTime() => GameState.Energy().UnlimEnergyTime.Get();

    /// <summary>The refill start time; a stopped clock is started at network now.</summary>
    public DateTime GetTime()
    {
        var updateTime = GameState.Energy().UpdateTime;
        var start = updateTime.Get();
        var now = Now;
        if (start == default)
        {
            start = now;
            updateTime.Set(start);
        }
        else if (m_startLimit.Apply(start, now, MaxStartAhead) is var limited && limited != start)
        {
            start = limited;
            updateTime.Set(start);
        }

        // From here on this run follows the stored clock, so a debit does not restart it.
        m_isSetTime = true;
        return start;
    }

    /// <summary>
    /// Pressed play: the first start of a profile fills the energy; every later press only loads and refreshes it,
    /// so pressing play never gives energy that time has not restored.
    /// </summary>
    public void Initialize()
    {
        var gameState = GameState;
        if (gameState.GetStateIntValue(FIRST_ENTER_KEY, 1) == 1)
        {
            m_energyCount = MaxEnergy;
            SaveValue();
            gameState.SetState(FIRST_ENTER_KEY, 0);
            return;
        }

        m_energyCount = gameState.Energy().Count;
        UpdateCounter();
    }

    /// <summary>Adds the units that network time has restored since the refill start; returns the count.</summary>
    public float UpdateCounter()
    {
        float stored = GameState.Energy().Count;
        if (stored != 0f && m_energyCount == 0f)
        {
            m_energyCount = stored;
            SaveValue();
        }

        var max = MaxEnergy;
        if (stored >= max)
        {
            m_energyCount = stored;
            SaveValue();
            return m_energyCount;
        }

        var elapsed = (Now - GetTime()).TotalSeconds + m_secondsReminder;
        m_leftSecond = elapsed;

        // Also a clock that went back (elapsed below zero) ends here: nothing is added and nothing taken.
        if (elapsed < TIME_FOR_ONE_POINT_ENERGY)
        {
            return m_energyCount;
        }

        var units = Math.Truncate(elapsed / TIME_FOR_ONE_POINT_ENERGY);
        m_secondsReminder = elapsed % TIME_FOR_ONE_POINT_ENERGY;
        var count = stored + units;
        if (count > max)
        {
            count = max;
        }

        if (count < 0)
        {
            count = 0;
        }

        m_energyCount = (float)count;

        // The units counted so far are paid out: the interval starts again now, with the remainder carried.
        m_isSetTime = false;
        ChekTimeRestor();
        SaveValue();
        Bus?.OnNewEnergyAddedTrigger();
        return m_energyCount;
    }

    /// <summary>
    /// What the last level paid and the level's load has not taken yet (<see cref="TakeLevelPayment"/>): a level that
    /// cannot be built gives it back. Not stored: a payment belongs to the run that made it.
    /// </summary>
    public float HeldLevelPayment { get; private set; }

    /// <summary>The payment of the level being loaded, once; 0 for a level loaded without paying (the console's).</summary>
    public float TakeLevelPayment()
    {
        var paid = HeldLevelPayment;
        HeldLevelPayment = 0f;
        return paid;
    }

    /// <summary>Pays a level: free with unlimited energy; false, and nothing paid, below the price.</summary>
    public bool DebitForLevel()
    {
        HeldLevelPayment = 0f;
        if (IsEnergyUnlimit())
        {
            return true;
        }

        UpdateCounter();
        if (m_energyCount < LEVEL_PRICE)
        {
            return false;
        }

        m_energyCount -= LEVEL_PRICE;
        HeldLevelPayment = LEVEL_PRICE;
        if (Profiles is { } profiles)
        {
            profiles.m_currentProfile.EnergySpend += (int)MathF.Round(LEVEL_PRICE);
            profiles.SaveProfile();
        }

        ChekTimeRestor();
        SaveValue();
        return true;
    }

    /// <summary>Adds <paramref name="count"/> without a cap (a surplus over the maximum stays until spent).</summary>
    public bool PurchaseEnergy(float count)
    {
        UpdateCounter();
        m_energyCount += count;
        ChekTimeRestor();
        SaveValue();
        return true;
    }

    /// <summary>The energy of a watched advertisement: one level's price, or two.</summary>
    public bool RestoreEnergyByADS(bool isDouble) => PurchaseEnergy(isDouble ? 2 * LEVEL_PRICE : LEVEL_PRICE);

    public bool GetEnergyByWOF() => PurchaseEnergy(GlobalConst.WOF_ENERGY_REWARD);

    /// <summary>Fills the energy to the maximum, keeping a surplus (no refresh).</summary>
    public void RestoreEnergy()
    {
        m_energyCount = Math.Max(m_energyCount, MaxEnergy);
        ChekTimeRestor();
        SaveValue();
    }

    public void SetEnergyCount(int value)
    {
        m_energyCount = value;
        ChekTimeRestor();
        SaveValue();
    }

    public void EnergyUnlimActivate(float hour) => ExtendUnlimited(TimeSpan.FromHours(hour));

    public void EnergyUnlim3hoursActivate() => EnergyUnlimActivate(3);

    public void EnergyUnlim6hourActivate() => EnergyUnlimActivate(6);

    public void EnergyUnlim12hourActivate() => EnergyUnlimActivate(12);

    public void EnergyUnlim24hourActivate() => EnergyUnlimActivate(24);

    public void EnergyUnlimitedValueActivate(float value) => EnergyUnlimActivate(value);

    public void EnergyUnlimActivateInMinutes(float minutes) => ExtendUnlimited(TimeSpan.FromMinutes(minutes));

    public void SaveValue() => GameState.Energy().Count.Set(m_energyCount);

    /// <summary>Stops the refill clock while full or unlimited; otherwise starts it once per interval.</summary>
    public void ChekTimeRestor()
    {
        if (IsEnergyFool())
        {
            GameState.Energy().UpdateTime.Set(default);
            m_isSetTime = false;
            return;
        }

        if (!m_isSetTime)
        {
            GameState.Energy().UpdateTime.Set(Now);
            m_isSetTime = true;
        }
    }

    /// <summary>A grant adds to unlimited time still running, or starts afresh from now once it has ended.</summary>
    private void ExtendUnlimited(TimeSpan time)
    {
        var state = GameState.Energy();
        var end = state.UnlimEnergyTime.Get();
        var now = Now;
        state.UnlimEnergyTime.Set((end < now ? now : end) + time);
        ChekTimeRestor();
    }

    private bool IsRoyalSubscribed() => m_royalClubController?.IsOfferSubscribed() ?? false;
}
