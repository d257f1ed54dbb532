namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="DailyOfferPopup"/>; holds none yet.</summary>
public class DailyOfferRuntimeData : IDataModel
{
}
