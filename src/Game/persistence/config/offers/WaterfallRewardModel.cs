namespace Lanternmoor.Game;

/// <summary>One reward of a waterfall-offer bundle.</summary>
public sealed record WaterfallRewardModel(ItemRewardType RewardType, int Count);
