namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the memory and pipeline boards show when their clock runs out: the time-over message with one button, which
/// leaves the level for the map. These boards give no continuation, so the loss is final as soon as the message is
/// up; the button's action books it and takes the player back.
/// </summary>
public static class TimeOverMessage
{
    public const string MessageTerm = "common/ho_time_over";
    public const string HeaderTerm = "common/ho_time_over_header";
    public const string ButtonTerm = "common/btn_map";

    /// <summary>Opens the message; without a window manager (a bare level) <paramref name="leave"/> runs at once.</summary>
    public static void Show(UIController? ui, LocalizationService localization, Action leave)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(leave);
        if (ui is null)
        {
            leave();
            return;
        }

        ui.ShowMessageDialog(localization.GetTranslation(MessageTerm), localization.GetTranslation(HeaderTerm), localization.GetTranslation(ButtonTerm), leave);
    }
}
