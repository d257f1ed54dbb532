namespace Lanternmoor.Game;

/// <summary>
/// The wheel of fortune's rules: which spin the player may take now (the daily free spin, a bonus free spin, the
/// advertisement spin, the paid spin), recording each spin, drawing the sector and granting its reward at once. The
/// window only animates and shows what was already granted here.
/// <para>
/// A plain object: each user builds one when it needs an answer, and the constructor reads the feature
/// configuration, the stored spin dates and whether the jackpot may come up at that moment; the sector list is not
/// rebuilt during the instance's life. Two variants: the classic one (one free spin a day, then one advertisement
/// spin and one paid spin until the next free spin) and, with "enableADSWhellOfFortune", the advertisement one
/// (only the tutorial's free spin, then an advertisement spin every "culdaunWOF" seconds and paid spins at any
/// time). Bonus free spins held in the profile are spent first once the wheel's tutorial is finished.
/// </para>
/// <para>
/// Spin dates are UTC wall-clock times in invariant text; a date that is missing or unreadable counts as never, and
/// one later than now (the clock was moved back) is stored again as now, so moving the clock gives no extra spin
/// and blocks none for longer than its period. The
/// jackpot date is network time. Main thread only.
/// </para>
/// </summary>
public class WheelOfFortuneController
{
    private static readonly TimeSpan FreeSpinPeriod = TimeSpan.FromHours(24);
    private readonly WheelOfFortuneServices m_services;
    private readonly List<(Action Grant, float Weight)> m_sectorActions;
    private readonly StoredTimeLimit m_spinDateLimit = new("[Wheel]", "spin date");

    public DateTime m_lastFreeTry;
    public DateTime m_lastADTry;
    public DateTime m_lastCoinTry;
    public bool m_isAabTest;
    public float m_culdaunWoF;

    public WheelOfFortuneController(WheelOfFortuneServices services)
    {
        m_services = services ?? throw new ArgumentNullException(nameof(services));
        ChecConfig();
        GetStates();
        m_sectorActions =
        [
            (InvokeSectorJackpot, GetJackpotChance()),
            (InvokeSectorAddBoostMagnet, GlobalConst.WOF_MAGNET_CHANCE),
            (InvokeSectorAddBoostTrippleWildcard, GlobalConst.WOF_WILDCARD_CHANCE),
            (InvokeSectorAddEnergy, GlobalConst.WOF_ENERGY_CHANCE),
            (InvokeSectorAddBoostFreezeTime, GlobalConst.WOF_FREEZE_CHANCE),
            (InvokeSectorAddBoostHint, GlobalConst.WOF_HINT_CHANCE),
            (InvokeSectorAddBoostLineHint, GlobalConst.WOF_LINEHINT_CHANCE),
            (InvokeSectorAddBoostAddTime, GlobalConst.WOF_ADDTIME_CHANCE),
        ];
    }

    /// <summary>The sector weights in wheel order (the jackpot's is 0 while it may not come up).</summary>
    public IReadOnlyList<float> SectorWeights => m_sectorActions.Select(s => s.Weight).ToList();

    /// <summary>The date the next free spin (classic) or advertisement spin (advertisement variant) is counted from.</summary>
    public DateTime LastFreeTry
    {
        get
        {
            GetStates();
            return m_isAabTest ? m_lastADTry : m_lastFreeTry;
        }
    }

    public bool IsABTestingActive => m_isAabTest;

    public float ABTestAdCooldownInSeconds => m_culdaunWoF;


    private IGameState State => m_services.GameState;

    private IProfile Profile => m_services.Profiles.m_currentProfile;

    private DateTime Now => m_services.UtcNow();

