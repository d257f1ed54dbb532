namespace Lanternmoor.Game;

/// <summary>
/// Moves an arrow's body back and forth along the arrow's axis so the eye finds it; on unscaled time, so a paused
/// level still shows it. Works on scene arrows (local position) and on panel arrows (anchored position).
/// </summary>
public sealed class TutorialArrowBob : Component
{
    /// <summary>Travel of a scene arrow's bob, in world units.</summary>
    public const float Amplitude = 0.18f;

    /// <summary>Bobs per second.</summary>
    public const float Frequency = 1.6f;

    public Transform? m_body;
    public float m_amplitude = Amplitude;
    private Vector3 m_rest;
    private Vector2 m_restAnchored;
    private bool m_hasRest;
    private float m_time;

    /// <summary>Bobs <paramref name="body"/> by up to <paramref name="amplitude"/> up its own axis, away from the point; a negative amplitude bobs it toward the point.</summary>
    public TutorialArrowBob Set(Transform body, float amplitude)
    {
        m_body = body;
        m_amplitude = amplitude;
        return this;
    }

    protected override void Update()
    {
        if (m_body is null)
        {
            return;
        }

        if (!m_hasRest)
        {
            m_rest = m_body.LocalPosition;
            m_restAnchored = m_body is RectTransform r ? r.AnchoredPosition : Vector2.Zero;
            m_hasRest = true;
        }

        m_time += Time.UnscaledDeltaTime;
        var lift = (MathF.Sin(m_time * MathF.Tau * Frequency) + 1f) * 0.5f * m_amplitude;
        if (m_body is RectTransform rect)
        {
            rect.AnchoredPosition = m_restAnchored with { Y = m_restAnchored.Y + lift };
        }
        else
        {
            m_body.LocalPosition = m_rest with { Y = m_rest.Y + lift };
        }
    }
}
