using System.Text.RegularExpressions;

namespace Lanternmoor.Game;

/// <summary>Small text conversions: energy-counter time spans, stored dates, analytics names, yes and no.</summary>
public static partial class StringUtils
{
    public static string BoolToYesNo(bool value) => value ? "yes" : "no";

    /// <summary>"m:ss" under an hour, "h:mm:ss" from an hour on; the days of the span are never shown.</summary>
    public static string TimeSpanToFormattedString(TimeSpan timeSpan) =>
        timeSpan.ToString(timeSpan.Hours < 1 ? @"m\:ss" : @"h\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>"mm:ss" of the span's minutes and seconds; hours and days are not shown.</summary>
    public static string TimeSpanToFormattedStringMinSec(TimeSpan timeSpan) =>
        timeSpan.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored date. Dates are stored as invariant-culture text; a text with "/" is read with the invariant
    /// culture first and the device's culture second, any other text the other way round. A text neither reads
    /// gives the smallest date.
    /// </summary>
    public static DateTime TryParseDate(string? dateString)
    {
        if (string.IsNullOrEmpty(dateString))
        {
            return DateTime.MinValue;
        }

        var first = dateString.Contains('/') ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture;
        var second = ReferenceEquals(first, CultureInfo.InvariantCulture) ? CultureInfo.CurrentCulture : CultureInfo.InvariantCulture;
        if (DateTime.TryParse(dateString, first, DateTimeStyles.None, out var result) && result != DateTime.MinValue)
        {
            return result;
        }

        return DateTime.TryParse(dateString, second, DateTimeStyles.None, out result) ? result : DateTime.MinValue;
    }

    /// <summary>
    /// "levelStartTime" to "level_start_time": "_" between a lower-case letter and the capital after it, then all
    /// lower case; runs of capitals get no separators. Lower-cased without regard to the device's language, so an
    /// analytics name is the same on every device.
    /// </summary>
    public static string ConvertToSnakeCase(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return CamelHump().Replace(input, "$1_$2").ToLowerInvariant();
    }

    [GeneratedRegex("([a-z])([A-Z])", RegexOptions.CultureInvariant)]
    private static partial Regex CamelHump();
}
