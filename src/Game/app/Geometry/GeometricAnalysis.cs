namespace Lanternmoor.Game;

/// <summary>
/// Plane geometry on float vectors: sprite bounds, point in polygon, line and segment crossings, distances.
/// Comparisons are exact float comparisons on purpose: callers rely on the same answers for points that lie
/// exactly on an edge, so no tolerance is added. Stateless.
/// </summary>
public sealed class GeometricAnalysis
{
    /// <summary>The start values of the fold: a box that any real vertex shrinks.</summary>
    private const float Largest = 3.4028235e38f;

    /// <summary>
    /// The lower-left and upper-right corners of the sprite's mesh in local units (pivot at the origin).
    /// Our sprites are drawn as one quad, so the mesh is the picture's rectangle. Without a sprite the corners
    /// stay at the fold's start values (min at +largest, max at −largest).
    /// </summary>
    public void FindShapeBorder(Sprite? sprite, out Vector2 minPoint, out Vector2 maxPoint)
    {
        var minX = Largest;
        var minY = Largest;
        var maxX = -Largest;
        var maxY = -Largest;
        if (sprite is not null)
        {
            var bounds = sprite.Bounds;
            Span<Vector2> vertices = stackalloc Vector2[4]
            {
                new(bounds.XMin, bounds.YMin),
                new(bounds.XMax, bounds.YMin),
                new(bounds.XMax, bounds.YMax),
                new(bounds.XMin, bounds.YMax),
            };
            foreach (var v in vertices)
            {
                minX = MathF.Min(minX, v.X);
                minY = MathF.Min(minY, v.Y);
                maxX = MathF.Max(maxX, v.X);
                maxY = MathF.Max(maxY, v.Y);
            }
        }

        minPoint = new Vector2(minX, minY);
        maxPoint = new Vector2(maxX, maxY);
    }

    /// <summary>The centre of the sprite's bounding box; (0, 0) without a sprite.</summary>
    public Vector2 FindShapeCenter(Sprite? sprite)
    {
        FindShapeBorder(sprite, out var min, out var max);
        return (min + max) * 0.5f;
    }

    /// <summary>Whether the point is inside the closed polygon (a ray cast to the right; odd crossings mean inside).</summary>
    public bool IsInside(Vector2 point, IReadOnlyList<Vector2> path)
    {
        var maxX = -Largest;
        for (var i = 0; i < path.Count; i++)
        {
            if (path[i].X > maxX)
            {
                maxX = path[i].X;
            }
        }

        if (point.X > maxX)
        {
            return false;
        }

        var hits = 0;
        for (var i = 0; i < path.Count; i++)
        {
            var next = i + 1 < path.Count ? path[i + 1] : path[0];
            if (CrossDetect(point.X, maxX, point.Y, path[i], next, out _))
            {
                hits++;
            }
        }

        return (hits & 1) == 1;
    }

    /// <summary>
    /// Whether the horizontal line at <paramref name="y"/> meets segment pA–pB at an x between
    /// <paramref name="begin"/> and <paramref name="end"/> (both included); that x, or 0 when not.
    /// A horizontal segment has no finite slope and never counts; a vertex at height y counts for both its edges.
    /// </summary>
    public bool CrossDetect(float begin, float end, float y, Vector2 pA, Vector2 pB, out float x) =>
        CrossDetect(begin, end, y, pA.X, pA.Y, pB.X, pB.Y, out x);

    public bool CrossDetect(float begin, float end, float y, float pAx, float pAy, float pBx, float pBy, out float x)
    {
        if (pAy > pBy)
        {
            (pAx, pAy, pBx, pBy) = (pBx, pBy, pAx, pAy);
        }

        if (pAy <= y && y <= pBy)
        {
            var k = (pAx - pBx) / (pAy - pBy);
            var found = (k * y) + (pAx - (pAy * k));
            if (MathF.Min(begin, end) <= found && found <= MathF.Max(begin, end))
            {
                x = found;
                return true;
            }
        }

        x = 0f;
        return false;
    }

