/*
 * Turns a string into two parallel lists, one code point and one style per character, plus the
 * same characters as plain text. Parse walks the string once and hands whatever stands between a
 * '<' and the next '>' to TryApply, which either changes the running style or refuses the tag. The
 * running style lives in Parse's locals and is passed by reference, so nothing carries over from
 * one call to the next. TextLayout parses before it lays out and reads both lists by the same
 * index.
 */
using System.Globalization;

namespace Lanternmoor.Engine;

/// <summary>
/// Splits text into characters with styles. The rich-text subset: &lt;color=#RRGGBB&gt; (or #RGB, #RRGGBBAA, or
/// a colour name), &lt;material="name"&gt; (a font material of <see cref="TextMaterials"/>, drawn in its colour), &lt;b&gt;,
/// &lt;i&gt;, &lt;size=40&gt; (pixels), &lt;size=150%&gt;, &lt;sup&gt;, &lt;sub&gt;, &lt;br&gt;, each
/// closed by its end tag. Anything else that looks like a tag stays as it is written. With rich text off
/// every character is literal, which is how text a player or a server typed must be shown.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Clears the three outputs first, so a caller can reuse them. The code point and style lists
    /// stay equal in length, while the plain text can be longer in chars, since a code point above
    /// 0xFFFF takes two. A tag left unclosed lasts to the end of the text.
    /// </summary>
    public static void Parse(string text, bool rich, List<int> codepoints, List<CharStyle> styles, System.Text.StringBuilder plain)
    {
        codepoints.Clear();
        styles.Clear();
        plain.Clear();
        var colors = new Stack<Color?>();
        var sizes = new Stack<(float, bool)>();
        var bold = 0;
        var italic = 0;
        var raise = new Stack<int>();
        Color? color = null;
        // True marks a factor of the layout's size, false a fixed size; (1f, true) is the size
        // outside any size tag.
        var size = (1f, true);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // IndexOf gives -1 when no '>' follows, and the '<' is then a literal character.
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryApply(tag, ref color, ref size, ref bold, ref italic, colors, sizes, raise, out var lineBreak))
                    {
                        if (lineBreak)
                        {
                            Add('\n', CharStyle.Plain);
                        }

                        // The loop's own increment steps past the '>'. After a refused tag i still
                        // points at the '<', so only that character is taken literally and the
                        // scan resumes behind it: in "a <x <b>c" the <b> still takes effect.
                        i = close;
                        continue;
                    }
                }
            }

            var cp = Font.CodepointAt(text, ref i);
            // Only the innermost raise counts, so a <sup> inside a <sup> goes no higher.
            Add(cp, new CharStyle(color, bold > 0, italic > 0, size.Item1, size.Item2, raise.Count > 0 ? raise.Peek() : 0));
        }

        void Add(int cp, CharStyle style)
        {
            codepoints.Add(cp);
            styles.Add(style);
            if (cp < 0x10000)
            {
                plain.Append((char)cp);
            }
            else
            {
                plain.Append(char.ConvertFromUtf32(cp));
            }
        }
    }

    /// <summary>Parses a colour value of a tag; null when it is not one.</summary>
    public static Color? ParseColor(ReadOnlySpan<char> value)
    {
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length == 3 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var short3))
            {
                // Each digit is scaled from 0-15 to 0-1: #F80 gives 1, 8/15 and 0, the same as
                // #FF8800.
                return new Color(((short3 >> 8) & 0xF) / 15f, ((short3 >> 4) & 0xF) / 15f, (short3 & 0xF) / 15f);
            }

            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            {
                // The parse above only tests the digits and drops the number; FromHex gets the
                // string with its '#'.
                return Color.FromHex(value.ToString());
            }

            return null;
        }

        return value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            "grey" or "gray" => Color.Grey,
            _ => null,
        };
    }

    /// <summary>
    /// Returning false must leave the style state untouched, because the caller then shows the tag
    /// as text. Values are therefore checked before anything is pushed.
    /// </summary>
    private static bool TryApply(
        ReadOnlySpan<char> tag,
        ref Color? color,
        ref (float, bool) size,
        ref int bold,
        ref int italic,
        Stack<Color?> colors,
        Stack<(float, bool)> sizes,
        Stack<int> raise,
        out bool lineBreak)
    {
        lineBreak = false;
        var eq = tag.IndexOf('=');
        var name = (eq >= 0 ? tag[..eq] : tag).Trim();
        var value = eq >= 0 ? tag[(eq + 1)..] : ReadOnlySpan<char>.Empty;
        // An opening tag with a value it does not take, such as <b=1>, stays text.
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            bold++;
            return true;
        }

        if (name.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // Stops at zero so that a stray </b> cannot cancel a later <b>.
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            italic++;
            return true;
        }

        if (name.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            italic = Math.Max(0, italic - 1);
            return true;
        }

        if (name.Equals("br", StringComparison.OrdinalIgnoreCase) || name.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            lineBreak = true;
            return true;
        }

        if (name.Equals("sup", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            raise.Push(1);
            return true;
        }

        if (name.Equals("sub", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            raise.Push(-1);
            return true;
        }

        if (name.Equals("/sup", StringComparison.OrdinalIgnoreCase) || name.Equals("/sub", StringComparison.OrdinalIgnoreCase))
        {
            if (raise.Count > 0)
            {
                raise.Pop();
            }

            return true;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && eq >= 0)
        {
            var parsed = ParseColor(value);
            if (parsed is null)
            {
                return false;
            }

            // Saves the outer colour for the end tag. Materials share this stack, so </color> and
            // </material> each undo whichever of the two was opened last.
            colors.Push(color);
            color = parsed;
            return true;
        }

        if (name.Equals("material", StringComparison.OrdinalIgnoreCase) && eq >= 0)
        {
            if (TextMaterials.ColorOf(value.Trim().Trim('"').ToString()) is not { } tint)
            {
                return false;
            }

            colors.Push(color);
            color = tint;
            return true;
        }

        if (name.Equals("/material", StringComparison.OrdinalIgnoreCase))
        {
            // With nothing left to undo, the text returns to having no colour of its own.
            color = colors.Count > 0 ? colors.Pop() : null;
            return true;
        }

        if (name.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            color = colors.Count > 0 ? colors.Pop() : null;
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && eq >= 0)
        {
            var v = value.Trim().Trim('"');
            var percent = v.EndsWith("%");
            if (percent)
            {
                v = v[..^1];
            }

            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number <= 0)
            {
                return false;
            }

            sizes.Push(size);
            // "150%" becomes (1.5, true) and "40" becomes (40, false). The new size replaces the
            // outer one: 50% inside 50% is still 50%, not 25%.
            size = percent ? (number / 100f, true) : (number, false);
            return true;
        }

        if (name.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            size = sizes.Count > 0 ? sizes.Pop() : (1f, true);
            return true;
        }

        return false;
    }
}
