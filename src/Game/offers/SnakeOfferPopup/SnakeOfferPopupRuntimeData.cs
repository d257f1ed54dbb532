namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SnakeOfferPopup"/>; holds none yet.</summary>
public class SnakeOfferPopupRuntimeData : IDataModel
{
}
