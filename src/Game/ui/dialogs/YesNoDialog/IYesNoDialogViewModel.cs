namespace Lanternmoor.Game;

/// <summary>The controls of the question dialog.</summary>
public interface IYesNoDialogViewModel : IViewModel
{
    Button? YesButton { get; }

    Button? NoButton { get; }

    Label? Header { get; }

    /// <summary>The ribbon the header stands on, hidden with it.</summary>
    GameObject? HeaderPlate { get; }

    Label? Message { get; }

    Label? YesText { get; }

    Label? NoText { get; }
}
