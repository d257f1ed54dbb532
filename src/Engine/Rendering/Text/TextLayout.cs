using System.Text;

namespace Lanternmoor.Engine;

/// <summary>
/// Lays text out in a box: rich-text styles, line breaks, word wrapping, alignment and auto-size. The
/// result is in the box's own units with the box's top left at (0, 0) and y up, so it does not change
/// when the box moves or the screen is scaled; owners keep one layout and call <see cref="Update"/> when
/// an input changed. Measurement uses <see cref="Font.Default"/>, or a fixed advance of 0.55 of the size
/// when the system has no font (what the backend's built-in font roughly needs).
/// </summary>
public sealed class TextLayout
{
    private readonly List<int> m_codepoints = new();
    private readonly List<CharStyle> m_styles = new();
    private readonly StringBuilder m_plain = new();
    private readonly List<PlacedGlyph> m_glyphs = new();
    private readonly List<TextLine> m_lines = new();
    private string? m_parsedText;
    private bool m_parsedRich;
    private string m_plainText = string.Empty;
    private string?[] m_lineTexts = [];
    private CachedGlyph[] m_entries = [];
    private float m_entriesScale = float.NaN;
    private int m_entriesGeneration = -1;
    private int m_layouts;

    /// <summary>The text, with tags when <see cref="RichText"/> is on.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Whether tags are read as styles (off for anything a player or a server typed).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Font size in the box's units; the upper end when <see cref="AutoSize"/> is on.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Bold for the whole text.</summary>
    public bool Bold { get; set; }

    /// <summary>Italic for the whole text.</summary>
    public bool Italic { get; set; }

    /// <summary>Box width; 0 for no limit (no wrapping, nothing to align against).</summary>
    public float Width { get; set; }

    /// <summary>Box height; 0 for no limit.</summary>
    public float Height { get; set; }

    /// <summary>Break lines at spaces to stay within <see cref="Width"/>.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Placement of the text block in the box.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Pick the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits the box.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Smallest auto size: text never gets smaller than this, even when it then overflows.</summary>
    public float MinSize { get; set; } = 18f;

    /// <summary>Largest auto size.</summary>
    public float MaxSize { get; set; } = 72f;

    /// <summary>The size used by the last <see cref="Update"/> (the chosen size under auto-size).</summary>
    public float ChosenSize { get; private set; }

    /// <summary>Whether the text fitted the box at the chosen size.</summary>
    public bool Fits { get; private set; }

    /// <summary>Size of the laid-out text block.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Laid-out glyphs (spaces included, line breaks not).</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => m_glyphs;

    /// <summary>The block's extent in layout space (x right, y up, top left of the box at 0,0): from the first glyph's left to the widest line's end, and from the first line's top to the last line's bottom.</summary>
    public Rect BlockBounds { get; private set; }

    /// <summary>The glyph list itself, for loops that must not allocate.</summary>
    internal List<PlacedGlyph> GlyphList => m_glyphs;

    /// <summary>Layouts done so far: bumped whenever the glyphs are laid out again.</summary>
    internal int Layouts => m_layouts;

    /// <summary>The glyphs as last placed on the screen, for drawing the same text in the same place again.</summary>
    internal GlyphPlacement Placement { get; } = new();

    /// <summary>The glyphs' outline planes as last placed on the screen.</summary>
    internal GlyphPlacement OutlinePlacement { get; } = new();

    /// <summary>Laid-out lines.</summary>
    public IReadOnlyList<TextLine> Lines => m_lines;

    /// <summary>The text without tags, as shown.</summary>
    public string PlainText => m_plainText;

    /// <summary>The characters of one line as a string (made on first request after each layout).</summary>
    public string LineText(int line)
    {
        if (m_lineTexts.Length < m_lines.Count)
        {
            m_lineTexts = new string?[m_lines.Count];
        }

        if (m_lineTexts[line] is { } cached)
        {
            return cached;
        }

        var l = m_lines[line];
        var sb = new StringBuilder(l.GlyphCount);
        for (var k = l.FirstGlyph; k < l.FirstGlyph + l.GlyphCount; k++)
        {
            sb.Append(char.ConvertFromUtf32(m_glyphs[k].Codepoint));
        }

        return m_lineTexts[line] = sb.ToString();
    }

    /// <summary>Atlas entries per glyph for an on-screen scale, kept until the layout, the scale or the atlas changes.</summary>
    internal CachedGlyph[] EntriesFor(float scale, int atlasGeneration)
    {
        if (m_entries.Length != m_glyphs.Count || m_entriesScale != scale || m_entriesGeneration != atlasGeneration)
        {
            if (m_entries.Length != m_glyphs.Count)
            {
                m_entries = new CachedGlyph[m_glyphs.Count];
            }
            else
            {
                Array.Clear(m_entries);
            }

            m_entriesScale = scale;
            m_entriesGeneration = atlasGeneration;
        }

        return m_entries;
    }

