using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Countdown texts for offers, events, map and shop elements, level previews and the in-game panel
/// ("2d:5h", "12m:07s" with English labels, "2 T. 5 Std." with German ones), and clock-style timers ("05:03",
/// "01:02:03"), and counts with the digits grouped as the language groups them ("1,500", "1.500"). The four unit labels, how a count sits with its unit and how the two units are joined are read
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
    /// The countdown text: the largest non-zero unit and the next one ("1d:1h", "1h:1m", "1m:05s"), a whole
    /// minute alone ("2m"), or seconds under a minute ("07s", or "0m:07s" with <paramref name="leadingZeroMinutes"/>).
    /// Negative intervals count as 0; seconds are floored. With the delimiter the language joins the two units
    /// (English with ":"), without it a space does.
    /// </summary>
    public static string FmtInterval(LocalizationService localization, float interval, bool leadingZeroMinutes, bool timerDelimiterEnabled)
    {
        var d = localization.GetTranslation(DAYS_SINGLE_TEXT_LOCALIZATION);
        var h = localization.GetTranslation(HOURS_SINGLE_TEXT_LOCALIZATION);
        var m = localization.GetTranslation(MINUTES_SINGLE_TEXT_LOCALIZATION);
        var s = localization.GetTranslation(SECONDS_SINGLE_TEXT_LOCALIZATION);

        // NaN, like a negative interval, shows as nothing left.
        double rest = float.IsNaN(interval) ? 0f : Math.Clamp(interval, 0f, float.MaxValue);
        var days = Math.Floor(rest / SecondsPerDay);
        rest -= days * SecondsPerDay;
        var hours = Math.Floor(rest / SecondsPerHour);
        rest -= hours * SecondsPerHour;
        var minutes = Math.Floor(rest / SecondsPerMinute);
        rest -= minutes * SecondsPerMinute;
        var seconds = Math.Floor(rest);
        var l = localization;
        var delimiter = timerDelimiterEnabled;

        if (days >= 1)
        {
            return Join(l, delimiter, Unit(l, Whole(days), d), Unit(l, Whole(hours), h));
        }

        if (hours >= 1)
        {
            return Join(l, delimiter, Unit(l, Whole(hours), h), Unit(l, Whole(minutes), m));
        }

        if (minutes >= 1)
        {
            return rest > 0 ? Join(l, delimiter, Unit(l, Whole(minutes), m), Unit(l, TwoDigits(seconds), s)) : Unit(l, Whole(minutes), m);
        }

        return leadingZeroMinutes ? Join(l, delimiter, Unit(l, "0", m), Unit(l, TwoDigits(seconds), s)) : Unit(l, TwoDigits(seconds), s);
    }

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

    /// <summary>What stands between the 1 and the 000 of the language's one thousand; nothing for a language that writes "1000".</summary>
    private static string Separator(LocalizationService localization)
    {
        var thousand = localization.GetTranslation(THOUSAND_LOCALIZATION);
        return thousand.Length > 4 && thousand[0] == '1' && thousand.EndsWith("000", StringComparison.Ordinal) ? thousand[1..^3] : string.Empty;
    }

    private static string Unit(LocalizationService localization, string count, string label) =>
        localization.GetTranslation(TIME_UNIT_FORMAT_LOCALIZATION, count, label);

    private static string Join(LocalizationService localization, bool delimiter, string first, string second) =>
        delimiter ? localization.GetTranslation(TIME_UNITS_JOINED_LOCALIZATION, first, second) : string.Concat(first, " ", second);

    private static string Whole(double value) => value.ToString("0", CultureInfo.InvariantCulture);

    private static string TwoDigits(double value) => value.ToString("00", CultureInfo.InvariantCulture);
}
