namespace Lanternmoor.Game;

/// <summary>One multiplier step of the cloud offer.</summary>
public sealed record CloudOfferTierData(CloudOfferTierType TierType, float TierMultiplierValue);
