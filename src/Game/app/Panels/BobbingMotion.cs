namespace Lanternmoor.Game;

/// <summary>Floats its element up and down around where it was placed, and breathes its scale a little; unscaled time.</summary>
public sealed class BobbingMotion : Component
{
    private Vector2 m_origin;
    private bool m_hasOrigin;
    private float m_time;

    public float Height { get; set; } = 14f;

    public float Period { get; set; } = 2.4f;

    public float Breath { get; set; } = 0.04f;

    protected override void Update()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        if (!m_hasOrigin)
        {
            m_origin = rect.AnchoredPosition;
            m_hasOrigin = true;
        }

        m_time += Time.UnscaledDeltaTime;
        var wave = MathF.Sin((m_time / Period) * MathF.PI * 2f);
        rect.AnchoredPosition = m_origin + new Vector2(0f, Height * wave);
        rect.LocalScale = new Vector3(1f + (Breath * wave), 1f + (Breath * wave), 1f);
    }
}
