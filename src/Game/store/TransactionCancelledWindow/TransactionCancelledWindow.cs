namespace Lanternmoor.Game;

/// <summary>The cancelled-purchase window's view: binds its close button, sets itself up on every show and lets the button go when disposed.</summary>
public class TransactionCancelledWindow : TransactionResultWindow<TransactionCancelledViewModel, ITransactionCancelledMediator>
{
}
