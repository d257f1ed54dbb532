using System.Globalization;
using System.Text;

namespace Lanternmoor.Engine.Localization;

/// <summary>
/// Fills a translation's parameters: "{0}" takes an argument, "{NAME}" asks the parameter sources,
/// "{{" and "}}" are plain braces. A text whose braces do not close, or that asks for an argument
/// that was not given, is malformed: it comes back unchanged instead of throwing.
/// </summary>
internal static class TermFormatter
{
    public static bool TryFormat(string text, object?[]? args, Func<string, string?> named, out string result)
    {
        result = text;
        if (text.IndexOf('{') < 0 && text.IndexOf('}') < 0)
        {
            return true;
        }

        var sb = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}')
                {
                    sb.Append('}');
                    i++;
                    continue;
                }

                return false;
            }

            if (c != '{')
            {
                sb.Append(c);
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                sb.Append('{');
                i++;
                continue;
            }

            var close = text.IndexOf('}', i + 1);
            if (close < 0)
            {
                return false;
            }

            var token = text[(i + 1)..close];
            if (token.Length == 0 || token.Contains('{'))
            {
                return false;
            }

            if (char.IsAsciiDigit(token[0]))
            {
                var colon = token.IndexOf(':');
                var indexText = colon >= 0 ? token[..colon] : token;
                if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || args is null || index >= args.Length)
                {
                    return false;
                }

                var arg = args[index];
                if (colon >= 0 && arg is IFormattable f)
                {
                    try
                    {
                        sb.Append(f.ToString(token[(colon + 1)..], CultureInfo.InvariantCulture));
                    }
                    catch (FormatException)
                    {
                        return false;
                    }
                }
                else
                {
                    sb.Append(Convert.ToString(arg, CultureInfo.InvariantCulture));
                }
            }
            else
            {
                // An unknown name stays as written, so a missing source is visible rather than silent.
                sb.Append(named(token) ?? text[i..(close + 1)]);
            }

            i = close;
        }

        result = sb.ToString();
        return true;
    }
}
