namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="AutoUpdateConfirmWindow"/>; holds none yet.</summary>
public class AutoUpdateConfirmRuntimeData : IDataModel
{
}
