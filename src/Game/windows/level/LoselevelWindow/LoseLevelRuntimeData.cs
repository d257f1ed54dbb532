namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LoselevelWindow"/>; holds none yet.</summary>
public class LoseLevelRuntimeData : IDataModel
{
}
