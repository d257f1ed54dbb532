namespace Lanternmoor.Engine;

/// <summary>A rectangle centred on the offset. Added to an object with a picture and no size, it takes the picture's bounds.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 m_size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => m_size;
        set
        {
            m_size = value;
            ShapeGiven();
        }
    }

    protected override void FitTo(Sprite sprite)
    {
        m_size = sprite.Size;
        Offset = sprite.Bounds.Center;
    }

    protected override bool ContainsLocal(Vector2 local) => MathF.Abs(local.X) <= m_size.X / 2f && MathF.Abs(local.Y) <= m_size.Y / 2f;

    protected override void LocalOutline(List<Vector2> into)
    {
        var h = m_size / 2f;
        into.Add(new Vector2(-h.X, -h.Y));
        into.Add(new Vector2(h.X, -h.Y));
        into.Add(new Vector2(h.X, h.Y));
        into.Add(new Vector2(-h.X, h.Y));
    }
}
