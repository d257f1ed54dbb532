namespace Lanternmoor.Game;

/// <summary>The countdown text of the cups windows: the time left while there is some, else the finished term's text.</summary>
public static class CupsTimerText
{
    public static string Of(LocalizationService localization, TimeSpan left, string finishedTerm) =>
        left.TotalSeconds > 0 ? Fmt.Countdown(localization, (float)left.TotalSeconds) : localization.GetTranslation(finishedTerm);
}
