/*
 * Holds the keys under which the daily visit's window texts are looked up, not the texts
 * themselves. The constants carry no logic, so a key must match its line in the language file
 * exactly, and renaming one means changing both places together.
 */
namespace Lanternmoor.Game;

/// <summary>The language-file terms of the daily visit's windows (their English and Russian lines are in "daily.txt").</summary>
public static class DailyOfferTerms
{
    public const string Title = "daily/title";
    public const string CalendarCaption = "daily/calendar_caption";
    public const string TarotCaption = "daily/tarot_caption";
    public const string DayLabel = "daily/day_label";
    public const string NoConnection = "daily/no_connection";
    public const string Refresh = "daily/refresh";
    public const string Later = "daily/later";
    /// <summary>
    /// The "common/" prefix, also on GetLabel, sets this key apart from the "daily/" ones, so a
    /// change to its text may show outside the daily windows.
    /// </summary>
    public const string TapToContinue = "common/tap_to_continue";
    public const string CoreLoopTitle = "daily/coreloop_title";
    public const string CoreLoopCalendar = "daily/coreloop_calendar";
    public const string CoreLoopTarot = "daily/coreloop_tarot";
    public const string CoreLoopStreak = "daily/coreloop_streak";
    public const string EndTitle = "daily/end_title";
    public const string EndText = "daily/end_text";
    public const string Gotcha = "daily/gotcha";
    public const string TarotTitle = "daily/tarot_title";
    public const string ChooseCard = "daily/choose_card";
    public const string GetLabel = "common/get_label";
    public const string OneMoreCard = "daily/one_more_card";
    public const string FreeCard = "daily/free_card";
    public const string TakenSoFar = "daily/taken_so_far";
}
