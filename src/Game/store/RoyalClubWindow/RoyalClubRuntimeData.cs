namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="RoyalClubWindow"/>; holds none yet.</summary>
public class RoyalClubRuntimeData : IDataModel
{
}
