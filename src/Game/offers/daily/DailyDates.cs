namespace Lanternmoor.Game;

/// <summary>
/// The calendar rules both daily halves share. A visit counts as a new day only when its date is later than the
/// last visit's, so a clock moved back changes nothing; a streak goes on only when the date is the very next
/// calendar day (30 April then 1 May, 31 December then 1 January), whatever the month's length.
/// </summary>
public static class DailyDates
{
    public static bool IsNewDay(DateTime lastVisit, DateTime actual) => actual.Date > lastVisit.Date;

    public static bool IsNextDay(DateTime lastVisit, DateTime actual) =>
        lastVisit.Date < DateTime.MaxValue.Date && lastVisit.Date.AddDays(1) == actual.Date;

    /// <summary>The stored form: the invariant culture's general date and time ("05/01/2026 14:03:00").</summary>
    public static string Write(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored date, or the minimum date when the text is absent or does not read.</summary>
    public static DateTime Read(IGameState state, string key)
    {
        if (!state.HasKey(key))
        {
            return DateTime.MinValue;
        }

        return DateTime.TryParse(state.GetStateStringValue(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
    }
}
