/*
 * Runs LocalizationService against small language files in a temporary folder, and once against
 * the shipped ones. The constructor writes a full English file and sparser Russian and Arabic
 * ones, whose gaps exercise the fallback to English. Tests that need more terms Write another file
 * before they call Service, which builds a service over the folder. The saved language choice
 * lives under the same root, so services made in one test share it. m_log catches warnings from
 * the constructor on, and Warnings picks out the localization's own.
 */
using System.Globalization;
using Lanternmoor.Engine.Localization;

namespace Lanternmoor.Engine.Tests.Localization;

public sealed class LocalizationServiceTests : HostTests
{
    private readonly LogCapture m_log;
    private readonly string m_root = Directory.CreateTempSubdirectory("lm-l10n-").FullName;

    public LocalizationServiceTests()
    {
        // A raw string leaves escapes alone, so two_lines holds a backslash and an n, which the
        // service must turn into a line break. The term broken has a brace that never closes, and
        // braces has doubled ones that stand for literal braces.
        Write("English.txt", """
            @language English
            @code en
            common/level_name = Level
            common/score = Score: {0}
            common/hello = Hello, {PLAYER_NAME}!
            common/two_lines = one\ntwo
            common/broken = Broken {0 text
            common/braces = {{literal}}
            only/english = Only here
            """);
        Write("Russian.txt", """
            @language Russian
            @code ru
            common/level_name = Уровень
            common/score = Очки: {0}
            """);
        Write("Arabic.txt", """
            @language Arabic
            @code ar
            @rtl true
            common/level_name = مستوى
            """);
        m_log = new LogCapture(LogType.Warning);
    }