    public bool HasFreeSpinsAvailable() => State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) == 1 && Profile.FreeSpine > 0;

    public int GetCurrentFreeSpinCount() => Profile.FreeSpine;

    public bool FreeTryAvailable()
    {
        GetStates();
        if (m_isAabTest)
        {
            return !State.HasKey(GlobalConst.IS_FREE_SPEAN);
        }

        return Now - m_lastFreeTry >= FreeSpinPeriod;
    }

    public bool ADTryAvailable()
    {
        GetStates();
        return m_isAabTest ? (Now - m_lastADTry).TotalSeconds >= m_culdaunWoF : m_lastFreeTry > m_lastADTry;
    }

    public bool CoinTryAvailable()
    {
        GetStates();
        return m_isAabTest || m_lastFreeTry > m_lastCoinTry;
    }

    /// <summary>Spends a bonus spin when one is held (the daily one stays due), else the free spin; then spins.</summary>
    public int DebitFreeTry()
    {
        if (HasFreeSpinsAvailable())
        {
            DebitFreeSpin();
        }
        else
        {
            if (m_isAabTest)
            {
                State.SetState(GlobalConst.IS_FREE_SPEAN, 1);
            }

            State.SetState(GlobalConst.LAST_FREE_TRY_KEY, StoredDate.Format(Now));
        }

        return SpinWheel();
    }

    /// <summary>Records the start of an advertisement spin; the spin itself follows the advertisement's reward.</summary>
    public void DebitADTry() => State.SetState(GlobalConst.LAST_AD_TRY_KEY, StoredDate.Format(Now));

    public int AdTrySpinWheel() => SpinWheel();

    /// <summary>Records a paid spin and spins; the caller has already taken the crystals.</summary>
    public int DebitCoinTry()
    {
        State.SetState(GlobalConst.LAST_COIN_TRY_KEY, StoredDate.Format(Now));
        return SpinWheel();
    }

    public void GetStates()
    {
        if (m_isAabTest && !State.HasKey(GlobalConst.IS_FREE_SPEAN) && State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) == 1)
        {
            State.SetState(GlobalConst.IS_FREE_SPEAN, 1);
        }

        var now = Now;
        m_lastFreeTry = ReadSpinDate(GlobalConst.LAST_FREE_TRY_KEY, now);
        m_lastADTry = ReadSpinDate(GlobalConst.LAST_AD_TRY_KEY, now);
        m_lastCoinTry = ReadSpinDate(GlobalConst.LAST_COIN_TRY_KEY, now);
    }

    /// <summary>
    /// Counts the spin, draws in [0, total) and grants the sector the draw falls in; its index is returned. The draw
    /// never reaches the total, so a spin always lands on a sector of positive weight.
    /// </summary>
    public int SpinWheel()
    {
        Profile.WOFSpins++;
        var total = m_sectorActions.Sum(s => (double)s.Weight);
        var r = m_services.NextDouble() * total;
        var sum = 0d;
        for (var i = 0; i < m_sectorActions.Count; i++)
        {
            var (grant, weight) = m_sectorActions[i];
            if (weight > 0f && sum <= r && r < sum + weight)
            {
                grant();
                return i;
            }

            sum += weight;
        }

        // Only rounding at the very top can miss every sector: the last sector of positive weight takes it.
        for (var i = m_sectorActions.Count - 1; i >= 0; i--)
        {
            if (m_sectorActions[i].Weight > 0f)
            {
                m_sectorActions[i].Grant();
                return i;
            }
        }

        return -1;
    }

    private void ChecConfig()
    {
        var config = m_services.Config;
        m_isAabTest = config.IsEnableWhealOfFortune;
        m_culdaunWoF = config.CuldaunADSWoF;
    }

    private float GetJackpotChance()
    {
        var firstStart = ReadDate(GlobalConst.FIRST_ENTER_DATETIME);
        var now = m_services.NetworkNow();
        var lastJackpot = ReadSpinDate(GlobalConst.WOF_LAST_JACKPOT_DATE, now);
        return (now - firstStart).TotalDays >= GlobalConst.WOF_NO_JACKPOT_AFTER_FIRST_START && (now - lastJackpot).TotalDays >= GlobalConst.WOF_NO_JACKPOT_AFTER_LAST_JACKPOT
            ? GlobalConst.WOF_JACKPOT_CHANCE
            : GlobalConst.WOF_JACKPOT_CHANCE_AFTER_LAST_JACKPOT;
    }

    private DateTime ReadDate(string key)
    {
        var text = State.GetStateStringValue(key);
        return StoredDate.TryParse(text, out var date) ? date : DateTime.MinValue;
    }

    /// <summary>A spin or jackpot date; one later than now is written back as now, so its wait counts from the moment the moved clock was first seen.</summary>
    private DateTime ReadSpinDate(string key, DateTime now)
    {
        var date = ReadDate(key);
        var limited = m_spinDateLimit.Apply(date, now, TimeSpan.Zero);
        if (limited != date)
        {
            State.SetState(key, StoredDate.Format(limited));
        }

        return limited;
    }

    private void DebitFreeSpin()
    {
        if (Profile.FreeSpine > 0)
        {
            Profile.FreeSpine--;
        }
    }

    private void InvokeSectorJackpot()
    {
        m_services.Profiles.AddCrystal(GlobalConst.WOF_JACKPOT_CRYSTAL_REWARD);
        m_services.Bus.OnInventoryCounterChanged();
        State.SetState(GlobalConst.WOF_LAST_JACKPOT_DATE, m_services.NetworkNow().ToString(CultureInfo.InvariantCulture));
    }

    private void InvokeSectorAddBoostMagnet() => AddBoost(NonConsumableLevelBoostType.Magnet, GlobalConst.WOF_MAGNET_REWARD);

    private void InvokeSectorAddBoostTrippleWildcard() => AddBoost(NonConsumableLevelBoostType.TrippleWildcard, GlobalConst.WOF_WILDCARD_REWARD);

    private void InvokeSectorAddBoostAddTime() => AddBoost(NonConsumableLevelBoostType.AddTime, GlobalConst.WOF_ADDTIME_REWARD);

    private void InvokeSectorAddBoostFreezeTime() => AddBoost(ConsumableLevelBoostType.FreezeTime, GlobalConst.WOF_FREEZE_REWARD);

    private void InvokeSectorAddBoostHint() => AddBoost(ConsumableLevelBoostType.Hint, GlobalConst.WOF_HINT_REWARD);

    private void InvokeSectorAddBoostLineHint() => AddBoost(ConsumableLevelBoostType.LineHint, GlobalConst.WOF_LINEHINT_REWARD);

    private void InvokeSectorAddEnergy()
    {
        m_services.Energy.AddEnergyBotle(EnergyBotleType.Energy12, 1);
        m_services.Bus.OnInventoryCounterChanged();
    }

    private void AddBoost(ConsumableLevelBoostType type, int reward)
    {
        m_services.Profiles.SetBoostCount(type, m_services.Profiles.GetBoostCount(type) + reward);
        m_services.Bus.OnInventoryCounterChanged();
    }

    private void AddBoost(NonConsumableLevelBoostType type, int reward)
    {
        m_services.Profiles.SetBoostCount(type, m_services.Profiles.GetBoostCount(type) + reward, 0);
        m_services.Bus.OnInventoryCounterChanged();
    }
}