    /// <summary>Lays the text out with the current inputs.</summary>
    public void Update()
    {
        Array.Clear(m_lineTexts);
        m_entriesScale = float.NaN;
        Parse();
        if (!AutoSize)
        {
            ChosenSize = FontSize;
            Fits = LayoutAt(FontSize);
            return;
        }

        var min = MathF.Max(1f, MathF.Min(MinSize, MaxSize));
        var max = MathF.Max(min, MaxSize);
        if (LayoutAt(max))
        {
            ChosenSize = max;
            Fits = true;
            return;
        }

        // Largest size min + k (k whole) that fits; the minimum when nothing does.
        var lo = 0;
        var hi = (int)MathF.Floor(max - min);
        var best = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (LayoutAt(min + mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        ChosenSize = best < 0 ? min : min + best;
        Fits = LayoutAt(ChosenSize);
    }

    /// <summary>Size the text would take at a font size without a width limit on wrapping (preferred size for layout groups).</summary>
    public Vector2 Measure(float fontSize, float width)
    {
        Parse();
        var savedWidth = Width;
        var savedHeight = Height;
        var savedContent = ContentSize;
        var savedBounds = BlockBounds;
        var savedFits = Fits;
        Width = width;
        Height = 0;
        LayoutAt(fontSize);
        var size = ContentSize;
        Width = savedWidth;
        Height = savedHeight;

        // Put the drawn layout back.
        LayoutAt(ChosenSize > 0 ? ChosenSize : FontSize);
        ContentSize = savedContent;
        BlockBounds = savedBounds;
        Fits = savedFits;
        return size;
    }

    private static float Advance(int cp, float size, bool bold)
    {
        var font = bold ? Font.DefaultBold : Font.Default;
        return font?.Advance(cp, size) ?? size * 0.55f;
    }

    private static float LineHeightOf(float size) => Font.Default?.LineHeight(size) ?? size * 1.2f;

    private static float AscentOf(float size) => Font.Default?.Ascent(size) ?? size * 0.95f;

    private void Parse()
    {
        if (ReferenceEquals(m_parsedText, Text) && m_parsedRich == RichText)
        {
            return;
        }

        Engine.RichText.Parse(Text, RichText, m_codepoints, m_styles, m_plain);
        m_plainText = m_plain.ToString();
        m_parsedText = Text;
        m_parsedRich = RichText;
    }

    /// <summary>Lays out at one size; true when the block fits the box.</summary>
    private bool LayoutAt(float size)
    {
        m_entriesScale = float.NaN;
        Array.Clear(m_lineTexts);
        m_layouts++;
        m_glyphs.Clear();
        m_lines.Clear();
        var limit = Wrap && Width > 0 ? Width : float.MaxValue;
        var forcedBreak = false;
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        var lastHyphen = -1;
        var lineMaxSize = 0f;
        var top = 0f;
        var widest = 0f;

        for (var i = 0; i <= m_codepoints.Count; i++)
        {
            var end = i == m_codepoints.Count;
            var cp = end ? '\n' : m_codepoints[i];
            if (cp == '\n')
            {
                CloseLine(lineStart, m_glyphs.Count, x);
                lineStart = m_glyphs.Count;
                x = 0f;
                lastSpace = -1;
                lastHyphen = -1;
                lineMaxSize = 0f;
                continue;
            }

            var style = m_styles[i];
            var charSize = style.Resolve(size);
            var bold = Bold || style.Bold;
            var advance = Advance(cp, charSize, bold);
            if (x + advance > limit && cp != ' ' && m_glyphs.Count > lineStart)
            {
                if (lastHyphen >= lineStart && lastHyphen > lastSpace)
                {
                    // Break after the hyphen of a joined word ("Pocket-watch"): it stays at the line's end.
                    var after = lastHyphen + 1;
                    var shift = after < m_glyphs.Count ? m_glyphs[after].Origin.X : x;
                    CloseLine(lineStart, after, shift);
                    for (var k = after; k < m_glyphs.Count; k++)
                    {
                        var g = m_glyphs[k];
                        m_glyphs[k] = g with { Origin = new Vector2(g.Origin.X - shift, g.Origin.Y) };
                    }

                    lineStart = after;
                    x -= shift;
                    lineMaxSize = 0f;
                    for (var k = lineStart; k < m_glyphs.Count; k++)
                    {
                        lineMaxSize = MathF.Max(lineMaxSize, m_glyphs[k].Size);
                    }
                }
                else if (lastSpace >= lineStart)
                {
                    // Break after the last space: the glyphs that follow it move to the next line.
                    var carried = m_glyphs.Count - (lastSpace + 1);
                    var lineWidth = m_glyphs[lastSpace].Origin.X;
                    CloseLine(lineStart, lastSpace, lineWidth);
                    var shift = carried > 0 ? m_glyphs[lastSpace + 1].Origin.X : x;
                    for (var k = lastSpace + 1; k < m_glyphs.Count; k++)
                    {
                        var g = m_glyphs[k];
                        m_glyphs[k] = g with { Origin = new Vector2(g.Origin.X - shift, g.Origin.Y) };
                    }

                    m_glyphs.RemoveAt(lastSpace);
                    lineStart = lastSpace;
                    x -= shift;
                    lineMaxSize = 0f;
                    for (var k = lineStart; k < m_glyphs.Count; k++)
                    {
                        lineMaxSize = MathF.Max(lineMaxSize, m_glyphs[k].Size);
                    }
                }
                else
                {
                    forcedBreak = true;
                    CloseLine(lineStart, m_glyphs.Count, x);
                    lineStart = m_glyphs.Count;
                    x = 0f;
                    lineMaxSize = 0f;
                }

                lastSpace = -1;
                lastHyphen = -1;
            }

            if (cp == ' ')
            {
                lastSpace = m_glyphs.Count;
            }
            else if (cp == '-' && m_glyphs.Count > lineStart && System.Text.Rune.IsValid(m_glyphs[^1].Codepoint) && System.Text.Rune.IsLetter(new System.Text.Rune(m_glyphs[^1].Codepoint)))
            {
                lastHyphen = m_glyphs.Count;
            }

            var raise = style.Raise * size * 0.38f;
            m_glyphs.Add(new PlacedGlyph(cp, new Vector2(x, raise), charSize, style.Color, bold, Italic || style.Italic));
            lineMaxSize = MathF.Max(lineMaxSize, style.Raise != 0 ? size : charSize);
            x += advance;
        }

        // Vertical and horizontal placement within the box.
        var blockHeight = -top;
        var offsetY = Height > 0 ? (Height - blockHeight) * Alignment.VerticalFraction() : 0f;
        var boxWidth = Width > 0 ? Width : widest;
        for (var li = 0; li < m_lines.Count; li++)
        {
            var line = m_lines[li];
            var offsetX = (boxWidth - line.Width) * Alignment.HorizontalFraction();
            for (var k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                var g = m_glyphs[k];
                m_glyphs[k] = g with { Origin = new Vector2(g.Origin.X + offsetX, line.Baseline - offsetY + g.Origin.Y) };
            }

            m_lines[li] = line with { Top = line.Top - offsetY, Baseline = line.Baseline - offsetY };
        }

        ContentSize = new Vector2(widest, blockHeight);
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        for (var li = 0; li < m_lines.Count; li++)
        {
            var line = m_lines[li];
            if (line.GlyphCount > 0)
            {
                var start = m_glyphs[line.FirstGlyph].Origin.X;
                minX = MathF.Min(minX, start);
                maxX = MathF.Max(maxX, start + line.Width);
            }
        }

        if (minX > maxX || m_lines.Count == 0)
        {
            BlockBounds = new Rect(0, -blockHeight, widest, blockHeight);
        }
        else
        {
            var topY = m_lines[0].Top;
            var last = m_lines[^1];
            BlockBounds = Rect.MinMax(minX, last.Top - last.Height, maxX, topY);
        }
        var fitsWidth = Width <= 0 || widest <= Width + 0.01f;
        var fitsHeight = Height <= 0 || blockHeight <= Height + 0.01f;
        return fitsWidth && fitsHeight && !forcedBreak;

        void CloseLine(int from, int to, float width)
        {
            // Trailing spaces do not count towards the width used for alignment.
            var w = width;
            for (var k = to - 1; k >= from && m_glyphs[k].Codepoint == ' '; k--)
            {
                w = m_glyphs[k].Origin.X;
            }

            var lineSize = lineMaxSize > 0 ? lineMaxSize : size;
            var height = LineHeightOf(lineSize) * (m_lines.Count > 0 ? LineSpacing : 1f);
            var baseline = top - (height - LineHeightOf(lineSize)) - AscentOf(lineSize);
            m_lines.Add(new TextLine(from, to - from, w, top, baseline, height));
            top -= height;
            widest = MathF.Max(widest, w);
        }
    }
}
