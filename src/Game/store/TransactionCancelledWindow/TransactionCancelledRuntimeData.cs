namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="TransactionCancelledWindow"/>; holds none yet.</summary>
public class TransactionCancelledRuntimeData : IDataModel
{
}
