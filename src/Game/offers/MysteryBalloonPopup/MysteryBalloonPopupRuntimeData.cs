namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="MysteryBalloonPopup"/>; holds none yet.</summary>
public class MysteryBalloonPopupRuntimeData : IDataModel
{
}
