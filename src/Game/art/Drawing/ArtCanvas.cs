namespace Lanternmoor.Game;

/// <summary>
/// What a picture recipe draws on: a <see cref="PictureCanvas"/> seen through design units (the drawing
/// area inside the margin is 100 units wide, origin top left, y down), with the house style built in:
/// parts are shaded from a light top left to a darker bottom right and rimmed in a deeper tone of their
/// own colour; <see cref="Finish"/> then puts the dark outline and the soft shadow around the whole picture.
/// </summary>
public sealed class ArtCanvas
{
    /// <summary>Rim width of a part, in design units.</summary>
    public const float DefaultRim = 1.5f;

    private readonly float m_margin;

    /// <summary>A clear canvas of <paramref name="width"/> by <paramref name="height"/> pixels with a margin kept free for the outline and shadow.</summary>
    public ArtCanvas(int width, int height, float margin = 9f)
    {
        Canvas = new PictureCanvas(width, height);
        m_margin = margin;
        Scale = (width - 2 * margin) / 100f;
    }

    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> pixels drawn by <paramref name="draw"/>, as a sprite named <paramref name="name"/>.</summary>
    public static Sprite Picture(string name, int width, int height, Action<ArtCanvas> draw, float margin = 9f)
    {
        var art = new ArtCanvas(width, height, margin);
        draw(art);
        return art.Canvas.ToSprite(name);
    }

    /// <summary>The pixels underneath.</summary>
    public PictureCanvas Canvas { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Design units from the top to the bottom of the drawing area.</summary>
    public float UnitsHigh => (Canvas.Height - 2 * m_margin) / Scale;

    /// <summary>A design point in canvas pixels.</summary>
    public Vector2 Px(float x, float y) => new(m_margin + x * Scale, m_margin + y * Scale);

    /// <summary>A shaded part: light at its top left, deeper at its bottom right, with a rim of its own colour.</summary>
    public ArtCanvas Fill(ArtShape shape, Color color, float rim = DefaultRim)
    {
        var b = shape.Bounds;
        var paint = Paint.Linear(
            Px(b.X + b.Width * 0.2f, b.Y),
            Px(b.X + b.Width * 0.8f, b.YMax),
            new GradientStop(0f, color.Lighter(0.3f)),
            new GradientStop(0.45f, color),
            new GradientStop(1f, color.Darker(0.26f)));
        Canvas.FillPath(ToPath(shape), paint);
        return rim > 0 ? Rim(shape, color.Darker(0.55f), rim) : this;
    }

    /// <summary>A round part lit from the top left (fruit, balls, bellies).</summary>
    public ArtCanvas Ball(ArtShape shape, Color color, float rim = DefaultRim)
    {
        var b = shape.Bounds;
        var paint = Paint.Radial(
            Px(b.X + b.Width * 0.36f, b.Y + b.Height * 0.3f),
            MathF.Max(b.Width, b.Height) * 0.82f * Scale,
            new GradientStop(0f, color.Lighter(0.4f)),
            new GradientStop(0.35f, color.Lighter(0.08f)),
            new GradientStop(0.75f, color),
            new GradientStop(1f, color.Darker(0.3f)));
        Canvas.FillPath(ToPath(shape), paint);
        return rim > 0 ? Rim(shape, color.Darker(0.55f), rim) : this;
    }

    /// <summary>Lays round light and shade over what is already painted inside a figure (patterned balls).</summary>
    public ArtCanvas Sphere(ArtShape shape, float strength = 1f)
    {
        var b = shape.Bounds;
        var paint = Paint.Radial(
            Px(b.X + b.Width * 0.36f, b.Y + b.Height * 0.3f),
            MathF.Max(b.Width, b.Height) * 0.82f * Scale,
            new GradientStop(0f, Ink.White.Alpha(0.35f * strength)),
            new GradientStop(0.45f, Ink.White.Alpha(0f)),
            new GradientStop(0.8f, new Color(0.2f, 0.05f, 0.2f, 0.12f * strength)),
            new GradientStop(1f, new Color(0.2f, 0.05f, 0.2f, 0.32f * strength)));
        var saved = Canvas.Blend;
        Canvas.Blend = CanvasBlend.Atop;
        Canvas.FillPath(ToPath(shape), paint);
        Canvas.Blend = saved;
        return this;
    }

    /// <summary>A part in a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, rimmed in the darker of the two.</summary>
    public ArtCanvas Gradient(ArtShape shape, Color top, Color bottom, float rim = DefaultRim)
    {
        var b = shape.Bounds;
        Canvas.FillPath(ToPath(shape), Paint.Linear(Px(b.X, b.Y), Px(b.X, b.YMax), top, bottom));
        return rim > 0 ? Rim(shape, (top.Luma() < bottom.Luma() ? top : bottom).Darker(0.5f), rim) : this;
    }

    /// <summary>A part in one plain colour, without a rim (details, patterns).</summary>
    public ArtCanvas Flat(ArtShape shape, Color color)
    {
        Canvas.FillPath(ToPath(shape), color);
        return this;
    }

    /// <summary>The border of every contour of a figure.</summary>
    public ArtCanvas Rim(ArtShape shape, Color color, float width = DefaultRim)
    {
        foreach (var c in shape.Contours)
        {
            Canvas.StrokePolyline(ToPixels(c), width * Scale, color, closed: true);
        }

        return this;
    }

    /// <summary>A line through x, y pairs with round ends and joins.</summary>
    public ArtCanvas Line(float width, Color color, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = Px(xy[i * 2], xy[i * 2 + 1]);
        }

        Canvas.StrokePolyline(pts, width * Scale, color);
        return this;
    }