    /// <summary>Where the line through A meets the line through B; parallel lines give non-finite coordinates.</summary>
    public Vector2 Intersect(Vector2 Abegin, Vector2 Aend, Vector2 Bbegin, Vector2 Bend)
    {
        var dA = Aend - Abegin;
        var dB = Bend - Bbegin;
        var x = ((Bbegin.Y * dA.X * dB.X) + (Abegin.X * dA.Y * dB.X) - (dA.X * Bbegin.X * dB.Y) - (Abegin.Y * dA.X * dB.X)) / ((dA.Y * dB.X) - (dA.X * dB.Y));
        var y = ((Bbegin.X * dA.Y * dB.Y) + (Abegin.Y * dA.X * dB.Y) - (dA.Y * Bbegin.Y * dB.X) - (Abegin.X * dA.Y * dB.Y)) / ((dA.X * dB.Y) - (dA.Y * dB.X));
        return new Vector2(x, y);
    }

    /// <summary>The crossing of the two lines in <paramref name="cross"/>; true when it lies on both segments.</summary>
    public bool IsCrossed(Vector2 Abegin, Vector2 Aend, Vector2 Bbegin, Vector2 Bend, out Vector2 cross)
    {
        cross = Intersect(Abegin, Aend, Bbegin, Bend);
        return BelongTo(Abegin, Aend, cross) && BelongTo(Bbegin, Bend, cross);
    }

    /// <summary>Whether the two segments cross properly; touching or lying on one line is no crossing.</summary>
    public bool IsCrossed(Vector2 start1, Vector2 end1, Vector2 start2, Vector2 end2)
    {
        var u = end2 - start2;
        var m = (start2.Y * u.X) - (start2.X * u.Y);
        var side1 = (start1.Y * u.X) - (start1.X * u.Y) - m;
        var side2 = (end1.Y * u.X) - (end1.X * u.Y) - m;
        if (side1 * side2 >= 0f)
        {
            return false;
        }

        var v = end1 - start1;
        var n = (start1.Y * v.X) - (start1.X * v.Y);
        var side3 = (v.X * start2.Y) - (v.Y * start2.X) - n;
        var side4 = (v.X * end2.Y) - (v.Y * end2.X) - n;
        return side3 * side4 < 0f;
    }

    /// <summary>Whether the point lies on the line through the origin with direction <paramref name="line"/>.</summary>
    public bool BelongTo(Vector2 line, Vector2 point) => line.Y * point.X == line.X * point.Y;

    /// <summary>Whether the point lies on the segment begin–end.</summary>
    public bool BelongTo(Vector2 begin, Vector2 end, Vector2 point) =>
        (end.Y - begin.Y) * (point.X - begin.X) == (end.X - begin.X) * (point.Y - begin.Y)
        && MathF.Abs(end.X - point.X) + MathF.Abs(begin.X - point.X) == MathF.Abs(end.X - begin.X)
        && MathF.Abs(end.Y - point.Y) + MathF.Abs(begin.Y - point.Y) == MathF.Abs(end.Y - begin.Y);

    /// <summary>Whether <paramref name="val"/> lies between the borders, both included, in either order.</summary>
    public bool InRange(float borderA, float borderB, float val) => MathF.Abs(borderB - val) + MathF.Abs(borderA - val) == MathF.Abs(borderB - borderA);

    /// <summary>The distance from the point to the segment s0–s1.</summary>
    public float Distance(Vector2 point, Vector2 s0, Vector2 s1)
    {
        var d = s1 - s0;
        var a = Vector2.Dot(point - s0, d);
        if (a <= 0f)
        {
            return (point - s0).Length();
        }

        var b = Vector2.Dot(d, d);
        return a >= b ? (point - s1).Length() : (point - (s0 + (d * (a / b)))).Length();
    }

    /// <summary>The distance to the segment made of the first two points; further points are ignored.</summary>
    public float Distance(Vector2 point, IReadOnlyList<Vector2> segment)
    {
        if (segment.Count < 2)
        {
            throw new ArgumentException("A segment needs two points.", nameof(segment));
        }

        return Distance(point, segment[0], segment[1]);
    }
}
