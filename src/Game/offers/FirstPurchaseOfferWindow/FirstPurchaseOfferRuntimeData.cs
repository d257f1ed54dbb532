namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="FirstPurchaseOfferWindow"/>; holds none yet.</summary>
public class FirstPurchaseOfferRuntimeData : IDataModel
{
}
