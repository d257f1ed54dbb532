namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="GetItemWindow"/>; holds none yet.</summary>
public class GetItemRuntimeData : IDataModel
{
}
