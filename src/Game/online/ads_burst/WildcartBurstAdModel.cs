namespace Lanternmoor.Game;

/// <summary>The TrippleWildcard pre-level booster earned by an advertisement.</summary>
public class WildcartBurstAdModel : PlelevelAdsBurstModel, IWildcartBurstAdsModel
{
}
