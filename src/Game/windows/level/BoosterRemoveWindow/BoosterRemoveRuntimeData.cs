namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="BoosterRemoveWindow"/>; holds none yet.</summary>
public class BoosterRemoveRuntimeData : IDataModel
{
}
