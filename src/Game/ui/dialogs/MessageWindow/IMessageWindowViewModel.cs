namespace Lanternmoor.Game;

/// <summary>The controls of the message dialog; a template may lack the header and the button label.</summary>
public interface IMessageWindowViewModel : IViewModel
{
    Button? OkButton { get; }

    Label? Header { get; }

    Label? Message { get; }

    /// <summary>The text on the OK button.</summary>
    Label? Button { get; }
}
