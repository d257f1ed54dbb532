namespace Lanternmoor.Game;

/// <summary>
/// The inputs and result callbacks of the wide confirm dialog. The callbacks stay until one of the dialog's
/// buttons runs them; then both are cleared, so a later showing never runs an earlier caller's callback.
/// </summary>
public class ConfirmMessageWideWindowDataModel : IDataModel
{
    public Action? ConfirmAction { get; set; }

    public Action? CancelAction { get; set; }

    public string? Header { get; set; }

    public string? Message { get; set; }
}
