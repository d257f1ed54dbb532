namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="TaroOfferPopup"/>; holds none yet.</summary>
public class TaroOfferPopupRuntimeData : IDataModel
{
}
