namespace Lanternmoor.Game;

/// <summary>
/// The inputs and result callbacks of the two-button question dialog; the window manager writes them before
/// each show. Without a header the dialog hides its header; without button labels it shows its own.
/// </summary>
public class YesNoDialogDataModel : IDataModel
{
    public string? Message { get; set; }

    public string? Header { get; set; }

    public Action? OnYes { get; set; }

    public Action? OnNo { get; set; }

    public string? YesBttonText { get; set; }

    public string? NoButtonText { get; set; }

    /// <summary>Yes leaves (the game): it shows red and no, the way to stay, green.</summary>
    public bool YesLeaves { get; set; }
}
