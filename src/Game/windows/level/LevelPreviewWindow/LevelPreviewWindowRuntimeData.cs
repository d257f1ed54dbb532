namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LevelPreviewWindow"/>; holds none yet.</summary>
public class LevelPreviewWindowRuntimeData : IDataModel
{
}
