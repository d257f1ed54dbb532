namespace Lanternmoor.Game;

/// <summary>What one plate shows: the reward's icon, its text and whether it is a timed (unlimited) reward.</summary>
public readonly record struct SnakeOfferElementContentPayload(Engine.Sprite? RewardImage, string RewardText, bool IsUnlimReward);
