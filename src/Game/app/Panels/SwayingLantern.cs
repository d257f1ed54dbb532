namespace Lanternmoor.Game;

/// <summary>Swings its element gently about its pivot, as a lantern hanging from a string in the evening wind; unscaled time.</summary>
public sealed class SwayingLantern : Component
{
    private float m_time;

    public float Degrees { get; set; } = 6f;

    public float Period { get; set; } = 3.2f;

    public float Phase { get; set; }

    protected override void Update()
    {
        m_time += Time.UnscaledDeltaTime;
        Transform.LocalRotation = Degrees * MathF.Sin(((m_time / Period) * MathF.PI * 2f) + Phase);
    }
}