    /// <summary>An open stroke along path commands (see <see cref="ArtShape.Path"/>).</summary>
    public ArtCanvas Stroke(string path, float width, Color color)
    {
        Canvas.StrokePolyline(ToPixels(ArtShape.Points(path)), width * Scale, color);
        return this;
    }

    /// <summary>A line with a darker edge, so it reads as a solid rod (stems, handles, strings).</summary>
    public ArtCanvas Rod(float width, Color color, params float[] xy)
    {
        Line(width + DefaultRim * 1.4f, color.Darker(0.55f), xy);
        return Line(width, color, xy);
    }

    /// <summary>An open path drawn as a solid rod.</summary>
    public ArtCanvas RodPath(string path, float width, Color color)
    {
        Stroke(path, width + DefaultRim * 1.4f, color.Darker(0.55f));
        return Stroke(path, width, color);
    }

    /// <summary>A glossy highlight: a soft white oval.</summary>
    public ArtCanvas Shine(float x, float y, float rx, float ry, float degrees = -30f, float alpha = 0.6f)
    {
        return Flat(ArtShape.Ellipse(x, y, rx, ry, degrees), Ink.White.Alpha(alpha));
    }

    /// <summary>A plain dot.</summary>
    public ArtCanvas Dot(float x, float y, float r, Color color) => Flat(ArtShape.Circle(x, y, r), color);

    /// <summary>Darkens what lies under a figure (a shadow cast by one part on another).</summary>
    public ArtCanvas Shade(ArtShape shape, float alpha = 0.2f)
    {
        var saved = Canvas.Blend;
        Canvas.Blend = CanvasBlend.Atop;
        Canvas.FillPath(ToPath(shape), new Color(0.2f, 0.05f, 0.2f, alpha));
        Canvas.Blend = saved;
        return this;
    }

    /// <summary>Lightens what lies under a figure.</summary>
    public ArtCanvas Light(ArtShape shape, float alpha = 0.3f)
    {
        var saved = Canvas.Blend;
        Canvas.Blend = CanvasBlend.Atop;
        Canvas.FillPath(ToPath(shape), Ink.White.Alpha(alpha));
        Canvas.Blend = saved;
        return this;
    }

    /// <summary>
    /// Draws on a layer of its own and keeps only what falls inside <paramref name="mask"/> (stripes on a
    /// ball, scales on a fish), then lays that layer over the picture.
    /// </summary>
    public ArtCanvas Within(ArtShape mask, Action<ArtCanvas> draw)
    {
        var layer = new ArtCanvas(Canvas.Width, Canvas.Height, m_margin);
        draw(layer);
        var outside = ArtShape.Rect(-m_margin / Scale - 1, -m_margin / Scale - 1, Canvas.Width / Scale + 2, Canvas.Height / Scale + 2).Minus(mask);
        layer.Canvas.Blend = CanvasBlend.Erase;
        layer.Canvas.FillPath(layer.ToPath(outside), Color.White);
        Canvas.DrawCanvas(layer.Canvas, Vector2.Zero);
        layer.Canvas.Dispose();
        return this;
    }

