namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="DiscardStarterPackPopup"/>; holds none yet.</summary>
public class DiscardStarterPackRuntimeData : IDataModel
{
}
