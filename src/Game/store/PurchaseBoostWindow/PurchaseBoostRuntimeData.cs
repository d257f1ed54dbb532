namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="PurchaseBoostWindow"/>; holds none yet.</summary>
public class PurchaseBoostRuntimeData : IDataModel
{
}
