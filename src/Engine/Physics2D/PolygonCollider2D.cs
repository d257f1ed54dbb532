namespace Lanternmoor.Engine;

/// <summary>
/// One or more closed paths in local units, filled by the even-odd rule (so inner paths are holes).
/// Added to an object with a picture and no paths, it takes the picture's outline traced from its alpha.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> m_paths = new();

    /// <summary>Number of paths.</summary>
    public int PathCount => m_paths.Count;

    /// <summary>All points of every path, in order (what code that looks for the lowest point walks).</summary>
    public IEnumerable<Vector2> Points => m_paths.SelectMany(p => p);

    /// <summary>A path's points in local units.</summary>
    public Vector2[] GetPath(int index) => m_paths[index];

    /// <summary>Replaces (or adds) a path.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        while (m_paths.Count <= index)
        {
            m_paths.Add([]);
        }

        m_paths[index] = points;
        ShapeGiven();
    }

    /// <summary>Sets the paths to a picture's outline.</summary>
    public PolygonCollider2D SetFromSprite(Sprite sprite)
    {
        m_paths.Clear();
        foreach (var path in sprite.Outline)
        {
            m_paths.Add(path);
        }

        ShapeGiven();
        return this;
    }

    /// <summary>Sets the paths to where a tap takes the picture: its drawn part, widened (<see cref="Sprite.HitOutline"/>).</summary>
    public PolygonCollider2D SetHitAreaFromSprite(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        m_paths.Clear();
        m_paths.AddRange(sprite.HitOutline);
        ShapeGiven();
        return this;
    }

    public override int WorldPaths(List<Vector2[]> into)
    {
        into.Clear();
        var m = Transform.LocalToWorld;
        foreach (var path in m_paths)
        {
            var w = new Vector2[path.Length];
            for (var i = 0; i < path.Length; i++)
            {
                w[i] = DrawContext.Apply(m, path[i] + Offset);
            }

            into.Add(w);
        }

        return into.Count;
    }

    protected override void FitTo(Sprite sprite) => SetFromSprite(sprite);

    protected override bool ContainsLocal(Vector2 local)
    {
        var inside = false;
        foreach (var poly in m_paths)
        {
            for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            {
                var a = poly[i];
                var b = poly[j];
                if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    protected override void LocalOutline(List<Vector2> into)
    {
        foreach (var path in m_paths)
        {
            into.AddRange(path);
        }
    }
}
