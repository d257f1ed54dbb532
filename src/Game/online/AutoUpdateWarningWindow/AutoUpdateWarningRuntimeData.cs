namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="AutoUpdateWarningWindow"/>; holds none yet.</summary>
public class AutoUpdateWarningRuntimeData : IDataModel
{
}
