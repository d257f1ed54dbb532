using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine;

/// <summary>
/// What renderers and UI graphics draw through during a frame. Input positions are engine screen pixels
/// (origin bottom left, y up), usually reached through a local-to-screen matrix; the context turns them
/// into backend coordinates, batches quads that share a texture, clips to the current mask, skips what is
/// off screen, and keeps a record of what was drawn for which object (<see cref="Records"/>).
/// Nothing here allocates per frame once its buffers have grown.
/// </summary>
public sealed class DrawContext
{
    private readonly List<DrawRecord> m_records = new();
    private readonly Stack<Rect> m_clips = new();
    private Vertex2D[] m_verts = new Vertex2D[1024];
    private Vertex2D[] m_triVerts = new Vertex2D[64];
    private int m_vertCount;
    private Texture? m_batchTexture;
    private Rect m_clip;
    private bool m_clipActive;
    private IRenderBackend m_backend = null!;

    /// <summary>The backend being drawn into; asking for it sends batched quads first, so direct calls land in order.</summary>
    public IRenderBackend Backend
    {
        get
        {
            Flush();
            return m_backend;
        }
    }

    /// <summary>Screen width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Screen height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The world-to-screen matrix of the pass being drawn (a camera's, or identity for screen-space canvases).</summary>
    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    /// <summary>Multiplies the alpha of everything drawn (canvas groups set it).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The current clip rectangle in engine screen pixels.</summary>
    public Rect Clip => m_clip;

    /// <summary>The camera of the pass being drawn, when it is a world pass.</summary>
    public Camera? Camera { get; set; }

    /// <summary>What was drawn so far this frame, in drawing order.</summary>
    public IReadOnlyList<DrawRecord> Records => m_records;

    /// <summary>Maps a local point through a matrix to 2D (z ignored).</summary>
    public static Vector2 Apply(in Matrix4x4 m, Vector2 p) => new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    /// <summary>
    /// The local point that <see cref="Apply"/> maps onto a 2D point: the inverse on the x/y plane alone, so a
    /// flat z scale (which leaves the whole matrix without an inverse) or a tilt changes nothing. False when the
    /// plane itself is folded to a line (an x or y scale of 0, or a quarter turn about x or y).
    /// </summary>
    public static bool TryUnapply(in Matrix4x4 m, Vector2 p, out Vector2 local)
    {
        var found = Transform.TryPlaneInverse(m, out var inverse);
        local = found ? Apply(inverse, p) : default;
        return found;
    }

    /// <summary>Screen bounds of a local rectangle under a matrix.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix4x4 m)
    {
        var a = Apply(m, new Vector2(local.XMin, local.YMin));
        var b = Apply(m, new Vector2(local.XMax, local.YMin));
        var c = Apply(m, new Vector2(local.XMax, local.YMax));
        var d = Apply(m, new Vector2(local.XMin, local.YMax));
        return Bounds(a, b, c, d);
    }

    /// <summary>The smallest upright rectangle holding four corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Whether a screen rectangle is at least partly inside the screen and the clip.</summary>
    public bool IsVisible(Rect screenBounds) => screenBounds.Overlaps(m_clip) || (screenBounds.Width == 0 && screenBounds.Height == 0 && m_clip.Contains(screenBounds.Min));

    /// <summary>Limits drawing to a screen rectangle (intersected with the current clip) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screen)
    {
        Flush();
        m_clips.Push(m_clip);
        m_clip = Intersect(m_clip, screen);
        m_clipActive = true;
        m_backend.SetClip(ToBackend(m_clip));
    }

    /// <summary>Restores the clip before the last <see cref="PushClip"/>.</summary>
    public void PopClip()
    {
        if (m_clips.Count == 0)
        {
            return;
        }

        Flush();
        m_clip = m_clips.Pop();
        m_clipActive = m_clips.Count > 0;
        m_backend.SetClip(m_clipActive ? ToBackend(m_clip) : null);
    }

    /// <summary>Notes that something was drawn for an object; its bounds are cut to the clip, and nothing is noted when nothing shows.</summary>
    public void Record(DrawRecordKind kind, Rect screenBounds, Color color, string? text, Sprite? sprite, GameObject? owner)
    {
        var visible = Intersect(screenBounds, m_clip);
        if (visible.Width <= 0 && visible.Height <= 0)
        {
            return;
        }

        m_records.Add(new DrawRecord(kind, visible, color.WithAlpha(color.A * Alpha), text, sprite, owner));
    }

