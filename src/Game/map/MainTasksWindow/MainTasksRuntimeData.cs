namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="MainTasksWindow"/>; holds none yet.</summary>
public class MainTasksRuntimeData : IDataModel
{
}
