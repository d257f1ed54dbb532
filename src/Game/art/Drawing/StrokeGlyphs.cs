namespace Lanternmoor.Game;

/// <summary>
/// A handful of characters drawn as thick rounded strokes ("x2", "+", "?", "!", "%", the infinity sign and
/// digits), so that badges and icons look the same whether or not a font is installed.
/// </summary>
public static class StrokeGlyphs
{
    /// <summary>Glyph strokes in a box 10 wide and 14 high.</summary>
    private static readonly Dictionary<char, string[]> s_strokes = new()
    {
        ['0'] = ["M5 1 C0 1 0 13 5 13 C10 13 10 1 5 1"],
        ['1'] = ["M2.5 3.5 L6 1 L6 13"],
        ['2'] = ["M1.2 4 C1.2 0 8.8 0 8.8 4 C8.8 7.5 1.2 9.5 1.2 13 L8.8 13"],
        ['3'] = ["M1.5 2.5 C3 0 9 0 8.5 3.8 C8.2 6 6 6.8 4.5 6.8 C7 6.8 9 8 9 10 C9 14 2.5 14 1.2 11.2"],
        ['4'] = ["M7 13 L7 1 L1 9.5 L9.5 9.5"],
        ['5'] = ["M8.5 1 L2 1 L1.5 6.5 C3 5.5 9 5 9 9.5 C9 14 3 14 1.2 11.5"],
        ['6'] = ["M8 1.5 C3 0 1 5 1 9 C1 14 9 14 9 9.5 C9 5.5 3 5.5 1.2 9"],
        ['7'] = ["M1 1 L9 1 L4 13"],
        ['8'] = ["M5 7 C1 7 1 1 5 1 C9 1 9 7 5 7 C0.5 7 0.5 13 5 13 C9.5 13 9.5 7 5 7"],
        ['9'] = ["M8.8 5 C7 8.5 1 8.5 1 4.5 C1 0 9 0 9 5 C9 9 7 13 2 12.5"],
        ['x'] = ["M1.5 4 L8.5 13", "M8.5 4 L1.5 13"],
        ['+'] = ["M5 2 L5 12", "M0 7 L10 7"],
        ['?'] = ["M1.5 4 C1.5 -0.5 9 -0.5 9 4 C9 7 5 7 5 9.5"],
        ['!'] = ["M5 1 L5 8.5"],
        ['%'] = ["M8.5 1.5 L1.5 12.5", "M3 1.5 C0.5 1.5 0.5 5 3 5 C5.5 5 5.5 1.5 3 1.5", "M7 9 C4.5 9 4.5 12.5 7 12.5 C9.5 12.5 9.5 9 7 9"],
        ['∞'] = ["M5 7 C3 3.5 0 3.5 0 7 C0 10.5 3 10.5 5 7 C7 3.5 10 3.5 10 7 C10 10.5 7 10.5 5 7"],
    };

    /// <summary>Characters that end in a dot under their stroke.</summary>
    private static readonly Dictionary<char, float> s_dots = new() { ['?'] = 13f, ['!'] = 13f };

    /// <summary>
    /// Draws <paramref name="text"/> centred on (x, y), <paramref name="height"/> design units high: a dark
    /// border, then the letters in <paramref name="color"/>.
    /// </summary>
    public static void Draw(ArtCanvas a, string text, float x, float y, float height, Color color)
    {
        var s = height / 14f;
        var advance = 11.5f * s;
        var left = x - (text.Length * advance - 1.5f * s) / 2f;
        var width = MathF.Max(1.6f, height * 0.2f);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < text.Length; i++)
            {
                if (!s_strokes.TryGetValue(text[i], out var strokes))
                {
                    continue;
                }

                var ox = left + i * advance;
                var oy = y - height / 2f;
                var stroke = pass == 0 ? width + height * 0.16f : width;
                var ink = pass == 0 ? Ink.Outline : color;
                foreach (var path in strokes)
                {
                    a.Stroke(Place(path, ox, oy, s), stroke, ink);
                }

                if (s_dots.TryGetValue(text[i], out var dotY))
                {
                    a.Dot(ox + 5 * s, oy + dotY * s, stroke * 0.62f, ink);
                }
            }
        }
    }

    /// <summary>Moves and scales a glyph path into place.</summary>
    private static string Place(string path, float ox, float oy, float s)
    {
        var parts = path.Split(' ');
        var sb = new System.Text.StringBuilder();
        var coordinate = 0;
        foreach (var part in parts)
        {
            var command = char.IsLetter(part[0]) ? part[0].ToString() : string.Empty;
            var number = command.Length > 0 ? part[1..] : part;
            var v = float.Parse(number, CultureInfo.InvariantCulture);
            if (command.Length > 0)
            {
                coordinate = 0;
            }

            var placed = coordinate % 2 == 0 ? ox + v * s : oy + v * s;
            coordinate++;
            sb.Append(command).Append(placed.ToString("0.###", CultureInfo.InvariantCulture)).Append(' ');
        }

        return sb.ToString();
    }
}