    /// <summary>
    /// A textured quad from screen corners (texture top left, bottom left, bottom right, top right) and the
    /// texture coordinates of its top-left and bottom-right corners.
    /// </summary>
    public void Quad(Texture? texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var c = color.WithAlpha(color.A * Alpha);
        if (c.AByte == 0)
        {
            // Blended at no opacity it leaves every pixel as it was (a clear image that only takes presses): the renderer
            // would still set it up and cover its tiles.
            return;
        }

        if (texture != m_batchTexture || m_vertCount + 4 > m_verts.Length)
        {
            Flush();
            m_batchTexture = texture;
        }

        m_verts[m_vertCount++] = new Vertex2D(ToBackend(topLeft), uvMin, c);
        m_verts[m_vertCount++] = new Vertex2D(ToBackend(bottomLeft), new Vector2(uvMin.X, uvMax.Y), c);
        m_verts[m_vertCount++] = new Vertex2D(ToBackend(bottomRight), uvMax, c);
        m_verts[m_vertCount++] = new Vertex2D(ToBackend(topRight), new Vector2(uvMax.X, uvMin.Y), c);
    }

    /// <summary>A part of a texture (uv 0..1, v down) over a local rectangle (y up) under a matrix; false when off screen.</summary>
    public bool TexturedRect(Texture? texture, Vector2 uvMin, Vector2 uvMax, Rect local, in Matrix4x4 m, Color color)
    {
        var tl = Apply(m, new Vector2(local.XMin, local.YMax));
        var bl = Apply(m, new Vector2(local.XMin, local.YMin));
        var br = Apply(m, new Vector2(local.XMax, local.YMin));
        var tr = Apply(m, new Vector2(local.XMax, local.YMax));
        if (!IsVisible(Bounds(tl, bl, br, tr)))
        {
            return false;
        }

        Quad(texture, tl, bl, br, tr, uvMin, uvMax, color);
        return true;
    }

    /// <summary>A plain rectangle in local space.</summary>
    public bool FillRect(Rect local, in Matrix4x4 m, Color color) => TexturedRect(null, Vector2.Zero, Vector2.One, local, m, color);

    /// <summary>
    /// A picture at its own size in local sprite space (units, pivot at the origin), flipped on request and
    /// drawn with a material; records it for <paramref name="owner"/>. False when off screen.
    /// </summary>
    public bool DrawSprite(Sprite sprite, in Matrix4x4 m, Color color, bool flipX = false, bool flipY = false, Material? material = null, GameObject? owner = null)
    {
        var (uvMin, uvMax) = sprite.Uv;
        if (flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }

        if (flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }

        var texture = material is null ? sprite.Texture : material.Apply(sprite.Texture);
        if (material is not null)
        {
            color *= material.Tint;
        }

        if (!TexturedRect(texture, uvMin, uvMax, sprite.Bounds, m, color))
        {
            return false;
        }

        Record(DrawRecordKind.Picture, ScreenBounds(sprite.Bounds, m), color, null, sprite, owner);
        return true;
    }

    /// <summary>
    /// Nine-slice drawing of a picture over a local rectangle: the corners keep their size (borders in pixels
    /// times <paramref name="unitsPerPixel"/>), the edges and centre stretch.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect local, float unitsPerPixel, in Matrix4x4 m, Color color, Material? material = null)
    {
        var texture = material is null ? sprite.Texture : material.Apply(sprite.Texture);
        var b = sprite.Border;
        var (uvMin, uvMax) = sprite.Uv;
        var uvW = uvMax.X - uvMin.X;
        var uvH = uvMax.Y - uvMin.Y;
        var w = sprite.PixelSize.X;
        var h = sprite.PixelSize.Y;

        // Borders in local units, shrunk together when the rectangle is smaller than both borders.
        var left = b.X * unitsPerPixel;
        var right = b.Z * unitsPerPixel;
        var bottom = b.Y * unitsPerPixel;
        var top = b.W * unitsPerPixel;
        if (left + right > local.Width && left + right > 0)
        {
            var k = local.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (top + bottom > local.Height && top + bottom > 0)
        {
            var k = local.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        Span<float> xs = [local.XMin, local.XMin + left, local.XMax - right, local.XMax];
        Span<float> ys = [local.YMin, local.YMin + bottom, local.YMax - top, local.YMax];
        Span<float> us = [uvMin.X, uvMin.X + uvW * b.X / w, uvMax.X - uvW * b.Z / w, uvMax.X];

        // v runs down the texture while y runs up the screen.
        Span<float> vs = [uvMax.Y, uvMax.Y - uvH * b.Y / h, uvMin.Y + uvH * b.W / h, uvMin.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0)
                {
                    continue;
                }

                TexturedRect(
                    texture,
                    new Vector2(us[col], vs[row + 1]),
                    new Vector2(us[col + 1], vs[row]),
                    Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    m,
                    color);
            }
        }
    }

