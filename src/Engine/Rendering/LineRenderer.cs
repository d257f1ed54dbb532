namespace Lanternmoor.Engine;

/// <summary>A polyline through points in the object's local space (or in world space), with a width in world units.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> m_points = new();
    private Vector2[] m_strip = new Vector2[16];
    private int[] m_indices = new int[24];

    // The strip is made in world space once and kept while the points, the width and the object's place hold still (a
    // map's roads are a hundred segments each, drawn every frame): only its corners' move to the screen is per frame.
    private int m_shapeVersion;
    private int m_stripVersion = -1;
    private int m_stripTransformVersion = -1;
    private Vector2 m_stripMin;
    private Vector2 m_stripMax;

    /// <summary>The points, in order.</summary>
    public IReadOnlyList<Vector3> Points => m_points;

    /// <summary>Width in world units.</summary>
    public float Width
    {
        get;
        set
        {
            field = value;
            m_shapeVersion++;
        }
    } = 0.05f;

    /// <summary>Whether the last point joins the first.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            m_shapeVersion++;
        }
    }

    /// <summary>Points are world positions rather than local ones.</summary>
    public bool UseWorldSpace
    {
        get;
        set
        {
            field = value;
            m_shapeVersion++;
        }
    }

    /// <summary>Number of points.</summary>
    public int PositionCount => m_points.Count;

    /// <summary>Replaces every point.</summary>
    public LineRenderer SetPositions(ReadOnlySpan<Vector3> points)
    {
        m_points.Clear();
        foreach (var p in points)
        {
            m_points.Add(p);
        }

        m_shapeVersion++;
        return this;
    }

    /// <summary>Sets one point, growing the list when needed.</summary>
    public void SetPosition(int index, Vector3 point)
    {
        while (m_points.Count <= index)
        {
            m_points.Add(Vector3.Zero);
        }

        m_points[index] = point;
        m_shapeVersion++;
    }

    public override void Draw(DrawContext context)
    {
        var count = m_points.Count;
        if (count < 2)
        {
            IsVisible = false;
            return;
        }

        var segments = Loop ? count : count - 1;
        var transformVersion = UseWorldSpace ? 0 : Transform.Version;
        if (m_stripVersion != m_shapeVersion || m_stripTransformVersion != transformVersion)
        {
            MakeStrip(count, segments);
            m_stripVersion = m_shapeVersion;
            m_stripTransformVersion = transformVersion;
        }

        // The strip's world bounds to the screen: their corners, moved there, bound the strip there too.
        var screen = DrawContext.ScreenBounds(Rect.MinMax(m_stripMin.X, m_stripMin.Y, m_stripMax.X, m_stripMax.Y), context.View);
        IsVisible = context.IsVisible(screen);
        if (!IsVisible)
        {
            return;
        }

        context.Triangles(null, m_strip.AsSpan(0, segments * 4), default, m_indices.AsSpan(0, segments * 6), context.View, Color);
        context.Record(DrawRecordKind.Shape, screen, Color, null, null, GameObject);
    }

    private void MakeStrip(int count, int segments)
    {
        if (m_strip.Length < segments * 4)
        {
            m_strip = new Vector2[segments * 4];
            m_indices = new int[segments * 6];
        }

        // Each segment is its own quad in world units; joints overlap, which reads fine at line widths.
        var half = Width / 2f;
        var toWorld = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var s = 0; s < segments; s++)
        {
            var a = Project(m_points[s]);
            var b = Project(m_points[(s + 1) % count]);
            var dir = b - a;
            var n = dir.LengthSquared() < 1e-12f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            m_strip[s * 4] = a + n * half;
            m_strip[s * 4 + 1] = a - n * half;
            m_strip[s * 4 + 2] = b - n * half;
            m_strip[s * 4 + 3] = b + n * half;
            for (var k = 0; k < 4; k++)
            {
                min = Vector2.Min(min, m_strip[s * 4 + k]);
                max = Vector2.Max(max, m_strip[s * 4 + k]);
            }

            var i = s * 6;
            var v = s * 4;
            m_indices[i] = v;
            m_indices[i + 1] = v + 1;
            m_indices[i + 2] = v + 2;
            m_indices[i + 3] = v;
            m_indices[i + 4] = v + 2;
            m_indices[i + 5] = v + 3;
        }

        m_stripMin = min;
        m_stripMax = max;

        Vector2 Project(Vector3 p)
        {
            var w = UseWorldSpace ? p : Vector3.Transform(p, toWorld);
            return new Vector2(w.X, w.Y);
        }
    }
}
