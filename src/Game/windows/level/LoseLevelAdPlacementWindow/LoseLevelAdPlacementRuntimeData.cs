namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LoseLevelAdPlacementWindow"/>; holds none yet.</summary>
public class LoseLevelAdPlacementRuntimeData : IDataModel
{
}
