namespace Lanternmoor.Game;

/// <summary>
/// A trigger of a fixed number of slots, each charged when its stored time (UTC, invariant general format, under
/// "ADSTrigger_{type}_shell_{slot}_timeKey") is older than the recharge duration. A missing or unreadable time
/// means never spent, so a damaged value gives a charge rather than a lock-out. <c>RewardHint</c> forgets its slots
/// at every count and so is always charged. The charges are recounted at every query.
/// </summary>
public sealed class ShellMotivationTrigger : MotivationTriggerBase
{
    public const string m_TIME_KEY = "ADSTrigger_{0}_shell_{1}_timeKey";

    /// <summary>The most slots a trigger keeps, whatever a configuration asks: every count walks them all.</summary>
    public const int MaxSlots = 20;

    private readonly int m_CLIP_SIZE;
    private readonly bool m_isPayingUserOnSessionStart;
    private float m_CUSTOM_RECHARGE_DURATION;
    private (int Slot, string Previous)? m_lastDebit;

    public ShellMotivationTrigger(MotivationTriggerType type, int slots, float rechargeMinutes, IGameState gameState, bool isPayingUserOnSessionStart, Func<DateTime> utcNow)
        : base(type, gameState, utcNow)
    {
        if (slots is < 0 or > MaxSlots)
        {
            Log.Error($"[ADS] The {type} trigger was asked for {slots} slots; it keeps {Math.Clamp(slots, 0, MaxSlots)}.");
        }

        m_CLIP_SIZE = Math.Clamp(slots, 0, MaxSlots);
        m_CUSTOM_RECHARGE_DURATION = rechargeMinutes;
        m_isPayingUserOnSessionStart = isPayingUserOnSessionStart;
        UpdateChargesCount();
    }

    public int Slots => m_CLIP_SIZE;

    /// <summary>Minutes: the custom duration, or 180 (paying or not) when it is 0, or 0 when it is negative.</summary>
    public float m_RECHARGE_DURATION => m_CUSTOM_RECHARGE_DURATION switch
    {
        0f => m_isPayingUserOnSessionStart ? GlobalConst.REWARD_RECHARGE_DURATION_PAID : GlobalConst.REWARD_RECHARGE_DURATION,
        < 0f => 0f,
        _ => m_CUSTOM_RECHARGE_DURATION,
    };

    public static string SlotKey(MotivationTriggerType type, int slot) => string.Format(CultureInfo.InvariantCulture, m_TIME_KEY, type.ToString(), slot);

    protected override bool SpendCharge()
    {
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

    public override TimeSpan TimeToRecharge()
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

    public override void RestoreCharges()
    {
        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            m_gameState.RemoveState(SlotKey(Type, i));
        }

        m_charges = m_CLIP_SIZE;
    }

    public override void RefundCharge()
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

    public override void ChangeDuration(float minutes) => m_CUSTOM_RECHARGE_DURATION = minutes;

    protected override int CountStoredCharges()
    {
        var charges = 0;
        for (var i = 0; i < m_CLIP_SIZE; i++)
        {
            if (Type == MotivationTriggerType.RewardHint)
            {
                m_gameState.RemoveState(SlotKey(Type, i));
            }

            if (IsSlotCharged(i))
            {
                charges++;
            }
        }

        return charges;
    }

    private bool IsSlotCharged(int slot) => (m_utcNow() - SlotTime(slot)).TotalMinutes > m_RECHARGE_DURATION;

    private DateTime SlotTime(int slot) => StoredTime(SlotKey(Type, slot));
}
