namespace Lanternmoor.Game;

/// <summary>One reward of a snake-offer bundle and how it is claimed.</summary>
public sealed record SnakeOfferRewardModel(ItemRewardType Type, int Count, SnakeOfferClaimType ClaimType);
