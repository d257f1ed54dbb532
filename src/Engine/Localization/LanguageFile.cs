using System.Globalization;
using System.Text;

namespace Lanternmoor.Engine.Localization;

/// <summary>
/// One language's terms, read from a text file: header lines "@language English", "@code en",
/// "@rtl false", then one "Category/term = text" per line. "#" starts a comment line; in a text "\n"
/// is a line break and "\\" a backslash. A line that is not a term is reported and skipped.
/// </summary>
public sealed class LanguageFile
{
    private readonly Dictionary<string, string> m_terms = new(StringComparer.Ordinal);

    private LanguageFile(string name, string code, bool rightToLeft)
    {
        Name = name;
        Code = code;
        IsRightToLeft = rightToLeft;
    }

    public string Name { get; private set; }

    /// <summary>Two-letter language code ("en"), matched against the device language.</summary>
    public string Code { get; private set; }

    public bool IsRightToLeft { get; private set; }

    public IReadOnlyDictionary<string, string> Terms => m_terms;

    /// <summary>
    /// Adds the terms of another file of the same language (the game keeps its terms in several files,
    /// "English.txt", "English.pictures.txt"...); a term defined twice keeps the later file's text.
    /// </summary>
    public void MergeFrom(LanguageFile other)
    {
        foreach (var (key, text) in other.m_terms)
        {
            m_terms[key] = text;
        }
    }

    /// <summary>
    /// A file's header alone (its name, code and direction, no terms), read from its first lines up to the first
    /// term: which language a file holds, without reading the rest of it.
    /// </summary>
    public static LanguageFile ParseHeader(TextReader reader, string fallbackName)
    {
        var file = new LanguageFile(fallbackName, string.Empty, false);
        var lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }

            if (!trimmed.StartsWith('@'))
            {
                break;
            }

            file.ReadHeader(trimmed, fallbackName, lineNumber);
        }

        if (file.Code.Length == 0)
        {
            file.Code = GuessCode(file.Name);
        }

        return file;
    }

    public static LanguageFile Parse(string text, string fallbackName)
    {
        var file = new LanguageFile(fallbackName, string.Empty, false);
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.TrimEnd('\r');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }

            if (trimmed.StartsWith('@'))
            {
                file.ReadHeader(trimmed, fallbackName, lineNumber);
                continue;
            }

            var eq = line.IndexOf('=');
            var key = eq > 0 ? line[..eq].Trim() : string.Empty;
            if (key.Length == 0 || !key.Contains('/'))
            {
                Log.Warning($"[Localization] {fallbackName} line {lineNumber} is not a \"Category/term = text\" line; skipped.");
                continue;
            }

            file.m_terms[key] = Unescape(line[(eq + 1)..].Trim());
        }

        if (file.Code.Length == 0)
        {
            file.Code = GuessCode(file.Name);
        }

        return file;
    }

    private static string Unescape(string value)
    {
        if (!value.Contains('\\'))
        {
            return value;
        }

        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c == '\\' && i + 1 < value.Length)
            {
                var n = value[++i];
                sb.Append(n switch
                {
                    'n' => '\n',
                    't' => '\t',
                    _ => n,
                });
            }
            else
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    private static string GuessCode(string name)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.NeutralCultures))
        {
            if (string.Equals(culture.EnglishName, name, StringComparison.OrdinalIgnoreCase))
            {
                return culture.TwoLetterISOLanguageName;
            }
        }

        return name.Length >= 2 ? name[..2].ToLowerInvariant() : name;
    }

    private void ReadHeader(string line, string fileName, int lineNumber)
    {
        var space = line.IndexOf(' ');
        var name = space > 0 ? line[1..space] : line[1..];
        var value = space > 0 ? line[(space + 1)..].Trim() : string.Empty;
        switch (name)
        {
            case "language":
                Name = value;
                break;
            case "code":
                Code = value.ToLowerInvariant();
                break;
            case "rtl":
                IsRightToLeft = value is "true" or "yes" or "1";
                break;
            default:
                Log.Warning($"[Localization] {fileName} line {lineNumber}: unknown header '@{name}'.");
                break;
        }
    }
}
