using System.Globalization;

namespace Lanternmoor.Engine.Localization;

/// <summary>
/// Terms of the game in every language it ships, read from the "*.txt" files of the localisation
/// folder. The current language is remembered between runs in a small setting file; on the very first
/// start it is the device's language when the game has it, else English. Changing it raises
/// <see cref="LanguageChanged"/> so texts redraw. A term the current language lacks shows in English, and one
/// English lacks too shows its key (each logged once); a translation with broken parameters shows its raw text
/// (logged once). Only the files' headers are read for every language; a language's terms are read when it is
/// first used (the current one and English at once, another when it is chosen or its terms asked for): the
/// languages nobody plays kept 2-3 MB of text in memory.
/// </summary>
public sealed class LocalizationService
{
    public const string DefaultLanguage = "English";

    private readonly Dictionary<string, ShippedLanguage> m_languages = new(StringComparer.Ordinal);
    private readonly List<ILocalizationParameterSource> m_sources = new();
    private readonly HashSet<string> m_reported = new(StringComparer.Ordinal);
    private readonly string m_settingPath;
    private LanguageFile? m_current;
    private LanguageFile? m_english;

    /// <param name="folder">Folder of the language files (default: "Localization" under the shipped data).</param>
    /// <param name="settingPath">File that keeps the chosen language (default: under the persistent data).</param>
    /// <param name="deviceCulture">The device language for the first start (default: the system's UI culture).</param>
    public LocalizationService(World world, string? folder = null, string? settingPath = null, CultureInfo? deviceCulture = null)
        : this(folder ?? FolderIn(world.App.DataPath), settingPath ?? SettingPathIn(world.App.PersistentDataPath), deviceCulture)
    {
    }

