namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LevelComplete"/>; holds none yet.</summary>
public class LevelCompleteWindowRuntimeData : IDataModel
{
}
