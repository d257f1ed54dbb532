namespace Lanternmoor.Game;

/// <summary>
/// Countdown texts for offers, events, map and shop elements, level previews and the in-game panel
/// ("2d:5h", "12m:07s" with English labels), and clock-style timers ("05:03", "01:02:03"). The four unit
/// labels are read from the language the caller gives on every call, so a language change shows at the next
/// tick. Main thread only.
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

    /// <summary>
    /// The countdown text: the largest non-zero unit and the next one ("1d:1h", "1h:1m", "1m:05s"), a whole
    /// minute alone ("2m"), or seconds under a minute ("07s", or "0m:07s" with <paramref name="leadingZeroMinutes"/>).
    /// Negative intervals count as 0; seconds are floored. The separator is ":" or, without the delimiter, a space.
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
        var separator = timerDelimiterEnabled ? ":" : " ";

        if (days >= 1)
        {
            return string.Concat(Whole(days), d, separator, Whole(hours), h);
        }

        if (hours >= 1)
        {
            return string.Concat(Whole(hours), h, separator, Whole(minutes), m);
        }

        if (minutes >= 1)
        {
            return rest > 0 ? string.Concat(Whole(minutes), m, separator, TwoDigits(seconds), s) : string.Concat(Whole(minutes), m);
        }

        return leadingZeroMinutes ? string.Concat("0", m, separator, TwoDigits(seconds), s) : string.Concat(TwoDigits(seconds), s);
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

    private static string Whole(double value) => value.ToString("0", CultureInfo.InvariantCulture);

    private static string TwoDigits(double value) => value.ToString("00", CultureInfo.InvariantCulture);
}
