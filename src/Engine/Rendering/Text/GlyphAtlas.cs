using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Glyphs rasterised once per face, code point and pixel size, packed into shared 1024-pixel pages that the
/// backends keep as textures. Sizes are rounded into steps so that animated scales do not fill the pages;
/// when every page is full they are all cleared and refilled from what is drawn next. Every glyph is white, so a
/// page keeps its coverage alone, a byte a pixel, and hands its textures white RGBA for the rectangles a backend
/// uploads (<see cref="TextureColours"/>). The coverage is kept in bands of rows made as the shelves reach them: a
/// page is filled from the top, and the game's texts fill about a quarter of the first (a whole page is 1 MB). Drawing happens on the main thread; the lock only keeps two worlds of a
/// test run from tearing the pages.
/// An outlined text's outline is a plane of its own per glyph and place on the screen, made from the glyph's coverage
/// the first time it is asked for (<see cref="TryGetOutline"/>): one quad in place of eight moved copies. Planes fill
/// the first page from the bottom up, below the glyphs' shelves; a glyph that needs their room clears them, so glyphs
/// have the pages as they had without them.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int MaxPages = 8;

    // Planes stay this many rows below the glyphs' last shelf, room for the next glyphs; full planes are cleared at the
    // start of a frame at most this often, and the texts on the screen make theirs again.
    private const int GlyphRoom = 64;
    private const double PlaneClearSeconds = 2.0;

    /// <summary>How far an italic glyph leans: its top moves right by this much of its height above the baseline.</summary>
    public const float ItalicSlant = 0.2f;

    private readonly Dictionary<(int Font, int Codepoint, int Pixels), GlyphEntry> m_entries = new();
    private readonly Dictionary<OutlineKey, GlyphEntry> m_outlines = new();
    private readonly List<Texture> m_pages = new();
    private const int BandRows = 64;
    private readonly List<Coverage> m_coverage = new();
    private readonly List<IReadOnlyList<Vector2>> m_contours = new();
    private int m_shelfX;
    private int m_shelfY;
    private int m_shelfHeight;
    private int m_planeX;
    private int m_planeShelfBottom = PageSize;
    private int m_planeShelfHeight;
    private int m_planeTop = PageSize;
    private int m_firstPageGlyphRows = -1;
    private bool m_planesFull;
    private long m_planesClearedAt;

    public static GlyphAtlas Shared { get; } = new();

    /// <summary>Times every page was cleared because they were full.</summary>
    public int Resets { get; private set; }

    public int PageCount => m_pages.Count;

    /// <summary>Bumped whenever outline planes are dropped (their rows cleared, or every page).</summary>
    public int OutlineGeneration { get; private set; }

    /// <summary>
    /// At the start of a frame: the outline planes' rows are cleared if they filled up (and were not cleared in the last
    /// <see cref="PlaneClearSeconds"/>), before anything of the frame is drawn from them.
    /// </summary>
    public void BeginFrame()
    {
        lock (m_entries)
        {
            if (!m_planesFull || m_pages.Count == 0 || Stopwatch.GetElapsedTime(m_planesClearedAt).TotalSeconds < PlaneClearSeconds)
            {
                return;
            }

            m_planesClearedAt = Stopwatch.GetTimestamp();
            ClearPlanes();
        }
    }

    // Every plane goes: their rows are cleared and the texts drawn with them make theirs again.
    private void ClearPlanes()
    {
        if (m_planeTop < PageSize)
        {
            m_coverage[0].ClearRows(m_planeTop, PageSize);
            m_pages[0].MarkChanged(0, m_planeTop, PageSize, PageSize - m_planeTop);
        }

        m_outlines.Clear();
        (m_planeX, m_planeShelfBottom, m_planeShelfHeight, m_planeTop, m_planesFull) = (0, PageSize, 0, PageSize, false);
        OutlineGeneration++;
    }

    /// <summary>The raster size used for a wanted on-screen size.</summary>
    public static int Quantize(float pixels)
    {
        if (pixels <= 28f)
        {
            return Math.Max(4, (int)MathF.Round(pixels));
        }

        if (pixels <= 64f)
        {
            return (int)MathF.Round(pixels / 2f) * 2;
        }

        return Math.Min(160, (int)MathF.Round(pixels / 8f) * 8);
    }

    public GlyphEntry Get(Font font, int codepoint, int pixels)
    {
        lock (m_entries)
        {
            var key = (font.Id, codepoint, pixels);
            if (m_entries.TryGetValue(key, out var entry))
            {
                return entry;
            }

            entry = Rasterize(font, codepoint, pixels);
            m_entries[key] = entry;
            return entry;
        }
    }

    /// <summary>
    /// The outline plane of a glyph as drawn on the screen by <paramref name="glyph"/> (engine pixels, y up): at each
    /// screen pixel the coverage that eight copies of that quad moved by cos(a) <paramref name="right"/> + sin(a)
    /// <paramref name="up"/> (a = 0, 45, ... 315 degrees, as a label's outline draws them) leave together,
    /// 1 - (1 - a1)(1 - a2)...(1 - a8), each copy's coverage read at the pixel's centre with the bilinear filter the
    /// window's renderer reads the glyph page with. The plane's quad lies on whole pixels at one page pixel a screen
    /// pixel, so the renderer reads it at its pixels' centres: drawn once in an opaque colour it leaves the eight
    /// copies' pixels. Planes are kept by the glyph and its place within a pixel; false when there is no room for one
    /// below the glyphs (until the planes are cleared).
    /// </summary>
    public bool TryGetOutline(in PlacedQuad glyph, Vector2 right, Vector2 up, out PlacedQuad plane)
    {
        plane = default;
        var origin = new Vector2(MathF.Floor(glyph.TopLeft.X), MathF.Floor(glyph.TopLeft.Y));
        var across = glyph.TopRight - glyph.TopLeft;
        var down = glyph.BottomLeft - glyph.TopLeft;
        var key = new OutlineKey(
            glyph.Page.Id,
            (int)MathF.Round(glyph.UvMin.X * PageSize),
            (int)MathF.Round(glyph.UvMin.Y * PageSize),
            Steps(glyph.TopLeft.X - origin.X),
            Steps(glyph.TopLeft.Y - origin.Y),
            (Steps(across.X), Steps(across.Y), Steps(down.X), Steps(down.Y)),
            (Steps(right.X), Steps(right.Y), Steps(up.X), Steps(up.Y)));
        lock (m_entries)
        {
            if (!m_outlines.TryGetValue(key, out var entry))
            {
                entry = RasterizeOutline(glyph, right, up, origin);
                if (entry.IsEmpty)
                {
                    return false;
                }

                m_outlines[key] = entry;
            }

            // Left and Top are the plane's top-left corner from the glyph's whole pixel.
            var page = entry.Page!;
            var topLeft = origin + new Vector2(entry.Left, entry.Top);
            plane = new PlacedQuad(
                page,
                topLeft,
                topLeft - new Vector2(0, entry.Height),
                topLeft + new Vector2(entry.Width, -entry.Height),
                topLeft + new Vector2(entry.Width, 0),
                new Vector2(entry.X / (float)page.Width, entry.Y / (float)page.Height),
                new Vector2((entry.X + entry.Width) / (float)page.Width, (entry.Y + entry.Height) / (float)page.Height),
                glyph.Rich);
            return true;
        }

        static int Steps(float v) => (int)MathF.Round(v * 1024f);
    }

    /// <summary>Whether the glyph is already on a page, without rasterising it.</summary>
    public bool Has(Font font, int codepoint, int pixels)
    {
        lock (m_entries)
        {
            return m_entries.ContainsKey((font.Id, codepoint, pixels));
        }
    }

    /// <summary>
    /// Rasterises the glyphs of <paramref name="text"/> at <paramref name="pixels"/> and hands the pages they are on to
    /// a drawing backend ahead, as fresh paintings are (<see cref="PictureLibrary.HandAhead"/>); returns those pages.
    /// </summary>
    public IReadOnlyCollection<Texture> Warm(Font font, string text, int pixels)
    {
        var pages = new HashSet<Texture>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Get(font, rune.Value, pixels).Page is { } page)
            {
                pages.Add(page);
            }
        }

        foreach (var page in pages)
        {
            PictureLibrary.HandAhead(page);
        }

        return pages;
    }

    private GlyphEntry Rasterize(Font font, int codepoint, int pixels)
    {
        var glyph = font.Glyph(codepoint);
        if (glyph.Outline.Count == 0)
        {
            return default;
        }

        var scale = pixels / (float)font.UnitsPerEm;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var contour in glyph.Outline)
        {
            foreach (var p in contour)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        var left = (int)MathF.Floor(min.X * scale) - 1;
        var top = (int)MathF.Ceiling(max.Y * scale) + 1;
        var width = (int)MathF.Ceiling(max.X * scale) + 1 - left;
        var height = top - ((int)MathF.Floor(min.Y * scale) - 1);
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize)
        {
            return default;
        }

        m_contours.Clear();
        foreach (var contour in glyph.Outline)
        {
            var pts = new Vector2[contour.Length];
            for (var i = 0; i < contour.Length; i++)
            {
                pts[i] = new Vector2(contour[i].X * scale - left, top - contour[i].Y * scale);
            }

            m_contours.Add(pts);
        }

        using var canvas = new PictureCanvas(width, height);
        canvas.FillContours(m_contours, Color.White);
        var (page, x, y) = Allocate(width, height);
        var coverage = m_coverage[^1];
        for (var row = 0; row < height; row++)
        {
            var line = coverage.Row(y + row, make: true);
            for (var col = 0; col < width; col++)
            {
                line[x + col] = (byte)Math.Clamp((int)MathF.Round(canvas.GetPixel(col, row).A * 255f), 0, 255);
            }
        }

        page.MarkChanged(x, y, width, height);
        return new GlyphEntry(page, x, y, width, height, left, top);
    }

    private GlyphEntry RasterizeOutline(in PlacedQuad glyph, Vector2 right, Vector2 up, Vector2 origin)
    {
        Span<Vector2> moves = stackalloc Vector2[8];
        var reach = Vector2.Zero;
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            moves[k] = (MathF.Cos(a) * right) + (MathF.Sin(a) * up);
            reach = Vector2.Max(reach, Vector2.Abs(moves[k]));
        }

        var min = Vector2.Min(Vector2.Min(glyph.TopLeft, glyph.BottomLeft), Vector2.Min(glyph.BottomRight, glyph.TopRight)) - reach;
        var max = Vector2.Max(Vector2.Max(glyph.TopLeft, glyph.BottomLeft), Vector2.Max(glyph.BottomRight, glyph.TopRight)) + reach;
        var (left, bottom) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y));
        var (rightEdge, top) = ((int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
        var (width, height) = (rightEdge - left, top - bottom);
        var glyphX = (int)MathF.Round(glyph.UvMin.X * PageSize);
        var glyphY = (int)MathF.Round(glyph.UvMin.Y * PageSize);
        var glyphWidth = (int)MathF.Round(glyph.UvMax.X * PageSize) - glyphX;
        var glyphHeight = (int)MathF.Round(glyph.UvMax.Y * PageSize) - glyphY;
        var from = m_pages.IndexOf(glyph.Page);
        if (from < 0 || width <= 0 || height <= 0 || width > PageSize)
        {
            return default;
        }

        // The glyph's own pixels, read before a shelf is taken: a page whose coverage was already let go (its texture
        // uploaded and its canvas freed) has none to read, and the glyph keeps its moved copies instead.
        for (var row = 0; row < glyphHeight; row++)
        {
            if (m_coverage[from].Row(glyphY + row, make: false).Length < glyphX + glyphWidth)
            {
                return default;
            }
        }

        var source = new byte[glyphWidth * glyphHeight];
        for (var row = 0; row < glyphHeight; row++)
        {
            m_coverage[from].Row(glyphY + row, make: false).Slice(glyphX, glyphWidth).CopyTo(source.AsSpan(row * glyphWidth, glyphWidth));
        }

        // Shelves of their own from the first page's bottom up, each plane standing on its shelf's floor, kept clear of
        // the glyphs' rows and the room left for the next glyphs.
        var (shelfBottom, shelfX, shelfHeight) = m_planeX + width > PageSize ? (m_planeShelfBottom - m_planeShelfHeight - 1, 0, 0) : (m_planeShelfBottom, m_planeX, m_planeShelfHeight);
        var y = shelfBottom - height;
        var glyphRows = m_pages.Count == 1 ? m_shelfY + m_shelfHeight + GlyphRoom : m_firstPageGlyphRows;
        if (y < glyphRows)
        {
            m_planesFull = true;
            return default;
        }

        (m_planeShelfBottom, m_planeX, m_planeShelfHeight) = (shelfBottom, shelfX + width + 1, Math.Max(shelfHeight, height));
        m_planeTop = Math.Min(m_planeTop, y);
        var (page, x) = (m_pages[0], shelfX);
        var coverage = m_coverage[0];

        // A screen point p lies at s across and t down the glyph's quad (p = TL + s across + t down); a copy moved by m
        // reads the glyph where p - m lies, in page pixels s w - 0.5, t h - 0.5 from the glyph's corner pixel's centre.
        var across = glyph.TopRight - glyph.TopLeft;
        var down = glyph.BottomLeft - glyph.TopLeft;
        var det = (across.X * down.Y) - (across.Y * down.X);
        for (var row = 0; row < height; row++)
        {
            var line = coverage.Row(y + row, make: true);
            for (var col = 0; col < width; col++)
            {
                var centre = new Vector2(left + col + 0.5f, top - row - 0.5f) - glyph.TopLeft;
                var clear = 1f;
                for (var k = 0; k < 8; k++)
                {
                    var d = centre - moves[k];
                    var s = ((d.X * down.Y) - (d.Y * down.X)) / det;
                    var t = ((across.X * d.Y) - (across.Y * d.X)) / det;
                    if (s >= 0f && s < 1f && t >= 0f && t < 1f)
                    {
                        clear *= 1f - Bilinear(source, glyphWidth, glyphHeight, (s * glyphWidth) - 0.5f, (t * glyphHeight) - 0.5f);
                    }
                }

                line[x + col] = (byte)Math.Clamp((int)MathF.Round((1f - clear) * 255f), 0, 255);
            }
        }

        page.MarkChanged(x, y, width, height);
        return new GlyphEntry(page, x, y, width, height, left - (int)origin.X, top - (int)origin.Y);
    }

    // Coverage (0..1) between pixel centres (pixel i's centre at i), clear outside the glyph's rectangle.
    private static float Bilinear(byte[] pixels, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = At(x0, y0) + ((At(x0 + 1, y0) - At(x0, y0)) * fx);
        var bottom = At(x0, y0 + 1) + ((At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx);
        return (top + ((bottom - top) * fy)) / 255f;

        float At(int px, int py) => px < 0 || py < 0 || px >= width || py >= height ? 0f : pixels[(py * width) + px];
    }

    private (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        if (m_pages.Count == 0)
        {
            AddPage();
        }

        // Shelf packing: fill a row left to right, start a new row below when it is full.
        if (m_shelfX + width > PageSize)
        {
            m_shelfY += m_shelfHeight + 1;
            m_shelfX = 0;
            m_shelfHeight = 0;
        }

        // A glyph that needs the outline planes' rows clears them.
        if (m_pages.Count == 1 && m_shelfY + height > m_planeTop - 1)
        {
            ClearPlanes();
        }

        if (m_shelfY + height > PageSize)
        {
            if (m_pages.Count >= MaxPages)
            {
                Reset();
            }
            else
            {
                AddPage();
            }
        }

        var page = m_pages[^1];
        var at = (page, m_shelfX, m_shelfY);
        m_shelfX += width + 1;
        m_shelfHeight = Math.Max(m_shelfHeight, height);
        return at;
    }

    private void AddPage()
    {
        if (m_pages.Count == 1)
        {
            // The first page's glyphs stay as they are: planes may take the rest of it.
            m_firstPageGlyphRows = m_shelfY + m_shelfHeight + 1;
        }

        var coverage = new Coverage();
        m_coverage.Add(coverage);
        m_pages.Add(new Texture($"glyphs{m_pages.Count}", PageSize, PageSize, (x, y, w, h, rgba) => White(coverage, x, y, w, h, rgba))
        {
            WhiteOnly = true,
            OwnerGreyAlpha = (x, y, w, h, greyAlpha) => WhiteAndAlpha(coverage, x, y, w, h, greyAlpha),
        });
        m_shelfX = 0;
        m_shelfY = 0;
        m_shelfHeight = 0;
    }

    private void Reset()
    {
        Resets++;
        Log.Info("[Text] glyph pages full; clearing them.");
        m_entries.Clear();
        m_outlines.Clear();
        (m_planeX, m_planeShelfBottom, m_planeShelfHeight, m_planeTop, m_planesFull, m_firstPageGlyphRows) = (0, PageSize, 0, PageSize, false, -1);
        OutlineGeneration++;
        foreach (var coverage in m_coverage)
        {
            coverage.Clear();
        }

        foreach (var page in m_pages)
        {
            page.MarkChanged();
        }

        // Reuse the first page; the others are dropped so their GPU copies can go.
        var first = m_pages[0];
        var firstCoverage = m_coverage[0];
        for (var i = 1; i < m_pages.Count; i++)
        {
            m_pages[i].Release();
        }

        m_pages.Clear();
        m_pages.Add(first);
        m_coverage.Clear();
        m_coverage.Add(firstCoverage);
        m_shelfX = 0;
        m_shelfY = 0;
        m_shelfHeight = 0;
    }

    // A page as grey and alpha, two bytes a pixel: white, its coverage as alpha, written a pixel's pair at a time.
    private void WhiteAndAlpha(Coverage coverage, int x, int y, int width, int height, Span<byte> greyAlpha)
    {
        var pairs = MemoryMarshal.Cast<byte, ushort>(greyAlpha);
        var (white, alphaShift) = BitConverter.IsLittleEndian ? (0x00FF, 8) : (0xFF00, 0);
        lock (m_entries)
        {
            for (var row = 0; row < height; row++)
            {
                var line = coverage.Row(y + row, make: false);
                var to = pairs.Slice(row * width, width);
                if (line.IsEmpty)
                {
                    to.Fill((ushort)white);
                    continue;
                }

                var from = line.Slice(x, width);
                for (var col = 0; col < from.Length; col++)
                {
                    to[col] = (ushort)(white | (from[col] << alphaShift));
                }
            }
        }
    }

    // A page's texture colours: white, its coverage as alpha.
    private void White(Coverage coverage, int x, int y, int width, int height, Span<byte> rgba)
    {
        lock (m_entries)
        {
            for (var row = 0; row < height; row++)
            {
                var line = coverage.Row(y + row, make: false);
                var to = row * width * 4;
                for (var col = 0; col < width; col++)
                {
                    rgba[to++] = 255;
                    rgba[to++] = 255;
                    rgba[to++] = 255;
                    rgba[to++] = line.IsEmpty ? (byte)0 : line[x + col];
                }
            }
        }
    }

    // A page's coverage, a byte a pixel, in bands of BandRows rows (64 KB each, under the large-object heap's
    // threshold) made when a glyph is first written into them; rows of a band not made read as empty.
    private sealed class Coverage
    {
        private readonly byte[]?[] m_bands = new byte[]?[PageSize / BandRows];

        public Span<byte> Row(int y, bool make)
        {
            var band = m_bands[y / BandRows];
            if (band is null)
            {
                if (!make)
                {
                    return Span<byte>.Empty;
                }

                band = m_bands[y / BandRows] = new byte[BandRows * PageSize];
            }

            return band.AsSpan(y % BandRows * PageSize, PageSize);
        }

        // Every band goes: the page is empty again.
        public void Clear() => Array.Clear(m_bands);

        // Rows from one up to another, in the bands that were made.
        public void ClearRows(int from, int to)
        {
            for (var y = from; y < to; y++)
            {
                Row(y, make: false).Clear();
            }
        }
    }

    // A glyph's page rectangle, its place within a screen pixel, its quad's sides and the outline's two moves, in
    // 1/1024 of a pixel.
    private readonly record struct OutlineKey(int Page, int X, int Y, int FractionX, int FractionY, (int, int, int, int) Sides, (int, int, int, int) Moves);
}
