namespace Lanternmoor.Game;

/// <summary>One doubled-gift request: whether the gift is a fix gift, and how to claim its rewards once more.</summary>
public readonly record struct DoubleSbRewardPayload(bool IsFixingSbStage, Action ApplyRewards);
