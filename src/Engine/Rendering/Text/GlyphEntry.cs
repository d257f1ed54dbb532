namespace Lanternmoor.Engine;

/// <summary>Where a rasterised glyph sits in an atlas page: pixel rectangle, and its top-left corner relative to the baseline origin (x right, y up).</summary>
internal readonly record struct GlyphEntry(Texture? Page, int X, int Y, int Width, int Height, int Left, int Top)
{
    public bool IsEmpty => Page is null;
}
