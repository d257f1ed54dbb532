namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="NewYearPopup"/>; holds none yet.</summary>
public class NewYearPopupRuntimeData : IDataModel
{
}
