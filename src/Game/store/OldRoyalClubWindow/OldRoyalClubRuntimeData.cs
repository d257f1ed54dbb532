namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="OldRoyalClubWindow"/>; holds none yet.</summary>
public class OldRoyalClubRuntimeData : IDataModel
{
}
