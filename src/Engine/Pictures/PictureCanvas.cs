namespace Lanternmoor.Engine;

/// <summary>
/// A small CPU canvas that picture recipes paint into, then turn into a <see cref="Sprite"/> or
/// <see cref="Texture"/>. Coordinates are pixels with the origin at the top left and y down; a pixel's
/// centre is at (x + 0.5, y + 0.5). Every edge is anti-aliased. Colours are kept premultiplied in
/// floats while painting so that gradients, shadows and erasing blend without fringes.
/// Shapes go first; <see cref="Outline"/> and <see cref="DropShadow"/> work on everything painted so far,
/// so they come last:
/// <code>
/// var c = new PictureCanvas(128, 128);
/// var r = new Rect(8, 8, 112, 104);
/// c.FillRoundedRect(r, 20, Paint.Vertical(r, Color.FromHex("#8EE06A"), Color.FromHex("#3C9A2E")));
/// c.StrokeRoundedRect(r, 20, 4, Color.White);
/// c.DrawText("Go", r.Center, 48, Color.White, alignX: 0.5f, alignY: 0.5f, bold: true);
/// c.Outline(3, Color.Black).DropShadow(new Vector2(0, 4), 4, new Color(0, 0, 0, 0.5f));
/// var sprite = c.ToSprite("btn_green", border: new Vector4(30, 30, 30, 30));
/// </code>
/// The painting buffers (20 bytes a pixel) live outside the managed heap (<see cref="CanvasBuffer"/>):
/// <see cref="Dispose"/> frees them once the pixels are taken (<see cref="ToRgba"/>, <see cref="ToSprite"/>),
/// so that painting many pictures leaves the garbage collector nothing large to sweep and pack.
/// </summary>
public sealed class PictureCanvas : IDisposable
{
    private readonly CanvasBuffer m_px;
    private readonly CanvasBuffer m_mask;
    private readonly Stack<(int X0, int Y0, int X1, int Y1)> m_clips = new();
    private int m_clipX0;
    private int m_clipY0;
    private int m_clipX1;
    private int m_clipY1;

