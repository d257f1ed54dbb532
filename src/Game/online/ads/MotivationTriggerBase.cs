namespace Lanternmoor.Game;

/// <summary>
/// What the advertisement triggers share: the charges are counted again at every query (the stored ones plus a
/// testing charge the debug console may add), and a debit spends one only when one is there. A derived trigger
/// counts its stored charges, spends one, and calls <see cref="UpdateChargesCount"/> once it is made.
/// </summary>
public abstract class MotivationTriggerBase : IMotivationTrigger
{
    protected readonly IGameState m_gameState;
    protected readonly Func<DateTime> m_utcNow;
    protected int m_charges;
    private readonly StoredTimeLimit m_startLimit;
    private int m_testingCharges;

    protected MotivationTriggerBase(MotivationTriggerType type, IGameState gameState, Func<DateTime> utcNow)
    {
        Type = type;
        m_gameState = gameState;
        m_utcNow = utcNow;
        m_startLimit = new StoredTimeLimit($"[Ads][{type}]", "recharge start");
    }

    public MotivationTriggerType Type { get; }

    public int GetCharges()
    {
        UpdateChargesCount();
        return m_charges;
    }

    public bool DebitCharge()
    {
        UpdateChargesCount();
        return m_charges >= 1 && SpendCharge();
    }

    public abstract TimeSpan TimeToRecharge();

    public abstract void RestoreCharges();

    public void AddTestingCharge() => m_testingCharges = 1;

    public void RemoveTestingCharge() => m_testingCharges = 0;

    public abstract void ChangeDuration(float minutes);

    public abstract void RefundCharge();

    protected void UpdateChargesCount() => m_charges = CountStoredCharges() + m_testingCharges;

    /// <summary>The charges the game state holds now.</summary>
    protected abstract int CountStoredCharges();

    /// <summary>Spends one of the <see cref="m_charges"/> counted (there is at least one); false when none could be.</summary>
    protected abstract bool SpendCharge();

    /// <summary>
    /// The recharge start stored under <paramref name="key"/> (UTC, invariant); a missing or unreadable one is the
    /// earliest time, so never spent. A start later than now (the clock was moved forward and back) is stored as now,
    /// so the recharge ends within its own length.
    /// </summary>
    protected DateTime StoredTime(string key)
    {
        var time = DateTime.TryParse(m_gameState.GetStateStringValue(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : DateTime.MinValue;
        var limited = m_startLimit.Apply(time, m_utcNow(), TimeSpan.Zero);
        if (limited != time)
        {
            m_gameState.SetState(key, limited.ToString(CultureInfo.InvariantCulture));
        }

        return limited;
    }
}