    /// <summary>Indexed triangles from local positions, texture coordinates (may be empty) and optional per-vertex colours.</summary>
    public void Triangles(Texture? texture, ReadOnlySpan<Vector2> localPositions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, in Matrix4x4 m, Color color, ReadOnlySpan<Color> colors = default)
    {
        if (localPositions.Length == 0 || indices.Length < 3)
        {
            return;
        }

        Flush();
        if (m_triVerts.Length < localPositions.Length)
        {
            m_triVerts = new Vertex2D[Math.Max(localPositions.Length, m_triVerts.Length * 2)];
        }

        for (var i = 0; i < localPositions.Length; i++)
        {
            var c = colors.Length > i ? colors[i] * color : color;
            c = c.WithAlpha(c.A * Alpha);
            var uv = uvs.Length > i ? uvs[i] : Vector2.Zero;
            m_triVerts[i] = new Vertex2D(ToBackend(Apply(m, localPositions[i])), uv, c);
        }

        m_backend.DrawTriangles(texture, m_triVerts.AsSpan(0, localPositions.Length), indices);
    }

    /// <summary>A line in screen space.</summary>
    public void ScreenLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Flush();
        m_backend.DrawLine(ToBackend(from), ToBackend(to), thickness, color.WithAlpha(color.A * Alpha));
    }

    /// <summary>
    /// Laid-out text whose box has its top left at <paramref name="boxTopLeft"/> in local space; glyphs come
    /// from the shared atlas at the on-screen size. Records the text for <paramref name="owner"/> unless
    /// <paramref name="record"/> is false (outline and shadow passes).
    /// </summary>
    public void DrawText(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, Color color, GameObject? owner = null, Rect? recordBounds = null, bool record = true) =>
        DrawText(layout, boxTopLeft, m, [new TextPass(Vector2.Zero, color)], owner, recordBounds, record);

    /// <summary>
    /// The same text drawn once per pass, in order, each moved by its local offset and in its colour (a shadow, an
    /// outline, then the face): the glyphs are looked up and placed once for all of them. Only the last pass is recorded
    /// for <paramref name="owner"/> (when <paramref name="record"/>). An outline pass in an opaque colour draws each
    /// glyph's outline plane (<see cref="GlyphAtlas.TryGetOutline"/>), one quad a glyph, once the text has held still for a
    /// frame; in a translucent colour, or while the text moves, it draws the eight moved copies themselves (a translucent
    /// plane would not darken where the copies overlap).
    /// </summary>
    public void DrawText(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, ReadOnlySpan<TextPass> passes, GameObject? owner = null, Rect? recordBounds = null, bool record = true)
    {
        if (layout.Glyphs.Count == 0 || passes.Length == 0)
        {
            return;
        }

        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var regular = Font.Default;
        List<PlacedQuad>? placed = null;
        for (var p = 0; p < passes.Length; p++)
        {
            var pass = passes[p];
            var last = record && p == passes.Length - 1;
            if (pass.Outline <= 0f)
            {
                DrawPass(layout, boxTopLeft, m, pass.Offset, pass.Color, scale, regular, ref placed, owner, recordBounds, last);
                continue;
            }

            if (regular is not null && pass.Color.WithAlpha(pass.Color.A * Alpha).AByte == 255)
            {
                placed ??= PlaceGlyphs(layout, boxTopLeft, m, scale, regular);
                if (!HasTranslucentRichColour(placed) && DrawOutlinePlanes(layout, boxTopLeft, m, pass, placed, regular, owner, recordBounds, last))
                {
                    continue;
                }
            }

            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                var offset = pass.Offset + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * pass.Outline);
                DrawPass(layout, boxTopLeft, m, offset, pass.Color, scale, regular, ref placed, owner, recordBounds, last && k == 7);
            }
        }
    }

    private void DrawPass(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, Vector2 offset, Color color, float scale, Font? regular, ref List<PlacedQuad>? placed, GameObject? owner, Rect? recordBounds, bool record)
    {
        var ink = layout.BlockBounds;
        var topLeft = boxTopLeft + offset;
        var screen = ScreenBounds(recordBounds ?? new Rect(topLeft.X + ink.X, topLeft.Y + ink.Y, ink.Width, ink.Height), m);
        if (!IsVisible(screen))
        {
            return;
        }

        if (regular is null)
        {
            DrawTextWithBackendFont(layout, topLeft, m, color, scale);
        }
        else
        {
            placed ??= PlaceGlyphs(layout, boxTopLeft, m, scale, regular);

            // The matrix is affine: a local offset moves every corner by the same screen offset.
            DrawPlaced(placed, new Vector2(offset.X * m.M11 + offset.Y * m.M21, offset.X * m.M12 + offset.Y * m.M22), color);
        }

        if (record)
        {
            Record(DrawRecordKind.Text, screen, color, layout.PlainText, null, owner);
        }
    }

    // The outline as a plane a glyph; false when it is to be drawn as copies: a text that moved since the last frame
    // (its planes are made once it holds still for a second frame, so a text in motion does not fill the pages), or
    // one whose planes found no room.
    private bool DrawOutlinePlanes(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, TextPass pass, List<PlacedQuad> placed, Font regular, GameObject? owner, Rect? recordBounds, bool record)
    {
        var ink = layout.BlockBounds;
        var topLeft = boxTopLeft + pass.Offset;
        var width = pass.Outline;
        var screen = ScreenBounds(recordBounds ?? new Rect(topLeft.X + ink.X - width, topLeft.Y + ink.Y - width, ink.Width + (2 * width), ink.Height + (2 * width)), m);
        if (!IsVisible(screen))
        {
            return true;
        }

        var bold = Font.DefaultBold ?? regular;
        var atlas = GlyphAtlas.Shared;
        var placement = layout.OutlinePlacement;
        var planes = placement.Quads;
        var generation = atlas.OutlineGeneration;
        if (!placement.Holds(topLeft, m, layout.Layouts, generation, regular, bold, width))
        {
            if (!layout.Placement.IsKept || !placement.AskedAgain(topLeft, m, layout.Layouts, generation, regular, bold, width))
            {
                return false;
            }

            // Each glyph's quad where this pass draws it, and the screen moves of its copies.
            var shift = new Vector2(pass.Offset.X * m.M11 + pass.Offset.Y * m.M21, pass.Offset.X * m.M12 + pass.Offset.Y * m.M22);
            var right = new Vector2(m.M11, m.M12) * width;
            var up = new Vector2(m.M21, m.M22) * width;
            planes.Clear();
            for (var i = 0; i < placed.Count; i++)
            {
                var q = placed[i];
                var moved = q with { TopLeft = q.TopLeft + shift, BottomLeft = q.BottomLeft + shift, BottomRight = q.BottomRight + shift, TopRight = q.TopRight + shift };
                if (!atlas.TryGetOutline(moved, right, up, out var plane) || atlas.OutlineGeneration != generation)
                {
                    placement.Forget();
                    return false;
                }

                planes.Add(plane);
            }

            placement.Keep(topLeft, m, layout.Layouts, generation, regular, bold, width);
        }

        DrawPlaced(planes, Vector2.Zero, pass.Color);
        if (record)
        {
            Record(DrawRecordKind.Text, screen, pass.Color, layout.PlainText, null, owner);
        }

        return true;
    }

    private void DrawPlaced(List<PlacedQuad> placed, Vector2 shift, Color color)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            var q = placed[i];
            var glyphColor = q.Rich is { } rich ? rich.WithAlpha(rich.A * color.A) : color;
            Quad(q.Page, q.TopLeft + shift, q.BottomLeft + shift, q.BottomRight + shift, q.TopRight + shift, q.UvMin, q.UvMax, glyphColor);
        }
    }

    // A glyph of its own colour that is not opaque: its outline must be drawn as copies too.
    private static bool HasTranslucentRichColour(List<PlacedQuad> placed)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            if (placed[i].Rich is { } rich && rich.AByte < 255)
            {
                return true;
            }
        }

        return false;
    }

    // Each drawn glyph's screen corners and page rectangle for the text at the box's top left; the last placement again
    // while the text, its place and the atlas are as they were.
    private static List<PlacedQuad> PlaceGlyphs(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, float scale, Font regular)
    {
        var bold = Font.DefaultBold ?? regular;
        var atlas = GlyphAtlas.Shared;
        var placement = layout.Placement;
        var placed = placement.Quads;
        if (placement.Holds(boxTopLeft, m, layout.Layouts, atlas.Resets, regular, bold))
        {
            return placed;
        }

        placed.Clear();
        var complete = true;
        var glyphs = layout.GlyphList;
        var entries = layout.EntriesFor(scale, atlas.Resets);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == ' ')
            {
                continue;
            }

            var px = GlyphAtlas.Quantize(g.Size * scale);
            ref var entry = ref entries[i];
            if (entry.Page is null || entry.Pixels != px)
            {
                entry = new CachedGlyph(atlas.Get(g.Bold ? bold : regular, g.Codepoint, px), px);
            }

            var e = entry.Entry;
            if (e.Page is not { } page)
            {
                complete = false;
                continue;
            }

            var k = g.Size / px;
            var origin = boxTopLeft + g.Origin;
            var left = origin.X + e.Left * k;
            var top = origin.Y + e.Top * k;
            var right = left + e.Width * k;
            var bottom = top - e.Height * k;

            // Slant about the baseline for italics.
            var slantTop = g.Italic ? (top - origin.Y) * GlyphAtlas.ItalicSlant : 0f;
            var slantBottom = g.Italic ? (bottom - origin.Y) * GlyphAtlas.ItalicSlant : 0f;
            placed.Add(new PlacedQuad(
                page,
                Apply(m, new Vector2(left + slantTop, top)),
                Apply(m, new Vector2(left + slantBottom, bottom)),
                Apply(m, new Vector2(right + slantBottom, bottom)),
                Apply(m, new Vector2(right + slantTop, top)),
                new Vector2(e.X / (float)page.Width, e.Y / (float)page.Height),
                new Vector2((e.X + e.Width) / (float)page.Width, (e.Y + e.Height) / (float)page.Height),
                g.Color));
        }

        if (complete)
        {
            placement.Keep(boxTopLeft, m, layout.Layouts, atlas.Resets, regular, bold);
        }
        else
        {
            placement.Forget();
        }

        return placed;
    }

    /// <summary>Sends the batched quads to the backend.</summary>
    public void Flush()
    {
        if (m_vertCount == 0)
        {
            return;
        }

        m_backend.DrawQuads(m_batchTexture, m_verts.AsSpan(0, m_vertCount));
        m_vertCount = 0;
    }

    /// <summary>Engine screen point (y up) to backend pixels (y down).</summary>
    public Vector2 ToBackend(Vector2 p) => new(p.X, Height - p.Y);

    /// <summary>Engine screen rectangle to backend pixels.</summary>
    public Rect ToBackend(Rect r) => new(r.X, Height - r.YMax, r.Width, r.Height);

    internal void Begin(IRenderBackend backend)
    {
        m_backend = backend;
        GlyphAtlas.Shared.BeginFrame();
        Width = backend.Width;
        Height = backend.Height;
        m_records.Clear();
        m_clips.Clear();
        m_clip = new Rect(0, 0, Width, Height);
        m_clipActive = false;
        m_vertCount = 0;
        m_batchTexture = null;
        Alpha = 1f;
        View = Matrix4x4.Identity;
        Camera = null;
    }

    internal void End()
    {
        Flush();
        if (m_clipActive)
        {
            m_backend.SetClip(null);
            m_clipActive = false;
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return x1 < x0 || y1 < y0 ? new Rect(x0, y0, 0, 0) : Rect.MinMax(x0, y0, x1, y1);
    }

    private void DrawTextWithBackendFont(TextLayout layout, Vector2 boxTopLeft, in Matrix4x4 m, Color color, float scale)
    {
        Flush();
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.GlyphCount == 0)
            {
                continue;
            }

            var first = layout.Glyphs[line.FirstGlyph];
            var text = layout.LineText(i);
            var topLeft = Apply(m, boxTopLeft + new Vector2(first.Origin.X, line.Top));
            m_backend.DrawText(text, ToBackend(topLeft), first.Size * scale, color.WithAlpha(color.A * Alpha));
        }
    }
}
