namespace Lanternmoor.Game;

/// <summary>References to the failed-purchase window's controls and its product pictures, set by its template.</summary>
public class TransactionFailedViewModel : TransactionResultViewModel
{
    public Button? OkButton { get; set; }

    public override Button? DismissButton => OkButton;
}
