namespace Lanternmoor.Game;

/// <summary>
/// Fireflies for the menu and the splash: soft lights that rise slowly across the element, sway and pulse, and
/// come back at the bottom when they leave the top. Made when the element wakes; the per-frame step allocates
/// nothing. Runs on unscaled time so the lights move while the game is paused.
/// </summary>
public sealed class DriftingLights : Component
{
    private readonly List<(RectTransform Rect, Image Image, Vector2 Speed, float Phase, float Size)> m_lights = new();
    private float m_time;

    public int Count { get; set; } = 18;

    public Color Tint { get; set; } = new(1f, 0.9f, 0.6f, 1f);

    /// <summary>The area the lights drift over, in the canvas's reference pixels.</summary>
    public Vector2 Area { get; set; } = new(1920f, 1080f);

    public int LightCount => m_lights.Count;

    protected override void Awake()
    {
        var random = new RandomSource(Count * 31);
        var sprite = PanelPictures.Load(PanelPictures.Firefly);
        for (var i = 0; i < Count; i++)
        {
            var size = random.Range(18f, 46f);
            var go = UIBuilder.Element("Light" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Transform)
                .Size(size, size)
                .Position(random.Range(-Area.X / 2f, Area.X / 2f), random.Range(-Area.Y / 2f, Area.Y / 2f))
                .Image(sprite, Tint, raycastTarget: false);
            var image = go.GameObject.GetComponent<Image>()!;
            m_lights.Add((go.Rect, image, new Vector2(random.Range(-12f, 12f), random.Range(16f, 44f)), random.Range(0f, 6.3f), size));
        }
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        m_time += dt;
        var halfW = Area.X / 2f;
        var halfH = Area.Y / 2f;
        for (var i = 0; i < m_lights.Count; i++)
        {
            var (rect, image, speed, phase, _) = m_lights[i];
            var p = rect.AnchoredPosition;
            p.X += (speed.X + (14f * MathF.Sin((m_time * 0.8f) + phase))) * dt;
            p.Y += speed.Y * dt;
            if (p.Y > halfH + 40f)
            {
                p.Y = -halfH - 40f;
            }

            if (p.X > halfW + 40f)
            {
                p.X = -halfW - 40f;
            }
            else if (p.X < -halfW - 40f)
            {
                p.X = halfW + 40f;
            }

            rect.AnchoredPosition = p;
            var pulse = 0.45f + (0.55f * (0.5f + (0.5f * MathF.Sin((m_time * 2.1f) + (phase * 3f)))));
            image.Color = Tint with { A = Tint.A * pulse };
        }
    }
}
