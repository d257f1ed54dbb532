namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="CupsEventFinalizeWindow"/>; holds none yet.</summary>
public class CupsEventFinalizedRuntimeData : IDataModel
{
}
