namespace Lanternmoor.Game;

/// <summary>The controls of the wide confirm dialog.</summary>
public interface IConfirmMessageWideWindowViewModel : IViewModel
{
    Label? HeaderText { get; }

    Label? MessageText { get; }

    Button? ConfirmButton { get; }

    Button? CancelButton { get; }
}
