namespace Lanternmoor.Game;

/// <summary>The DoubleScore pre-level booster earned by an advertisement.</summary>
public class DoubleScorBurstAdsModel : PlelevelAdsBurstModel, IDoubleBurstAdsModel
{
}
