namespace Lanternmoor.Engine;

/// <summary>Point lists of common figures, in canvas pixels (y down), for filling or stroking on a <see cref="PictureCanvas"/>.</summary>
public static class Shapes
{
    /// <summary>A regular polygon; <paramref name="rotationDegrees"/> 0 puts the first corner straight up.</summary>
    public static Vector2[] RegularPolygon(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        sides = Math.Max(3, sides);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees - 90f + 360f * i / sides) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return points;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first straight up.</summary>
    public static Vector2[] Star(Vector2 center, float outerRadius, float innerRadius, int points = 5, float rotationDegrees = 0f)
    {
        points = Math.Max(2, points);
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            var a = (rotationDegrees - 90f + 180f * i / points) * MathF.PI / 180f;
            result[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        return result;
    }

    /// <summary>A pie slice from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> (clockwise on screen from +x).</summary>
    public static Vector2[] Pie(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        var steps = Math.Clamp((int)(MathF.Abs(sweepDegrees) / 4f), 2, 180);
        var result = new Vector2[steps + 2];
        result[0] = center;
        for (var i = 0; i <= steps; i++)
        {
            var a = (startDegrees + sweepDegrees * i / steps) * MathF.PI / 180f;
            result[i + 1] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return result;
    }

    /// <summary>Points of an ellipse, for shapes that need its outline as a polygon.</summary>
    public static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments = 48)
    {
        segments = Math.Max(8, segments);
        var result = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = 2 * MathF.PI * i / segments;
            result[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        return result;
    }

    /// <summary>Moves, rotates (degrees, clockwise on screen) and scales points around a pivot, in place.</summary>
    public static Vector2[] Transform(Vector2[] points, Vector2 pivot, float rotationDegrees, float scale = 1f, Vector2 offset = default)
    {
        var a = rotationDegrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        for (var i = 0; i < points.Length; i++)
        {
            var d = (points[i] - pivot) * scale;
            points[i] = pivot + offset + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        return points;
    }
}
