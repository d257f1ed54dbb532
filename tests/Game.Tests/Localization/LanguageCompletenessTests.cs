/*
 * Compares the term table of each language the options window offers with the English one. The
 * constructor opens a LocalizationService over the repository's Localization folder, and the tests
 * read whole tables from it through TermsOf. Plural forms are the hard part, since a language may
 * need forms English does not have. CountedTerms therefore takes the counted bases from English
 * alone, CountedBase leads a term of any language back to its base, and NeededForms asks the
 * game's own plural rule which forms a language must supply.
 */
namespace Lanternmoor.Game.Tests.Localization;

/// <summary>
/// Every language of the language window has a text for every English term, and no term English lacks; each text
/// keeps the English parameters and line breaks; a counted term has the forms its language's plural rules need.
/// </summary>
public sealed class LanguageCompletenessTests : IDisposable
{
    /// <summary>
    /// The endings CountedBase strips, each after an underscore. A key with another ending is
    /// treated as a plain term and needs an English term of exactly the same name.
    /// </summary>
    private static readonly string[] PluralForms = ["one", "few", "many", "other"];

    private readonly string m_settings = TempFolders.Create("lanternmoor-terms-");
    private readonly HeadlessHost m_host = new();
    private readonly LocalizationService m_texts;

    public LanguageCompletenessTests()
    {
        // The invariant culture keeps the machine's own language out of the outcome, and the
        // setting file lies in a temporary folder that Dispose deletes.
        m_texts = new LocalizationService(
            m_host.World,
            folder: Path.Combine(RepositoryFolder.Data, "Localization"),
            settingPath: Path.Combine(m_settings, "language.txt"),
            deviceCulture: CultureInfo.InvariantCulture);
    }

    public static TheoryData<string> Languages => new(OptionsLangueMediator.Languages);

    public void Dispose()
    {
        m_host.Dispose();
        TempFolders.Delete(m_settings);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_has_a_text_for_every_english_term_and_no_other(string language)
    {
        Assert.True(m_texts.HasLanguage(language), $"There is no language file for {language}.");
        var english = m_texts.TermsOf(LocalizationService.DefaultLanguage);
        var terms = m_texts.TermsOf(language);
        // TermsOf takes the language by name, but the code the plural rule needs is read from the
        // current language, so the language is switched before the next line.
        m_texts.CurrentLanguage = language;
        var code = m_texts.CurrentLanguageCode;
        var counted = CountedTerms(english);

        var missing = new List<string>();
        // English plural forms are left out here, because another language may need a different
        // set. With "x_one" and "x_other" in English, neither is asked for in this loop; the next
        // one asks for the forms the language needs. A text of white space alone counts as
        // missing.
        foreach (var term in english.Keys.Where(t => CountedBase(t, counted) is null))
        {
            if (!terms.TryGetValue(term, out var text) || text.Trim().Length == 0)
            {
                missing.Add(term);
            }
        }

        foreach (var term in counted)
        {
            // If the plural rule yields one, few and many for a language, the base "x" requires
            // "x_one", "x_few" and "x_many". Inside Where, f is already the full key.
            missing.AddRange(NeededForms(code).Select(f => term + "_" + f).Where(f => !terms.TryGetValue(f, out var text) || text.Trim().Length == 0));
        }

        // A plural form of a counted base passes even when English has no such key, so "x_few" is
        // not reported while English has "x_one" and "x_other".
        var unknown = terms.Keys.Where(t => !english.ContainsKey(t) && CountedBase(t, counted) is null).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks {missing.Count} terms: {string.Join(", ", missing.Take(20))}");
        Assert.True(unknown.Count == 0, $"{language} has terms English lacks: {string.Join(", ", unknown.Take(20))}");
    }

    /// <summary>The lost-level texts stand over the lose window's Try Again button: like the English ones, each names it by its own caption.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_lost_level_texts_point_at_the_try_again_button_by_its_caption(string language)
    {
        var terms = m_texts.TermsOf(language);
        // Both the caption and the three texts are read by index, so an absent term ends the test
        // with an exception and not with the message below. Trimming keeps padding around the
        // caption from spoiling the search.
        var caption = terms["common/btn_restart"].Trim();
        var lose = new[] { "common/level_over_text", "common/level_over_text_close", "common/level_over_text_start" };
        // The search is ordinal, so a caption written in another case or with another word ending
        // counts as astray.
        var astray = lose.Where(t => !terms[t].Contains(caption, StringComparison.Ordinal)).ToList();
        Assert.True(astray.Count == 0, $"{language}: {string.Join(", ", astray)} do not name the '{caption}' button");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_keeps_the_english_parameters_and_line_breaks(string language)
    {
        var english = m_texts.TermsOf(LocalizationService.DefaultLanguage);
        var counted = CountedTerms(english);
        var broken = new List<string>();
        foreach (var (term, text) in m_texts.TermsOf(language))
        {
            // The English term of the same key comes first, so "x_one" is held against English's
            // own "x_one". A form English lacks, such as "x_few", is held against "x_other". A key
            // that fits neither is skipped, as the completeness test reports it.
            var source = english.TryGetValue(term, out var s) ? s
                : CountedBase(term, counted) is { } plural ? english.GetValueOrDefault(plural + "_other")
                : null;
            if (source is null)
            {
                continue;
            }

            // Parameters come sorted, so a translation may reorder them but not drop, add or
            // repeat one. Line breaks are compared by number, not by position.
            if (!Parameters(source).SequenceEqual(Parameters(text)) || source.Count(c => c == '\n') != text.Count(c => c == '\n'))
            {
                broken.Add($"{term} = {text}");
            }
        }

        Assert.True(broken.Count == 0, $"{language} texts whose parameters or line breaks differ from English:\n{string.Join("\n", broken.Take(20))}");
    }

    /// <summary>The plural forms the game picks for whole counts in a language.</summary>
    private static IEnumerable<string> NeededForms(string code) =>
        Enumerable.Range(0, 200).Select(n => LocalizationService.PluralCategory(code, n)).Distinct();

    /// <summary>Terms English writes as counted forms ("term_one", "term_other").</summary>
    private static List<string> CountedTerms(IReadOnlyDictionary<string, string> english) =>
        english.Keys.Where(t => t.EndsWith("_one", StringComparison.Ordinal) && english.ContainsKey(t[..^4] + "_other"))
            .Select(t => t[..^4]).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Gives the base of a plural key, or null for a plain term. "x_few" gives "x" only if "x" is
    /// among the counted bases, so a term that merely happens to end in "_one" stays plain.
    /// </summary>
    private static string? CountedBase(string term, List<string> counted)
    {
        foreach (var form in PluralForms)
        {
            var suffix = "_" + form;
            if (term.EndsWith(suffix, StringComparison.Ordinal) && counted.Contains(term[..^suffix.Length]))
            {
                return term[..^suffix.Length];
            }
        }

        return null;
    }

    /// <summary>
    /// Takes each pair of braces with its contents: "{1} of {0}" gives "{0}", "{1}". Repeats are
    /// kept, and anything inside the braces is part of the comparison, so "{0}" and "{0:N0}"
    /// differ.
    /// </summary>
    private static List<string> Parameters(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{[^{}]*\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToList();
}
