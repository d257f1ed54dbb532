namespace Lanternmoor.Game;

/// <summary>The inputs and result callback of the message dialog <see cref="MessageWindow"/>.</summary>
public class MessageWindowDataModel : IDataModel
{
    public string Message = string.Empty;

    public string Header = string.Empty;

    /// <summary>The button's text; empty for the dialog's own.</summary>
    public string ButtonOk = string.Empty;

    /// <summary>Runs when the player confirms.</summary>
    public Action? OnOk;
}
