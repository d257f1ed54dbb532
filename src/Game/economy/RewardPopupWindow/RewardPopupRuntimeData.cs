namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="RewardPopupWindow"/>; holds none yet.</summary>
public class RewardPopupRuntimeData : IDataModel
{
}
