namespace Lanternmoor.Engine;

/// <summary>The rich-text style of one character: colour override, weight, slant, size and raise.</summary>
internal readonly record struct CharStyle(Color? Color, bool Bold, bool Italic, float Size, bool SizeIsScale, int Raise)
{
    public static readonly CharStyle Plain = new(null, false, false, 1f, true, 0);

    /// <summary>The character's font size for a label size; super- and subscripts are smaller.</summary>
    public float Resolve(float baseSize)
    {
        var size = SizeIsScale ? baseSize * Size : Size;
        return Raise != 0 ? size * 0.6f : size;
    }
}
