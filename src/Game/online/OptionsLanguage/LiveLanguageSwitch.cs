using System.Text;
using System.Text.RegularExpressions;

namespace Lanternmoor.Game;

/// <summary>
/// Switches the game's language while it runs and redraws every text on screen in the new one at once: a text that
/// is a term of the language left (or its English stand-in) is given that term in the new language, and a text
/// made of a term and values ("Hoofdstuk 3", "Level 12") is read back into its values and filled in again from the
/// new language's form of the term; a value that is itself a term (a chapter's name) is translated too. Owners
/// that listen to the localisation-changed event redraw their own texts as well.
/// </summary>
public static class LiveLanguageSwitch
{
    /// <summary>A term's text with values is recognised only by at least this many letters of its own around them.</summary>
    private const int LeastLetters = 3;

    /// <summary>Switches <paramref name="localization"/>, the language of <paramref name="world"/>, and the texts on its screen.</summary>
    public static void Switch(World world, LocalizationService localization, string language)
    {
        var left = localization.CurrentLanguage;
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        var forms = new List<Form>();
        Learn(terms, forms, localization.TermsOf(left));
        Learn(terms, forms, localization.TermsOf(LocalizationService.DefaultLanguage));
        localization.CurrentLanguage = language;
        if (localization.CurrentLanguage == left)
        {
            return;
        }

        // The most specific form first: "Level {0} of {1}" before "Level {0}".
        forms.Sort((a, b) => b.Letters.CompareTo(a.Letters));
        foreach (var label in world.FindObjectsOfType<Label>(includeInactive: true))
        {
            if (!string.IsNullOrEmpty(label.Text) && Translate(label.Text, terms, forms, localization) is { } text)
            {
                label.Text = text;
            }
        }

        // The texts drawn in the world: the chapter's plaque on the map.
        foreach (var worldText in world.FindObjectsOfType<WorldText>(includeInactive: true))
        {
            if (!string.IsNullOrEmpty(worldText.Text) && Translate(worldText.Text, terms, forms, localization) is { } text)
            {
                worldText.Text = text;
            }
        }
    }

    /// <summary>The text in the new language, or null when it is no term's text of the language left.</summary>
    private static string? Translate(string text, Dictionary<string, string> terms, List<Form> forms, LocalizationService localization)
    {
        if (terms.TryGetValue(text, out var term))
        {
            return localization.GetTranslation(term);
        }

        foreach (var form in forms)
        {
            if (!text.Contains(form.Longest, StringComparison.Ordinal) || form.Pattern.Match(text) is not { Success: true } match)
            {
                continue;
            }

            var values = new object?[form.Count];
            for (var i = 0; i < form.Count; i++)
            {
                var value = match.Groups["v" + i].Value;
                values[i] = terms.TryGetValue(value, out var valueTerm) ? localization.GetTranslation(valueTerm) : value;
            }

            return form.Plural is { } plural && long.TryParse(values[0] as string, out var count)
                ? localization.GetPluralTranslation(plural, count, values[1..])
                : localization.GetTranslation(form.Term, values);
        }

        return null;
    }

    private static void Learn(Dictionary<string, string> terms, List<Form> forms, IReadOnlyDictionary<string, string> language)
    {
        foreach (var (term, text) in language)
        {
            if (!text.Contains('{', StringComparison.Ordinal))
            {
                terms.TryAdd(text, term);
            }
            else if (Form.Of(term, text) is { } form)
            {
                forms.Add(form);
            }
        }
    }

    /// <summary>A term's text with numbered values, as a pattern that reads them back.</summary>
    private sealed record Form(string Term, string? Plural, Regex Pattern, int Count, int Letters, string Longest)
    {
        private static readonly string[] PluralEndings = ["_one", "_few", "_many", "_other"];

        /// <summary>The form of a text with "{0}"-style values; null for one with named values, or too few letters of its own to be told apart.</summary>
        public static Form? Of(string term, string text)
        {
            var pattern = new StringBuilder("^");
            var literal = new StringBuilder();
            var seen = new HashSet<int>();
            var longest = string.Empty;
            var letters = 0;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
                {
                    literal.Append(c);
                    i++;
                    continue;
                }

                if (c != '{')
                {
                    literal.Append(c);
                    letters += char.IsLetter(c) ? 1 : 0;
                    continue;
                }

                var close = text.IndexOf('}', i);
                if (close < 0 || !int.TryParse(text.AsSpan(i + 1, close - i - 1), out var index) || index is < 0 or > 9)
                {
                    return null;
                }

                Flush();
                // A value used twice is read from its first place only.
                pattern.Append(seen.Add(index) ? $"(?<v{index}>.+?)" : ".+?");
                i = close;
            }

            Flush();
            pattern.Append('$');
            if (letters < LeastLetters || seen.Count == 0 || seen.Max() != seen.Count - 1)
            {
                return null;
            }

            var plural = PluralEndings.FirstOrDefault(e => term.EndsWith(e, StringComparison.Ordinal)) is { } ending ? term[..^ending.Length] : null;
            return new Form(term, plural, new Regex(pattern.ToString(), RegexOptions.Singleline | RegexOptions.CultureInvariant), seen.Count, letters, longest);

            void Flush()
            {
                if (literal.Length == 0)
                {
                    return;
                }

                var part = literal.ToString();
                longest = part.Length > longest.Length ? part : longest;
                pattern.Append(Regex.Escape(part));
                literal.Clear();
            }
        }
    }
}
