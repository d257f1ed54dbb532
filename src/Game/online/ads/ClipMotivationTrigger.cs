using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>
/// The older scheme of one stored count and one stored time for the whole trigger ("ADSTrigger_{type}_countKey",
/// "ADSTrigger_{type}_timeKey"): once the time is older than the duration (24 minutes for a paying player, else
/// 3) the count is full again. No placement registers it today.
/// </summary>
public sealed class ClipMotivationTrigger : IMotivationTrigger
{
    public const string m_COUNT_KEY = "ADSTrigger_{0}_countKey";
    public const string m_TIME_KEY = "ADSTrigger_{0}_timeKey";

    private readonly int m_CLIP_SIZE = 1;
    private readonly IGameState m_gameState;
    private readonly Func<DateTime> m_utcNow;
    private float m_RECHARGE_DURATION;
    private int m_charges;
    private int m_testingCharges;
    private bool m_owed;

    public ClipMotivationTrigger(MotivationTriggerType type, IGameState gameState, bool isPayingUser, Func<DateTime> utcNow)
    {
        Type = type;
        m_gameState = gameState;
        m_utcNow = utcNow;
        m_RECHARGE_DURATION = isPayingUser ? 24f : 3f;
        UpdateChargesCount();
    }

    public MotivationTriggerType Type { get; }

    private string CountKey => string.Format(CultureInfo.InvariantCulture, m_COUNT_KEY, Type);

    private string TimeKey => string.Format(CultureInfo.InvariantCulture, m_TIME_KEY, Type);

    public int GetCharges()
    {
        UpdateChargesCount();
        return m_charges;
    }

    public bool DebitCharge()
    {
        UpdateChargesCount();
        if (m_charges < 1)
        {
            return false;
        }

        m_charges--;
        m_owed = true;
        m_gameState.SetState(CountKey, m_charges);
        if (IsTimeOver())
        {
            m_gameState.SetState(TimeKey, m_utcNow().ToString(CultureInfo.InvariantCulture));
        }

        return true;
    }

    public TimeSpan TimeToRecharge() => StoredTime() + TimeSpan.FromMinutes(m_RECHARGE_DURATION) - m_utcNow();

    public void RestoreCharges() => m_gameState.RemoveState(TimeKey);

    public void RefundCharge()
    {
        if (m_owed)
        {
            m_owed = false;
            m_gameState.SetState(CountKey, m_gameState.GetStateIntValue(CountKey, 0) + 1);
        }
    }

    public void AddTestingCharge() => m_testingCharges = 1;

    public void RemoveTestingCharge() => m_testingCharges = 0;

    public void ChangeDuration(float minutes) => m_RECHARGE_DURATION = minutes;

    private void UpdateChargesCount()
    {
        if (IsTimeOver())
        {
            m_charges = m_CLIP_SIZE;
            m_gameState.SetState(CountKey, m_CLIP_SIZE);
        }
        else
        {
            m_charges = m_gameState.GetStateIntValue(CountKey, m_CLIP_SIZE);
        }

        m_charges += m_testingCharges;
    }

    private bool IsTimeOver() => (m_utcNow() - StoredTime()).TotalMinutes > m_RECHARGE_DURATION;

    private DateTime StoredTime() =>
        DateTime.TryParse(m_gameState.GetStateStringValue(TimeKey), CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : DateTime.MinValue;
}
