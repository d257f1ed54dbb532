using System.Collections.Concurrent;

namespace Lanternmoor.Engine;

/// <summary>
/// A TrueType face: metrics and outlines by code point. <see cref="Default"/> is the system's DejaVu Sans
/// found through fontconfig (Latin, Cyrillic and Greek glyphs); when no face is found text falls back to
/// the drawing backend's built-in font. Sizes are pixels per em. Glyph outlines are read once and kept;
/// every member is safe to call from worker threads.
/// </summary>
public sealed class Font
{
    private static readonly Lazy<Font?> s_system = new(() => TryLoadSystem(bold: false));
    private static readonly Lazy<Font?> s_systemBold = new(() => TryLoadSystem(bold: true));
    private static Font? s_defaultOverride;
    private static Font? s_boldOverride;
    private static bool s_useOverride;

    private readonly TrueTypeParser m_parser;
    private readonly ConcurrentDictionary<int, GlyphData> m_glyphs = new();
    private readonly float[] m_asciiAdvance = new float[128];
    private static int s_nextId;

    private Font(string name, TrueTypeParser parser)
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
        m_parser = parser;
        for (var c = 0; c < 128; c++)
        {
            m_asciiAdvance[c] = m_parser.AdvanceWidth(m_parser.GlyphIndex(c)) / (float)m_parser.UnitsPerEm;
        }
    }

    /// <summary>The regular text face, or null when the system has none (text then uses the backend's font).</summary>
    public static Font? Default => s_useOverride ? s_defaultOverride : s_system.Value;

    /// <summary>The bold text face; the regular one when there is no bold file.</summary>
    public static Font? DefaultBold => s_useOverride ? s_boldOverride ?? s_defaultOverride : s_systemBold.Value ?? s_system.Value;

    /// <summary>A name for logs: the file name.</summary>
    public string Name { get; }

    /// <summary>A process-wide number for glyph caches.</summary>
    internal int Id { get; }

    /// <summary>Design units per em.</summary>
    public int UnitsPerEm => m_parser.UnitsPerEm;

    /// <summary>Replaces the default faces (tests that want the backend's built-in font pass null); <see cref="ResetDefaults"/> undoes it.</summary>
    public static void OverrideDefaults(Font? regular, Font? bold = null)
    {
        s_defaultOverride = regular;
        s_boldOverride = bold;
        s_useOverride = true;
    }

    /// <summary>Goes back to the system faces.</summary>
    public static void ResetDefaults()
    {
        s_useOverride = false;
        s_defaultOverride = null;
        s_boldOverride = null;
    }

    /// <summary>
    /// Loads a TrueType file, mapped into memory rather than read whole (<see cref="MappedFile"/>); throws
    /// <see cref="InvalidDataException"/> for files it cannot read.
    /// </summary>
    public static Font Load(string path)
    {
        var file = MappedFile.Open(path);
        try
        {
            return new(Path.GetFileName(path), TrueTypeParser.Parse(file.Memory));
        }
        catch
        {
            ((IDisposable)file).Dispose();
            throw;
        }
    }

    /// <summary>Reads a TrueType face from bytes.</summary>
    public static Font FromBytes(string name, byte[] data) => new(name, TrueTypeParser.Parse(data));

    /// <summary>Distance from the top of a line to the baseline.</summary>
    public float Ascent(float size) => m_parser.Ascender * size / m_parser.UnitsPerEm;

    /// <summary>Distance from the baseline down to the bottom of a line (positive).</summary>
    public float Descent(float size) => -m_parser.Descender * size / m_parser.UnitsPerEm;

    /// <summary>Distance between the tops of two lines.</summary>
    public float LineHeight(float size) => (m_parser.Ascender - m_parser.Descender + m_parser.LineGap) * size / m_parser.UnitsPerEm;

    /// <summary>Whether the face has its own glyph for the code point.</summary>
    public bool HasGlyph(int codepoint) => Glyph(codepoint).Index != 0;

    /// <summary>Horizontal advance of one code point.</summary>
    public float Advance(int codepoint, float size)
    {
        if (codepoint is >= 0 and < 128)
        {
            return m_asciiAdvance[codepoint] * size;
        }

        return Glyph(codepoint).Advance * size;
    }

    /// <summary>Width of one line of text (line breaks are not looked at).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += Advance(CodepointAt(text, ref i), size);
        }

        return width;
    }

    /// <summary>Adds the outline of one line of text, baseline starting at <paramref name="baselineLeft"/>, in canvas pixels (y down).</summary>
    public void AppendOutlines(string text, Vector2 baselineLeft, float size, List<IReadOnlyList<Vector2>> into)
    {
        var scale = size / m_parser.UnitsPerEm;
        var x = baselineLeft.X;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = Glyph(CodepointAt(text, ref i));
            foreach (var contour in glyph.Outline)
            {
                var pts = new Vector2[contour.Length];
                for (var k = 0; k < contour.Length; k++)
                {
                    pts[k] = new Vector2(x + contour[k].X * scale, baselineLeft.Y - contour[k].Y * scale);
                }

                into.Add(pts);
            }

            x += glyph.Advance * size;
        }
    }

    /// <summary>Reads a code point at <paramref name="i"/>, moving past the low half of a surrogate pair.</summary>
    internal static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }

    /// <summary>Outline (font units, y up) and advance (ems) of a code point.</summary>
    internal GlyphData Glyph(int codepoint) => m_glyphs.GetOrAdd(codepoint, static (cp, self) =>
    {
        var index = self.m_parser.GlyphIndex(cp);
        return new GlyphData(index, self.m_parser.AdvanceWidth(index) / (float)self.m_parser.UnitsPerEm, self.m_parser.Outline(index));
    }, this);

    private static Font? TryLoadSystem(bool bold)
    {
        var path = FontLocator.FindTextFont(bold);
        if (path is null)
        {
            if (!bold)
            {
                Log.Warning("[Font] no TrueType text font found through fontconfig; text uses the backend's built-in font.");
            }

            return null;
        }

        try
        {
            return Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Log.Warning($"[Font] cannot read '{path}': {e.Message}");
            return null;
        }
    }

    internal sealed record GlyphData(int Index, float Advance, List<Vector2[]> Outline);
}
