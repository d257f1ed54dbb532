namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LevelHelpWindow"/>; holds none yet.</summary>
public class LevelHelpRuntimeData : IDataModel
{
}
