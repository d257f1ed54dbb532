namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the heap element and the associations element share: a selected item sways up and down around where it
/// lay, the bot's choice from side to side (one sway at a time), the bus subscriptions it lets go when it goes, and
/// the measures of a tap and of a bomb's pull.
/// </summary>
public abstract class SwayingElement : LevelItem
{
    public const float OSCILLATION_OFFSET = 0.15f;
    public const float OSCILLATION_SPEED = 1.1f;

    /// <summary>A press that moved the element this far or more is a drag, not a tap.</summary>
    public const float TAP_DISTANCE = 0.1f;

    public const float BLAST_SPEED = 3f;
    public const float BLAST_FORCE = 1.5f;

    public float m_up;
    public float m_down;
    public float m_right;
    public float m_left;
    public int m_direct = 1;
    public int m_directBot = 1;
    public bool m_isMoveUp = true;
    public bool m_isMoveRight = true;
    public float m_offsetOscillation = OSCILLATION_OFFSET;
    public float m_oscillationSpeed = OSCILLATION_SPEED;
    public Routine? m_oscillation;
    public bool m_isStaying;
    public float m_startZ;

    /// <summary>Whether the element hears the bus.</summary>
    public bool IsSubscribed => BusSubscriptions.Count > 0;

    /// <summary>The element's bus subscriptions; they go with it.</summary>
    protected Subscriptions BusSubscriptions { get; } = new();

    protected void UnInitEvent() => BusSubscriptions.Dispose();

    protected override void OnDestroy()
    {
        UnInitEvent();
        base.OnDestroy();
    }

    /// <summary>Stops the sway that runs, if one does.</summary>
    protected void ForgetOscillation()
    {
        if (m_oscillation is not null)
        {
            StopRoutine(m_oscillation);
            m_oscillation = null;
        }
    }

    /// <summary>The selected sway: up to <see cref="m_up"/>, down to <see cref="m_down"/> and back, until stopped.</summary>
    protected IEnumerator Oscillation()
    {
        yield return null;
        while (true)
        {
            var at = Transform.LocalPosition;
            if ((m_isMoveUp && at.Y > m_up) || (!m_isMoveUp && at.Y < m_down))
            {
                m_isMoveUp = !m_isMoveUp;
                m_direct = -m_direct;
            }

            Transform.LocalPosition = at with { Y = at.Y + (Time.DeltaTime * m_direct * m_oscillationSpeed) };
            yield return null;
        }
    }

    /// <summary>The bot's sway: right to <see cref="m_right"/>, left to <see cref="m_left"/> and back, until stopped.</summary>
    protected IEnumerator BotOscillation()
    {
        yield return null;
        while (true)
        {
            var at = Transform.LocalPosition;
            if ((m_isMoveRight && at.X > m_right) || (!m_isMoveRight && at.X < m_left))
            {
                m_isMoveRight = !m_isMoveRight;
                m_directBot = -m_directBot;
            }

            Transform.LocalPosition = at with { X = at.X + (Time.DeltaTime * m_directBot * m_oscillationSpeed) };
            yield return null;
        }
    }
}
