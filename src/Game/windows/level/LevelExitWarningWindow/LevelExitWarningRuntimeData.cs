namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LevelExitWarningWindow"/>; holds none yet.</summary>
public class LevelExitWarningRuntimeData : IDataModel
{
}
