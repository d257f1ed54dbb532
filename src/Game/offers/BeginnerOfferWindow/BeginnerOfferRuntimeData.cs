namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="BeginnerOfferWindow"/>; holds none yet.</summary>
public class BeginnerOfferRuntimeData : IDataModel
{
}
