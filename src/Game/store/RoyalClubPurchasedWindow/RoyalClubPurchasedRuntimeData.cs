namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="RoyalClubPurchasedWindow"/>; holds none yet.</summary>
public class RoyalClubPurchasedRuntimeData : IDataModel
{
}
