namespace Lanternmoor.Game;

/// <summary>
/// The burst shown at each anchor of a stage being bought: golden sparkles fly out from the anchor, spin, grow and
/// fade over <see cref="Duration"/> seconds. The item's sprite group destroys the burst after its wait time.
/// </summary>
public sealed class SparkleBurst : Component
{
    public const int Count = 10;
    public const float Duration = 1.6f;
    public const int SortingOrder = 900;

    private readonly List<(Transform Transform, SpriteRenderer Renderer, Vector2 Velocity, float Spin)> m_sparkles = new();
    private float m_time;

    protected override void Start()
    {
        var sprite = StarBuildingPictures.Sparkle();
        var random = new RandomSource(InstanceId);
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject("Sparkle", Transform);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = SortingOrder;
            var angle = (i * MathF.Tau / Count) + random.Range(-0.3f, 0.3f);
            var speed = random.Range(0.9f, 1.8f);
            go.Transform.LocalScale = new Vector3(0.2f);
            m_sparkles.Add((go.Transform, renderer, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, random.Range(-3f, 3f)));
        }
    }

    protected override void Update()
    {
        m_time += Time.DeltaTime;
        var t = Math.Clamp(m_time / Duration, 0f, 1f);
        foreach (var (transform, renderer, velocity, spin) in m_sparkles)
        {
            var eased = 1f - ((1f - t) * (1f - t));
            transform.LocalPosition = new Vector3(velocity * eased, 0f);
            transform.LocalRotation = spin * m_time * 57.29578f;
            transform.LocalScale = new Vector3(0.2f + (0.5f * MathF.Sin(t * MathF.PI)));
            renderer.Color = Color.White.WithAlpha(1f - t);
        }
    }
}
