namespace Lanternmoor.Engine.Localization;

/// <summary>
/// The text of a term in the language of the world an object lives in, for what the container does not build
/// (templates, formats, item names): a template asks through the element it builds, a component through its own
/// object, a static helper through the world, object or service it is handed. An object takes its world when it is
/// made, so its texts stay in that world's language whichever world runs when they are read. The term itself shows
/// when no language has it. A class the container builds is given its <see cref="LocalizationService"/> instead.
/// </summary>
public static class LocalizedTerm
{
    public static string Term(this World world, string term, params object?[] args) => world.Localization().GetTranslation(term, args);

    /// <summary>The text of a term for a count, in the language's plural form; the count is {0}.</summary>
    public static string PluralTerm(this World world, string term, long count, params object?[] args) =>
        world.Localization().GetPluralTranslation(term, count, args);

    public static string Term(this GameObject go, string term, params object?[] args) => go.World.Term(term, args);

    public static string PluralTerm(this GameObject go, string term, long count, params object?[] args) => go.World.PluralTerm(term, count, args);

    public static string Term(this Component component, string term, params object?[] args) => component.GameObject.World.Term(term, args);

    public static string PluralTerm(this Component component, string term, long count, params object?[] args) =>
        component.GameObject.World.PluralTerm(term, count, args);

    /// <summary>The language of the world a component lives in, for the formats that take one.</summary>
    public static LocalizationService Localization(this Component component) => component.GameObject.World.Localization();

    /// <summary>The language of a world, made on first use.</summary>
    public static LocalizationService Localization(this World world) => LocalizationService.For(world);

    public static string Term(this UIBuilder builder, string term, params object?[] args) => builder.GameObject.World.Term(term, args);

    public static string PluralTerm(this UIBuilder builder, string term, long count, params object?[] args) =>
        builder.GameObject.World.PluralTerm(term, count, args);
}
