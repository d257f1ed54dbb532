/*
 * Splits a minute count into hours and leftover minutes, labels both in the language passed in,
 * and leaves out a zero part.
 */
namespace Lanternmoor.Game;

/// <summary>Minutes of unlimited energy as the reward tiles write them: "1 h 30 m", "2 h", "45 m".</summary>
public static class RewardTimeText
{
    /// <summary>
    /// Fmt's countdowns alias both terms, so a change here changes them too.
    /// </summary>
    public const string HOURS_SINGLE_TEXT_LOCALIZATION = "common/hours_single_text";
    public const string MINUTES_SINGLE_TEXT_LOCALIZATION = "common/minutes_single_text";

    public static string Of(LocalizationService localization, int minutes)
    {
        // Anything below 60, negatives included, stays whole as minutes: -90 gives "-90 m".
        var hours = minutes >= 60 ? minutes / 60 : 0;
        var rest = minutes >= 60 ? minutes % 60 : minutes;
        var hoursText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", hours, localization.GetTranslation(HOURS_SINGLE_TEXT_LOCALIZATION));
        var minutesText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", rest, localization.GetTranslation(MINUTES_SINGLE_TEXT_LOCALIZATION));
        if (hours >= 1 && rest >= 1)
        {
            return hoursText + " " + minutesText;
        }

        // 120 leaves rest 0 and gives "2 h"; 0 gives "0 m", never an empty text.
        return hours < 1 ? minutesText : hoursText;
    }
}
