using System.Collections.Concurrent;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Countdown texts for every wait of the game: offers, events, map and shop elements, level previews, energy and
/// advertisements ("2d:5h", "12m:07s" with English labels, "2 T. 5 Std." with German ones), clock-style texts for
/// the log ("05:03", "01:02:03"), store prices as the language writes money, and counts with the digits grouped as the language groups them ("1,500", "1.500"). The four unit labels, how a count sits with its unit and how the two units are joined are read
/// from the language the caller gives on every call, so a language change shows at the next tick. Main thread only.
/// </summary>
public static class Fmt
{
    private const double SecondsPerDay = 86400d;
    private const double SecondsPerHour = 3600d;
    private const double SecondsPerMinute = 60d;

    /// <summary>The unit labels' terms: fixed texts, which the game's constants name as well.</summary>
    public const string DAYS_SINGLE_TEXT_LOCALIZATION = "common/days_single_text";
    public const string HOURS_SINGLE_TEXT_LOCALIZATION = RewardTimeText.HOURS_SINGLE_TEXT_LOCALIZATION;
    public const string MINUTES_SINGLE_TEXT_LOCALIZATION = RewardTimeText.MINUTES_SINGLE_TEXT_LOCALIZATION;
    public const string SECONDS_SINGLE_TEXT_LOCALIZATION = "common/seconds_single_text";

    /// <summary>A count and its unit label ("{0}{1}": "5h"; "{0} {1}": "5 Std.").</summary>
    public const string TIME_UNIT_FORMAT_LOCALIZATION = "common/time_unit_format";

    /// <summary>The two units of a countdown with the delimiter on ("{0}:{1}": "1d:5h"; "{0} {1}": "1 T. 5 Std.").</summary>
    public const string TIME_UNITS_JOINED_LOCALIZATION = "common/time_units_joined";

    /// <summary>One thousand as the language writes it ("1,000", "1.000", "1 000"): what stands between the 1 and the 000 groups every count's digits.</summary>
    public const string THOUSAND_LOCALIZATION = "common/thousand";

    /// <summary>A count with its digits grouped in threes by the language's separator ("120,000", "120.000"); a language without one writes the digits alone.</summary>
    public static string Count(LocalizationService localization, long value)
    {
        var separator = Separator(localization);
        var digits = value == long.MinValue ? "9223372036854775808" : Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        if (separator.Length == 0 || digits.Length <= 3)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var sb = new StringBuilder(digits.Length + (digits.Length / 3 * separator.Length) + 1);
        if (value < 0)
        {
            sb.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                sb.Append(separator);
            }

            sb.Append(digits[i]);
        }

