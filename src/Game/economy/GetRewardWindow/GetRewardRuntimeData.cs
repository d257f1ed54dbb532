namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="GetRewardWindow"/>; holds none yet.</summary>
public class GetRewardRuntimeData : IDataModel
{
}
