namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One item's accelerated move toward a point, stepped once a frame: the speed grows by <c>force</c> a frame until it
/// reaches 10, the item never passes its end, <c>onGetHalf</c> runs once the item is half a unit from its start (or on
/// arrival for a shorter move), and
/// <c>onFinish</c> runs with the speed reached on the frame after it arrives.
/// </summary>
internal sealed class MatchThreeMotion
{
    private const float MaxGrowingSpeed = 10f;
    private const float Arrived = 0.00001f;

    private readonly Vector3 m_start;
    private readonly Vector3 m_end;
    private readonly float m_force;
    private readonly Action? m_onGetHalf;
    private readonly Action<float> m_onFinish;
    private float m_speed;
    private bool m_halfDone;
    private bool m_arrived;

    public MatchThreeMotion(MatchThreeItem item, Vector3 end, float speed, float force, Action? onGetHalf, Action<float> onFinish)
    {
        Item = item;
        m_start = item.LocalPosition;
        m_end = end;
        m_speed = speed;
        m_force = force;
        m_onGetHalf = onGetHalf;
        m_onFinish = onFinish;
    }

    public MatchThreeItem Item { get; }

    /// <summary>One frame; true when the move has ended (its finish has run).</summary>
    public bool Step(float dt)
    {
        if (m_arrived)
        {
            if (Vector3.Distance(Item.LocalPosition, m_end) <= Arrived)
            {
                m_onFinish(m_speed);
            }

            return true;
        }

        if (m_speed < MaxGrowingSpeed)
        {
            m_speed *= m_force;
        }

        Item.LocalPosition = MoveTowards(Item.LocalPosition, m_end, dt * m_speed);
        if (!m_halfDone && Vector3.Distance(Item.LocalPosition, m_start) >= 0.5f)
        {
            m_halfDone = true;
            m_onGetHalf?.Invoke();
        }

        m_arrived = Vector3.Distance(Item.LocalPosition, m_end) <= Arrived;
        if (m_arrived && !m_halfDone)
        {
            // A move shorter than half a unit still hands over what rides on the item before it finishes.
            m_halfDone = true;
            m_onGetHalf?.Invoke();
        }

        return false;
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= step || length == 0f ? to : from + (delta / length * step);
    }
}
