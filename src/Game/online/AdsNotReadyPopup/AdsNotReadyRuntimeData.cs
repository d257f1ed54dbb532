namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="AdsNotReadyPopup"/>; holds none yet.</summary>
public class AdsNotReadyRuntimeData : IDataModel
{
}
