namespace Lanternmoor.Game;

/// <summary>
/// How data states keep a date in a text preference: the invariant culture's general form
/// ("12/20/2026 06:16:26"), which every device writes and reads alike. Reading is tolerant, because older saves
/// were written with the device's own regional settings: the invariant form comes first, then the ISO 8601
/// round-trip form, then the device's culture. A text none of them reads yields the caller's default.
/// </summary>
public static class StoredDate
{
    public static string Format(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime date)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            date = default;
            return false;
        }

        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out date);
    }
}
