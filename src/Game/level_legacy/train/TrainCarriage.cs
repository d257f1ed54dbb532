namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One vehicle of the first-generation train: the locomotive or a carriage. It runs to the right at its speed and,
/// past the right end of the track, comes back in at the left end; the action set for its next wrap runs then, once.
/// <para>Life: made with the train; <see cref="Run"/> starts it from its start place, <see cref="Stop"/> halts it.</para>
/// </summary>
public sealed class TrainCarriage : Component
{
    public float m_carriageLength = 2.4f;
    public Vector3 m_carriageStartPosition;
    public float m_borderLeft;
    public float m_borderRight;
    public bool m_isActive;
    public float m_speed;
    public bool m_lastCycle;

    private Routine? m_moving;

    /// <summary>Runs once at the vehicle's next wrap, then is cleared.</summary>
    public Action? OnIterationEnd { get; set; }

    public float Speed { get => m_speed; set => m_speed = value; }

    /// <summary>The vehicle stands at its start place and runs between the two ends at the speed.</summary>
    public void Run(float borderLeft, float borderRight, float speed)
    {
        Transform.LocalPosition = m_carriageStartPosition;
        m_borderLeft = borderLeft;
        m_borderRight = borderRight;
        m_speed = speed;
        if (m_moving is not { IsRunning: true })
        {
            m_isActive = true;
            m_moving = StartRoutine(MovingCycle());
        }
    }

    public void Stop() => m_isActive = false;

    public void LastCycle() => m_lastCycle = true;

    public void WriteStartPosition() => m_carriageStartPosition = Transform.LocalPosition;

    public IEnumerator MovingCycle()
    {
        var wrapLine = m_borderRight + (m_carriageLength / 2f);
        while (m_isActive)
        {
            var at = Transform.LocalPosition;
            if (at.X >= wrapLine)
            {
                Transform.LocalPosition = at with { X = m_borderLeft - (m_carriageLength / 2f) };
                var action = OnIterationEnd;
                OnIterationEnd = null;
                action?.Invoke();
                if (m_lastCycle)
                {
                    m_isActive = false;
                    m_lastCycle = false;
                }
            }

            at = Transform.LocalPosition;
            Transform.LocalPosition = at with { X = at.X + (m_speed * Time.DeltaTime) };
            yield return null;
        }

        m_moving = null;
    }
}
