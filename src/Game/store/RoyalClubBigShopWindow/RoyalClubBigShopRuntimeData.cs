namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="RoyalClubBigShopWindow"/>; holds none yet.</summary>
public class RoyalClubBigShopRuntimeData : IDataModel
{
}
