namespace Lanternmoor.Engine;

/// <summary>
/// A text's glyphs as last placed on the screen, kept with what they were placed for: the box's corner, the matrix,
/// the faces, the atlas's resets and the layout itself (<see cref="TextLayout"/> bumps its count at every layout).
/// A label that neither moved nor changed draws the same glyphs in every frame without placing them again. A
/// placement missing a glyph the atlas could not give yet is not kept, so the glyph is asked for again. An outline's
/// planes are kept the same way, with the outline's width among the inputs.
/// </summary>
internal sealed class GlyphPlacement
{
    private Key m_key;
    private bool m_kept;
    private Key m_asked;
    private bool m_askedAny;

    /// <summary>The placed glyphs, in layout order.</summary>
    public List<PlacedQuad> Quads { get; } = new();

    /// <summary>Whether the last placement was complete and kept.</summary>
    public bool IsKept => m_kept;

    /// <summary>Whether <see cref="Quads"/> are the glyphs for these inputs.</summary>
    public bool Holds(Vector2 boxTopLeft, in Matrix4x4 m, int layouts, int atlasResets, Font regular, Font bold, float outline = 0f) =>
        m_kept && m_key == new Key(boxTopLeft, Affine(m), layouts, atlasResets, regular, bold, outline);

    /// <summary>Keeps <see cref="Quads"/> as the glyphs for these inputs.</summary>
    public void Keep(Vector2 boxTopLeft, in Matrix4x4 m, int layouts, int atlasResets, Font regular, Font bold, float outline = 0f)
    {
        m_key = new Key(boxTopLeft, Affine(m), layouts, atlasResets, regular, bold, outline);
        m_kept = true;
    }

    /// <summary>Whether the last ask was for these same inputs; notes these as the last.</summary>
    public bool AskedAgain(Vector2 boxTopLeft, in Matrix4x4 m, int layouts, int atlasResets, Font regular, Font bold, float outline = 0f)
    {
        var key = new Key(boxTopLeft, Affine(m), layouts, atlasResets, regular, bold, outline);
        var again = m_askedAny && m_asked == key;
        m_asked = key;
        m_askedAny = true;
        return again;
    }

    /// <summary>Forgets the placement: the next draw places the glyphs again.</summary>
    public void Forget() => m_kept = false;

    // The parts of the matrix a 2D placement reads.
    private static Matrix3x2 Affine(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private readonly record struct Key(Vector2 BoxTopLeft, Matrix3x2 Matrix, int Layouts, int AtlasResets, Font Regular, Font Bold, float Outline);
}
