namespace Lanternmoor.Game;

/// <summary>
/// The older scheme of one stored count and one stored time for the whole trigger ("ADSTrigger_{type}_countKey",
/// "ADSTrigger_{type}_timeKey"): once the time is older than the duration (24 minutes for a paying player, else
/// 3) the count is full again. No placement registers it today.
/// </summary>
public sealed class ClipMotivationTrigger : MotivationTriggerBase
{
    public const string m_COUNT_KEY = "ADSTrigger_{0}_countKey";
    public const string m_TIME_KEY = "ADSTrigger_{0}_timeKey";

    private readonly int m_CLIP_SIZE = 1;
    private float m_RECHARGE_DURATION;
    private bool m_owed;

    public ClipMotivationTrigger(MotivationTriggerType type, IGameState gameState, bool isPayingUser, Func<DateTime> utcNow)
        : base(type, gameState, utcNow)
    {
        m_RECHARGE_DURATION = isPayingUser ? 24f : 3f;
        UpdateChargesCount();
    }

    private string CountKey => string.Format(CultureInfo.InvariantCulture, m_COUNT_KEY, Type);

    private string TimeKey => string.Format(CultureInfo.InvariantCulture, m_TIME_KEY, Type);

    public override TimeSpan TimeToRecharge() => StoredTime(TimeKey) + TimeSpan.FromMinutes(m_RECHARGE_DURATION) - m_utcNow();

    public override void RestoreCharges() => m_gameState.RemoveState(TimeKey);

    public override void RefundCharge()
    {
        if (m_owed)
        {
            m_owed = false;
            m_gameState.SetState(CountKey, m_gameState.GetStateIntValue(CountKey, 0) + 1);
        }
    }

    public override void ChangeDuration(float minutes) => m_RECHARGE_DURATION = minutes;

    protected override bool SpendCharge()
    {
        m_charges--;
        m_owed = true;
        m_gameState.SetState(CountKey, m_charges);
        if (IsTimeOver())
        {
            m_gameState.SetState(TimeKey, m_utcNow().ToString(CultureInfo.InvariantCulture));
        }

        return true;
    }

    protected override int CountStoredCharges()
    {
        if (IsTimeOver())
        {
            m_gameState.SetState(CountKey, m_CLIP_SIZE);
            return m_CLIP_SIZE;
        }

        return m_gameState.GetStateIntValue(CountKey, m_CLIP_SIZE);
    }

    private bool IsTimeOver() => (m_utcNow() - StoredTime(TimeKey)).TotalMinutes > m_RECHARGE_DURATION;
}
