namespace Lanternmoor.Game;

/// <summary>References to the cancelled-purchase window's controls and its product pictures, set by its template.</summary>
public class TransactionCancelledViewModel : TransactionResultViewModel
{
    public Button? CloseButton { get; set; }

    public override Button? DismissButton => CloseButton;
}
