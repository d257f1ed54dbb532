namespace Lanternmoor.Game;

/// <summary>Each time the window becomes visible its panel grows from slightly small to full size with a small overshoot, on real time.</summary>
public sealed class WindowPopIn : Component
{
    public const float Duration = 0.22f;
    private Transform? m_panel;
    private float m_elapsed = Duration;

    protected override void OnEnable()
    {
        m_panel ??= Transform.Find("Panel");
        m_elapsed = 0f;
        Apply();
    }

    protected override void LateUpdate()
    {
        if (m_elapsed >= Duration)
        {
            return;
        }

        m_elapsed += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (m_panel is null)
        {
            return;
        }

        var t = Math.Clamp(m_elapsed / Duration, 0f, 1f);
        // Back-out: passes 1 near the end and settles on it.
        const float S = 1.70158f;
        var u = t - 1f;
        var eased = 1f + (S + 1f) * u * u * u + S * u * u;
        var scale = 0.86f + 0.14f * eased;
        m_panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
