namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="ADSTriggerWindow"/>; holds none yet.</summary>
public class AdsTriggerRuntimeData : IDataModel
{
}
