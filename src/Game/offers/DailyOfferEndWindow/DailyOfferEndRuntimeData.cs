namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="DailyOfferEndWindow"/>; holds none yet.</summary>
public class DailyOfferEndRuntimeData : IDataModel
{
}