    /// <summary>Draws so that paint lands only on what is already painted (details that must not spill over).</summary>
    public ArtCanvas OnTop(Action<ArtCanvas> draw)
    {
        var saved = Canvas.Blend;
        Canvas.Blend = CanvasBlend.Atop;
        draw(this);
        Canvas.Blend = saved;
        return this;
    }

    /// <summary>
    /// Draws another finished picture (outline included, no shadow) into this one, its 100-unit drawing area
    /// shrunk to <paramref name="size"/> units with its top left at (x, y): icons built from other icons.
    /// </summary>
    public ArtCanvas Inset(float x, float y, float size, Action<ArtCanvas> draw)
    {
        var inner = new ArtCanvas(Canvas.Width, Canvas.Height, m_margin);
        draw(inner);
        inner.Finish(shadow: false);
        var k = size / 100f;
        var topLeft = Px(x, y) - new Vector2(m_margin * k, m_margin * k);
        // Sampled pixel by pixel: from an array, not through the colours a picture keeps outside the heap.
        var inset = inner.Canvas.ToTexture("inset");
        Canvas.DrawTexture(inset, new Rect(0, 0, inset.Width, inset.Height), new Rect(topLeft.X, topLeft.Y, Canvas.Width * k, Canvas.Height * k));
        inner.Canvas.Dispose();
        return this;
    }

    /// <summary>A friendly eye: a dark oval with a white glint.</summary>
    public ArtCanvas Eye(float x, float y, float r)
    {
        Flat(ArtShape.Ellipse(x, y, r * 0.82f, r), Ink.Outline);
        return Dot(x - r * 0.28f, y - r * 0.35f, r * 0.34f, Ink.White);
    }

    /// <summary>A small smile centred on (x, y), <paramref name="w"/> wide.</summary>
    public ArtCanvas Smile(float x, float y, float w, float thickness = 2f)
    {
        var h = w * 0.32f;
        return Stroke($"M{F(x - w / 2)} {F(y)} Q{F(x)} {F(y + h * 2)} {F(x + w / 2)} {F(y)}", thickness, Ink.Outline);
    }

    /// <summary>A pink blush on a cheek.</summary>
    public ArtCanvas Blush(float x, float y, float r) => Flat(ArtShape.Ellipse(x, y, r, r * 0.62f), Ink.Rose.Alpha(0.45f));

    /// <summary>Text in the system font, centred on (x, y); nothing when no font is installed.</summary>
    public ArtCanvas Text(string text, float x, float y, float size, Color color, bool bold = true)
    {
        Canvas.DrawText(text, Px(x, y), size * Scale, color, 0.5f, 0.5f, bold ? Font.DefaultBold : Font.Default, bold);
        return this;
    }

    /// <summary>Text with a dark border, the way numbers on icons are lettered.</summary>
    public ArtCanvas Label(string text, float x, float y, float size, Color color)
    {
        var font = Font.DefaultBold;
        if (font is null)
        {
            return this;
        }

        using var layer = new PictureCanvas(Canvas.Width, Canvas.Height);
        layer.DrawText(text, Px(x, y), size * Scale, color, 0.5f, 0.5f, font, bold: true);
        layer.Outline(MathF.Max(1.5f, size * Scale * 0.09f), Ink.Outline);
        Canvas.DrawCanvas(layer, Vector2.Zero);
        return this;
    }

    /// <summary>The house finish: a dark outline around everything drawn, then a soft shadow below it.</summary>
    public ArtCanvas Finish(float outline = 1.7f, bool shadow = true)
    {
        if (outline > 0)
        {
            Canvas.Outline(outline * Scale, Ink.Outline);
        }

        if (shadow)
        {
            Canvas.DropShadow(new Vector2(0.6f * Scale, 1.8f * Scale), 2.4f * Scale, Ink.Shadow);
        }

        return this;
    }

    internal PicturePath ToPath(ArtShape shape)
    {
        var path = new PicturePath();
        foreach (var c in shape.Contours)
        {
            path.AddPolygon(ToPixels(c));
        }

        return path;
    }

    private Vector2[] ToPixels(IReadOnlyList<Vector2> points)
    {
        var pts = new Vector2[points.Count];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = Px(points[i].X, points[i].Y);
        }

        return pts;
    }

    private static string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
