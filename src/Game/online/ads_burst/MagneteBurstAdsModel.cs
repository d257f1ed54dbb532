namespace Lanternmoor.Game;

/// <summary>The Magnet pre-level booster earned by an advertisement.</summary>
public class MagneteBurstAdsModel : PlelevelAdsBurstModel, IMagneteBurstAdsModel
{
}