        return sb.ToString();
    }

    /// <summary>Reads back a count <see cref="Count"/> wrote in the language ("1,500", "1.500"); false for any other text.</summary>
    public static bool TryReadCount(LocalizationService localization, string? text, out long value)
    {
        var separator = Separator(localization);
        var digits = separator.Length > 0 && text is not null ? text.Replace(separator, string.Empty, StringComparison.Ordinal) : text;
        return long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/> as a count in the language of the label's world; nothing without a label.</summary>
    public static void SetCount(Label? label, long value)
    {
        if (label is not null)
        {
            HudControls.SetText(label, Count(label.Localization(), value));
        }
    }

    /// <summary>
    /// The one countdown text of the game: the largest unit it has and the next one, in the language's own unit
    /// labels and joined as the language joins them: days and hours ("1d:5h", "1 T. 5 Std."), hours and minutes
    /// ("23h:07m"), or minutes and seconds ("1m:05s", "0m:07s"). Negative and unknown intervals count as 0;
    /// seconds are floored.
    /// </summary>
    public static string Countdown(LocalizationService localization, double seconds)
    {
        var d = localization.GetTranslation(DAYS_SINGLE_TEXT_LOCALIZATION);
        var h = localization.GetTranslation(HOURS_SINGLE_TEXT_LOCALIZATION);
        var m = localization.GetTranslation(MINUTES_SINGLE_TEXT_LOCALIZATION);
        var s = localization.GetTranslation(SECONDS_SINGLE_TEXT_LOCALIZATION);

        // NaN, like a negative interval, shows as nothing left.
        var rest = double.IsNaN(seconds) ? 0d : Math.Clamp(seconds, 0d, float.MaxValue);
        var days = Math.Floor(rest / SecondsPerDay);
        rest -= days * SecondsPerDay;
        var hours = Math.Floor(rest / SecondsPerHour);
        rest -= hours * SecondsPerHour;
        var minutes = Math.Floor(rest / SecondsPerMinute);
        rest -= minutes * SecondsPerMinute;
        var l = localization;
        if (days >= 1)
        {
            return Join(l, Unit(l, Whole(days), d), Unit(l, Whole(hours), h));
        }

        return hours >= 1
            ? Join(l, Unit(l, Whole(hours), h), Unit(l, TwoDigits(minutes), m))
            : Join(l, Unit(l, Whole(minutes), m), Unit(l, TwoDigits(Math.Floor(rest)), s));
    }

    /// <inheritdoc cref="Countdown(LocalizationService, double)"/>
    public static string Countdown(LocalizationService localization, TimeSpan left) => Countdown(localization, left.TotalSeconds);

    /// <summary>
    /// A clock: "mm:ss" under an hour, "hh:mm:ss" from an hour on (hours above 99 keep all their digits).
    /// A negative count shows as "00:00" rather than as a clock with minus signs inside it.
    /// </summary>
    public static string FmtTimer(int interval, bool timerDelimiterEnabled)
    {
        interval = Math.Max(0, interval);
        var hours = interval / 3600;
        var rest = interval - hours * 3600;
        var minutes = rest / 60;
        var seconds = rest - minutes * 60;
        var separator = timerDelimiterEnabled ? ":" : " ";
        var c = CultureInfo.InvariantCulture;
        return hours != 0
            ? string.Concat(hours.ToString("00", c), separator, minutes.ToString("00", c), separator, seconds.ToString("00", c))
            : string.Concat(minutes.ToString("00", c), separator, seconds.ToString("00", c));
    }

    /// <summary>
    /// A store price as the player's language writes an amount of money: its decimal sign, its grouping and where its
    /// currency sign stands, with the currency's own sign and number of decimals ("$2.99" in English, "2,99 $" in
    /// German, "2,99 €" for a euro price). A currency no culture knows is written by its code; none at all, as dollars.
    /// </summary>
    public static string Price(LocalizationService localization, decimal amount, string? isoCurrency) =>
        // The sign never goes to a line of its own.
        amount.ToString("C", PriceFormat(localization.CurrentLanguageCode, string.IsNullOrWhiteSpace(isoCurrency) ? "USD" : isoCurrency.Trim().ToUpperInvariant()))
            .Replace(' ', '\u00a0');

    /// <inheritdoc cref="Price(LocalizationService, decimal, string?)"/>
    public static string Price(LocalizationService localization, float amount, string? isoCurrency) =>
        Price(localization, float.IsFinite(amount) ? (decimal)amount : 0m, isoCurrency);

    private static readonly ConcurrentDictionary<(string Language, string Currency), NumberFormatInfo> s_priceFormats = new();

    private static NumberFormatInfo PriceFormat(string languageCode, string currency) => s_priceFormats.GetOrAdd((languageCode, currency), static key =>
    {
        var language = LanguageCulture(key.Language);
        var format = (NumberFormatInfo)language.NumberFormat.Clone();

        // The narrow space some languages group thousands with is one the game's font lacks: a plain fixed space stands in.
        format.CurrencyGroupSeparator = format.CurrencyGroupSeparator.Replace('\u202f', '\u00a0');
        if (RegionOf(language) is { } home && home.ISOCurrencySymbol == key.Currency)
        {
            // The language's own country's money keeps the sign the language writes it with.
            return NumberFormatInfo.ReadOnly(format);
        }

        if (CurrencyHome(key.Currency) is { } culture)
        {
            format.CurrencySymbol = new RegionInfo(culture.Name).CurrencySymbol;
            format.CurrencyDecimalDigits = culture.NumberFormat.CurrencyDecimalDigits;
        }
        else
        {
            format.CurrencySymbol = key.Currency;
        }

        return NumberFormatInfo.ReadOnly(format);
    });

    private static CultureInfo LanguageCulture(string code)
    {
        try
        {
            return CultureInfo.CreateSpecificCulture(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            return culture.Name.Length == 0 ? null : new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The culture of the country the currency belongs to: the one whose code it starts with ("US" for "USD"), else the first that pays in it.</summary>
    private static CultureInfo? CurrencyHome(string currency)
    {
        CultureInfo? first = null;
        CultureInfo? home = null;
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (RegionOf(culture) is not { } region || region.ISOCurrencySymbol != currency)
            {
                continue;
            }

            if (currency.StartsWith(region.TwoLetterISORegionName, StringComparison.Ordinal))
            {
                if (culture.TwoLetterISOLanguageName == "en")
                {
                    return culture;
                }

                home ??= culture;
            }

            first ??= culture;
        }

        return home ?? first;
    }

    /// <summary>What stands between the 1 and the 000 of the language's one thousand; nothing for a language that writes "1000".</summary>
    private static string Separator(LocalizationService localization)
    {
        var thousand = localization.GetTranslation(THOUSAND_LOCALIZATION);
        return thousand.Length > 4 && thousand[0] == '1' && thousand.EndsWith("000", StringComparison.Ordinal) ? thousand[1..^3] : string.Empty;
    }

    private static string Unit(LocalizationService localization, string count, string label) =>
        localization.GetTranslation(TIME_UNIT_FORMAT_LOCALIZATION, count, label);

    private static string Join(LocalizationService localization, string first, string second) =>
        localization.GetTranslation(TIME_UNITS_JOINED_LOCALIZATION, first, second);

    private static string Whole(double value) => value.ToString("0", CultureInfo.InvariantCulture);

    private static string TwoDigits(double value) => value.ToString("00", CultureInfo.InvariantCulture);
}
