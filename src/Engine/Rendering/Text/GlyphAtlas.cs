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
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int MaxPages = 8;

    private readonly Dictionary<(int Font, int Codepoint, int Pixels), GlyphEntry> m_entries = new();
    private readonly List<Texture> m_pages = new();
    private const int BandRows = 64;
    private readonly List<Coverage> m_coverage = new();
    private readonly List<IReadOnlyList<Vector2>> m_contours = new();
    private int m_shelfX;
    private int m_shelfY;
    private int m_shelfHeight;

    public static GlyphAtlas Shared { get; } = new();

    /// <summary>Times every page was cleared because they were full.</summary>
    public int Resets { get; private set; }

    public int PageCount => m_pages.Count;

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
    }
}
