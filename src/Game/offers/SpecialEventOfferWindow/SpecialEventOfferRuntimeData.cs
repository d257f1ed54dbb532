namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="SpecialEventOfferWindow"/>; holds none yet.</summary>
public class SpecialEventOfferRuntimeData : IDataModel
{
}
