namespace Lanternmoor.Engine;

/// <summary>
/// A 2D hit area on an object, in its local space (x, y; z is the object's depth). Enabled colliders of
/// active objects take part in point, ray and overlap queries and in pointer events; triggers also report
/// other colliders that enter and leave them to <see cref="ITriggerHandler2D"/> components of both objects.
/// Disabling a collider ends its contacts at once (exit callbacks), so enabling it again reports them anew.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Vector2> m_worldShape = new();
    private int m_shapeVersion = -1;
    private int m_transformVersion = -1;
    private Rect m_bounds;
    private bool m_shapeGiven;

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => m_offset;
        set
        {
            m_offset = value;
            ShapeChanged();
        }
    }

    private Vector2 m_offset;

    /// <summary>Whether the collider only reports contacts (triggers) rather than being a solid hit area.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Axis-aligned world bounds.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return m_bounds;
        }
    }

    /// <summary>The world depth (z) of the object; smaller is nearer the camera.</summary>
    public float Depth => Transform.LocalToWorld.M43;

    /// <summary>The shape as a world polygon (circles as 32-gons); several loops for multi-path polygons are joined by <see cref="WorldPaths"/>.</summary>
    public IReadOnlyList<Vector2> WorldShape
    {
        get
        {
            Refresh();
            return m_worldShape;
        }
    }

    internal long Sequence { get; set; }

    internal int ShapeVersion { get; private set; }

    /// <summary>Whether a world point is inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!Bounds.Contains(world))
        {
            return false;
        }

        return DrawContext.TryUnapply(Transform.LocalToWorld, world, out var local) && ContainsLocal(local - m_offset);
    }

    /// <summary>World loops of the shape (one for boxes and circles, one per path for polygons).</summary>
    public virtual int WorldPaths(List<Vector2[]> into)
    {
        into.Clear();
        into.Add(WorldShape.ToArray());
        return into.Count;
    }

    /// <summary>Whether a local point (offset removed) is inside.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>Adds the outline of the shape in local space (offset removed).</summary>
    protected abstract void LocalOutline(List<Vector2> into);

    /// <summary>Call when the shape's parameters changed.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        m_shapeVersion = -1;
    }

    /// <summary>Call when code gave the shape: the object's picture no longer sets it on awake.</summary>
    protected void ShapeGiven()
    {
        m_shapeGiven = true;
        ShapeChanged();
    }

    /// <summary>Takes the shape from the object's picture; called on awake when no shape was given before.</summary>
    protected abstract void FitTo(Sprite sprite);

    protected override void Awake()
    {
        if (!m_shapeGiven && GetComponent<SpriteRenderer>() is { Sprite: { } sprite })
        {
            FitTo(sprite);
        }
    }

    protected override void OnEnable() => Physics2D.For(GameObject.World).Add(this);

    protected override void OnDisable() => Physics2D.For(GameObject.World).Remove(this);

    private void Refresh()
    {
        var version = Transform.Version;
        if (m_shapeVersion == ShapeVersion && m_transformVersion == version)
        {
            return;
        }

        m_worldShape.Clear();
        LocalOutline(m_worldShape);
        var m = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < m_worldShape.Count; i++)
        {
            var w = DrawContext.Apply(m, m_worldShape[i] + m_offset);
            m_worldShape[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }

        m_bounds = m_worldShape.Count == 0 ? default : Rect.MinMax(min.X, min.Y, max.X, max.Y);
        m_shapeVersion = ShapeVersion;
        m_transformVersion = version;
    }
}
