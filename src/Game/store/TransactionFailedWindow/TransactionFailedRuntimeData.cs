namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="TransactionFailedWindow"/>; holds none yet.</summary>
public class TransactionFailedRuntimeData : IDataModel
{
}
