using System.Text.RegularExpressions;

namespace Lanternmoor.Game;

/// <summary>
/// Which characters a player's name may hold, the letters of the game's nine languages in the scripts it draws: Latin
/// letters with the accented ones of French, Spanish, Italian, Portuguese, Dutch and German (À to ÿ but × and ÷, and
/// Œ œ Ÿ: "Élodie", "João", "Núñez"), Cyrillic letters (with Ё ё and the Ukrainian І і Ї ї Є є Ґ ґ), digits,
/// underscore, hyphen and single spaces between words ("Ann Lee"). Characters outside the basic plane (most emoji) are taken out before the check. One rule for the name field
/// and for the backend, which compiles this file too: every name another player's leaderboard gets is one the game
/// draws, and none is shown backwards.
/// </summary>
#if LANTERNMOOR_BACKEND
internal static partial class ProfileNameFilter
#else
public static partial class ProfileNameFilter
#endif
{
    /// <summary>
    /// What the field keeps of a typed or pasted text: every allowed character where it stands, the others taken
    /// out, no space at the start and never two spaces in a row (one at the end stays, so the next word can follow).
    /// </summary>
    public static string Clean(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in WithoutSurrogates(text))
        {
            if (c == ' ')
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                {
                    kept.Append(c);
                }
            }
            else if (IsAllowed(c.ToString()))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    /// <summary>The name as it is stored: the cleaned text without a space at its end.</summary>
    public static string Final(string text) => Clean(text).TrimEnd(' ');

    /// <summary>A name as other players are shown it: <see cref="Final"/>, cut to <paramref name="maxLength"/>; <paramref name="fallback"/> when nothing is left.</summary>
    public static string Shown(string? text, int maxLength, string fallback)
    {
        var kept = Final(text ?? string.Empty);
        kept = (kept.Length > maxLength ? kept[..maxLength] : kept).TrimEnd(' ');
        return kept.Length == 0 ? fallback : kept;
    }

    /// <summary>The text without surrogate code units.</summary>
    public static string WithoutSurrogates(string text) => Surrogates().Replace(text, string.Empty);

    /// <summary>Whether every character of the text is allowed (an empty text is).</summary>
    public static bool IsAllowed(string text) => Allowed().IsMatch(text);

    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();

    [GeneratedRegex("^[а-яА-ЯёЁa-zA-Z0-9À-ÖØ-öø-ÿŒœŸІіЇїЄєҐґ_ -]*$")]
    private static partial Regex Allowed();
}
