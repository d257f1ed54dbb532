namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="CupsLeaderboardWindow"/>; holds none yet.</summary>
public class CupsEventLeaderboardRuntimeData : IDataModel
{
}
