namespace Lanternmoor.Engine;

/// <summary>A plain filled rectangle or ellipse in the world, centred on the object, with an optional outline.</summary>
public sealed class ShapeRenderer : Renderer
{
    /// <summary>The most segments an ellipse is drawn with (a large one).</summary>
    public const int MaxSegments = 40;

    /// <summary>The least (a dot of a few pixels).</summary>
    public const int MinSegments = 8;

    // How far, in screen pixels, the ellipse's edges may fall inside the true curve between two corners.
    private const float EdgeTolerancePixels = 0.2f;

    private static readonly int[]?[] s_fanIndices = new int[MaxSegments + 1][];
    private readonly Vector2[] m_points = new Vector2[MaxSegments + 1];
    private Vector2? m_pointsSize;
    private int m_segments;

    /// <summary>Rectangle or ellipse.</summary>
    public ShapeKind Kind { get; set; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Outline colour; clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in screen pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Axis-aligned world bounds.</summary>
    public Rect Bounds => DrawContext.ScreenBounds(new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), Transform.LocalToWorld);

    public override void Draw(DrawContext context)
    {
        var m = Transform.LocalToWorld * context.View;
        var local = new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var screen = DrawContext.ScreenBounds(local, m);
        IsVisible = context.IsVisible(screen);
        if (!IsVisible)
        {
            return;
        }

        if (Kind == ShapeKind.Rectangle)
        {
            context.FillRect(local, m, Color);
            if (OutlineColor.A > 0)
            {
                Span<Vector2> corners = [new(local.XMin, local.YMin), new(local.XMax, local.YMin), new(local.XMax, local.YMax), new(local.XMin, local.YMax)];
                for (var i = 0; i < 4; i++)
                {
                    context.ScreenLine(DrawContext.Apply(m, corners[i]), DrawContext.Apply(m, corners[(i + 1) % 4]), OutlineWidth, OutlineColor);
                }
            }
        }
        else
        {
            // The ellipse's outline points in local space, as many as its size on the screen needs, worked out again only
            // when its size or that count changed.
            var segments = SegmentsFor(MathF.Max(screen.Width, screen.Height) / 2f);
            if (m_pointsSize != Size || m_segments != segments)
            {
                m_pointsSize = Size;
                m_segments = segments;
                m_points[0] = Vector2.Zero;
                for (var i = 0; i < segments; i++)
                {
                    var a = i * MathF.Tau / segments;
                    m_points[i + 1] = new Vector2(MathF.Cos(a) * Size.X / 2, MathF.Sin(a) * Size.Y / 2);
                }
            }

            var fan = s_fanIndices[segments] ??= TriangleFan.Indices(segments);
            context.Triangles(null, m_points.AsSpan(0, segments + 1), default, fan, m, Color);
            if (OutlineColor.A > 0)
            {
                for (var i = 0; i < segments; i++)
                {
                    context.ScreenLine(DrawContext.Apply(m, m_points[i + 1]), DrawContext.Apply(m, m_points[(i + 1) % segments + 1]), OutlineWidth, OutlineColor);
                }
            }
        }

        context.Record(DrawRecordKind.Shape, screen, Color, null, null, GameObject);
    }

    /// <summary>
    /// How many segments an ellipse of this radius on the screen (its larger half axis, in pixels) is drawn with: enough
    /// that no edge falls more than a fifth of a pixel inside the curve, a multiple of four so that its ends on both axes
    /// are corners (its bounds are the true ones), between <see cref="MinSegments"/> and <see cref="MaxSegments"/>.
    /// </summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (!(radiusPixels > EdgeTolerancePixels))
        {
            return MinSegments;
        }

        // A chord of angle 2π/n falls r(1 - cos(π/n)) inside its arc.
        var needed = MathF.PI / MathF.Acos(1f - EdgeTolerancePixels / radiusPixels);
        var segments = (int)MathF.Ceiling(needed / 4f) * 4;
        return Math.Clamp(segments, MinSegments, MaxSegments);
    }
}
