namespace Lanternmoor.Engine;

/// <summary>A plain filled rectangle or ellipse in the world, centred on the object, with an optional outline.</summary>
public sealed class ShapeRenderer : Renderer
{
    private const int Segments = 40;
    private static readonly int[] s_fanIndices = TriangleFan.Indices(Segments);
    private readonly Vector2[] m_points = new Vector2[Segments + 1];
    private Vector2? m_pointsSize;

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
            // The ellipse's outline points in local space, worked out again only when its size changed.
            if (m_pointsSize != Size)
            {
                m_pointsSize = Size;
                m_points[0] = Vector2.Zero;
                for (var i = 0; i < Segments; i++)
                {
                    var a = i * MathF.Tau / Segments;
                    m_points[i + 1] = new Vector2(MathF.Cos(a) * Size.X / 2, MathF.Sin(a) * Size.Y / 2);
                }
            }

            context.Triangles(null, m_points, default, s_fanIndices, m, Color);
            if (OutlineColor.A > 0)
            {
                for (var i = 0; i < Segments; i++)
                {
                    context.ScreenLine(DrawContext.Apply(m, m_points[i + 1]), DrawContext.Apply(m, m_points[(i + 1) % Segments + 1]), OutlineWidth, OutlineColor);
                }
            }
        }

        context.Record(DrawRecordKind.Shape, screen, Color, null, null, GameObject);
    }
}
