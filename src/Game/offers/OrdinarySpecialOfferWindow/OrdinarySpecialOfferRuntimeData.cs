namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="OrdinarySpecialOfferWindow"/>; holds none yet.</summary>
public class OrdinarySpecialOfferRuntimeData : IDataModel
{
}
