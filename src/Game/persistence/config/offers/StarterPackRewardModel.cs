namespace Lanternmoor.Game;

/// <summary>One reward of a starter pack.</summary>
public sealed record StarterPackRewardModel(ItemRewardType Type, int Count);
