namespace Lanternmoor.Engine;

/// <summary>
/// A look for label text that views swap as a whole (the badge and ribbon styles of offers): an outline
/// around the glyphs, a drop shadow, and a tint of the face. Widths and offsets are in the label's units.
/// </summary>
public sealed class FontMaterial(string name)
{
    /// <summary>A name for lookups and logs.</summary>
    public string Name { get; } = name;

    /// <summary>Outline colour; clear for none.</summary>
    public Color OutlineColor { get; init; } = Color.Clear;

    /// <summary>Outline width.</summary>
    public float OutlineWidth { get; init; } = 2f;

    /// <summary>Shadow colour; clear for none.</summary>
    public Color ShadowColor { get; init; } = Color.Clear;

    /// <summary>Shadow offset (x right, y up).</summary>
    public Vector2 ShadowOffset { get; init; } = new(2f, -3f);

    /// <summary>Multiplies the label's colour.</summary>
    public Color FaceTint { get; init; } = Color.White;

    public override string ToString() => Name;
}
