namespace Lanternmoor.Engine;

/// <summary>A glyph's atlas entry remembered by a layout for the raster size it was drawn at.</summary>
internal readonly record struct CachedGlyph(GlyphEntry Entry, int Pixels)
{
    public Texture? Page => Entry.Page;
}
