namespace Lanternmoor.Engine;

/// <summary>
/// What a shape is filled with on a <see cref="PictureCanvas"/>: a colour (any <see cref="Color"/> converts
/// to a paint) or a gradient. Positions are canvas pixels, origin top left, y down.
/// </summary>
public abstract class Paint
{
    /// <summary>True when every pixel gets the same colour, which lets the canvas skip per-pixel lookups.</summary>
    public virtual bool IsSolid => false;

    /// <summary>A colour as a paint.</summary>
    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>A plain colour.</summary>
    public static Paint Solid(Color color) => new SolidPaint(color);

    /// <summary>A gradient from <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>, clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new LinearGradientPaint(from, to, [new GradientStop(0, a), new GradientStop(1, b)]);

    /// <summary>A gradient through several stops along the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new LinearGradientPaint(from, to, stops);

    /// <summary>A vertical gradient over a rectangle: <paramref name="top"/> at its top edge, <paramref name="bottom"/> at its bottom.</summary>
    public static Paint Vertical(Rect rect, Color top, Color bottom) => Linear(new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.YMax), top, bottom);

    /// <summary>A horizontal gradient over a rectangle: <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static Paint Horizontal(Rect rect, Color left, Color right) => Linear(new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y), left, right);

    /// <summary>A round gradient: <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new RadialGradientPaint(center, radius, [new GradientStop(0, inner), new GradientStop(1, outer)]);

    /// <summary>A round gradient through several stops from the centre to <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new RadialGradientPaint(center, radius, stops);

    /// <summary>The straight-alpha colour at a pixel centre.</summary>
    public abstract Color ColorAt(float x, float y);

    private protected static Color Sample(GradientStop[] stops, float t)
    {
        if (stops.Length == 0)
        {
            return Color.Clear;
        }

        if (t <= stops[0].Position)
        {
            return stops[0].Color;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                var span = b.Position - a.Position;
                return Color.Lerp(a.Color, b.Color, span <= 0 ? 1f : (t - a.Position) / span);
            }
        }

        return stops[^1].Color;
    }

    private sealed class SolidPaint(Color color) : Paint
    {
        public override bool IsSolid => true;

        public override Color ColorAt(float x, float y) => color;
    }

    private sealed class LinearGradientPaint : Paint
    {
        private readonly Vector2 m_from;
        private readonly Vector2 m_axis;
        private readonly GradientStop[] m_stops;

        public LinearGradientPaint(Vector2 from, Vector2 to, GradientStop[] stops)
        {
            m_from = from;
            var d = to - from;
            var len = d.LengthSquared();
            m_axis = len < 1e-9f ? Vector2.Zero : d / len;
            m_stops = stops.OrderBy(s => s.Position).ToArray();
        }

        public override Color ColorAt(float x, float y) => Sample(m_stops, Vector2.Dot(new Vector2(x, y) - m_from, m_axis));
    }

    private sealed class RadialGradientPaint : Paint
    {
        private readonly Vector2 m_center;
        private readonly float m_radius;
        private readonly GradientStop[] m_stops;

        public RadialGradientPaint(Vector2 center, float radius, GradientStop[] stops)
        {
            m_center = center;
            m_radius = MathF.Max(radius, 1e-4f);
            m_stops = stops.OrderBy(s => s.Position).ToArray();
        }

        public override Color ColorAt(float x, float y) => Sample(m_stops, Vector2.Distance(new Vector2(x, y), m_center) / m_radius);
    }
}
