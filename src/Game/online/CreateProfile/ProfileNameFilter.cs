using System.Text.RegularExpressions;

namespace Lanternmoor.Game;

/// <summary>
/// Which characters a profile name may hold: Latin and Cyrillic letters (with Ё ё and the Ukrainian І і Ї ї Є є
/// Ґ ґ), digits, ä ö ü Ä Ö Ü ß, underscore and hyphen. Characters outside the basic plane (most emoji) are taken
/// out before the check.
/// </summary>
public static partial class ProfileNameFilter
{
    /// <summary>The text without surrogate code units.</summary>
    public static string WithoutSurrogates(string text) => Surrogates().Replace(text, string.Empty);

    /// <summary>Whether every character of the text is allowed (an empty text is).</summary>
    public static bool IsAllowed(string text) => Allowed().IsMatch(text);

    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();

    [GeneratedRegex("^[а-яА-ЯёЁa-zA-Z0-9äöüÄÖÜßІіЇїЄєҐґ_-]*$")]
    private static partial Regex Allowed();
}
