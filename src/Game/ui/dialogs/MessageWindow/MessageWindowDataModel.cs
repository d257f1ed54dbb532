namespace Lanternmoor.Game;

/// <summary>
/// The inputs and result callback of the one-button message dialog. The window manager writes all four before
/// each show; an absent (or empty) text leaves the template's text, an absent button label shows the localised
/// "common/btn_ok". The dialog never clears them.
/// </summary>
public class MessageWindowDataModel : IDataModel
{
    public string? Message { get; set; }

    public string? Header { get; set; }

    /// <summary>The label of the OK button.</summary>
    public string? ButtonOk { get; set; }

    /// <summary>Runs when the player confirms, before the dialog asks to be closed.</summary>
    public Action? OnOk { get; set; }
}