    /// <summary>A clear canvas of the given pixel size.</summary>
    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 4096L * 4096L)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture canvas is 1 to 4096 pixels a side, got {width}x{height}.");
        }

        Width = width;
        Height = height;
        m_px = Rent(width * height * 4);
        m_mask = Rent(width * height);
        m_clipX1 = width;
        m_clipY1 = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    private int PixelCount => Width * Height;

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How the following operations combine with existing pixels (normal by default).</summary>
    public CanvasBlend Blend { get; set; } = CanvasBlend.Normal;

    /// <summary>Multiplies the alpha of everything painted next (0..1).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The colour of a pixel (straight alpha); clear outside.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return Color.Clear;
        }

        var i = (y * Width + x) * 4;
        var a = m_px[i + 3];
        return a <= 0f ? Color.Clear : new Color(m_px[i] / a, m_px[i + 1] / a, m_px[i + 2] / a, a);
    }

    /// <summary>Sets one pixel, ignoring blend and opacity.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        m_px[i] = color.R * color.A;
        m_px[i + 1] = color.G * color.A;
        m_px[i + 2] = color.B * color.A;
        m_px[i + 3] = color.A;
    }

    /// <summary>Fills every pixel with a colour, ignoring blend, opacity and clipping.</summary>
    public PictureCanvas Clear(Color color)
    {
        for (var i = 0; i < PixelCount * 4; i += 4)
        {
            m_px[i] = color.R * color.A;
            m_px[i + 1] = color.G * color.A;
            m_px[i + 2] = color.B * color.A;
            m_px[i + 3] = color.A;
        }

        return this;
    }

    /// <summary>Limits painting to a rectangle (intersected with the current limit) until <see cref="PopClip"/>.</summary>
    public PictureCanvas PushClip(Rect rect)
    {
        m_clips.Push((m_clipX0, m_clipY0, m_clipX1, m_clipY1));
        m_clipX0 = Math.Max(m_clipX0, (int)MathF.Floor(rect.X));
        m_clipY0 = Math.Max(m_clipY0, (int)MathF.Floor(rect.Y));
        m_clipX1 = Math.Min(m_clipX1, (int)MathF.Ceiling(rect.XMax));
        m_clipY1 = Math.Min(m_clipY1, (int)MathF.Ceiling(rect.YMax));
        return this;
    }

    /// <summary>Restores the clip limit before the last <see cref="PushClip"/>.</summary>
    public PictureCanvas PopClip()
    {
        if (m_clips.Count > 0)
        {
            (m_clipX0, m_clipY0, m_clipX1, m_clipY1) = m_clips.Pop();
        }

        return this;
    }

    /// <summary>A filled axis-aligned rectangle.</summary>
    public PictureCanvas FillRect(Rect rect, Paint paint) => FillRoundedRect(rect, 0f, paint);

    /// <summary>A filled rectangle with round corners of <paramref name="radius"/> pixels.</summary>
    public PictureCanvas FillRoundedRect(Rect rect, float radius, Paint paint)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var c = rect.Center;
        var half = rect.Size / 2f;
        return ShapeBySdf(rect, 1f, (x, y) => RoundedRectSdf(new Vector2(x, y) - c, half, r), 0f, paint);
    }

    /// <summary>The border of a rounded rectangle, <paramref name="thickness"/> pixels wide and centred on its edge.</summary>
    public PictureCanvas StrokeRoundedRect(Rect rect, float radius, float thickness, Paint paint)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var c = rect.Center;
        var half = rect.Size / 2f;
        return ShapeBySdf(rect, thickness / 2f + 1f, (x, y) => RoundedRectSdf(new Vector2(x, y) - c, half, r), thickness, paint);
    }

    /// <summary>The border of a rectangle.</summary>
    public PictureCanvas StrokeRect(Rect rect, float thickness, Paint paint) => StrokeRoundedRect(rect, 0f, thickness, paint);

    /// <summary>A filled circle.</summary>
    public PictureCanvas FillCircle(Vector2 center, float radius, Paint paint) =>
        ShapeBySdf(Around(center, radius, radius), 1f, (x, y) => Vector2.Distance(new Vector2(x, y), center) - radius, 0f, paint);

    /// <summary>A ring centred on the circle of <paramref name="radius"/>.</summary>
    public PictureCanvas StrokeCircle(Vector2 center, float radius, float thickness, Paint paint) =>
        ShapeBySdf(Around(center, radius, radius), thickness / 2f + 1f, (x, y) => Vector2.Distance(new Vector2(x, y), center) - radius, thickness, paint);

    /// <summary>A filled ellipse with the given half-axes.</summary>
    public PictureCanvas FillEllipse(Vector2 center, Vector2 radii, Paint paint) =>
        ShapeBySdf(Around(center, radii.X, radii.Y), 1f, (x, y) => EllipseSdf(new Vector2(x, y) - center, radii), 0f, paint);

    /// <summary>The outline of an ellipse.</summary>
    public PictureCanvas StrokeEllipse(Vector2 center, Vector2 radii, float thickness, Paint paint) =>
        ShapeBySdf(Around(center, radii.X, radii.Y), thickness / 2f + 1f, (x, y) => EllipseSdf(new Vector2(x, y) - center, radii), thickness, paint);

    /// <summary>A straight line with round ends.</summary>
    public PictureCanvas DrawLine(Vector2 from, Vector2 to, float thickness, Paint paint)
    {
        Span<Vector2> pts = [from, to];
        return StrokePolyline(pts, thickness, paint, closed: false);
    }

    /// <summary>Connected line segments with round joins and ends.</summary>
    public PictureCanvas StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed = false)
    {
        if (points.Length < 2)
        {
            return this;
        }

        var half = thickness / 2f;
        var box = BoundsOf(points, half + 1f);
        if (!BeginMask(box, out var x0, out var y0, out var x1, out var y1))
        {
            return this;
        }

        var count = closed ? points.Length : points.Length - 1;
        for (var s = 0; s < count; s++)
        {
            var a = points[s];
            var b = points[(s + 1) % points.Length];
            var sx0 = Math.Max(x0, (int)MathF.Floor(MathF.Min(a.X, b.X) - half - 1));
            var sx1 = Math.Min(x1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half + 1));
            var sy0 = Math.Max(y0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half - 1));
            var sy1 = Math.Min(y1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half + 1));
            for (var y = sy0; y < sy1; y++)
            {
                for (var x = sx0; x < sx1; x++)
                {
                    var d = SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), a, b) - half;
                    var cov = Math.Clamp(0.5f - d, 0f, 1f);
                    ref var m = ref m_mask[y * Width + x];
                    if (cov > m)
                    {
                        m = cov;
                    }
                }
            }
        }

        Composite(x0, y0, x1, y1, paint);
        return this;
    }

    /// <summary>A filled polygon (non-zero rule, so self-crossing outlines stay filled).</summary>
    public PictureCanvas FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3)
        {
            return this;
        }

        var contour = new List<Vector2>(points.Length);
        foreach (var p in points)
        {
            contour.Add(p);
        }

        return FillContours([contour], paint);
    }

    /// <summary>The closed outline of a polygon.</summary>
    public PictureCanvas StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Paint paint) => StrokePolyline(points, thickness, paint, closed: true);

    /// <summary>Fills every contour of a path together (non-zero rule: reversed inner contours are holes).</summary>
    public PictureCanvas FillPath(PicturePath path, Paint paint)
    {
        var contours = new List<IReadOnlyList<Vector2>>(path.Contours.Count);
        contours.AddRange(path.Contours);
        return FillContours(contours, paint);
    }

    /// <summary>Strokes every contour of a path as a closed outline.</summary>
    public PictureCanvas StrokePath(PicturePath path, float thickness, Paint paint)
    {
        foreach (var contour in path.Contours)
        {
            var pts = contour.ToArray();
            StrokePolyline(pts, thickness, paint, closed: true);
        }

        return this;
    }

    /// <summary>Draws a texture stretched over a rectangle, bilinear filtered, with a tint.</summary>
    public PictureCanvas DrawTexture(Texture texture, Rect sourcePixels, Rect destination, Color? tint = null)
    {
        var t = tint ?? Color.White;
        if (!BeginMask(destination, out var x0, out var y0, out var x1, out var y1))
        {
            return this;
        }

        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var u = (x + 0.5f - destination.X) / destination.Width;
                var v = (y + 0.5f - destination.Y) / destination.Height;
                if (u < 0 || v < 0 || u > 1 || v > 1)
                {
                    continue;
                }

                var c = SampleBilinear(texture, sourcePixels.X + u * sourcePixels.Width - 0.5f, sourcePixels.Y + v * sourcePixels.Height - 0.5f);
                Put(x, y, c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * Opacity);
            }
        }

        return this;
    }

    /// <summary>Draws a picture stretched over a rectangle.</summary>
    public PictureCanvas DrawSprite(Sprite sprite, Rect destination, Color? tint = null) => DrawTexture(sprite.Texture, sprite.TextureRect, destination, tint);

    /// <summary>Draws another canvas with its top left at <paramref name="at"/> (pixel aligned, no filtering).</summary>
    public PictureCanvas DrawCanvas(PictureCanvas other, Vector2 at)
    {
        var ox = (int)MathF.Round(at.X);
        var oy = (int)MathF.Round(at.Y);
        for (var y = Math.Max(m_clipY0, oy); y < Math.Min(m_clipY1, oy + other.Height); y++)
        {
            for (var x = Math.Max(m_clipX0, ox); x < Math.Min(m_clipX1, ox + other.Width); x++)
            {
                var j = ((y - oy) * other.Width + (x - ox)) * 4;
                var a = other.m_px[j + 3];
                if (a <= 0f)
                {
                    continue;
                }

                Put(x, y, other.m_px[j] / a, other.m_px[j + 1] / a, other.m_px[j + 2] / a, a * Opacity);
            }
        }

        return this;
    }

    /// <summary>
    /// Draws text with the system font (see <see cref="Font.Default"/>): <paramref name="position"/> is the
    /// top left of the text box, moved by the alignment (0.5 centres on it, 1 ends at it). Lines split at '\n'.
    /// </summary>
    public PictureCanvas DrawText(string text, Vector2 position, float sizePixels, Paint paint, float alignX = 0f, float alignY = 0f, Font? font = null, bool bold = false)
    {
        var f = font ?? Font.Default;
        if (f is null || text.Length == 0)
        {
            return this;
        }

        var lines = text.Split('\n');
        var lineHeight = f.LineHeight(sizePixels);
        var totalHeight = lineHeight * lines.Length;
        var top = position.Y - totalHeight * alignY;
        var contours = new List<IReadOnlyList<Vector2>>();
        for (var li = 0; li < lines.Length; li++)
        {
            var width = f.MeasureWidth(lines[li], sizePixels);
            var x = position.X - width * alignX;
            var baseline = top + li * lineHeight + f.Ascent(sizePixels);
            f.AppendOutlines(lines[li], new Vector2(x, baseline), sizePixels, contours);
        }

        FillContours(contours, paint);
        if (bold)
        {
            var shift = MathF.Max(0.6f, sizePixels / 28f);
            for (var i = 0; i < contours.Count; i++)
            {
                var c = contours[i];
                var moved = new List<Vector2>(c.Count);
                foreach (var p in c)
                {
                    moved.Add(p + new Vector2(shift, 0));
                }

                contours[i] = moved;
            }

            FillContours(contours, paint);
        }

        return this;
    }

    /// <summary>
    /// Puts a band of <paramref name="thickness"/> pixels of <paramref name="color"/> around everything painted
    /// so far (behind it), following its alpha: the outline that makes icons read on any background.
    /// </summary>
    public PictureCanvas Outline(float thickness, Color color)
    {
        var alpha = AlphaCopy();
        var grown = Dilate(alpha, thickness);
        ApplyBehind(grown, 0, 0, color);
        Return(grown);
        Return(alpha);
        return this;
    }

    /// <summary>
    /// Puts a soft shadow of everything painted so far behind it: its alpha moved by <paramref name="offset"/>,
    /// blurred by about <paramref name="blur"/> pixels and coloured. A zero offset and a light colour make a glow.
    /// </summary>
    public PictureCanvas DropShadow(Vector2 offset, float blur, Color color)
    {
        var alpha = AlphaCopy();
        BoxBlur(alpha, blur);
        ApplyBehind(alpha, (int)MathF.Round(offset.X), (int)MathF.Round(offset.Y), color);
        Return(alpha);
        return this;
    }

    /// <summary>Blurs the whole picture by about <paramref name="radius"/> pixels.</summary>
    public PictureCanvas Blur(float radius)
    {
        var channel = Rent(PixelCount);
        for (var c = 0; c < 4; c++)
        {
            for (var i = 0; i < PixelCount; i++)
            {
                channel[i] = m_px[i * 4 + c];
            }

            BoxBlur(channel, radius);
            for (var i = 0; i < PixelCount; i++)
            {
                m_px[i * 4 + c] = channel[i];
            }
        }

        Return(channel);

        return this;
    }

    /// <summary>Turns every pixel grey by luminance, keeping alpha (locked or disabled looks).</summary>
    public PictureCanvas Greyscale()
    {
        for (var i = 0; i < PixelCount * 4; i += 4)
        {
            var l = m_px[i] * 0.299f + m_px[i + 1] * 0.587f + m_px[i + 2] * 0.114f;
            m_px[i] = m_px[i + 1] = m_px[i + 2] = l;
        }

        return this;
    }

    /// <summary>Multiplies every pixel by a colour (alpha included).</summary>
    public PictureCanvas Tint(Color color)
    {
        for (var i = 0; i < PixelCount * 4; i += 4)
        {
            m_px[i] *= color.R * color.A;
            m_px[i + 1] *= color.G * color.A;
            m_px[i + 2] *= color.B * color.A;
            m_px[i + 3] *= color.A;
        }

        return this;
    }

    /// <summary>Mirrors the picture left to right.</summary>
    public PictureCanvas FlipHorizontal()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width / 2; x++)
            {
                var a = (y * Width + x) * 4;
                var b = (y * Width + (Width - 1 - x)) * 4;
                for (var c = 0; c < 4; c++)
                {
                    (m_px[a + c], m_px[b + c]) = (m_px[b + c], m_px[a + c]);
                }
            }
        }

        return this;
    }

    /// <summary>The pixels as 8-bit straight-alpha RGBA, row 0 at the top.</summary>
    public byte[] ToRgba() => ToRgba(Width, Height);

    /// <summary>
    /// The pixels shrunk to <paramref name="width"/> x <paramref name="height"/> as 8-bit straight-alpha RGBA:
    /// each new pixel is the average of the canvas area it covers (premultiplied, so clear pixels add no colour),
    /// which keeps thin lines and soft edges as the full-size picture shows them shrunk.
    /// </summary>
    public byte[] ToRgba(int width, int height)
    {
        CheckShrink(width, height);
        var bytes = new byte[width * height * 4];
        WriteRgba(width, height, y => bytes.AsSpan(y * width * 4, width * 4));
        return bytes;
    }

    /// <summary>
    /// The pixels as <see cref="ToRgba(int, int)"/> gives them, outside the managed heap: for a picture whose colours
    /// go to a backend and are let go there.
    /// </summary>
    public UnmanagedColours ToColours(int width, int height)
    {
        CheckShrink(width, height);
        var colours = new UnmanagedColours(width, height);
        WriteRgba(width, height, colours.Row);
        return colours;
    }

    // One row of a target the pixels are written into, RGBA, zeroed (clear) beforehand.
    private delegate Span<byte> RowOf(int y);

    private void CheckShrink(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A canvas of {Width}x{Height} shrinks to 1 to its own size, got {width}x{height}.");
        }
    }

    /// <summary>
    /// Writes <paramref name="pixels"/> of the canvas from float index <paramref name="from"/> into a row of bytes,
    /// colours no longer multiplied by their alpha; a clear pixel leaves the row's bytes as they were.
    /// </summary>
    private void WriteRow(int from, int pixels, Span<byte> row)
    {
        for (var i = 0; i < pixels * 4; i += 4)
        {
            var a = Math.Clamp(m_px[from + i + 3], 0f, 1f);
            if (a <= 0f)
            {
                continue;
            }

            row[i] = ToByte(m_px[from + i] / a);
            row[i + 1] = ToByte(m_px[from + i + 1] / a);
            row[i + 2] = ToByte(m_px[from + i + 2] / a);
            row[i + 3] = ToByte(a);
        }
    }

    private void WriteRgba(int width, int height, RowOf rowOf)
    {
        if (width == Width && height == Height)
        {
            for (var y = 0; y < Height; y++)
            {
                WriteRow(y * Width * 4, Width, rowOf(y));
            }

            return;
        }

        var columns = Coverage(Width, width);
        var rows = Coverage(Height, height);
        var line = new float[width * 4];
        for (var ty = 0; ty < height; ty++)
        {
            Array.Clear(line);
            foreach (var (sy, wy) in rows[ty])
            {
                var rowStart = sy * Width * 4;
                for (var tx = 0; tx < width; tx++)
                {
                    float r = 0f, g = 0f, b = 0f, a = 0f;
                    foreach (var (sx, wx) in columns[tx])
                    {
                        var i = rowStart + sx * 4;
                        r += m_px[i] * wx;
                        g += m_px[i + 1] * wx;
                        b += m_px[i + 2] * wx;
                        a += m_px[i + 3] * wx;
                    }

                    var o = tx * 4;
                    line[o] += r * wy;
                    line[o + 1] += g * wy;
                    line[o + 2] += b * wy;
                    line[o + 3] += a * wy;
                }
            }

            var row = rowOf(ty);
            for (var tx = 0; tx < width; tx++)
            {
                var o = tx * 4;
                var a = Math.Clamp(line[o + 3], 0f, 1f);
                if (a <= 0f)
                {
                    continue;
                }

                row[o] = ToByte(line[o] / a);
                row[o + 1] = ToByte(line[o + 1] / a);
                row[o + 2] = ToByte(line[o + 2] / a);
                row[o + 3] = ToByte(a);
            }
        }
    }

    // For each of the target's pixels along one side, the source pixels it covers and how much of each (summing to 1):
    // target pixel t's are Shares[Starts[t]] up to Shares[Starts[t + 1]], all in two arrays (a list and an array a pixel
    // were some 40 KB of garbage for each picture shrunk, half a megabyte for the castle's icons).
    private static Spans Coverage(int source, int target)
    {
        var step = (float)source / target;
        var starts = new int[target + 1];
        var shares = new List<(int Source, float Weight)>(source + target);
        for (var t = 0; t < target; t++)
        {
            starts[t] = shares.Count;
            var from = t * step;
            var to = Math.Min(source, (t + 1) * step);
            for (var s = (int)from; s < to; s++)
            {
                var covered = Math.Min(to, s + 1) - Math.Max(from, s);
                if (covered > 1e-6f)
                {
                    shares.Add((s, covered / step));
                }
            }
        }

        starts[target] = shares.Count;
        return new Spans(starts, shares.ToArray());
    }

    private readonly record struct Spans(int[] Starts, (int Source, float Weight)[] Shares)
    {
        public ReadOnlySpan<(int Source, float Weight)> this[int target] => Shares.AsSpan(Starts[target], Starts[target + 1] - Starts[target]);
    }

    /// <summary>Gives the painting buffers back to the pool; the canvas cannot be painted or read afterwards.</summary>
    public void Dispose()
    {
        m_px.Dispose();
        m_mask.Dispose();
    }

    /// <summary>A new texture of the current pixels.</summary>
    public Texture ToTexture(string name) => new(name, Width, Height, ToRgba());

    /// <summary>The size of colours from which a picture keeps them outside the managed heap (<see cref="ToSprite"/>).</summary>
    public const int ColoursOutsideHeapFromBytes = 64 * 1024;

    /// <summary>
    /// A new picture of the current pixels. Pivot normalised from the bottom left (centre by default);
    /// <paramref name="border"/> sets nine-slice borders (left, bottom, right, top) in pixels.
    /// A picture of <see cref="ColoursOutsideHeapFromBytes"/> or more keeps its colours outside the managed heap
    /// (<see cref="ToColours"/>), so a painted picture whose colours go with its upload leaves no array behind: a
    /// backdrop's or a map piece's were large-object garbage that only a full collection sweeps, about 8 MB each time
    /// the map was painted again. A smaller one holds an array, which a young collection takes back.
    /// </summary>
    public Sprite ToSprite(string name, Vector2? pivot = null, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, Vector4 border = default)
    {
        var texture = (long)Width * Height * 4 >= ColoursOutsideHeapFromBytes ? new Texture(name, Width, Height, ToColours(Width, Height)) : ToTexture(name);
        return new(name, texture, null, pivot, pixelsPerUnit, border);
    }

    /// <summary>
    /// <see cref="ToSprite"/> cut to the part that is drawn: the smallest rectangle holding every pixel with some alpha,
    /// widened by <paramref name="margin"/> clear pixels (so filtering at its edge meets clear pixels, as in the whole
    /// picture), with the pivot moved so that every pixel lands where the whole canvas's sprite puts it (pivot at the
    /// canvas's centre). The same drawing on a smaller texture: a ruin painted on a square canvas fills little more than a
    /// third of it. A canvas with nothing drawn keeps its centre pixel and the margin, clear.
    /// </summary>
    public Sprite ToCroppedSprite(string name, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit, int margin = 2)
    {
        var (x0, y0, x1, y1) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            var from = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                if (m_px[from + (x * 4) + 3] > 0f)
                {
                    (x0, x1) = (Math.Min(x0, x), Math.Max(x1, x));
                    (y0, y1) = (Math.Min(y0, y), Math.Max(y1, y));
                }
            }
        }

        if (x1 < 0)
        {
            (x0, y0, x1, y1) = (Width / 2, Height / 2, Width / 2, Height / 2);
        }

        margin = Math.Max(0, margin);
        var left = Math.Max(0, x0 - margin);
        var top = Math.Max(0, y0 - margin);
        var width = Math.Min(Width, x1 + margin + 1) - left;
        var height = Math.Min(Height, y1 + margin + 1) - top;
        var colours = new UnmanagedColours(width, height);
        for (var y = 0; y < height; y++)
        {
            WriteRow((((top + y) * Width) + left) * 4, width, colours.Row(y));
        }

        // The canvas's centre, from the cut's bottom left (y up), over the cut's size.
        var pivot = new Vector2(((Width / 2f) - left) / width, (top + height - (Height / 2f)) / height);
        return new Sprite(name, new Texture(name, width, height, colours), null, pivot, pixelsPerUnit);
    }

    private static Rect Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, rx * 2, ry * 2);

    private static float RoundedRectSdf(Vector2 p, Vector2 half, float r)
    {
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - half + new Vector2(r, r);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    private static float EllipseSdf(Vector2 p, Vector2 r)
    {
        r = Vector2.Max(r, new Vector2(1e-3f));
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        if (k1 < 1e-6f)
        {
            return -MathF.Min(r.X, r.Y);
        }

        return k0 * (k0 - 1f) / k1;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points, float pad)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.MinMax(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad);
    }

    private static Color SampleBilinear(Texture t, float fx, float fy)
    {
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var c00 = Premul(t.GetPixel(Math.Clamp(x0, 0, t.Width - 1), Math.Clamp(y0, 0, t.Height - 1)));
        var c10 = Premul(t.GetPixel(Math.Clamp(x0 + 1, 0, t.Width - 1), Math.Clamp(y0, 0, t.Height - 1)));
        var c01 = Premul(t.GetPixel(Math.Clamp(x0, 0, t.Width - 1), Math.Clamp(y0 + 1, 0, t.Height - 1)));
        var c11 = Premul(t.GetPixel(Math.Clamp(x0 + 1, 0, t.Width - 1), Math.Clamp(y0 + 1, 0, t.Height - 1)));
        var top = Vector4.Lerp(c00, c10, tx);
        var bottom = Vector4.Lerp(c01, c11, tx);
        var v = Vector4.Lerp(top, bottom, ty);
        return v.W <= 0f ? Color.Clear : new Color(v.X / v.W, v.Y / v.W, v.Z / v.W, v.W);
    }

    private static Vector4 Premul(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void BoxBlur(CanvasBuffer data, int w, int h, int radius, CanvasBuffer tmp)
    {
        BoxBlurLines<Rows>(data, tmp, w, h, radius);
        BoxBlurLines<Columns>(tmp, data, h, w, radius);
    }

    /// <summary>
    /// One box pass along <paramref name="lines"/> lines of <paramref name="length"/> values, rows or columns as
    /// <typeparamref name="TLines"/> says (a struct, so each direction is compiled with its own steps). Outside the
    /// picture counts as clear.
    /// </summary>
    private static void BoxBlurLines<TLines>(CanvasBuffer from, CanvasBuffer to, int length, int lines, int radius)
        where TLines : struct, IBlurLines
    {
        var norm = 1f / (radius * 2 + 1);
        for (var line = 0; line < lines; line++)
        {
            var sum = 0f;
            for (var i = -radius; i <= radius; i++)
            {
                sum += i < 0 || i >= length ? 0f : from[TLines.At(line, i, lines, length)];
            }

            for (var i = 0; i < length; i++)
            {
                to[TLines.At(line, i, lines, length)] = sum * norm;
                var add = i + radius + 1;
                var sub = i - radius;
                sum += add < length ? from[TLines.At(line, add, lines, length)] : 0f;
                sum -= sub >= 0 ? from[TLines.At(line, sub, lines, length)] : 0f;
            }
        }
    }

    /// <summary>Where the <c>i</c>th value of a line of a blur pass lies in the picture's buffer.</summary>
    private interface IBlurLines
    {
        static abstract int At(int line, int i, int lines, int length);
    }

    /// <summary>Rows: a line is <c>length</c> values side by side.</summary>
    private readonly struct Rows : IBlurLines
    {
        public static int At(int line, int i, int lines, int length) => line * length + i;
    }

    /// <summary>Columns: a line's values are a row (<c>lines</c> values) apart.</summary>
    private readonly struct Columns : IBlurLines
    {
        public static int At(int line, int i, int lines, int length) => i * lines + line;
    }

    private PictureCanvas ShapeBySdf(Rect box, float pad, Func<float, float, float> sdf, float strokeWidth, Paint paint)
    {
        var padded = new Rect(box.X - pad, box.Y - pad, box.Width + pad * 2, box.Height + pad * 2);
        if (!BeginMask(padded, out var x0, out var y0, out var x1, out var y1))
        {
            return this;
        }

        var half = strokeWidth / 2f;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var d = sdf(x + 0.5f, y + 0.5f);
                if (strokeWidth > 0f)
                {
                    d = MathF.Abs(d) - half;
                }

                m_mask[y * Width + x] = Math.Clamp(0.5f - d, 0f, 1f);
            }
        }

        Composite(x0, y0, x1, y1, paint);
        return this;
    }

    internal PictureCanvas FillContours(IReadOnlyList<IReadOnlyList<Vector2>> contours, Paint paint)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Index loops: a foreach over these interfaces makes an enumerator object each time, and the scanlines
        // below run it five times a pixel row, megabytes of garbage while a start paints.
        for (var ci = 0; ci < contours.Count; ci++)
        {
            var c = contours[ci];
            for (var i = 0; i < c.Count; i++)
            {
                min = Vector2.Min(min, c[i]);
                max = Vector2.Max(max, c[i]);
            }
        }

        if (min.X > max.X || !BeginMask(Rect.MinMax(min.X, min.Y, max.X + 1, max.Y + 1), out var x0, out var y0, out var x1, out var y1))
        {
            return this;
        }

        // Coverage from sub-scanlines: each pixel row is sampled at several heights, and span ends add
        // their fractional overlap, which anti-aliases both directions well enough for pictures.
        const int Sub = 5;
        var crossings = new List<(float X, int Winding)>();
        for (var y = y0; y < y1; y++)
        {
            for (var s = 0; s < Sub; s++)
            {
                var sy = y + (s + 0.5f) / Sub;
                crossings.Clear();
                for (var ci = 0; ci < contours.Count; ci++)
                {
                    var c = contours[ci];
                    var n = c.Count;
                    for (var i = 0; i < n; i++)
                    {
                        var a = c[i];
                        var b = c[(i + 1) % n];
                        if (a.Y == b.Y)
                        {
                            continue;
                        }

                        var up = a.Y < b.Y;
                        var lo = up ? a : b;
                        var hi = up ? b : a;
                        if (sy < lo.Y || sy >= hi.Y)
                        {
                            continue;
                        }

                        var t = (sy - lo.Y) / (hi.Y - lo.Y);
                        crossings.Add((lo.X + (hi.X - lo.X) * t, up ? 1 : -1));
                    }
                }

                if (crossings.Count < 2)
                {
                    continue;
                }

                crossings.Sort(static (p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].Winding;
                    if (winding == 0)
                    {
                        continue;
                    }

                    AddSpan(y, crossings[i].X, crossings[i + 1].X, 1f / Sub, x0, x1);
                }
            }
        }

        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                ref var m = ref m_mask[y * Width + x];
                m = MathF.Min(m, 1f);
            }
        }

        Composite(x0, y0, x1, y1, paint);
        return this;
    }

    private void AddSpan(int y, float from, float to, float weight, int x0, int x1)
    {
        from = MathF.Max(from, x0);
        to = MathF.Min(to, x1);
        if (to <= from)
        {
            return;
        }

        var first = (int)MathF.Floor(from);
        var last = (int)MathF.Ceiling(to) - 1;
        var row = y * Width;
        for (var x = first; x <= last; x++)
        {
            var overlap = MathF.Min(to, x + 1) - MathF.Max(from, x);
            if (overlap > 0)
            {
                m_mask[row + x] += overlap * weight;
            }
        }
    }

    private bool BeginMask(Rect box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(m_clipX0, (int)MathF.Floor(box.X));
        y0 = Math.Max(m_clipY0, (int)MathF.Floor(box.Y));
        x1 = Math.Min(m_clipX1, (int)MathF.Ceiling(box.XMax));
        y1 = Math.Min(m_clipY1, (int)MathF.Ceiling(box.YMax));
        if (x1 <= x0 || y1 <= y0)
        {
            return false;
        }

        for (var y = y0; y < y1; y++)
        {
            m_mask.Slice(y * Width + x0, x1 - x0).Clear();
        }

        return true;
    }

    private void Composite(int x0, int y0, int x1, int y1, Paint paint)
    {
        var solid = paint.IsSolid ? paint.ColorAt(0, 0) : default;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var cov = m_mask[y * Width + x];
                if (cov <= 0f)
                {
                    continue;
                }

                var c = paint.IsSolid ? solid : paint.ColorAt(x + 0.5f, y + 0.5f);
                Put(x, y, c.R, c.G, c.B, c.A * cov * Opacity);
            }
        }
    }

    /// <summary>Blends one straight-alpha colour with alpha <paramref name="a"/> into a pixel by the current blend.</summary>
    private void Put(int x, int y, float r, float g, float b, float a)
    {
        if (a <= 0f)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        var da = m_px[i + 3];
        switch (Blend)
        {
            case CanvasBlend.Normal:
                {
                    var k = 1f - a;
                    m_px[i] = r * a + m_px[i] * k;
                    m_px[i + 1] = g * a + m_px[i + 1] * k;
                    m_px[i + 2] = b * a + m_px[i + 2] * k;
                    m_px[i + 3] = a + da * k;
                    break;
                }

            case CanvasBlend.Behind:
                {
                    var k = (1f - da) * a;
                    m_px[i] += r * k;
                    m_px[i + 1] += g * k;
                    m_px[i + 2] += b * k;
                    m_px[i + 3] = da + k;
                    break;
                }

            case CanvasBlend.Erase:
                {
                    var k = 1f - Math.Clamp(a, 0f, 1f);
                    m_px[i] *= k;
                    m_px[i + 1] *= k;
                    m_px[i + 2] *= k;
                    m_px[i + 3] *= k;
                    break;
                }

            case CanvasBlend.Atop:
                {
                    var k = 1f - a;
                    m_px[i] = r * a * da + m_px[i] * k;
                    m_px[i + 1] = g * a * da + m_px[i + 1] * k;
                    m_px[i + 2] = b * a * da + m_px[i + 2] * k;
                    break;
                }

            case CanvasBlend.Add:
                m_px[i] = MathF.Min(1f, m_px[i] + r * a);
                m_px[i + 1] = MathF.Min(1f, m_px[i + 1] + g * a);
                m_px[i + 2] = MathF.Min(1f, m_px[i + 2] + b * a);
                m_px[i + 3] = MathF.Min(1f, da + a);
                break;
        }
    }

    // A zeroed buffer of the given length.
    private static CanvasBuffer Rent(int length) => new(length);

    private static void Return(CanvasBuffer buffer) => buffer.Dispose();

    private CanvasBuffer AlphaCopy()
    {
        var alpha = Rent(PixelCount);
        for (var i = 0; i < PixelCount; i++)
        {
            alpha[i] = m_px[i * 4 + 3];
        }

        return alpha;
    }

    /// <summary>
    /// The alpha grown by <paramref name="radius"/> pixels: an exact distance transform of the opaque pixels
    /// (alpha at least half), so the cost does not grow with the radius; the last pixel of the band fades.
    /// </summary>
    private CanvasBuffer Dilate(CanvasBuffer alpha, float radius)
    {
        var n = PixelCount;
        var dist = Rent(n);
        const float Far = 1e20f;
        for (var i = 0; i < n; i++)
        {
            dist[i] = alpha[i] >= 0.5f ? 0f : Far;
        }

        var size = Math.Max(Width, Height);
        var f = new float[size];
        var d = new float[size];
        var v = new int[size];
        var z = new float[size + 1];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                f[y] = dist[y * Width + x];
            }

            DistanceTransform1D(f, Height, d, v, z);
            for (var y = 0; y < Height; y++)
            {
                dist[y * Width + x] = d[y];
            }
        }

        for (var y = 0; y < Height; y++)
        {
            dist.Slice(y * Width, Width).CopyTo(f);
            DistanceTransform1D(f, Width, d, v, z);
            d.AsSpan(0, Width).CopyTo(dist.Slice(y * Width, Width));
        }

        var result = Rent(n);
        for (var i = 0; i < n; i++)
        {
            // A pixel one step from the shape has its centre about half a pixel from the edge.
            var coverage = Math.Clamp(radius + 1f - MathF.Sqrt(dist[i]), 0f, 1f);
            result[i] = MathF.Max(coverage, alpha[i]);
        }

        Return(dist);

        return result;
    }

    /// <summary>Squared distance transform of one line (Felzenszwalb and Huttenlocher's lower envelope of parabolas).</summary>
    private static void DistanceTransform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            while (s <= z[k])
            {
                k--;
                s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }

            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private void BoxBlur(CanvasBuffer data, float radius)
    {
        if (radius < 0.5f)
        {
            return;
        }

        // Three box passes approximate a Gaussian of about the given radius.
        var box = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        var tmp = Rent(PixelCount);
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(data, Width, Height, box, tmp);
        }

        Return(tmp);
    }

    private void ApplyBehind(CanvasBuffer alpha, int dx, int dy, Color color)
    {
        var saved = Blend;
        Blend = CanvasBlend.Behind;
        for (var y = Math.Max(m_clipY0, dy); y < Math.Min(m_clipY1, Height + dy); y++)
        {
            for (var x = Math.Max(m_clipX0, dx); x < Math.Min(m_clipX1, Width + dx); x++)
            {
                var a = alpha[(y - dy) * Width + (x - dx)];
                if (a > 0f)
                {
                    Put(x, y, color.R, color.G, color.B, a * color.A * Opacity);
                }
            }
        }

        Blend = saved;
    }
}
