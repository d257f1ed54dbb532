namespace Lanternmoor.Game;

/// <summary>
/// A crown that flies from a level button to the crown bar: straight across, with its height following the
/// curve; on landing it hides, lets its sparkle fade for half a second, calls back and removes itself.
/// </summary>
public class CrownFlyController : Component
{
    public const float FadeSeconds = 0.5f;

    public float m_animationDuration = 1f;
    public AnimationCurve m_animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Graphic? m_starImage;
    public Graphic? m_sparkle;
    private Vector3 m_start;
    private Vector3 m_end;
    private Action? m_onFlyFinish;
    private float m_elapsed = -1f;
    private float m_fade = -1f;

    public bool IsFlying => m_elapsed >= 0f;

    public void Initialize(Vector3 startPosition, Vector3 endPosition, Action? onFlyFinish)
    {
        Transform.Position = startPosition;
        m_start = startPosition;
        m_end = endPosition;
        m_onFlyFinish = onFlyFinish;
        m_elapsed = 0f;
        m_fade = -1f;
    }

    /// <summary>Where the flight puts the crown after <paramref name="t"/> seconds.</summary>
    public Vector3 PositionAt(float t)
    {
        var d = m_animationDuration;
        var x = m_start.X + ((m_end.X - m_start.X) * Math.Clamp(t / d, 0f, 1f));
        var y = m_start.Y + ((m_end.Y - m_start.Y) * Math.Clamp(m_animationCurve.Evaluate(t / d), 0f, 1f));
        return new Vector3(x, y, m_start.Z);
    }

    protected override void Update()
    {
        if (m_elapsed >= 0f)
        {
            if (m_elapsed < m_animationDuration)
            {
                Transform.Position = PositionAt(m_elapsed);
                m_elapsed += Time.DeltaTime;
                return;
            }

            m_elapsed = -1f;
            Land();
            return;
        }

        if (m_fade >= 0f)
        {
            m_fade += Time.DeltaTime;
            if (m_sparkle.IsAlive())
            {
                m_sparkle.Alpha = Math.Max(0f, 1f - (m_fade / FadeSeconds));
            }

            if (m_fade >= FadeSeconds)
            {
                m_fade = -1f;
                m_onFlyFinish?.Invoke();
                Destroy(GameObject);
            }
        }
    }

    private void Land()
    {
        if (m_starImage.IsAlive())
        {
            m_starImage.Enabled = false;
        }

        m_fade = 0f;
    }
}
