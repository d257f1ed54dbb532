namespace Lanternmoor.Engine;

/// <summary>A circle around the offset. Added to an object with a picture and no radius, it takes half the picture's larger side.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float m_radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = value;
            ShapeGiven();
        }
    }

    protected override void FitTo(Sprite sprite)
    {
        m_radius = MathF.Max(sprite.Size.X, sprite.Size.Y) / 2f;
        Offset = sprite.Bounds.Center;
    }

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= m_radius * m_radius;

    protected override void LocalOutline(List<Vector2> into)
    {
        for (var i = 0; i < 32; i++)
        {
            var a = i * MathF.Tau / 32;
            into.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * m_radius);
        }
    }
}
