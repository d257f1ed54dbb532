namespace Lanternmoor.Game;

/// <summary>
/// Switches the game's language while it runs: the texts on screen that are a term of the language left (or its
/// English stand-in) are given that term in the new language at once. Texts made of a term and values (a count, a
/// name) are redrawn by their owners on the localisation-changed event or at their next show.
/// </summary>
public static class LiveLanguageSwitch
{
    /// <summary>Switches <paramref name="localization"/>, the language of <paramref name="world"/>, and the texts on its screen.</summary>
    public static void Switch(World world, LocalizationService localization, string language)
    {
        var left = localization.CurrentLanguage;
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        Learn(terms, localization.TermsOf(left));
        Learn(terms, localization.TermsOf(LocalizationService.DefaultLanguage));
        localization.CurrentLanguage = language;
        if (localization.CurrentLanguage == left)
        {
            return;
        }

        foreach (var label in world.FindObjectsOfType<Label>(includeInactive: true))
        {
            if (!string.IsNullOrEmpty(label.Text) && terms.TryGetValue(label.Text, out var term))
            {
                label.Text = localization.GetTranslation(term);
            }
        }
    }

    private static void Learn(Dictionary<string, string> terms, IReadOnlyDictionary<string, string> language)
    {
        foreach (var (term, text) in language)
        {
            // Texts with values to fill cannot stand on screen as written.
            if (!text.Contains('{', StringComparison.Ordinal))
            {
                terms.TryAdd(text, term);
            }
        }
    }
}
