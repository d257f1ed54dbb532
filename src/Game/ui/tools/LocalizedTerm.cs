using Lanternmoor.Engine;
using Lanternmoor.Engine.Localization;

namespace Lanternmoor.Game;

/// <summary>
/// The current language's text of a term, for what is built without a container (templates, formats, item names);
/// the term itself when no language has it. The one place texts are read from the running world: a class the
/// container builds is given its <see cref="LocalizationService"/> instead.
/// </summary>
public static class LocalizedTerm
{
    public static string Get(string term) => Language()?.GetTranslation(term) ?? term;

    /// <summary>The text of a term with its parameters ({0}, {1}, ...) filled.</summary>
    public static string Get(string term, params object?[] args) => Language()?.GetTranslation(term, args) ?? term;

    /// <summary>The text of a term for a count, in the current language's plural form; the count is {0}.</summary>
    public static string Plural(string term, long count, params object?[] args) => Language()?.GetPluralTranslation(term, count, args) ?? term;

    // Tools and tests without a running world show the terms themselves.
    private static LocalizationService? Language() => World.HasCurrent ? LocalizationService.For(World.Current) : null;
}
