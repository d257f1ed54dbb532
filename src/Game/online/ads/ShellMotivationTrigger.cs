using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>
/// A trigger of a fixed number of slots, each charged when its stored time (UTC, invariant general format, under
/// "ADSTrigger_{type}_shell_{slot}_timeKey") is older than the recharge duration. A missing or unreadable time
/// means never spent, so a damaged value gives a charge rather than a lock-out. <c>RewardHint</c> forgets its slots
/// at every count and so is always charged. The charges are recounted at every query.
/// </summary>
public sealed class ShellMotivationTrigger : IMotivationTrigger
{
    public const string m_TIME_KEY = "ADSTrigger_{0}_shell_{1}_timeKey";

    private readonly int m_CLIP_SIZE;
    private readonly IGameState m_gameState;
    private readonly Func<DateTime> m_utcNow;
    private readonly bool m_isPayingUserOnSessionStart;
    private readonly GlobalConst m_globalConst;
    private float m_CUSTOM_RECHARGE_DURATION;
    private int m_charges;
    private int m_testingCharges;
    private (int Slot, string Previous)? m_lastDebit;

    public ShellMotivationTrigger(MotivationTriggerType type, int slots, float rechargeMinutes, IGameState gameState, GlobalConst globalConst, bool isPayingUserOnSessionStart, Func<DateTime> utcNow)
    {
        Type = type;
        m_CLIP_SIZE = slots;
        m_CUSTOM_RECHARGE_DURATION = rechargeMinutes;
        m_gameState = gameState;
        m_globalConst = globalConst;
        m_isPayingUserOnSessionStart = isPayingUserOnSessionStart;
        m_utcNow = utcNow;
        UpdateChargesCount();
    }

    public MotivationTriggerType Type { get; }

    public int Slots => m_CLIP_SIZE;

    /// <summary>Minutes: the custom duration, or 180 (paying or not) when it is 0, or 0 when it is negative.</summary>
    public float m_RECHARGE_DURATION => m_CUSTOM_RECHARGE_DURATION switch
    {
        0f => m_isPayingUserOnSessionStart ? m_globalConst.REWARD_RECHARGE_DURATION_PAID : m_globalConst.REWARD_RECHARGE_DURATION,
        < 0f => 0f,
        _ => m_CUSTOM_RECHARGE_DURATION,
    };

    public static string SlotKey(MotivationTriggerType type, int slot) => string.Format(CultureInfo.InvariantCulture, m_TIME_KEY, type.ToString(), slot);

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

        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            if (IsSlotCharged(i))
            {
                m_charges--;
                m_lastDebit = (i, m_gameState.GetStateStringValue(SlotKey(Type, i)));
                m_gameState.SetState(SlotKey(Type, i), m_utcNow().ToString(CultureInfo.InvariantCulture));
                return true;
            }
        }

        return false;
    }

    public TimeSpan TimeToRecharge()
    {
        var now = m_utcNow();
        var duration = TimeSpan.FromMinutes(m_RECHARGE_DURATION);
        DateTime? earliest = null;
        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            var spent = SlotTime(i);
            if (spent + duration > now && (earliest is null || spent < earliest))
            {
                earliest = spent;
            }
        }

        return earliest is { } e ? e + duration - now : TimeSpan.Zero;
    }

    public void RestoreCharges()
    {
        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            m_gameState.RemoveState(SlotKey(Type, i));
        }

        m_charges = m_CLIP_SIZE;
    }

    public void RefundCharge()
    {
        if (m_lastDebit is not { } debit)
        {
            return;
        }

        m_lastDebit = null;
        if (string.IsNullOrEmpty(debit.Previous))
        {
            m_gameState.RemoveState(SlotKey(Type, debit.Slot));
        }
        else
        {
            m_gameState.SetState(SlotKey(Type, debit.Slot), debit.Previous);
        }
    }

    public void AddTestingCharge() => m_testingCharges = 1;

    public void RemoveTestingCharge() => m_testingCharges = 0;

    public void ChangeDuration(float minutes) => m_CUSTOM_RECHARGE_DURATION = minutes;

    private void UpdateChargesCount()
    {
        m_charges = 0;
        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            if (Type == MotivationTriggerType.RewardHint)
            {
                m_gameState.RemoveState(SlotKey(Type, i));
            }

            if (IsSlotCharged(i))
            {
                m_charges++;
            }
        }

        m_charges += m_testingCharges;
    }

    private bool IsSlotCharged(int slot) => (m_utcNow() - SlotTime(slot)).TotalMinutes > m_RECHARGE_DURATION;

    private DateTime SlotTime(int slot) =>
        DateTime.TryParse(m_gameState.GetStateStringValue(SlotKey(Type, slot)), CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : DateTime.MinValue;
}
