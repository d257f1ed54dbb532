namespace Lanternmoor.Game;

/// <summary>The multiplier steps of the cloud offer.</summary>
public enum CloudOfferTierType
{
    FirstTier = 0,
    SecondTier = 1,
    ThirdTier = 2,
}