    /// <summary>The texts of <paramref name="folder"/>, the chosen language kept in <paramref name="settingPath"/>; touches no world, so any thread may make it.</summary>
    public LocalizationService(string folder, string settingPath, CultureInfo? deviceCulture = null)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        m_settingPath = settingPath ?? throw new ArgumentNullException(nameof(settingPath));
        LoadFiles();
        m_current = PickStartLanguage(deviceCulture ?? CultureInfo.CurrentUICulture);
    }

    /// <summary>The language files' folder under the shipped data.</summary>
    public static string FolderIn(string dataPath) => Path.Combine(dataPath, "Localization");

    /// <summary>The file that keeps the chosen language under the player's data folder.</summary>
    public static string SettingPathIn(string persistentDataPath) => Path.Combine(persistentDataPath, "settings", "language.txt");

    public string Folder { get; }

    /// <summary>Raised after the current language changed.</summary>
    public event Action? LanguageChanged;

    public IReadOnlyList<string> Languages => m_languages.Keys.Order(StringComparer.Ordinal).ToList();

    public string CurrentLanguageCode => m_current?.Code ?? "en";

    public bool IsRightToLeft => m_current?.IsRightToLeft ?? false;

    /// <summary>The language names are the files' "@language" names ("English", "Russian"...).</summary>
    public string CurrentLanguage
    {
        get => m_current?.Name ?? DefaultLanguage;
        set
        {
            if (!m_languages.TryGetValue(value, out var shipped))
            {
                Log.Warning($"[Localization] There is no language '{value}'; staying with {CurrentLanguage}.");
                return;
            }

            var language = shipped.Terms();
            m_current = language;
            SaveSetting(language.Name);
            try
            {
                LanguageChanged?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Localization] language-changed listener");
            }
        }
    }

    public IReadOnlyList<ILocalizationParameterSource> ParameterSources => m_sources;

    public static LocalizationService For(World world) => world.GetOrAddService(static w => new LocalizationService(w));

    public bool HasLanguage(string name) => m_languages.ContainsKey(name);

    /// <summary>Every term of a language with its text as written; empty for a language the game does not ship.</summary>
    public IReadOnlyDictionary<string, string> TermsOf(string name) =>
        m_languages.TryGetValue(name, out var language) ? language.Terms().Terms : new Dictionary<string, string>();

    /// <summary>Adds a source of named parameters for every translation (a source may be listed twice).</summary>
    public void AddParameterSource(ILocalizationParameterSource source) => m_sources.Add(source);

    public void RemoveParameterSource(ILocalizationParameterSource source) => m_sources.Remove(source);

    public bool TryGetTranslation(string term, out string translation)
    {
        if (TryRaw(term, out var raw))
        {
            translation = Fill(term, raw, null);
            return true;
        }

        translation = term;
        return false;
    }

    /// <summary>
    /// The translation with its parameters filled; a term the current language lacks shows in English (logged
    /// once), and one English lacks too shows its key.
    /// </summary>
    public string GetTranslation(string term, params object?[] args)
    {
        if (!TryRaw(term, out var raw))
        {
            ReportOnce($"missing:{CurrentLanguage}:{term}", $"[Localization] Missing term '{term}' in {CurrentLanguage}.");
            return term;
        }

        return Fill(term, raw, args);
    }

    /// <summary>The text a caller gave, or the translation of <paramref name="term"/> when it gave none (null or empty).</summary>
    public string GivenOr(string? given, string term) => string.IsNullOrEmpty(given) ? GetTranslation(term) : given;

    /// <summary>
    /// The text for a count: the term's form for the current language's plural category of <paramref name="count"/>
    /// ("term_one", "term_few", "term_many", "term_other"), else the bare term. The count is parameter {0}, the
    /// other arguments follow it.
    /// </summary>
    public string GetPluralTranslation(string term, long count, params object?[] args)
    {
        var all = new object?[args.Length + 1];
        all[0] = count;
        args.CopyTo(all, 1);
        var form = term + "_" + PluralCategory(CurrentLanguageCode, count);
        if (m_current is not null && m_current.Terms.TryGetValue(form, out var raw))
        {
            return Fill(form, raw, all);
        }

        // A language without the term at all borrows the English form for the count.
        if (m_current?.Terms.ContainsKey(term) != true && English is { } english && english != m_current
            && english.Terms.TryGetValue(term + "_" + PluralCategory(english.Code, count), out var borrowed))
        {
            ReportFallback(term);
            return Fill(form, borrowed, all);
        }

        return GetTranslation(term, all);
    }

    /// <summary>The plural category of a whole count: Russian and Ukrainian have one, few and many; English and the rest one and other.</summary>
    public static string PluralCategory(string languageCode, long count)
    {
        var n = Math.Abs(count);
        if (languageCode is "ru" or "uk")
        {
            var ten = n % 10;
            var hundred = n % 100;
            return ten == 1 && hundred != 11 ? "one" : ten is >= 2 and <= 4 && hundred is < 12 or > 14 ? "few" : "many";
        }

        return n == 1 ? "one" : "other";
    }

    /// <summary>Fills parameters of any text the way translations are filled.</summary>
    public string Format(string text, params object?[] args) => Fill(null, text, args);

    /// <summary>Reads the language files again (the current language stays when it still exists).</summary>
    public void LoadFiles()
    {
        m_languages.Clear();
        if (!Directory.Exists(Folder))
        {
            Log.Warning($"[Localization] No language folder at '{Folder}'.");
            return;
        }

        foreach (var path in Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal))
        {
            try
            {
                using var reader = new StreamReader(path);
                var header = LanguageFile.ParseHeader(reader, Path.GetFileNameWithoutExtension(path));
                if (m_languages.TryGetValue(header.Name, out var existing))
                {
                    existing.Paths.Add(path);
                }
                else
                {
                    m_languages[header.Name] = new ShippedLanguage(header, [path]);
                }
            }
            catch (IOException e)
            {
                Log.Warning($"[Localization] Could not read '{path}': {e.Message}");
            }
        }

        m_english = null;
        if (m_current is not null)
        {
            m_current = m_languages.GetValueOrDefault(m_current.Name)?.Terms() ?? m_current;
        }
    }

    // English is read once asked for: every language falls back to it.
    private LanguageFile? English => m_english ??= m_languages.GetValueOrDefault(DefaultLanguage)?.Terms();

    /// <summary>The current language's text of the term, else the English one.</summary>
    private bool TryRaw(string term, out string raw)
    {
        if (m_current is not null && m_current.Terms.TryGetValue(term, out raw!))
        {
            return true;
        }

        if (English is { } english && english != m_current && english.Terms.TryGetValue(term, out raw!))
        {
            ReportFallback(term);
            return true;
        }

        raw = term;
        return false;
    }

    private void ReportFallback(string term) =>
        ReportOnce($"fallback:{CurrentLanguage}:{term}", $"[Localization] Missing term '{term}' in {CurrentLanguage}; shown in English.");

    private string Fill(string? term, string raw, object?[]? args)
    {
        if (TermFormatter.TryFormat(raw, args, AskSources, out var text))
        {
            return text;
        }

        ReportOnce($"malformed:{CurrentLanguage}:{term ?? raw}", $"[Localization] The text of '{term ?? raw}' in {CurrentLanguage} has broken parameters; shown as written.");
        return raw;
    }

    private string? AskSources(string name)
    {
        string? empty = null;
        for (var i = m_sources.Count - 1; i >= 0; i--)
        {
            if (m_sources[i] is EngineObject { IsDestroyed: true })
            {
                m_sources.RemoveAt(i);
            }
        }

        foreach (var source in m_sources)
        {
            string? value;
            try
            {
                value = source.GetParameterValue(name);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Localization] parameter source for '{name}'");
                continue;
            }

            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }

            empty ??= value;
        }

        return empty;
    }

    private LanguageFile? PickStartLanguage(CultureInfo device)
    {
        var saved = ReadSetting();
        if (saved is not null && m_languages.TryGetValue(saved, out var kept))
        {
            return Started(kept);
        }

        var code = device.TwoLetterISOLanguageName.ToLowerInvariant();
        var byDevice = m_languages.Values.FirstOrDefault(l => l.Header.Code == code);
        var chosen = byDevice ?? m_languages.GetValueOrDefault(DefaultLanguage) ?? m_languages.Values.FirstOrDefault();
        if (chosen is not null)
        {
            SaveSetting(chosen.Header.Name);
        }

        return chosen is null ? null : Started(chosen);
    }

    // The start language's terms, and English's beside them (its fallback), read now: the first texts need both.
    private LanguageFile Started(ShippedLanguage language)
    {
        _ = English;
        return language.Terms();
    }

    private string? ReadSetting()
    {
        try
        {
            return Storage.SmallTextFile.Read(m_settingPath)?.Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Localization] The language setting is not readable ({e.Message}); the language is chosen afresh.");
            return null;
        }
    }

    private void SaveSetting(string language)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(m_settingPath))!);
            var temp = m_settingPath + ".tmp";
            File.WriteAllText(temp, language);
            File.Move(temp, m_settingPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Localization] Could not keep the language setting: {e.Message}");
        }
    }

    // A language the folder ships: its header, its files, and its terms once read (all its files merged, in order).
    private sealed class ShippedLanguage(LanguageFile header, List<string> paths)
    {
        private LanguageFile? m_terms;

        public LanguageFile Header { get; } = header;

        public List<string> Paths { get; } = paths;

        public LanguageFile Terms()
        {
            if (m_terms is { } read)
            {
                return read;
            }

            LanguageFile? merged = null;
            foreach (var path in Paths)
            {
                try
                {
                    var file = LanguageFile.Parse(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));
                    if (merged is null)
                    {
                        merged = file;
                    }
                    else
                    {
                        merged.MergeFrom(file);
                    }
                }
                catch (IOException e)
                {
                    Log.Warning($"[Localization] Could not read '{path}': {e.Message}");
                }
            }

            return m_terms = merged ?? Header;
        }
    }

    private void ReportOnce(string key, string message)
    {
        if (m_reported.Add(key))
        {
            Log.Warning(message);
        }
    }
}
