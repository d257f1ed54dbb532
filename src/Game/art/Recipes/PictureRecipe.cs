using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// One named picture: its word (the picture's name, whose first word is the term word levels show), its
/// outline family, its main colour and the short drawing function that paints it on an <see cref="ArtCanvas"/>.
/// The drawing function receives the main colour, so coloured variants are the same recipe in another colour.
/// </summary>
public sealed class PictureRecipe
{
    public PictureRecipe(string name, PictureShapeClass shape, Color mainColor, Action<ArtCanvas, Color> draw, string? english = null)
    {
        if (name.Length == 0 || name.Contains(' ', StringComparison.Ordinal))
        {
            throw new ArgumentException($"A picture name is one word, got '{name}'.", nameof(name));
        }

        Name = name;
        Shape = shape;
        MainColor = mainColor;
        Draw = draw;
        English = english ?? SpellOut(name);
    }

    /// <summary>The picture's name and word ("IceCream").</summary>
    public string Name { get; }

    /// <summary>The English word shown for it ("Ice cream").</summary>
    public string English { get; }

    public PictureShapeClass Shape { get; }

    /// <summary>The colour the picture has in the common atlases.</summary>
    public Color MainColor { get; }

    /// <summary>Paints the picture (without the outline and shadow) in a main colour.</summary>
    public Action<ArtCanvas, Color> Draw { get; }

    public override string ToString() => Name;

    private static string SpellOut(string name)
    {
        var sb = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var ch = name[i];
            if (i > 0 && char.IsUpper(ch))
            {
                sb.Append(' ').Append(char.ToLowerInvariant(ch));
            }
            else
            {
                sb.Append(ch);
            }
        }

        return sb.ToString();
    }
}
