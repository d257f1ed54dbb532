namespace Lanternmoor.Game;

/// <summary>
/// The glowing mark that flies between a shop element and a counter: it twinkles while it plays and fades when it
/// stops. Drawn in the window's canvas, so it flies in front of the shop.
/// </summary>
public sealed class ShopFlyingSparkle : Component
{
    public Image? m_glow;
    private bool m_playing;
    private float m_time;

    public bool IsPlaying => m_playing;

    public void Play() => m_playing = true;

    public void Stop() => m_playing = false;

    protected override void Update()
    {
        if (m_glow is null)
        {
            return;
        }

        m_time += Time.UnscaledDeltaTime;
        var pulse = 0.85f + (0.15f * MathF.Sin(m_time * 18f));
        m_glow.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        m_glow.Alpha = m_playing ? 1f : Math.Max(0f, m_glow.Alpha - (Time.UnscaledDeltaTime * 4f));
    }
}
