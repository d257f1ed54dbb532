namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="LocationCompleteWindow"/>; holds none yet.</summary>
public class LocationCompleteRuntimeData : IDataModel
{
}
