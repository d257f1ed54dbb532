namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="WaterFallPopup"/>; holds none yet.</summary>
public class WaterFallPopupRuntimeData : IDataModel
{
}
