namespace Lanternmoor.Engine;

/// <summary>
/// Puts glyphs on the shared glyph pages before any text needs them, so that the first page, a large texture, is
/// made and handed to the drawing backend in a frame of the caller's choosing (a start's quiet frames) rather than in
/// the frame that first draws text. Later glyphs only add small rectangles to the page.
/// </summary>
public static class GlyphWarmUp
{
    /// <summary>
    /// Rasterises <paramref name="text"/> in the default face (bold or regular) at about <paramref name="pixels"/> on
    /// screen; returns how many pages it touched (none without a font).
    /// </summary>
    public static int Warm(string text, float pixels, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var font = bold ? Font.DefaultBold : Font.Default;
        return font is null ? 0 : GlyphAtlas.Shared.Warm(font, text, GlyphAtlas.Quantize(pixels)).Count;
    }
}
