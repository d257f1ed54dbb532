namespace Lanternmoor.Engine;

/// <summary>One laid-out line: its glyphs (a range of <see cref="TextLayout.Glyphs"/>), width, and top and baseline in layout space (y up, negative downwards).</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Top, float Baseline, float Height);
