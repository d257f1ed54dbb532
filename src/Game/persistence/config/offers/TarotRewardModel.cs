namespace Lanternmoor.Game;

/// <summary>One card's reward in a tarot deck.</summary>
public sealed record TarotRewardModel(ItemRewardType RewardType, int Count, TarotRewardTier Tier);