    public override void Dispose()
    {
        m_log.Dispose();
        base.Dispose();
        // The folder goes last, once the host whose world the services were given is disposed.
        Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void Parameters_are_filled_by_position_and_by_global_sources()
    {
        var l10n = Service();
        Assert.Equal("Score: 1250", l10n.GetTranslation("common/score", 1250));
        // No source is registered yet, so the named placeholder stays in the text instead of
        // failing.
        Assert.Equal("Hello, {PLAYER_NAME}!", l10n.GetTranslation("common/hello"));
        // An empty answer means the source doesn't know the name: this one, added first, must not
        // keep the next from filling in "Mira".
        var empty = new Source(_ => string.Empty);
        l10n.AddParameterSource(empty);
        l10n.AddParameterSource(new Source(name => name == "PLAYER_NAME" ? "Mira" : string.Empty));
        Assert.Equal("Hello, Mira!", l10n.GetTranslation("common/hello"));
        Assert.Equal("one\ntwo", l10n.GetTranslation("common/two_lines"));
        Assert.Equal("{literal}", l10n.GetTranslation("common/braces"));
    }

    [Fact]
    public void Several_files_of_one_language_merge_and_a_later_file_wins_a_shared_term()
    {
        Write("English.words.txt", "@language English\n@code en\ncommon/score = Points: {0}\nwords/apple = Apple\n");
        var l10n = Service();
        Assert.Equal("Apple", l10n.GetTranslation("words/apple"));
        Assert.Equal("Points: 7", l10n.GetTranslation("common/score", 7));
        Assert.Equal("Hello, {PLAYER_NAME}!", l10n.GetTranslation("common/hello"));
        Assert.DoesNotContain("English.words", l10n.Languages);
    }

    [Fact]
    public void A_language_not_in_use_is_read_when_it_is_chosen_with_all_its_files()
    {
        Write("Russian.words.txt", "@language Russian\n@code ru\nwords/apple = Яблоко\n");
        var l10n = Service();
        // Changed after the start: only the headers of languages nobody speaks were read then.
        Write("Russian.txt", "@language Russian\n@code ru\ncommon/level_name = Уровень!\n");
        Assert.Equal(["Arabic", "English", "Russian"], l10n.Languages);

        // The terms of a language can be read while another one is current; an unknown name gives
        // an empty set, as the last check shows.
        Assert.Equal("Яблоко", l10n.TermsOf("Russian")["words/apple"]);
        l10n.CurrentLanguage = "Russian";
        Assert.Equal(("Уровень!", "Яблоко", "ru"), (l10n.GetTranslation("common/level_name"), l10n.GetTranslation("words/apple"), l10n.CurrentLanguageCode));
        Assert.Equal("Only here", l10n.GetTranslation("only/english"));
        Assert.Empty(l10n.TermsOf("Klingon"));
    }

    /// <summary>
    /// English has "one" for 1 alone. Russian goes by the last digits: 21 ends in 1 and is "one", 3
    /// and 24 are "few", but 11 and 13 are "many" in spite of their last digit, as are 0 and 5.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "one")]
    [InlineData("en", 0, "other")]
    [InlineData("en", 11, "other")]
    [InlineData("ru", 1, "one")]
    [InlineData("ru", 21, "one")]
    [InlineData("ru", 11, "many")]
    [InlineData("ru", 3, "few")]
    [InlineData("ru", 13, "many")]
    [InlineData("ru", 24, "few")]
    [InlineData("ru", 5, "many")]
    [InlineData("ru", 0, "many")]
    public void A_count_falls_in_its_languages_plural_category(string code, long count, string category) =>
        Assert.Equal(category, LocalizationService.PluralCategory(code, count));

    [Fact]
    public void A_count_picks_its_plural_form_and_a_term_without_forms_is_used_as_it_stands()
    {
        // The category is appended to the term, so a count of 12 looks up map/done_other. The
        // count itself fills {0} and further arguments follow it: for map/plain, which has no
        // forms, 3 fills {0} and 9 fills {1}.
        Write("English.count.txt", "@language English\n@code en\nmap/done_one = {0} level completed\nmap/done_other = {0} levels completed\nmap/plain = Levels: {0} of {1}\n");
        var l10n = Service();
        Assert.Equal("1 level completed", l10n.GetPluralTranslation("map/done", 1));
        Assert.Equal("0 levels completed", l10n.GetPluralTranslation("map/done", 0));
        Assert.Equal("12 levels completed", l10n.GetPluralTranslation("map/done", 12));
        Assert.Equal("Levels: 3 of 9", l10n.GetPluralTranslation("map/plain", 3, 9));
    }

    /// <summary>
    /// Null and the empty string count as missing; a single space is a given text and is kept.
    /// </summary>
    [Theory]
    [InlineData(null, "Уровень")]
    [InlineData("", "Уровень")]
    [InlineData("Этаж", "Этаж")]
    [InlineData(" ", " ")]
    public void A_given_text_stands_and_only_a_missing_one_is_the_terms_translation(string? given, string shown)
    {
        var l10n = Service();
        l10n.CurrentLanguage = "Russian";
        Assert.Equal(shown, l10n.GivenOr(given, "common/level_name"));
    }

    [Fact]
    public void A_missing_term_shows_its_key_and_is_logged_once()
    {
        var l10n = Service();
        Assert.Equal("common/nowhere", l10n.GetTranslation("common/nowhere"));
        Assert.Equal("common/nowhere", l10n.GetTranslation("common/nowhere"));
        Assert.Single(Warnings(), w => w.Contains("common/nowhere"));
        // GetTranslation falls back to the key, while this call reports the miss to the caller.
        Assert.False(l10n.TryGetTranslation("common/nowhere", out _));
    }

    [Fact]
    public void A_term_the_language_lacks_shows_in_english_logged_once()
    {
        var l10n = Service();
        l10n.CurrentLanguage = "Russian";

        Assert.Equal("Only here", l10n.GetTranslation("only/english"));
        Assert.Equal("Only here", l10n.GetTranslation("only/english"));
        // A term found through the English fallback counts as found, and this third lookup adds no
        // second warning.
        Assert.True(l10n.TryGetTranslation("only/english", out var text));
        Assert.Equal("Only here", text);
        Assert.Single(Warnings(), w => w.Contains("only/english"));
        Assert.Equal("Уровень", l10n.GetTranslation("common/level_name"));
    }

    [Theory]
    [InlineData("common/broken", new object[] { 1 })]
    [InlineData("common/score", new object[0])]
    public void A_malformed_translation_or_missing_argument_shows_the_raw_text(string term, object[] args)
    {
        var l10n = Service();
        var raw = l10n.GetTranslation(term, args);
        // "{0" is common to both raw texts, "Broken {0 text" and "Score: {0}": one can't be
        // parsed, the other has no argument to fill it, and neither throws.
        Assert.Contains("{0", raw);
        Assert.Single(Warnings(), w => w.Contains("broken parameters"));
    }

    [Fact]
    public void The_first_start_takes_the_device_language_and_later_starts_keep_the_choice()
    {
        var first = Service(new CultureInfo("ru-RU"));
        Assert.Equal("Russian", first.CurrentLanguage);
        Assert.Equal("Уровень", first.GetTranslation("common/level_name"));
        var changes = 0;
        first.LanguageChanged += () => changes++;
        // Besides raising the event, the setter saves the choice. The second service below has the
        // same Russian device culture, so it can start in English only by reading that setting.
        first.CurrentLanguage = "English";
        Assert.Equal(1, changes);

        var second = Service(new CultureInfo("ru-RU"));
        Assert.Equal("English", second.CurrentLanguage);
    }

    [Fact]
    public void A_huge_language_setting_is_not_read_and_the_device_language_is_taken()
    {
        // This must be the path Service passes for the setting, or the service would never meet
        // the huge file.
        var setting = Path.Combine(m_root, "setting", "language.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(setting)!);
        using (var file = File.Create(setting))
        {
            // Sparse: 200 MB on paper, nothing on the disk.
            file.SetLength(200L * 1024 * 1024);
        }

        var l10n = Service(new CultureInfo("ru-RU"));

        Assert.Equal("Russian", l10n.CurrentLanguage);
        Assert.Contains(Warnings(), w => w.Contains("language setting is not readable", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_device_language_starts_in_english_and_unknown_names_are_refused()
    {
        var l10n = Service(new CultureInfo("ja-JP"));
        Assert.Equal("English", l10n.CurrentLanguage);
        var changes = 0;
        l10n.LanguageChanged += () => changes++;
        // Refusing a name is quiet for the caller: no exception, no event, and the current
        // language stays.
        l10n.CurrentLanguage = "Klingon";
        Assert.Equal(("English", 0), (l10n.CurrentLanguage, changes));
    }

    [Fact]
    public void Right_to_left_follows_the_language()
    {
        var l10n = Service();
        Assert.False(l10n.IsRightToLeft);
        l10n.CurrentLanguage = "Arabic";
        Assert.True(l10n.IsRightToLeft);
        Assert.Equal("ar", l10n.CurrentLanguageCode);
    }

    [Fact]
    public void The_shipped_language_files_read_cleanly_and_share_their_terms()
    {
        var folder = Path.Combine(RepositoryFolder.Data, "Localization");
        // The setting path points into the temporary folder, so no choice is saved among the
        // shipped data.
        var l10n = new LocalizationService(m_host.World, folder, Path.Combine(m_root, "shipped.txt"), new CultureInfo("en-GB"));
        Assert.Contains("English", l10n.Languages);
        Assert.True(l10n.Languages.Count >= 2);
        Assert.Empty(Warnings());
        var english = LanguageFile.Parse(File.ReadAllText(Path.Combine(folder, "English.txt")), "English").Terms.Keys.Order();
        foreach (var language in l10n.Languages)
        {
            // Starting the service reads just the headers of languages not in use, so the files
            // are parsed here directly. Comparing sorted keys catches a missing term as well as an
            // extra one; the text isn't compared.
            var other = LanguageFile.Parse(File.ReadAllText(Path.Combine(folder, language + ".txt")), language).Terms.Keys.Order();
            Assert.Equal(english, other);
        }
    }

    /// <summary>
    /// The default en-US culture makes a test start in English unless it passes another or a choice
    /// is already saved. Both paths are the same on each call, which lets a second service find
    /// what the first one saved.
    /// </summary>
    private LocalizationService Service(CultureInfo? device = null) =>
        new(m_host.World, Path.Combine(m_root, "lang"), Path.Combine(m_root, "setting", "language.txt"), device ?? new CultureInfo("en-US"));

    /// <summary>
    /// Replaces a file of the same name, which is how a test changes Russian.txt after the service
    /// has started. Creating a folder that exists does nothing, so the order of writes doesn't
    /// matter.
    /// </summary>
    private void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.Combine(m_root, "lang"));
        File.WriteAllText(Path.Combine(m_root, "lang", name), text);
    }

    /// <summary>The localization's own warnings so far.</summary>
    private List<string> Warnings() => m_log.Lines.FindAll(static w => w.StartsWith("[Localization]", StringComparison.Ordinal));

    private sealed class Source(Func<string, string?> answer) : ILocalizationParameterSource
    {
        public string? GetParameterValue(string name) => answer(name);
    }
}
