namespace Lanternmoor.Game;

/// <summary>One reward of a calendar day.</summary>
public sealed record CalendarRewardModel(ItemRewardType RewardType, int Count);
