using Lanternmoor.Engine;
using Lanternmoor.Engine.Localization;

namespace Lanternmoor.Game;

/// <summary>The current language's text of a term, for views and templates; the term itself when no language has it.</summary>
public static class LocalizedTerm
{
    public static string Get(string term)
    {
        if (!World.HasCurrent)
        {
            return term;
        }

        return LocalizationService.For(World.Current).GetTranslation(term);
    }

    /// <summary>The text of a term with its parameters ({0}, {1}, ...) filled.</summary>
    public static string Get(string term, params object?[] args)
    {
        if (!World.HasCurrent)
        {
            return term;
        }

        return LocalizationService.For(World.Current).GetTranslation(term, args);
    }

    /// <summary>The text of a term for a count, in the current language's plural form; the count is {0}.</summary>
    public static string Plural(string term, long count, params object?[] args)
    {
        if (!World.HasCurrent)
        {
            return term;
        }

        return LocalizationService.For(World.Current).GetPluralTranslation(term, count, args);
    }
}
