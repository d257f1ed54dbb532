namespace Lanternmoor.Engine;

/// <summary>
/// A shape made of one or more closed contours of lines and curves, in canvas pixels (y down), for
/// <see cref="PictureCanvas.FillPath"/> and <see cref="PictureCanvas.StrokePath"/>. Curves are flattened
/// to short lines as they are added. Overlapping contours fill by the non-zero rule, so a contour that
/// runs the other way cuts a hole.
/// </summary>
public sealed class PicturePath
{
    private readonly List<List<Vector2>> m_contours = new();
    private List<Vector2>? m_current;

    /// <summary>The flattened contours.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => m_contours;

    /// <summary>Starts a new contour at a point.</summary>
    public PicturePath MoveTo(float x, float y)
    {
        m_current = new List<Vector2> { new(x, y) };
        m_contours.Add(m_current);
        return this;
    }

    /// <summary>A straight line to a point.</summary>
    public PicturePath LineTo(float x, float y)
    {
        Current().Add(new Vector2(x, y));
        return this;
    }

    /// <summary>A quadratic curve through control point (cx, cy) to (x, y).</summary>
    public PicturePath QuadTo(float cx, float cy, float x, float y)
    {
        var list = Current();
        var p0 = list[^1];
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        var steps = Steps(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            list.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }

        return this;
    }

    /// <summary>A cubic curve through control points (c1x, c1y) and (c2x, c2y) to (x, y).</summary>
    public PicturePath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var list = Current();
        var p0 = list[^1];
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var steps = Steps(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            list.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }

        return this;
    }

    /// <summary>An arc of a circle around (cx, cy), angles in degrees clockwise on screen from the +x axis.</summary>
    public PicturePath ArcTo(float cx, float cy, float radius, float startDegrees, float endDegrees)
    {
        var list = Current();
        var sweep = endDegrees - startDegrees;
        var steps = Steps(MathF.Abs(sweep) * MathF.PI / 180f * radius);
        for (var i = 0; i <= steps; i++)
        {
            var a = (startDegrees + sweep * i / steps) * MathF.PI / 180f;
            var p = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            if (i > 0 || list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-6f)
            {
                list.Add(p);
            }
        }

        return this;
    }

    /// <summary>Ends the current contour (contours are always filled as closed).</summary>
    public PicturePath Close()
    {
        m_current = null;
        return this;
    }

    /// <summary>Adds a closed polygon as its own contour.</summary>
    public PicturePath AddPolygon(ReadOnlySpan<Vector2> points)
    {
        var list = new List<Vector2>(points.Length);
        foreach (var p in points)
        {
            list.Add(p);
        }

        m_contours.Add(list);
        m_current = null;
        return this;
    }

    private List<Vector2> Current()
    {
        if (m_current is null)
        {
            var start = m_contours.Count > 0 && m_contours[^1].Count > 0 ? m_contours[^1][0] : Vector2.Zero;
            MoveTo(start.X, start.Y);
        }

        return m_current!;
    }

    private static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(length / 3f), 4, 256);
}
