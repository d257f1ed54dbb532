/*
 * Draws an element's picture by choosing a rectangle, a texture and a shape on each draw. OnDraw
 * shrinks the rectangle through DrawnRect, drops what would neither show nor take hits, then hands
 * the rest to the nine-slice, plain or filled path. DrawFilled crops straight fills along with
 * their texture coordinates, and turns partial radial fills into a triangle fan whose points come
 * from RadialFan and EdgePoint. The fan arrays are shared scratch, so RadialFan has to run before
 * they are read, and only the count it returns is valid. The bounds handed back by DrawFilled
 * replace the full ones, so the record covers just the filled part.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// A picture (or a plain colour without one) over the element's rectangle: simple, nine-slice, or filled
/// horizontally, vertically or radially by <see cref="FillAmount"/>. With <see cref="PreserveAspect"/> the
/// picture keeps its proportions inside the rectangle. Records itself as a picture for headless queries.
/// </summary>
public class Image : Graphic
{
    /// <summary>
    /// Seven points is the most a fan needs: centre, start, four corners and end. They make five
    /// triangles, 15 indices, so these sizes leave room for one more point.
    /// </summary>
    private readonly Vector2[] m_fan = new Vector2[8];
    private readonly Vector2[] m_fanUv = new Vector2[8];
    private readonly int[] m_fanIndices = new int[18];
    private float m_fillAmount = 1f;

    /// <summary>The picture; a plain rectangle of <see cref="Graphic.Color"/> without one.</summary>
    public Sprite? Sprite { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>How the filled type grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (see <see cref="Engine.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Shown part, 0..1.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        // Out-of-range values saturate: 1.3 is stored as 1, which keeps a straight fill inside the
        // rectangle and a radial sweep within its full turn.
        set => m_fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills turn clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set => SetInterfaceSetting(ref field, value); }

    /// <summary>Scales nine-slice borders (2 makes them twice as thick).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>
    /// Without a picture this answers 0, a real preference, where the base class answers -1 for no
    /// opinion.
    /// </summary>
    public override float PreferredWidth => Sprite?.PixelSize.X ?? 0f;

    public override float PreferredHeight => Sprite?.PixelSize.Y ?? 0f;

    /// <summary>Sizes the element to the picture's pixel size (canvas units are reference pixels).</summary>
    public Image SetNativeSize()
    {
        // Without a picture the element keeps its current size.
        if (Sprite is not null)
        {
            RectTransform.SetSize(Sprite.PixelSize);
        }

        return this;
    }

    /// <summary>The part of the local rectangle the picture covers (smaller than the rectangle with preserve aspect).</summary>
    public Rect DrawnRect(Rect rect)
    {
        // The height checks also guard the two divisions below.
        if (!PreserveAspect || Sprite is null || Sprite.PixelSize.Y <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var aspect = Sprite.PixelSize.X / Sprite.PixelSize.Y;
        // A rectangle wider than the picture keeps its height and loses width. A 200x100 picture
        // in a 300x100 rectangle gets w = 200, and the spare 100 is split by the pivot: x moves by
        // 50 at pivot 0.5, by 0 at pivot 0.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * RectTransform.Pivot.X, rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * RectTransform.Pivot.Y, rect.Width, h);
    }

    protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
    {
        var local = DrawnRect(rect.Rect);
        var color = DrawColor;
        var screen = DrawContext.ScreenBounds(local, toScreen);
        // Reads as off screen, or both transparent and not a raycast target. A transparent raycast
        // target goes on and is recorded, though the alpha test below keeps it from drawing.
        if (!context.IsVisible(screen) || color.A <= 0f && !RaycastTarget)
        {
            return;
        }

        var texture = Sprite is null ? null : (Material ?? Engine.Material.Default).Apply(Sprite.Texture);
        var (uvMin, uvMax) = Sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        if (color.A > 0f)
        {
            switch (Type)
            {
                // A sliced image whose picture has no border falls through to the default case and
                // is stretched.
                case ImageType.Sliced when Sprite is { HasBorder: true }:
                    // The floor keeps the reciprocal finite and positive: a multiplier of 0 or
                    // less passes 100.
                    context.DrawSliced(Sprite, local, 1f / MathF.Max(0.01f, PixelsPerUnitMultiplier), toScreen, color, Material);
                    break;
                case ImageType.Filled:
                    screen = DrawFilled(context, texture, uvMin, uvMax, local, toScreen, color);
                    break;
                default:
                    context.TexturedRect(texture, uvMin, uvMax, local, toScreen, color);
                    break;
            }
        }

        // An empty fill leaves no record; this also keeps the default rectangle DrawFilled returns
        // for it from being recorded.
        if (Type != ImageType.Filled || m_fillAmount > 0f)
        {
            context.Record(DrawRecordKind.Picture, screen, color, null, Sprite, GameObject);
        }
    }

    private Rect DrawFilled(DrawContext context, Texture? texture, Vector2 uvMin, Vector2 uvMax, Rect local, in Matrix4x4 toScreen, Color color)
    {
        if (m_fillAmount <= 0f)
        {
            return default;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = local.Width * m_fillAmount;
                    var part = FillOrigin == 1 ? new Rect(local.XMax - w, local.Y, w, local.Height) : new Rect(local.X, local.Y, w, local.Height);
                    // Texture coordinates are cropped with the rectangle, so the fill uncovers the
                    // picture instead of squeezing it. At width 200, amount 0.25 and origin 1, the
                    // part spans 150 to 200 and u runs from 0.75 to 1 of the picture.
                    var u0 = uvMin.X + (uvMax.X - uvMin.X) * (part.XMin - local.XMin) / local.Width;
                    var u1 = uvMin.X + (uvMax.X - uvMin.X) * (part.XMax - local.XMin) / local.Width;
                    context.TexturedRect(texture, new Vector2(u0, uvMin.Y), new Vector2(u1, uvMax.Y), part, toScreen, color);
                    return DrawContext.ScreenBounds(part, toScreen);
                }

            case FillMethod.Vertical:
                {
                    var h = local.Height * m_fillAmount;
                    var part = FillOrigin == 1 ? new Rect(local.X, local.YMax - h, local.Width, h) : new Rect(local.X, local.Y, local.Width, h);

                    // v runs down the texture.
                    var v0 = uvMax.Y - (uvMax.Y - uvMin.Y) * (part.YMax - local.YMin) / local.Height;
                    var v1 = uvMax.Y - (uvMax.Y - uvMin.Y) * (part.YMin - local.YMin) / local.Height;
                    context.TexturedRect(texture, new Vector2(uvMin.X, v0), new Vector2(uvMax.X, v1), part, toScreen, color);
                    return DrawContext.ScreenBounds(part, toScreen);
                }

            default:
                // A full radial fill is the whole rectangle, so no fan is needed.
                if (m_fillAmount >= 1f)
                {
                    context.TexturedRect(texture, uvMin, uvMax, local, toScreen, color);
                    return DrawContext.ScreenBounds(local, toScreen);
                }

                var count = RadialFan(local);
                for (var i = 0; i < count; i++)
                {
                    // Position as a 0..1 fraction of the rectangle; the second component is
                    // flipped below because local y runs up while v runs down.
                    var t = (m_fan[i] - local.Min) / local.Size;
                    m_fanUv[i] = new Vector2(uvMin.X + (uvMax.X - uvMin.X) * t.X, uvMax.Y - (uvMax.Y - uvMin.Y) * t.Y);
                }

                var tris = 0;
                // Every triangle starts at point 0, the centre, so n points give n - 2 triangles.
                for (var i = 1; i + 1 < count; i++)
                {
                    m_fanIndices[tris++] = 0;
                    m_fanIndices[tris++] = i;
                    m_fanIndices[tris++] = i + 1;
                }

                context.Triangles(texture, m_fan.AsSpan(0, count), m_fanUv.AsSpan(0, count), m_fanIndices.AsSpan(0, tris), toScreen, color);
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (var i = 0; i < count; i++)
                {
                    var s = DrawContext.Apply(toScreen, m_fan[i]);
                    min = Vector2.Min(min, s);
                    max = Vector2.Max(max, s);
                }

                return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>
    /// The filled part of a radial fill as a fan: centre, the start point on the rectangle's edge, every
    /// corner the sweep passes, and the end point. Angles are counter-clockwise from +x, y up.
    /// </summary>
    private int RadialFan(Rect r)
    {
        // Each start angle is where a clockwise fill begins. Radial90 at origin 0 sits bottom left
        // and turns from 90 (up) to 0 (right). Masking with 3 wraps other origins: 4 acts as 0, -1
        // as 3.
        Vector2 centre;
        float start;
        float total;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                (centre, start) = (FillOrigin & 3) switch
                {
                    0 => (new Vector2(r.XMin, r.YMin), 90f),
                    1 => (new Vector2(r.XMin, r.YMax), 0f),
                    2 => (new Vector2(r.XMax, r.YMax), -90f),
                    _ => (new Vector2(r.XMax, r.YMin), 180f),
                };
                total = 90f;
                break;
            case FillMethod.Radial180:
                (centre, start) = (FillOrigin & 3) switch
                {
                    0 => (new Vector2(r.Center.X, r.YMin), 180f),
                    1 => (new Vector2(r.XMin, r.Center.Y), 90f),
                    2 => (new Vector2(r.Center.X, r.YMax), 0f),
                    _ => (new Vector2(r.XMax, r.Center.Y), -90f),
                };
                total = 180f;
                break;
            default:
                centre = r.Center;
                start = (FillOrigin & 3) switch
                {
                    0 => -90f,
                    1 => 0f,
                    2 => 90f,
                    _ => 180f,
                };
                total = 360f;
                break;
        }

        // Clockwise turns decrease the angle; counter-clockwise fills start from the other end.
        var sweep = total * m_fillAmount;
        float from;
        float direction;
        if (FillClockwise)
        {
            from = start;
            direction = -1f;
        }
        else
        {
            from = start - total;
            direction = 1f;
        }

        var count = 0;
        m_fan[count++] = centre;
        m_fan[count++] = EdgePoint(r, centre, from);
        Span<Vector2> corners = [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMax, r.YMax), new(r.XMin, r.YMax)];
        Span<float> progress = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        var found = 0;
        for (var i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            // With Radial90 the centre is itself a corner, which has no direction to measure.
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Degrees travelled from the start to this corner, in 0..360. The remainder keeps its
            // sign in C#, hence the added 360: from 90 clockwise, a corner at 135 gives -45, then
            // 315.
            var p = ((angle - from) * direction % 360f + 360f) % 360f;
            // Corners at either end of the sweep are left out, since the start and end points
            // already stand there.
            if (p > 1e-3f && p < sweep - 1e-3f)
            {
                progress[found] = p;
                order[found] = i;
                found++;
            }
        }

        // Corners are listed counter-clockwise from bottom left, but the fan needs sweep order. A
        // clockwise half of a square from the top finds bottom right (135) before top right (45),
        // and this swaps them.
        for (var a = 0; a < found; a++)
        {
            for (var b = a + 1; b < found; b++)
            {
                if (progress[b] < progress[a])
                {
                    (progress[a], progress[b]) = (progress[b], progress[a]);
                    (order[a], order[b]) = (order[b], order[a]);
                }
            }
        }

        for (var i = 0; i < found; i++)
        {
            m_fan[count++] = corners[order[i]];
        }

        m_fan[count++] = EdgePoint(r, centre, from + direction * sweep);
        return count;
    }

    /// <summary>Where a ray from a point inside or on the rectangle leaves it.</summary>
    private static Vector2 EdgePoint(Rect r, Vector2 from, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var t = float.MaxValue;
        // The threshold matters for rays along an edge: the cosine of 90 degrees comes out as a
        // tiny nonzero float, and from the left edge it would give t = 0 and collapse the point
        // onto the centre.
        if (d.X > 1e-6f)
        {
            t = MathF.Min(t, (r.XMax - from.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = MathF.Min(t, (r.XMin - from.X) / d.X);
        }

        // The nearer side wins. From the centre of a 100x50 rectangle at 45 degrees, x allows
        // about 70.7 and y about 35.4, so the ray leaves through the top at (75, 50).
        if (d.Y > 1e-6f)
        {
            t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = MathF.Min(t, (r.YMin - from.Y) / d.Y);
        }

        return from + d * MathF.Max(0f, t);
    }
}
