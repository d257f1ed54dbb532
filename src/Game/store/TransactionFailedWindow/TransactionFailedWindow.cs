namespace Lanternmoor.Game;

/// <summary>The failed-purchase window's view: binds its OK button, sets itself up on every show and lets the button go when disposed.</summary>
public class TransactionFailedWindow : TransactionResultWindow<TransactionFailedViewModel, ITransactionFailedMediator>
{
}
