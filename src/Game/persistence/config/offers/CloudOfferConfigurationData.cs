namespace Lanternmoor.Game;

/// <summary>The cloud offer as "cloud_offer" configures it: its animation timing and the multiplier tiers per kind of level.</summary>
public sealed record CloudOfferConfigurationData(float AfterAnimationPauseDuration, float AnimationSpeedDuration, Dictionary<CloudOfferLevelType, List<CloudOfferTierData>> TierData);
