namespace Lanternmoor.Engine;

/// <summary>
/// How a renderer or UI graphic treats its picture. The game uses two: the default, and the grey-scale
/// (black-and-white) material for locked or used-up items; the grey copy of a texture is made once.
/// </summary>
public sealed class Material(string name, bool greyscale = false, Color? tint = null)
{
    /// <summary>Pictures as they are.</summary>
    public static readonly Material Default = new("Default");

    /// <summary>Pictures in grey by luminance, alpha kept.</summary>
    public static readonly Material Greyscale = new("BW", greyscale: true);

    /// <summary>A name for logs and lookups by resource path.</summary>
    public string Name { get; } = name;

    /// <summary>Whether pictures are drawn grey.</summary>
    public bool IsGreyscale { get; } = greyscale;

    /// <summary>Multiplies the colour of what is drawn (a locked look can be grey and dimmed).</summary>
    public Color Tint { get; } = tint ?? Color.White;

    /// <summary>The texture to draw for a picture's texture under this material.</summary>
    public Texture Apply(Texture texture) => IsGreyscale ? texture.Greyscale() : texture;

    public override string ToString() => Name;
}
